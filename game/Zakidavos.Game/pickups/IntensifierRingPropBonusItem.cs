namespace Zakidavos.Game;

/// <summary>A runner's intensifier ring: a speed gain for the runner that passes a ring or a speed field.</summary>
public class IntensifierRingPropBonusItem : Component
{
    public float speed = 0.3f, effectCD = 3f;
    public SceneObject? effectObj;
    public SceneObject? _effectObj;
    public bool hasUsed;
    public float activeEffectCD;
    public int usedPlayerID = -1;
    public readonly List<SceneObject> effects = new();

    /// <summary>Clears the used flag and timer and ends the effect.</summary>
    public void Init()
    {
        hasUsed = false;
        activeEffectCD = 0;
        EndEffect();
    }

    /// <summary>Fires the ring for a runner: a rival speeds up, the player sprints while every rival falls back.</summary>
    public void Use(int gamePlayerID, SceneObject runner)
    {
        hasUsed = true;
        usedPlayerID = gamePlayerID;
        if (gamePlayerID != 0) RankingExplorer.GetCurrentDistanceController(gamePlayerID)?.SetSpeed(speed, effectCD);
        else
        {
            RankingExplorer.SetSpeedExceptPlayerID(0, -speed, effectCD);
            if (GamePlayer.SharedInstance is { } player)
            {
                player.StartKestrel();
                player.KestrelDistanceLeft = 999999;
            }
        }
        StartEffect(runner);
        if (PropModePlayerBuffExplorer.GetBuffByPlayerID(gamePlayerID) is { } buff) buff.hasIntensifier = true;
    }

    /// <summary>Starts the ring's time afresh and shows its glow on the runner.</summary>
    public void StartEffect(SceneObject runner)
    {
        activeEffectCD = effectCD;
        if (effectObj == null || _effectObj != null) return;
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

    /// <summary>Ends the speed gain; the player's sprint goes on while a lightning still holds it.</summary>
    public void EndEffect()
    {
        if (usedPlayerID >= 0 && PropModePlayerBuffExplorer.GetBuffByPlayerID(usedPlayerID) is { } buff)
        {
            buff.hasIntensifier = false;
            if (usedPlayerID == 0 && !buff.hasLightning && GamePlayer.SharedInstance is { } player) player.KestrelDistanceLeft = 0;
        }
        if (_effectObj != null) SceneObject.Destroy(_effectObj, true);
        _effectObj = null;
    }

    public void Effecting() { }
}
