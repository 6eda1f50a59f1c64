/*
 * Saves a DrawCaptureData to one zlib-compressed binary file and rebuilds it from there. The
 * stream has no field names or offsets, so Write and Read must handle the same values in the same
 * order and widths; a change to one needs the same change in the other. Both go through header,
 * textures, meshes, programs and records, with a count before each list. WriteArray and ReadArray
 * carry the numeric arrays, and Count checks the lengths read back. Lists keep their order because
 * records refer to resources by index.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Zakidavos.Engine.Raylib.Capture;

/// <summary>Writes and reads a capture: one compressed binary file (header, resources, then the calls in order).</summary>
public static class CaptureFile
{
    public const string FileName = "capture.bin";
    /// <summary>
    /// BinaryWriter puts the low byte first, so the bytes come out as 5A 4B 44 43, which spell the
    /// tag. They lie inside the compressed stream and are not visible at the start of the file on
    /// disk.
    /// </summary>
    private const int Magic = 0x43444B5A; // "ZKDC"
    /// <summary>
    /// Read accepts this exact number only, so raise it whenever the layout or the meaning of a
    /// stored number changes.
    /// </summary>
    private const int Version = 2;

    public static void Write(DrawCaptureData data, string path)
    {
        // An existing file at the path is emptied first. The three usings are disposed in reverse,
        // so the writer and then the compressor flush their last bytes while the file is still
        // open.
        using var file = File.Create(path);
        using var z = new ZLibStream(file, CompressionLevel.Fastest);
        using var w = new BinaryWriter(z);
        w.Write(Magic);
        w.Write(Version);
        w.Write(data.WindowWidth);
        w.Write(data.WindowHeight);
        w.Write(data.Canvas);
        w.Write(data.Frames);
        w.Write(data.Textures.Count);
        foreach (var t in data.Textures)
        {
            w.Write((byte)t.Kind);
            w.Write(t.Width);
            w.Write(t.Height);
            w.Write(t.Format);
            w.Write(t.Filter);
            w.Write(t.Wrap);
            WriteArray<byte>(w, t.Pixels);
        }
        w.Write(data.Meshes.Count);
        foreach (var m in data.Meshes)
        {
            w.Write(m.VertexCount);
            w.Write(m.TriangleCount);
            w.Write(m.Dynamic);
            WriteArray<float>(w, m.Vertices);
            WriteArray<float>(w, m.TexCoords);
            WriteArray<float>(w, m.Normals);
            WriteArray<byte>(w, m.Colors);
            WriteArray<ushort>(w, m.Indices);
        }
        w.Write(data.Programs.Count);
        foreach (var p in data.Programs)
        {
            w.Write((byte)p.Kind);
            w.Write(p.VertexSource);
            w.Write(p.FragmentSource);
            WriteArray<int>(w, p.Locations);
            w.Write(p.Uniforms.Count);
            foreach (var u in p.Uniforms)
            {
                w.Write(u.Name);
                w.Write(u.Location);
                w.Write(u.Type);
                WriteArray<byte>(w, u.Value);
            }
        }
        w.Write(data.Records.Count);
        foreach (var r in data.Records)
        {
            // The kind is stored as its number, so inserting or reordering DrawOp members changes
            // what existing files mean.
            w.Write((byte)r.Op);
            w.Write(r.A);
            w.Write(r.B);
            w.Write(r.C);
            w.Write(r.D);
            w.Write(r.E);
            w.Write(r.X);
            w.Write(r.Y);
            w.Write(r.Z);
            w.Write(r.W);
            // A tag byte goes before the payload because its type differs by record: 0 none, 1
            // floats, 2 bytes, 3 text. Read switches on the same tags.
            switch (r.Data)
            {
                case null:
                    w.Write((byte)0);
                    break;
                case float[] f:
                    w.Write((byte)1);
                    WriteArray<float>(w, f);
                    break;
                case byte[] b:
                    w.Write((byte)2);
                    WriteArray<byte>(w, b);
                    break;
                case string s:
                    w.Write((byte)3);
                    w.Write(s);
                    break;
                default:
                    // By now the file already holds everything written before this record, so a
                    // throw leaves an incomplete capture behind.
                    throw new InvalidOperationException($"A {r.Op} record carries a {r.Data.GetType().Name}, which a capture cannot hold");
            }
        }
    }

    /// <exception cref="InvalidDataException">The file is not a capture this build can read, or it is cut short.</exception>
    public static DrawCaptureData Read(string path)
    {
        using var file = File.OpenRead(path);
        using var z = new ZLibStream(file, CompressionMode.Decompress);
        using var r = new BinaryReader(z);
        try
        {
            if (r.ReadInt32() != Magic) throw new InvalidDataException($"{path} is not a draw capture");
            var version = r.ReadInt32();
            if (version != Version) throw new InvalidDataException($"{path} is a version {version} capture; this build reads version {Version}");
            // Initializers run in the order written, so the order of these assignments, and of
            // those for textures and meshes below, is the file order and not a matter of style.
            var data = new DrawCaptureData
            {
                WindowWidth = r.ReadInt32(), WindowHeight = r.ReadInt32(), Canvas = r.ReadInt32(), Frames = r.ReadInt32(),
            };
            var textures = Count(r);
            for (var i = 0; i < textures; i++)
                data.Textures.Add(new CapturedTexture
                {
                    Kind = (CapturedTextureKind)r.ReadByte(), Width = r.ReadInt32(), Height = r.ReadInt32(), Format = r.ReadInt32(),
                    Filter = r.ReadInt32(), Wrap = r.ReadInt32(), Pixels = ReadArray<byte>(r),
                });
            var meshes = Count(r);
            for (var i = 0; i < meshes; i++)
                data.Meshes.Add(new CapturedMesh
                {
                    VertexCount = r.ReadInt32(), TriangleCount = r.ReadInt32(), Dynamic = r.ReadBoolean(),
                    Vertices = ReadArray<float>(r), TexCoords = ReadArray<float>(r), Normals = ReadArray<float>(r),
                    Colors = ReadArray<byte>(r), Indices = ReadArray<ushort>(r),
                });
            var programs = Count(r);
            for (var i = 0; i < programs; i++)
            {
                var kind = (CapturedProgramKind)r.ReadByte();
                var vs = r.ReadString();
                var fs = r.ReadString();
                var locs = ReadArray<int>(r);
                var uniforms = new List<CapturedUniform>();
                var n = Count(r);
                for (var k = 0; k < n; k++) uniforms.Add(new CapturedUniform(r.ReadString(), r.ReadInt32(), r.ReadInt32(), ReadArray<byte>(r)));
                data.Programs.Add(new CapturedProgram { Kind = kind, VertexSource = vs, FragmentSource = fs, Locations = locs, Uniforms = uniforms });
            }
            var records = Count(r);
            // Reserves room for the whole list at once, so that it does not regrow while the
            // records are added.
            data.Records.Capacity = records;
            for (var i = 0; i < records; i++)
            {
                var op = (DrawOp)r.ReadByte();
                int a = r.ReadInt32(), b = r.ReadInt32(), c = r.ReadInt32(), d = r.ReadInt32(), e = r.ReadInt32();
                float x = r.ReadSingle(), y = r.ReadSingle(), zz = r.ReadSingle(), ww = r.ReadSingle();
                object? payload = r.ReadByte() switch
                {
                    0 => null,
                    1 => ReadArray<float>(r),
                    2 => ReadArray<byte>(r),
                    3 => r.ReadString(),
                    var k => throw new InvalidDataException($"{path}: record {i} has payload kind {k}"),
                };
                data.Records.Add(new DrawRecord(op, a, b, c, d, e, x, y, zz, ww, payload));
            }
            return data;
        }
        catch (EndOfStreamException)
        {
            // Running out of data in any read above, ReadArray's included, ends up here, so
            // callers see one exception type for a bad file.
            throw new InvalidDataException($"{path} is cut short");
        }
    }

    /// <summary>
    /// Reads a list or array length. Zero is valid and gives an empty list; a negative number is
    /// refused here, since a loop would silently skip it and an array allocation would fail with a
    /// less telling exception.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        var n = r.ReadInt32();
        if (n < 0) throw new InvalidDataException("a negative count");
        return n;
    }

    /// <summary>
    /// Writes the number of elements, not bytes, then the raw memory in the machine's byte order.
    /// Three ushort indices give the count 3 followed by 6 bytes. A null array becomes an empty
    /// span and is read back as an empty array.
    /// </summary>
    private static void WriteArray<T>(BinaryWriter w, ReadOnlySpan<T> values) where T : unmanaged
    {
        w.Write(values.Length);
        w.Write(MemoryMarshal.AsBytes(values));
    }

    private static T[] ReadArray<T>(BinaryReader r) where T : unmanaged
    {
        var n = Count(r);
        var values = new T[n];
        // This is a byte view over the new array, so filling it fills the values in place without
        // a second copy.
        var bytes = MemoryMarshal.AsBytes(values.AsSpan());
        // A decompressing stream may return fewer bytes than asked for in one read; ReadExactly
        // keeps going until the span is full or throws EndOfStreamException.
        r.BaseStream.ReadExactly(bytes);
        return values;
    }
}
