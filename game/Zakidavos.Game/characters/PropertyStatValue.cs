namespace Zakidavos.Game;

/// <summary>Run values of the chosen character's upgrade level.</summary>
public static partial class PropertyStatValue
{
    public static float CoinMultiplier;
    public static float ScoreMultplier;
    public static float FlyMultplier;
    public static float MagnetMultplier;
    public static float BoostMultplier;
    public static float ShieldMultplier;
    public static float ShieldTime;
    public static float KestrelMultplier;
    public static float Policeshield;
    public static bool hasDoHeadStartThisRun;
}
