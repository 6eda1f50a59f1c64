namespace Zakidavos.Game.Content;

/// <summary>The one palette, corner radius and stroke width every generated interface sprite uses.</summary>
internal static class UiPalette
{
    /// <summary>Corner radius of buttons, frames and tiles in pixels.</summary>
    public const float Radius = 14f;

    /// <summary>Outline width in pixels.</summary>
    public const float Stroke = 3f;

    public static readonly Color Ink = Hex(0x2B2440);
    public static readonly Color Cream = Hex(0xFFF4DC);
    public static readonly Color Gold = Hex(0xF6C244);
    public static readonly Color GoldDark = Hex(0xC98A1B);
    public static readonly Color Orange = Hex(0xF08A24);
    public static readonly Color Red = Hex(0xE5484D);
    public static readonly Color Green = Hex(0x46B45A);
    public static readonly Color Blue = Hex(0x3D8BEA);
    public static readonly Color Sky = Hex(0x8FD3F4);
    public static readonly Color Purple = Hex(0x8E5CD9);
    public static readonly Color Cyan = Hex(0x38C6D9);
    public static readonly Color Pink = Hex(0xF07FB0);
    public static readonly Color Grey = Hex(0x9AA0A6);
    public static readonly Color Slate = Hex(0x5B6478);
    public static readonly Color Brown = Hex(0x8A5A32);
    public static readonly Color Silver = Hex(0xC8CED6);
    public static readonly Color Bronze = Hex(0xC27A45);
    public static readonly Color White = Hex(0xFFFFFF);

    /// <summary>Colours picked by name hashes (hair, clothes, item variants).</summary>
    public static readonly Color[] Accents = { Red, Orange, Gold, Green, Cyan, Blue, Purple, Pink, Brown, Slate };

    public static readonly Color[] Skins = { Hex(0xF5D0B0), Hex(0xE8B48E), Hex(0xC98E64), Hex(0x9C6644), Hex(0xFFE0C4) };

    public static Color Hex(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);

    /// <summary>Lighter (t &gt; 0) or darker (t &lt; 0) shade.</summary>
    public static Color Shade(Color c, float t) =>
        t >= 0 ? Color.Lerp(c, White, t) with { A = c.A } : Color.Lerp(c, Ink, -t) with { A = c.A };

    /// <summary>A stable hash of a name (the same on every run and machine).</summary>
    public static uint Hash(string s)
    {
        var h = 2166136261u;
        foreach (var ch in s) h = (h ^ ch) * 16777619u;
        return h;
    }

    public static Color Pick(Color[] set, string name, int salt = 0) => set[(int)((Hash(name) >> (salt * 3)) % (uint)set.Length)];
}
