namespace Zakidavos.Game.Track;

/// <summary>The levels whose piece models can come from asset bundles.</summary>
public static class Levels
{
    public const string Greatwall = "greatwall";

    public static readonly IReadOnlyList<string> All = [Greatwall];

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public bool LoadFromBundles;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>On: a level's models come from its bundle into the level's own pool; off: all live in the track-mesh pool.</summary>
    public static bool LoadFromBundles { get => S.LoadFromBundles; set => S.LoadFromBundles = value; }
}
