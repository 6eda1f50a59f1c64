namespace Zakidavos.Engine.Rendering;

/// <summary>The quality level 0–2 (default 1); above 1 the projected shadow is drawn.</summary>
public static class QualitySettings
{
    // The current world's level.
    private sealed class Shared
    {
        public int Level = 1;
    }

    public const int MaxLevel = 2;

    public static int Level
    {
        get => World.State<Shared>().Level;
        set => World.State<Shared>().Level = Math.Clamp(value, 0, MaxLevel);
    }

    public static IReadOnlyList<string> Names { get; } = ["Fastest", "Simple", "Good"];
}
