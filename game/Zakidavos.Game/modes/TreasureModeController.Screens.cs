namespace Zakidavos.Game;

public sealed partial class TreasureModeController
{
    /// <summary>The day's state has come from the server.</summary>
    public bool isVisitServer;

    /// <summary>The mode is unlocked for the player.</summary>
    public bool isUnlock;

    /// <summary>Start again once the state request finishes.</summary>
    public bool needToStartAgain;
}
