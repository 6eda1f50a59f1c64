namespace Zakidavos.Game;

/// <summary>Developer test switches.</summary>
public static partial class UITest
{
    public static bool kestrelRunning;
    public static bool superVacuum;
    public static bool MaxScoreMultiplier;
}
