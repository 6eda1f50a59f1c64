/*
 * Builds three ZIP archives in memory, from meshes and pictures generated in code, so no binary
 * assets are needed. Each public method makes its archive anew: Mesh collects coloured boxes and
 * writes them as JSON text, Png.Draw calls a pixel function for every pixel and encodes the
 * result, and Archive packs the named byte arrays. ContentStandIn calls these methods when it
 * resets its files and stores the bytes under the path constants here.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Zakidavos.Servers.Content;

/// <summary>
/// The live activities' bundle archives the content stand-in serves by default: the exchange pickup's model and
/// picture, the goods picture, and the phone-card fragments with their card picture. Each is a ZIP of data files
/// (".model" meshes as JSON, PNG pictures, an optional "bundle.json"), the form the game downloads and checks.
/// </summary>
public static class ActivityBundles
{
    /// <summary>Folder of the activity bundles under the content root.</summary>
    public const string Folder = ContentStandIn.GameFolder + "/activity";

    public const string SockPath = Folder + "/sock";
    public const string CoinPicturePath = Folder + "/coin";
    public const string PhoneCardPath = Folder + "/PhoneCard/PhoneCard.unity3d";

    /// <summary>
    /// Shared by the card models and the card picture: entry 0 colours card_1 and the top-left
    /// quarter, entry 3 card_4 and the bottom-right. Reordering changes both together, and
    /// CardPixel and PhoneCard index all four entries.
    /// </summary>
    public static readonly (float R, float G, float B)[] CardColours =
        [(0.92f, 0.3f, 0.28f), (0.3f, 0.78f, 0.4f), (0.3f, 0.5f, 0.95f), (0.98f, 0.78f, 0.25f)];

    public static byte[] Sock() => Archive(
        ("Zakidavos2_Model.model", Encoding.UTF8.GetBytes(SockModel())),
        ("Zakidavos2_Image.png", Png.Draw(160, 160, SockPicture)));

    /// <summary>
    /// The "main" value in bundle.json is the picture's entry name without its extension, so the
    /// two must be renamed together.
    /// </summary>
    public static byte[] CoinPicture() => Archive(
        ("bundle.json", Encoding.UTF8.GetBytes("""{"main":"coin"}""")),
        ("coin.png", Png.Draw(96, 96, CoinPixel)));

    public static byte[] PhoneCard() => Archive(
        ("card_1.model", Encoding.UTF8.GetBytes(CardModel(CardColours[0]))),
        ("card_2.model", Encoding.UTF8.GetBytes(CardModel(CardColours[1]))),
        ("card_3.model", Encoding.UTF8.GetBytes(CardModel(CardColours[2]))),
        ("card_4.model", Encoding.UTF8.GetBytes(CardModel(CardColours[3]))),
        ("phonecard.png", Png.Draw(256, 160, CardPixel)));

    private static byte[] Archive(params (string Name, byte[] Bytes)[] files)
    {
        using var memory = new MemoryStream();
        // The archive must be disposed before the bytes are taken, because a ZIP's central
        // directory is written only then; leaveOpen keeps the memory stream usable afterwards.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, bytes) in files)
            {
                // In create mode only one entry can be open at a time, so each is closed before
                // the next begins.
                using var entry = zip.CreateEntry(name, CompressionLevel.Fastest).Open();
                entry.Write(bytes);
            }
        return memory.ToArray();
    }

    // ----- models: boxes with a colour per corner -----

    private sealed class Mesh
    {
        /// <summary>
        /// Parallel flat lists: three floats of position and four of colour per vertex. Triangles
        /// holds vertex numbers, not float offsets.
        /// </summary>
        public readonly List<float> Vertices = new(), Colours = new();
        public readonly List<int> Triangles = new();

        /// <summary>An axis-aligned box by centre and size, in one colour.</summary>
        public void Box(float cx, float cy, float cz, float sx, float sy, float sz, (float R, float G, float B) c)
        {
            // Index 0 is the low side of each axis and index 1 the high side.
            float[] xs = [cx - sx / 2, cx + sx / 2], ys = [cy - sy / 2, cy + sy / 2], zs = [cz - sz / 2, cz + sz / 2];
            // Each face its own four corners, so the game's normals stay flat.
            int[][] faces =
            [
                [0, 2, 6, 4], [1, 5, 7, 3], [0, 4, 5, 1], [2, 3, 7, 6], [0, 1, 3, 2], [4, 6, 7, 5],
            ];
            foreach (var face in faces)
            {
                // Vertices already stored, so this face's indices start after them: the second
                // face of the first box starts at 4 and adds 4, 5, 6 and 4, 6, 7. A whole box adds
                // 24 vertices and 36 indices.
                var start = Vertices.Count / 3;
                foreach (var corner in face)
                {
                    // The corner number's bits choose the sides: bit 0 for x, bit 1 for y, bit 2
                    // for z. Corner 6 (binary 110) is low x, high y, high z.
                    Vertices.AddRange([xs[corner & 1], ys[(corner >> 1) & 1], zs[(corner >> 2) & 1]]);
                    Colours.AddRange([c.R, c.G, c.B, 1f]);
                }
                // The face tables list corners around the rim, so splitting along the
                // first-to-third diagonal gives two triangles with the same winding.
                Triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
            }
        }

        public string Json() => "{\"format\":\"zakidavos-model/1\",\"vertices\":[" + Join(Vertices) + "],\"colors\":[" + Join(Colours) +
            "],\"triangles\":[" + string.Join(",", Triangles) + "]}";

        /// <summary>
        /// The invariant culture matters: a decimal comma would turn 0.5 into two array elements.
        /// Values are rounded to three decimals.
        /// </summary>
        private static string Join(IEnumerable<float> values) => string.Join(",", values.Select(v => v.ToString("0.###", CultureInfo.InvariantCulture)));
    }

    private static string SockModel()
    {
        var m = new Mesh();
        (float, float, float) red = (0.86f, 0.16f, 0.2f), white = (0.97f, 0.95f, 0.9f);
        // The four leg boxes meet end to end: this one spans y 0.07 to 0.17 and the next -0.11 to
        // 0.07. Changing a height means moving its neighbours too.
        m.Box(0, 0.12f, 0, 0.24f, 0.1f, 0.2f, white);
        m.Box(0, -0.02f, 0, 0.22f, 0.18f, 0.18f, red);
        m.Box(0, -0.14f, 0, 0.225f, 0.06f, 0.185f, white);
        m.Box(0, -0.24f, 0, 0.22f, 0.14f, 0.18f, red);
        m.Box(0.14f, -0.3f, 0, 0.28f, 0.14f, 0.18f, red);
        // The toe starts at x 0.26, inside the foot that ends at 0.28, and is slimmer in y and z,
        // so only its outer end shows.
        m.Box(0.29f, -0.3f, 0, 0.06f, 0.12f, 0.16f, white);
        return m.Json();
    }

    private static string CardModel((float R, float G, float B) colour)
    {
        var m = new Mesh();
        m.Box(0, 0, 0, 0.62f, 0.4f, 0.04f, colour);
        // The card's face is at z -0.02 and this box runs from -0.0325 to -0.0175: it stands out
        // from the face and sinks slightly into it, which avoids two surfaces in one plane.
        m.Box(-0.16f, 0.04f, -0.025f, 0.14f, 0.11f, 0.015f, (0.95f, 0.85f, 0.45f));
        m.Box(0.06f, -0.12f, -0.025f, 0.4f, 0.04f, 0.015f, (1f, 1f, 1f));
        return m.Json();
    }

    // ----- pictures -----

    private static (byte, byte, byte, byte) SockPicture(int x, int y, int w, int h)
    {
        // Sampling at the pixel's centre, as a fraction of the size, keeps the shape independent
        // of the resolution.
        var u = (x + 0.5) / w;
        var v = (y + 0.5) / h;
        var leg = u is > 0.32 and < 0.62 && v is > 0.12 and < 0.72;
        var foot = u is > 0.32 and < 0.86 && v is > 0.6 and < 0.86;
        if (!leg && !foot) return (0, 0, 0, 0);
        // The last term colours the toe, and only within the foot.
        var stripe = v is > 0.12 and < 0.22 || v is > 0.4 and < 0.47 || (foot && u > 0.78);
        return stripe ? ((byte)248, (byte)242, (byte)230, (byte)255) : ((byte)220, (byte)40, (byte)52, (byte)255);
    }

    private static (byte, byte, byte, byte) CoinPixel(int x, int y, int w, int h)
    {
        var dx = (x + 0.5) / w - 0.5;
        var dy = (y + 0.5) / h - 0.5;
        var r = Math.Sqrt(dx * dx + dy * dy);
        // Radii are fractions of the picture's size: at 96 pixels the disc reaches about 44 pixels
        // from the centre and the darker rim starts at about 35.
        if (r > 0.46) return (0, 0, 0, 0);
        return r > 0.36 ? ((byte)200, (byte)140, (byte)20, (byte)255) : ((byte)250, (byte)205, (byte)60, (byte)255);
    }

    private static (byte, byte, byte, byte) CardPixel(int x, int y, int w, int h)
    {
        var u = (x + 0.5) / w;
        var v = (y + 0.5) / h;
        if (u < 0.03 || u > 0.97 || v < 0.05 || v > 0.95) return (0, 0, 0, 0);
        // four coloured quarters: the four fragments that make the card
        var c = CardColours[(u < 0.5 ? 0 : 1) + (v < 0.5 ? 0 : 2)];
        // The two marks are tested before the quarter colour is returned, so they cover it. The
        // bar below runs across both lower quarters.
        if (u is > 0.1 and < 0.3 && v is > 0.2 and < 0.45) return (240, 210, 110, 255);
        if (v is > 0.7 and < 0.76 && u is > 0.1 and < 0.9) return (255, 255, 255, 255);
        return ((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
    }

    /// <summary>A minimal PNG writer (8-bit RGBA, no filtering) for the stand-ins' pictures.</summary>
    private static class Png
    {
        public static byte[] Draw(int width, int height, Func<int, int, int, int, (byte R, byte G, byte B, byte A)> pixel)
        {
            // Each row is one filter byte plus four bytes per pixel: a 96 by 96 picture takes 385
            // * 96 = 36960 bytes.
            var raw = new byte[(width * 4 + 1) * height];
            var i = 0;
            for (var y = 0; y < height; y++)
            {
                // Filter type 0 means the row's bytes are stored unchanged; PNG requires this byte
                // on every row.
                raw[i++] = 0;
                for (var x = 0; x < width; x++)
                {
                    var (r, g, b, a) = pixel(x, y, width, height);
                    raw[i++] = r;
                    raw[i++] = g;
                    raw[i++] = b;
                    raw[i++] = a;
                }
            }
            using var png = new MemoryStream();
            png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
            var header = new byte[13];
            BigEndian(header, 0, width);
            BigEndian(header, 4, height);
            // Eight bits per channel, then colour type 6 for RGBA. The last three bytes stay 0:
            // standard compression and filtering, no interlacing.
            header[8] = 8;
            header[9] = 6;
            Chunk(png, "IHDR", header);
            using (var packed = new MemoryStream())
            {
                // Disposing the compressor writes its final block and checksum, so it has to end
                // before packed is read.
                using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
                Chunk(png, "IDAT", packed.ToArray());
            }
            Chunk(png, "IEND", []);
            return png.ToArray();
        }

        private static void Chunk(Stream s, string type, byte[] data)
        {
            var len = new byte[4];
            BigEndian(len, 0, data.Length);
            s.Write(len);
            // The checksum covers the type and the data but not the length, and the length counts
            // the data alone. IEND therefore has length 0 and a checksum over its four letters.
            var body = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            s.Write(body);
            var crc = new byte[4];
            BigEndian(crc, 0, (int)System.IO.Hashing.Crc32.HashToUInt32(body));
            s.Write(crc);
        }

        private static void BigEndian(byte[] b, int at, int v)
        {
            // Highest byte first, as PNG requires: 160 becomes 0, 0, 0, 160. A checksum cast to a
            // negative int keeps its bits, so its bytes come out right.
            b[at] = (byte)(v >> 24);
            b[at + 1] = (byte)(v >> 16);
            b[at + 2] = (byte)(v >> 8);
            b[at + 3] = (byte)v;
        }
    }
}
