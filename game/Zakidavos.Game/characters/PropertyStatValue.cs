namespace Zakidavos.Game.Characters;

/// <summary>
/// Run values of one upgrade level: rewritten from the active (or tried-out) character whenever the coin or
/// score multiplier is asked for, the runner sets up its character or a try-out starts.
/// </summary>
public static partial class PropertyStatValue
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public float CoinMultiplier;
        public float ScoreMultplier;
        public float ShieldMultplier;
        public float MagnetMultplier;
        public float BoostMultplier;
        public float KestrelMultplier;
        public float DoHeadStartDistance;
        public float ShieldTime;
        public float FlyMultplier;
        public float Policeshield;
        public bool hasDoHeadStartThisRun;
    }

    private static Shared S => World.State<Shared>();

    public static float CoinMultiplier { get => S.CoinMultiplier; set => S.CoinMultiplier = value; }
    public static float ScoreMultplier { get => S.ScoreMultplier; set => S.ScoreMultplier = value; }
    public static float ShieldMultplier { get => S.ShieldMultplier; set => S.ShieldMultplier = value; }
    public static float MagnetMultplier { get => S.MagnetMultplier; set => S.MagnetMultplier = value; }
    public static float BoostMultplier { get => S.BoostMultplier; set => S.BoostMultplier = value; }
    public static float KestrelMultplier { get => S.KestrelMultplier; set => S.KestrelMultplier = value; }
    public static float DoHeadStartDistance { get => S.DoHeadStartDistance; set => S.DoHeadStartDistance = value; }
    public static float ShieldTime { get => S.ShieldTime; set => S.ShieldTime = value; }
    public static float FlyMultplier { get => S.FlyMultplier; set => S.FlyMultplier = value; }
    public static float Policeshield { get => S.Policeshield; set => S.Policeshield = value; }

    /// <summary>The free head start of the level was spent this run; clearing the values keeps it.</summary>
    public static bool hasDoHeadStartThisRun { get => S.hasDoHeadStartThisRun; set => S.hasDoHeadStartThisRun = value; }

    public static void ClearProperty()
    {
        CoinMultiplier = 0;
        ScoreMultplier = 0;
        ShieldMultplier = 0;
        MagnetMultplier = 0;
        BoostMultplier = 0;
        KestrelMultplier = 0;
        DoHeadStartDistance = 0;
        ShieldTime = 0;
        FlyMultplier = 0;
        Policeshield = 0;
    }

    /// <summary>Sets the value of a property type 1 to 10; other types grant nothing here.</summary>
    internal static void Set(PropertyType type, float value)
    {
        switch (type)
        {
            case PropertyType.CoinMultiplier: CoinMultiplier = value; break;
            case PropertyType.ScoreMultplier: ScoreMultplier = value; break;
            case PropertyType.ShieldMultplier: ShieldMultplier = value; break;
            case PropertyType.MagnetMultplier: MagnetMultplier = value; break;
            case PropertyType.BoostMultplier: BoostMultplier = value; break;
            case PropertyType.KestrelMultplier: KestrelMultplier = value; break;
            case PropertyType.HeadStartDistance: DoHeadStartDistance = value; break;
            case PropertyType.ShieldTime: ShieldTime = value; break;
            case PropertyType.FlyMultplier: FlyMultplier = value; break;
            case PropertyType.Policeshield: Policeshield = value; break;
        }
    }
}
