namespace Zakidavos.Game;

/// <summary>Developer test switches.</summary>
public static partial class UITest
{
    public static bool kestrelRunning;
    public static bool superVacuum;
    public static bool MaxScoreMultiplier;

    /// <summary>Full in-run super boost and magnet buttons use themselves for free.</summary>
    public static bool autoUseGAOJIBAOZOU, autoUseCiTie;
}
