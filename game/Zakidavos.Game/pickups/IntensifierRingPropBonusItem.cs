namespace Zakidavos.Game;

/// <summary>A runner's intensifier ring: a speed gain for the runner that passes a ring or a speed field.</summary>
public class IntensifierRingPropBonusItem : Component
{
    public float speed = 0.3f, effectCD = 3f;
    public bool hasUsed;
    public float activeEffectCD;
    public int usedPlayerID = -1;

    /// <summary>Clears the used flag and timer and ends the effect.</summary>
    public void Init()
    {
        hasUsed = false;
        activeEffectCD = 0;
        usedPlayerID = -1;
    }

    /// <summary>Fires the ring for a runner.</summary>
    public void Use(int gamePlayerID, SceneObject runner)
    {
        hasUsed = true;
        usedPlayerID = gamePlayerID;
        activeEffectCD = effectCD;
    }

    /// <summary>Counts the effect down, once per frame.</summary>
    public void EffectUpdate()
    {
        if (!hasUsed) return;
        activeEffectCD -= Frame.DeltaTime;
        if (activeEffectCD <= 0) Init();
    }
}
