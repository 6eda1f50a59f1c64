namespace Zakidavos.Game;

/// <summary>The runner's base power amounts and score multiplier for a run.</summary>
public class BonusManager
{
    public virtual float GetMagnetDuration() => GameProfile.SharedInstance?.GetMagnetDurationBoost() ?? 10f;
    public virtual float GetBoostDistance() => GameProfile.SharedInstance?.GetBoostDistance() ?? 400f;
    public virtual float GetShieldDuration() => GameProfile.SharedInstance?.GetShieldDurationBoost() ?? 10f;
    public virtual int GetScoreMultiplier() => 1;
}
