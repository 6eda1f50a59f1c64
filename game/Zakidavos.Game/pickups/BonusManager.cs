/*
 * Adds up the run's multipliers and power-up amounts from whatever is active at the moment of the
 * call. The coin and score totals first refresh the run properties, then read the static sums,
 * while the boost, magnet and shield getters take a profile value and add the mount's bonus.
 * Nearly every source may be absent and then adds nothing or gives way to a default. No total is
 * cached, so a caller sees changes at its next call.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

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
        // The mount's size is in percent: 25 gives a starting multiplier of 1.25.
        var m = 1f + GetSize(BonusType.CoinMultiplier) * 0.01f;
        var pet = GamePlayer.SharedInstance?.GamePet?.visual;
        // The pet's multiplier is centred on 1, so only the excess is added: 1.5 adds 0.5, and the
        // pet combo comes on top.
        if (pet != null) m += pet.GetCoinMultiplier() - 1f + (PetCombosManager.SharedInstance?.FindCoinMultiplierByID(pet.nPetID) ?? 0);
        CharacterUpgradeManager.RefreshRunProperties();
        return m + PropBuff.coinMultiplier + PropertyStatValue.CoinMultiplier + TitlePropertyValue.CoinMultiplier;
    }

    public virtual int GetScoreMultiplier()
    {
        if (UITest.MaxScoreMultiplier) return 80;
        var active = GameProfile.SharedInstance?.Player?.activePlayerCharacter ?? 0;
        // Has to precede GetRoleMultiplier, which reads PropertyStatValue without refreshing it.
        CharacterUpgradeManager.RefreshRunProperties();
        return (CombeSkillManager.SharedInstance?.GetCombeScoreBuff(active) ?? 0) + GetPetMultiplier() + GetRoleMultiplier() + GetRideMultiplier();
    }

    /// <summary>
    /// The cast drops the fraction, so 2.9 counts as 2.
    /// </summary>
    public int GetRideMultiplier() => (int)GetSize(BonusType.ScoreMultiplier);

    /// <summary>The rabbit counts only for two characters, the crane only while a mount is ridden.</summary>
    public int GetPetMultiplier()
    {
        var runner = GamePlayer.SharedInstance;
        var called = PetCard.sharedInstance?.PetCall;
        if (called != null)
        {
            // While a character buff is in use, its random character stands in for the active one
            // in the rabbit's test.
            var character = PropBuff.IsUseCharacterBuff ? PropBuff.randomCharacterID : GameProfile.SharedInstance?.Player?.activePlayerCharacter ?? 0;
            if (called.PetProductsID == Quilix.ProductsEnum.Zakidavos2_Rabbit_pet
                && character != CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID && character != CharacterIDDefine.kHACK_PELSU_CHARACTER_ID) return 0;
            // A missing runner or mount counts as not riding, so the crane gives 0 then too.
            if (called.PetProductsID == Quilix.ProductsEnum.Zakidavos2_Crane_pet && runner?.GameRide is not { IsRiding: true }) return 0;
        }
        var pet = runner?.GamePet?.visual;
        if (pet == null) return 0;
        return pet.multiplier + (PetCombosManager.SharedInstance?.FindScoreMultiplierByID(pet.nPetID) ?? 0);
    }

    public int GetRoleMultiplier()
    {
        var profile = GameProfile.SharedInstance;
        var player = profile?.Player;
        // Ten plus one for each objective earned: 12 objectives give 22, which goes into the stat
        // lookup as its starting value.
        var d = 10f + (player?.objectivesEarned?.Count ?? 0);
        var s = (int)(profile?.GetStatValue(StatType.ScoreMultplier, d) ?? d);
        var rank = player?.GetCurrentRank() ?? 1;
        // At rank 1, also assumed without a player, GetPropMultiplier is not called, so the
        // mooncake is not applied either.
        return s + (rank != 1 ? GetPropMultiplier() : 0) + (int)PropertyStatValue.ScoreMultplier + (int)TitlePropertyValue.ScoreMultplier;
    }

    /// <summary>The mooncake applies its buffs each time this is asked, so its buffs must be idempotent.</summary>
    public int GetPropMultiplier()
    {
        // Applied before the read below, so the returned value includes what the mooncake sets.
        MoonCakeGameProp.sharedInstance?.UseProp();
        return (int)PropBuff.scoreMultiplier;
    }

    /// <summary>
    /// The base comes from the profile, else the tuning record, else 250; the mount's bonus is
    /// added to whichever was found.
    /// </summary>
    public virtual float GetBoostDistance() =>
        (GameProfile.SharedInstance?.GetBoostDistance() ?? (BonusItemProtoData.SharedInstance?.BoostRunDistance ?? 250f)) + GetBoostDistanceBonus();

    public virtual float GetMagnetDuration() => (GameProfile.SharedInstance?.GetMagnetDurationBoost() ?? 10f) + GetMagnetDurationBonus();

    public virtual float GetShieldDuration() => (GameProfile.SharedInstance?.GetShieldDurationBoost() ?? 10f) + GetShieldDurationBonus();

    public float GetBoostDistanceBonus() => GetSize(BonusType.BoostDistance);
    public float GetMagnetDurationBonus() => GetSize(BonusType.MagnetTime);
    public float GetShieldDurationBonus() => GetSize(BonusType.ShieldTime);
}
