namespace Zakidavos.Game.Goals;

/// <summary>Run bonuses of the equipped title while they are applied; the run, the pickups and the try-outs read them.</summary>
public static class TitlePropertyValue
{
    public static float CoinMultiplier;
    public static float ScoreMultplier;
    public static float MagnetMultplier;
    public static float BoostMultplier;
    public static float ShieldTime;
    public static float InvincibilityTimeForRevival;

    public static void Reset()
    {
        CoinMultiplier = 0;
        ScoreMultplier = 0;
        MagnetMultplier = 0;
        BoostMultplier = 0;
        ShieldTime = 0;
        InvincibilityTimeForRevival = 0;
    }
}
