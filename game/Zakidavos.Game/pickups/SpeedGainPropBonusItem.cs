using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// What the intensifier ring and the speed field share: a timed speed gain with a glow on the runner. A rival
/// only speeds up; the player sprints while every rival falls back.
/// </summary>
public abstract class SpeedGainPropBonusItem : Component
{
    public float speed = 0.3f, effectCD = 3f;
    public SceneObject? effectObj;
    public SceneObject? _effectObj;
    public bool hasUsed;
    public float activeEffectCD;

    /// <summary>Clears the used flag and timer.</summary>
    public virtual void Init()
    {
        hasUsed = false;
        activeEffectCD = 0;
    }

    /// <summary>Gives the runner <paramref name="playerID"/> the speed gain for the effect's time.</summary>
    protected void SpeedUp(int playerID)
    {
        if (playerID != 0)
        {
            RankingExplorer.GetCurrentDistanceController(playerID)?.SetSpeed(speed, effectCD);
            return;
        }
        RankingExplorer.SetSpeedExceptPlayerID(0, -speed, effectCD);
        if (GamePlayer.SharedInstance is { } player)
        {
            player.StartKestrel();
            player.KestrelDistanceLeft = 999999;
        }
    }

    /// <summary>Starts the effect's time afresh and shows its glow on <paramref name="runner"/>.</summary>
    protected void StartGlow(SceneObject? runner)
    {
        activeEffectCD = effectCD;
        if (effectObj == null || _effectObj != null || runner == null) return;
        _effectObj = World.Current.Instantiate(effectObj, runner.Transform);
        _effectObj.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        _effectObj.SetActive(true);
    }

    /// <summary>Counts the effect down, once per frame.</summary>
    public void EffectUpdate()
    {
        if (!hasUsed) return;
        activeEffectCD -= Frame.DeltaTime;
        if (activeEffectCD > 0) return;
        EndEffect();
        hasUsed = false;
    }

    /// <summary>Ends the speed gain and takes the glow away.</summary>
    public abstract void EndEffect();

    protected void RemoveGlow()
    {
        SceneObject.Destroy(_effectObj, true);
        _effectObj = null;
    }

    public void Effecting() { }
}
