/*
 * Checks a texture's pixel storage through three routes: a PNG written and read back, bytes that
 * fail to decode, and a screen read with no window. The tests write through SetPixel or Fill and
 * then look at Pixels directly, so they pin the row order as well as the colours.
 */
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void PngRoundTripKeepsSizePixelsAndBottomUpRows()
    {
        var t = new Texture2D(3, 2);
        t.SetPixel(0, 0, Color.Red);           // bottom-left
        t.SetPixel(2, 1, new Color(0, 0, 1, 0.5f)); // top-right, half transparent
        var png = t.EncodeToPNG();
        // Every PNG ends with the empty IEND chunk, whose CRC-32 is known.
        Assert.Equal([0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82], png[^12..]);

        var back = new Texture2D(0, 0);
        Assert.True(back.LoadImage(png));
        Assert.Equal((3, 2), (back.Width, back.Height));
        // Pixels runs row by row from the bottom, at y * width + x: (2, 1) in a texture 3 wide is
        // 1 * 3 + 2 = 5. Alpha 0.5 comes back as 128, from 127.5 rounded up.
        Assert.Equal(new Color32(255, 0, 0, 255), back.Pixels[0]);
        Assert.Equal(new Color32(0, 0, 255, 128), back.Pixels[5]);
        Assert.Equal(new Color32(0, 0, 0, 0), back.Pixels[1]);

        // A texture made without alpha is written opaque, whatever alpha its pixels were read with.
        var rgb = new Texture2D(1, 1, TextureFormat.RGB24);
        rgb.SetPixel(0, 0, new Color(0, 1, 0, 0.25f));
        Assert.True(back.LoadImage(rgb.EncodeToPNG()));
        Assert.Equal(new Color32(0, 255, 0, 255), back.Pixels[0]);
    }

    [Fact]
    public void BytesThatAreNoImageLeaveTheTextureAsItWas()
    {
        var t = new Texture2D(4, 4);
        var version = t.Version;
        Assert.False(t.LoadImage([1, 2, 3, 4, 5]));
        Assert.Equal((4, 4), (t.Width, t.Height));
        Assert.Equal(version, t.Version);
        Assert.Null(Texture2D.FromImage([]));
    }

    [Fact]
    public void ReadPixelsHeadlessClampsTheRectangleAndWritesBlack()
    {
        _ = new Zakidavos.Engine.Hosting.HeadlessHost(8, 8);
        var t = new Texture2D(4, 4);
        t.Fill(Color.White);
        t.ReadPixels(new RectInt(6, 6, 4, 4), 0, 0);
        // Only the 2×2 inside the 8×8 screen is read.
        Assert.Equal(new Color32(0, 0, 0, 0), t.Pixels[0]);
        // In a texture 4 wide, index 5 is (1, 1), inside the 2×2 that was written, while index 2
        // is (2, 0), just outside it and still white.
        Assert.Equal(new Color32(0, 0, 0, 0), t.Pixels[5]);
        Assert.Equal(new Color32(255, 255, 255, 255), t.Pixels[2]);
    }
}
