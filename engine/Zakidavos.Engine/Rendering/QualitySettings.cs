namespace Zakidavos.Engine.Rendering;

/// <summary>The quality level 0–2 (default 1); above 1 the projected shadow is drawn.</summary>
public static class QualitySettings
{
    private static int _level = 1;

    public const int MaxLevel = 2;

    public static int Level
    {
        get => _level;
        set => _level = Math.Clamp(value, 0, MaxLevel);
    }

    public static string[] Names { get; } = ["Fastest", "Simple", "Good"];
}
