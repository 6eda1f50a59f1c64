using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>A runner's intensifier ring: a speed gain for the runner that passes a ring or a speed field.</summary>
public class IntensifierRingPropBonusItem : SpeedGainPropBonusItem
{
    public int usedPlayerID = -1;

    /// <summary>Clears the used flag and timer and ends the effect.</summary>
    public override void Init()
    {
        base.Init();
        EndEffect();
    }

    /// <summary>Fires the ring for a runner: a rival speeds up, the player sprints while every rival falls back.</summary>
    public void Use(int gamePlayerID, SceneObject runner)
    {
        hasUsed = true;
        usedPlayerID = gamePlayerID;
        SpeedUp(gamePlayerID);
        StartEffect(runner);
        if (PropModePlayerBuffExplorer.GetBuffByPlayerID(gamePlayerID) is { } buff) buff.hasIntensifier = true;
    }

    /// <summary>Starts the ring's time afresh and shows its glow on the runner.</summary>
    public void StartEffect(SceneObject runner) => StartGlow(runner);

    /// <summary>Ends the speed gain; the player's sprint goes on while a lightning still holds it.</summary>
    public override void EndEffect()
    {
        if (usedPlayerID >= 0 && PropModePlayerBuffExplorer.GetBuffByPlayerID(usedPlayerID) is { } buff)
        {
            buff.hasIntensifier = false;
            if (usedPlayerID == 0 && !buff.hasLightning && GamePlayer.SharedInstance is { } player) player.KestrelDistanceLeft = 0;
        }
        RemoveGlow();
    }
}
