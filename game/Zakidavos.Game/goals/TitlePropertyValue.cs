namespace Zakidavos.Game;

/// <summary>Run values of the equipped title.</summary>
public static class TitlePropertyValue
{
    public static float CoinMultiplier;
    public static float ScoreMultplier;
    public static float MagnetMultplier;
    public static float BoostMultplier;
    public static float ShieldTime;
}
