using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>The "Instant Magnet" power.</summary>
public class InstaMagnetPower : BasePower
{
    public InstaMagnetPower()
    {
        mTitle = "Instant Magnet";
        mDescription = "Instant Magnet when you fill the meter.";
        mIconName = "storeItemVacuum@2x";
        mDuration = 5;
        mCost = 1000;
    }

    public override void activate()
    {
        base.activate();
        var runner = Runner;
        if (runner == null) return;
        runner.StartVacuum();
        var mount = Bonuses?.GetMagnetDurationBonus() ?? 0f;
        var duration = Stat(StatType.MagnetDuration, ApplyBuff(mDuration + mount))
                       * (1f + PropertyStatValue.MagnetMultplier + TitlePropertyValue.MagnetMultplier);
        var pet = runner.GamePet?.visual;
        // A pet lent or called for the run adds its time; a stray anchor model without a called pet does not.
        if (pet != null && PetCard.sharedInstance?.PetCall != null) duration += pet.MagnetDuration + (PetCombosManager.SharedInstance?.FindMagnetDurationByID(pet.nPetID) ?? 0);
        runner.VacuumDuration = duration;
    }

    public override bool update()
    {
        return WhileEffect(BonusItemType.Vacuum);
    }
}
