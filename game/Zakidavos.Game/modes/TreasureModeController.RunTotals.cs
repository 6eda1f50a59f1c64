namespace Zakidavos.Game;

public sealed partial class TreasureModeController
{
    /// <summary>Coins won in treasure runs today, shown on the results screen.</summary>
    public int todayTotalCoin;
}
