/*
 * Holds the pixel rectangle and borders that sprite drawing converts to texture coordinates; the
 * name is fixed at construction, the rest stays mutable, and borders start at zero.
 */
namespace Zakidavos.Engine.Widgets;

/// <summary>A named rectangle of an atlas in pixels from the top-left, with slicing borders.</summary>
public class SpriteData
{
    public SpriteData(string name, int x, int y, int width, int height)
    {
        Name = name;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int X { get; set; }
    public int Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
    public int BorderLeft { get; set; }
    public int BorderRight { get; set; }
    public int BorderTop { get; set; }
    public int BorderBottom { get; set; }

    /// <summary>
    /// When false, Sprite.Fill draws even a Sliced sprite as one stretched quad.
    /// </summary>
    public bool HasBorder => (BorderLeft | BorderRight | BorderTop | BorderBottom) != 0;

    public void SetBorder(int all) => BorderLeft = BorderRight = BorderTop = BorderBottom = all;
}
