namespace Zakidavos.Game.Track;

/// <summary>The levels whose piece models can come from asset bundles.</summary>
public static class Levels
{
    public const string Greatwall = "greatwall";

    public static List<string> All = new() { Greatwall };

    /// <summary>On: a level's models come from its bundle into the level's own pool; off: all live in the track-mesh pool.</summary>
    public static bool LoadFromBundles;

    internal static void ResetClassState()
    {
        All = new List<string> { Greatwall };
        LoadFromBundles = false;
    }
}
