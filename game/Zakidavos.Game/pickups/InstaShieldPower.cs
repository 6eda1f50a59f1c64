/*
 * Starts a shield on the runner and works out its duration from the base time, goal bonus, buff,
 * stat, property and title values, plus a called pet's share; update then follows the shield
 * effect.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>The "Shield" power.</summary>
public class InstaShieldPower : BasePower
{
    public InstaShieldPower()
    {
        mTitle = "Shield";
        mDescription = "Helps protect you from obstacles";
        mIconName = "storeItemVacuum@2x";
        mDuration = 5;
        mCost = 1000;
    }

    public override void activate()
    {
        base.activate();
        var runner = Runner;
        if (runner == null) return;
        runner.StartShield();
        var mount = Bonuses?.GetShieldDurationBonus() ?? 0f;
        // The multiplier scales only the Stat result; both ShieldTime values are added unscaled.
        // With a stat result of 5, a multiplier of 0.2 and times of 1 and 2, the duration is 1 + 5
        // * 1.2 + 2 = 9.
        var duration = PropertyStatValue.ShieldTime + Stat(StatType.ShieldDuration, ApplyBuff(mDuration + mount))
                       * (1f + PropertyStatValue.ShieldMultplier) + TitlePropertyValue.ShieldTime;
        var pet = runner.GamePet?.visual;
        // A pet lent or called for the run adds its time; a stray anchor model without a called pet does not.
        if (pet != null && PetCard.sharedInstance?.PetCall != null) duration += pet.ShieldDuration + (PetCombosManager.SharedInstance?.FindShieldDurationByID(pet.nPetID) ?? 0);
        runner.ShieldDuration = duration;
    }

    public override bool update()
    {
        return WhileEffect(BonusItemType.Shield, falseWithoutRunner: true);
    }
}
