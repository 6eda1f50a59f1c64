namespace Zakidavos.Game;

/// <summary>
/// The run's coin and score multipliers and the boost, magnet and shield amounts, recomputed at every call from
/// the mount, the pet, the character, the title, the rank, the upgrades and the bought props.
/// </summary>
public class BonusManager
{
    private readonly RideBonusManager _rideBonusManager = new();

    public RideBonusManager RideBonusManager => _rideBonusManager;

    public float GetSize(BonusType kind) => _rideBonusManager.GetSize(kind);

    public virtual float GetCoinMultiplier()
    {
        var m = 1f + GetSize(BonusType.CoinMultiplier) * 0.01f;
        var pet = GamePlayer.SharedInstance?.GamePet?.visual;
        if (pet != null) m += pet.GetCoinMultiplier() - 1f + PetCombosManager.SharedInstance.FindCoinMultiplierByID(pet.nPetID);
        CharacterUpgradeManager.RefreshRunProperties();
        return m + PropBuff.coinMultiplier + PropertyStatValue.CoinMultiplier + TitlePropertyValue.CoinMultiplier;
    }

    public virtual int GetScoreMultiplier()
    {
        if (UITest.MaxScoreMultiplier) return 80;
        var active = GameProfile.SharedInstance?.Player?.activePlayerCharacter ?? 0;
        CharacterUpgradeManager.RefreshRunProperties();
        return (CombeSkillManager.SharedInstance?.GetCombeScoreBuff(active) ?? 0) + GetPetMultiplier() + GetRoleMultiplier() + GetRideMultiplier();
    }

    public int GetRideMultiplier() => (int)GetSize(BonusType.ScoreMultiplier);

    public int GetPetMultiplier()
    {
        var pet = GamePlayer.SharedInstance?.GamePet?.visual;
        if (pet == null) return 0;
        return pet.multiplier + PetCombosManager.SharedInstance.FindScoreMultiplierByID(pet.nPetID);
    }

    public int GetRoleMultiplier()
    {
        var profile = GameProfile.SharedInstance;
        var player = profile?.Player;
        var d = 10f + (player?.objectivesEarned?.Count ?? 0);
        var s = (int)(profile?.GetStatValue(StatType.ScoreMultplier, d) ?? d);
        var rank = player?.GetCurrentRank() ?? 1;
        return s + (rank != 1 ? GetPropMultiplier() : 0) + (int)PropertyStatValue.ScoreMultplier + (int)TitlePropertyValue.ScoreMultplier;
    }

    /// <summary>The mooncake applies its buffs each time this is asked, so its buffs must be idempotent.</summary>
    public int GetPropMultiplier()
    {
        MoonCakeGameProp.sharedInstance?.UseProp();
        return (int)PropBuff.scoreMultiplier;
    }

    public virtual float GetBoostDistance() =>
        (GameProfile.SharedInstance?.GetBoostDistance() ?? (BonusItemProtoData.SharedInstance?.BoostRunDistance ?? 250f)) + GetBoostDistanceBonus();

    public virtual float GetMagnetDuration() => (GameProfile.SharedInstance?.GetMagnetDurationBoost() ?? 10f) + GetMagnetDurationBonus();

    public virtual float GetShieldDuration() => (GameProfile.SharedInstance?.GetShieldDurationBoost() ?? 10f) + GetShieldDurationBonus();

    public float GetBoostDistanceBonus() => GetSize(BonusType.BoostDistance);
    public float GetMagnetDurationBonus() => GetSize(BonusType.MagnetTime);
    public float GetShieldDurationBonus() => GetSize(BonusType.ShieldTime);
}
