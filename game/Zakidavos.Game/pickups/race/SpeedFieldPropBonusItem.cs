using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// A speed field's speed gain, a twin of the intensifier ring that the race does not drive. Only the player's
/// runner shows the field's glow.
/// </summary>
public class SpeedFieldPropBonusItem : SpeedGainPropBonusItem
{
    public void Use(int playerID)
    {
        hasUsed = true;
        SpeedUp(playerID);
        if (playerID == 0) StartEffect();
    }

    /// <summary>Starts the field's time afresh and shows its glow on the player's runner.</summary>
    public void StartEffect() => StartGlow(GamePlayer.SharedInstance?.Object);

    /// <summary>Ends the player's sprint and takes the glow away.</summary>
    public override void EndEffect()
    {
        if (GamePlayer.SharedInstance is { } player) player.KestrelDistanceLeft = 0;
        RemoveGlow();
    }
}
