namespace Zakidavos.Game;

/// <summary>The levels whose piece models can come from asset bundles.</summary>
public static class Levels
{
    public const string Greatwall = "greatwall";

    public static List<string> All = new() { Greatwall };

    /// <summary>Off: every model ships with the game and lives in the track-mesh pool.</summary>
    public static bool LoadFromBundles;
}
