namespace Zakidavos.Game.Modes;

/// <summary>One race runner's race state: shield, lightning, invincibility, item ban and intensifier.</summary>
public class PropModePlayerBuff
{
    public bool hasShield;
    public bool hasLightning;
    public bool hasInvincible;

    /// <summary>The runner may not use race items until the ban clock runs out.</summary>
    public bool BanPropUse;

    public float banMaxTime;
    public float banMaxTimeAddition;
    public float deltaTime;
    public bool hasIntensifier;
    public float closeInvincibleSecond;

    /// <summary>Makes a runner's record and registers it; the first record of an id stays registered.</summary>
    public PropModePlayerBuff(int aiPlayerID)
    {
        banMaxTime = 5f;
        PropModePlayerBuffExplorer.buffDict.TryAdd(aiPlayerID, this);
    }

    public void SetInvincible(bool invincible, float second)
    {
        hasInvincible = invincible;
        closeInvincibleSecond = second;
    }

    /// <summary>One frame of the invincibility and ban clocks.</summary>
    public void UpdateBuff()
    {
        if (hasInvincible)
        {
            closeInvincibleSecond -= Frame.DeltaTime;
            if (closeInvincibleSecond < 0) hasInvincible = false;
        }
        UpdateBanPropBonus();
    }

    public virtual void UpdateBanPropBonus()
    {
        if (BanPropUse)
        {
            if (deltaTime < banMaxTime + banMaxTimeAddition) deltaTime += Frame.DeltaTime;
            else
            {
                deltaTime = 0;
                BanPropUse = false;
            }
        }
        if (!BanPropUse) deltaTime = 0;
    }

    /// <summary>Ends every effect; a running intensifier and the invincibility time left stay.</summary>
    public void Clear()
    {
        hasShield = hasLightning = hasInvincible = BanPropUse = false;
        banMaxTime = banMaxTimeAddition = deltaTime = 0;
    }
}
