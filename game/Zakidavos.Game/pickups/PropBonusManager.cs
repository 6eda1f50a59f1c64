namespace Zakidavos.Game;

/// <summary>The race's item spawner and the player's item holder.</summary>
public class PropBonusManager : Component
{
    public PropMode? mPropMode;
    public PlayerPropBonusController? playerPropBonusCtrler;

    /// <summary>Seconds of coin swap interval; time gathered toward the next swap.</summary>
    public float mChangeTime = 15f, timeSum;

    protected override void OnStarted()
    {
        if (playerPropBonusCtrler != null) playerPropBonusCtrler.playerID = 0;
    }

    /// <summary>The player fires the held item.</summary>
    public void PlayerUsePropBonus() => playerPropBonusCtrler?.Use();

    /// <summary>Cancels the pending swap of track coins for a race item.</summary>
    public void ResetChangePrefab() { }
}
