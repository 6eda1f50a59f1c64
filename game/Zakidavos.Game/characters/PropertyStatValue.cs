namespace Zakidavos.Game.Characters;

/// <summary>
/// Run values of one upgrade level: rewritten from the active (or tried-out) character whenever the coin or
/// score multiplier is asked for, the runner sets up its character or a try-out starts.
/// </summary>
public static partial class PropertyStatValue
{
    public static float CoinMultiplier;
    public static float ScoreMultplier;
    public static float ShieldMultplier;
    public static float MagnetMultplier;
    public static float BoostMultplier;
    public static float KestrelMultplier;
    public static float DoHeadStartDistance;
    public static float ShieldTime;
    public static float FlyMultplier;
    public static float Policeshield;

    /// <summary>The free head start of the level was spent this run; clearing the values keeps it.</summary>
    public static bool hasDoHeadStartThisRun;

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
