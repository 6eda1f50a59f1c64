namespace Zakidavos.Game;

/// <summary>
/// A speed field's speed gain, a twin of the intensifier ring that the race does not drive: a rival only speeds
/// up, the player sprints with the field's glow while every rival falls back.
/// </summary>
public class SpeedFieldPropBonusItem : Component
{
    public float speed = 0.3f, effectCD = 3f;
    public SceneObject? effectObj;
    public SceneObject? _effectObj;
    public bool hasUsed;
    public float activeEffectCD;

    public void Init()
    {
        hasUsed = false;
        activeEffectCD = 0;
    }

    public void Use(int playerID)
    {
        hasUsed = true;
        if (playerID != 0)
        {
            RankingExplorer.GetCurrentDistanceController(playerID)?.SetSpeed(speed, effectCD);
            return;
        }
        RankingExplorer.SetSpeedExceptPlayerID(0, -speed, effectCD);
        StartEffect();
        if (GamePlayer.SharedInstance is { } player)
        {
            player.StartKestrel();
            player.KestrelDistanceLeft = 999999;
        }
    }

    /// <summary>Starts the field's time afresh and shows its glow on the player's runner.</summary>
    public void StartEffect()
    {
        activeEffectCD = effectCD;
        if (effectObj == null || _effectObj != null || GamePlayer.SharedInstance is not { } player) return;
        _effectObj = World.Current.Instantiate(effectObj, player.Transform);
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

    /// <summary>Ends the player's sprint and takes the glow away.</summary>
    public void EndEffect()
    {
        if (GamePlayer.SharedInstance is { } player) player.KestrelDistanceLeft = 0;
        SceneObject.Destroy(_effectObj, true);
        _effectObj = null;
    }

    public void Effecting() { }
}
