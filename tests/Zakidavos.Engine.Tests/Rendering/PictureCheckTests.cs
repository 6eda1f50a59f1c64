/*
 * Feeds whole, truncated and deliberately damaged JPEG and PNG bytes to PictureCheck.TryRead and
 * to Texture2D.LoadImage, and expects the two to agree on what is accepted. Three samples are
 * embedded and a fourth is encoded on the fly. Crafted derives its faulty files from the samples
 * through Edited, which works on a copy, and Resign, which repairs a PNG checksum after an edit.
 * Each load goes through LoadsWithin, which puts a time limit on the decoder.
 */
using System.Buffers.Binary;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine.Tests.Rendering;

/// <summary>Picture bytes from outside, cut or crafted, are checked before the decoder sees them.</summary>
public class PictureCheckTests
{
    // 16×16 baseline and progressive JPEGs, and a 24×16 paletted PNG with ancillary chunks.
    private static readonly byte[] Baseline = Convert.FromBase64String(
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAYEBQYFBAYGBQYHBwYIChAKCgkJChQODwwQFxQYGBcUFhYaHSUfGhsjHBYWICwgIyYnKSopGR8tMC0oMCUoKSj/2wBDAQcHBwoIChMKChMoGhYaKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCj/wAARCAAQABADASIAAhEBAxEB/8QAFgABAQEAAAAAAAAAAAAAAAAAAAYH/8QAFhAAAwAAAAAAAAAAAAAAAAAAABRh/8QAFAEBAAAAAAAAAAAAAAAAAAAABv/EABYRAAMAAAAAAAAAAAAAAAAAAAAWYv/aAAwDAQACEQMRAD8Aytyhyk85Q5RgiSPXOj//2Q==");
    private static readonly byte[] Progressive = Convert.FromBase64String(
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAMCAgICAgMCAgIDAwMDBAYEBAQEBAgGBgUGCQgKCgkICQkKDA8MCgsOCwkJDRENDg8QEBEQCgwSExIQEw8QEBD/2wBDAQMDAwQDBAgEBAgQCwkLEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBD/wgARCAAQABADAREAAhEBAxEB/8QAFgABAQEAAAAAAAAAAAAAAAAAAAYH/8QAFgEBAQEAAAAAAAAAAAAAAAAAAAcD/9oADAMBAAIQAxAAAAHK8r4J69RUf//EABUQAQEAAAAAAAAAAAAAAAAAAAAT/9oACAEBAAEFArrrrv/EABYRAAMAAAAAAAAAAAAAAAAAAAAVYf/aAAgBAwEBPwF9R9R9R9T/xAAWEQADAAAAAAAAAAAAAAAAAAAAFmH/2gAIAQIBAT8BXYLsF2C7D//EABQQAQAAAAAAAAAAAAAAAAAAACD/2gAIAQEABj8CH//EABUQAQEAAAAAAAAAAAAAAAAAAABx/9oACAEBAAE/IaUpT//aAAwDAQACAAMAAAAQ2J//xAAUEQEAAAAAAAAAAAAAAAAAAAAg/9oACAEDAQE/EAAf/8QAFBEBAAAAAAAAAAAAAAAAAAAAIP/aAAgBAgEBPxAf/wD/xAAVEAEBAAAAAAAAAAAAAAAAAAAAEf/aAAgBAQABPxCWWWX/2Q==");
    private static readonly byte[] Paletted = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAABgAAAAQBAMAAAD+CqKmAAAABGdBTUEAALGPC/xhBQAAACBjSFJNAAB6JgAAgIQAAPoAAACA6AAAdTAAAOpgAAA6mAAAF3CculE8AAAAD1BMVEXm8gCi0ABdrwAajQD///9pWPzcAAAAAWJLR0QEj2jZUQAAAAd0SU1FB+oMHQwvMs9ZYI4AAABISURBVAjXjYfRCcBACEPjBsYN1A3O/Xer9ksOCn3JCwT4h0AEKmgFVGqXs+DiOt4xI90JD4/wV0MsrpO9J8dEZXVPDajF93kAs+UTcJn1CZQAAAAldEVYdGRhdGU6Y3JlYXRlADIwMjYtMTItMjlUMTI6NDc6NTArMDA6MDCBT61+AAAAJXRFWHRkYXRlOm1vZGlmeQAyMDI2LTEyLTI5VDEyOjQ3OjUwKzAwOjAw8BIVwgAAAABJRU5ErkJggg==");

    /// <summary>
    /// A picture from the engine's own encoder, so the check is also held against what the engine
    /// writes.
    /// </summary>
    private static byte[] Rgba()
    {
        var t = new Texture2D(5, 3);
        t.Fill(Color.Red);
        return t.EncodeToPNG();
    }

    /// <summary>
    /// The cases carry names instead of bytes, which keeps test names short; Picture turns a name
    /// into its data.
    /// </summary>
    public static TheoryData<string> Pictures => ["baseline", "progressive", "paletted", "rgba"];

    /// <summary>
    /// A name that matches none of the three samples gives the encoded picture, so "rgba" needs no
    /// arm of its own.
    /// </summary>
    private static byte[] Picture(string name) => name switch
    {
        "baseline" => Baseline,
        "progressive" => Progressive,
        "paletted" => Paletted,
        _ => Rgba(),
    };

    /// <summary>Loads on a worker so that a decoder that never returns fails the test instead of stopping the run.</summary>
    private static bool LoadsWithin(byte[] bytes, out Texture2D texture)
    {
        // The 2×2 size serves as a marker: a refused load must leave it as it was, and no sample
        // has that size.
        var t = new Texture2D(2, 2);
        var loaded = false;
        // A background thread does not keep the process alive, so a decoder stuck in a loop cannot
        // hold up the end of the run.
        var worker = new Thread(() => loaded = t.LoadImage(bytes)) { IsBackground = true };
        worker.Start();
        // Join returns false after 20 seconds and fails the test. When it returns true the worker
        // has ended, so reading loaded afterwards sees its final value.
        Assert.True(worker.Join(TimeSpan.FromSeconds(20)), $"decoding {bytes.Length} bytes never returned");
        texture = t;
        return loaded;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_whole_picture_decodes_and_every_cut_of_it_is_refused_without_reaching_the_decoder(string name)
    {
        var whole = Picture(name);
        Assert.True(LoadsWithin(whole, out var decoded));
        Assert.True(PictureCheck.TryRead(whole, out var w, out var h, out _));
        // The size read from the header must be the size the decoder produces.
        Assert.Equal((decoded.Width, decoded.Height), (w, h));

        // Runs from an empty array to one byte short of the whole, so a file missing only its last
        // byte is refused too.
        for (var n = 0; n < whole.Length; n++)
        {
            var cut = whole[..n];
            Assert.False(PictureCheck.TryRead(cut, out _, out _, out _), $"{name} cut at {n} passed the check");
            Assert.False(LoadsWithin(cut, out var t), $"{name} cut at {n} decoded");
            Assert.Equal((2, 2), (t.Width, t.Height));
        }
    }

    private static byte[] Edited(byte[] source, Action<byte[]> edit)
    {
        // The samples are static and shared by the tests, so an edit in place would damage them
        // for later cases.
        var b = (byte[])source.Clone();
        edit(b);
        return b;
    }

    /// <summary>Rewrites the CRC of the PNG chunk at <paramref name="at"/> so only its content is at fault.</summary>
    private static void Resign(byte[] b, int at)
    {
        // A PNG chunk is a four-byte big-endian length, a four-byte type, the data and a CRC over
        // type and data. For the IHDR at 8 with 13 data bytes, the sum covers the 17 bytes from 12
        // and is stored at 29, so the next chunk starts at 33.
        var length = (int)BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
        var crc = new System.IO.Hashing.Crc32();
        crc.Append(b.AsSpan(at + 4, 4 + length));
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at + 8 + length), crc.GetCurrentHashAsUInt32());
    }

    public static TheoryData<string, byte[]> Crafted()
    {
        // Finds the JPEG markers for the frame header, the scan and the Huffman tables. Counted
        // from the frame marker, height is at +5, width at +7, the number of components at +9 and
        // the first sampling factor at +11. The first Huffman code count is at +5 from its own
        // marker.
        var sof = Baseline.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        var sos = Baseline.AsSpan().LastIndexOf([(byte)0xFF, (byte)0xDA]);
        var dht = Baseline.AsSpan().IndexOf([(byte)0xFF, (byte)0xC4]);
        // A JPEG segment's length includes its own two bytes, so 1 is impossible. In the PNG,
        // width, height and bit depth sit at 16, 20 and 24, and an edit there is re-signed so that
        // the CRC does not give it away first. The length 0x7FFFFFF0 is 15 below the largest int,
        // so adding a chunk offset to it in int arithmetic would overflow. The last 12 bytes are
        // the closing chunk, which carries no data.
        return new TheoryData<string, byte[]>
        {
            { "JPEG segment longer than the file", Edited(Baseline, b => { b[4] = 0xFF; b[5] = 0xF0; }) },
            { "JPEG segment length below two", Edited(Baseline, b => { b[4] = 0; b[5] = 1; }) },
            { "JPEG 65535 pixels a side", Edited(Baseline, b => { b[sof + 5] = 0xFF; b[sof + 6] = 0xFF; b[sof + 7] = 0xFF; b[sof + 8] = 0xFF; }) },
            { "JPEG zero height", Edited(Baseline, b => { b[sof + 5] = 0; b[sof + 6] = 0; }) },
            { "JPEG five components", Edited(Baseline, b => b[sof + 9] = 5) },
            { "JPEG sampling factor zero", Edited(Baseline, b => b[sof + 11] = 0x00) },
            { "JPEG Huffman counts past the segment", Edited(Baseline, b => b[dht + 5] = 200) },
            { "JPEG scan before any frame", [.. Baseline[..sof], .. Baseline[sos..]] },
            { "JPEG without its end marker", Baseline[..^2] },
            { "JPEG end marker only", [0xFF, 0xD8, 0xFF, 0xD9] },
            { "PNG chunk CRC wrong", Edited(Paletted, b => b[^5] ^= 1) },
            { "PNG 100000 pixels a side", Edited(Paletted, b => { BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(16), 100_000); BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(20), 100_000); Resign(b, 8); }) },
            { "PNG bit depth 3", Edited(Paletted, b => { b[24] = 3; Resign(b, 8); }) },
            { "PNG chunk length past the file", Edited(Paletted, b => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(33), 0x7FFFFFF0)) },
            { "PNG without IHDR first", [.. Paletted[..8], .. Paletted[33..]] },
            { "PNG without image data", [.. Paletted[..33], .. Paletted[^12..]] },
            { "neither", [1, 2, 3, 4, 5, 6, 7, 8, 9] },
        };
    }

    [Theory]
    [MemberData(nameof(Crafted))]
    public void Crafted_headers_are_refused_before_decoding(string fault, byte[] bytes)
    {
        // A refusal gives a reason and leaves both sizes at 0, so no size from a faulty header
        // reaches the caller.
        Assert.False(PictureCheck.TryRead(bytes, out var w, out var h, out var reason), fault);
        Assert.NotEqual("", reason);
        Assert.Equal((0, 0), (w, h));
        // The loader must refuse the same bytes, and do so within the time limit.
        Assert.False(LoadsWithin(bytes, out _), fault);
    }
}
