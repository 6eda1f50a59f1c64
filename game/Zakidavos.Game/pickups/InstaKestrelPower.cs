/*
 * Starts the Kestrel effect on the runner and sets its distance, which update then follows through
 * WhileEffect.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>The "Instant Kestrel" power.</summary>
public class InstaKestrelPower : BasePower
{
    public InstaKestrelPower()
    {
        mTitle = "Instant Kestrel";
        mDescription = "Instant Boost & Magnet when you fill the meter.";
        mIconName = "storeItemBoost@2x";
        mDuration = 500;
        mCost = 1000;
    }

    public override void activate()
    {
        base.activate();
        var runner = Runner;
        if (runner == null) return;
        runner.StartKestrel();
        // Set after StartKestrel so that this distance stands. The base 500 passes through buff
        // and stat before the multiplier, so 0.1 turns an unchanged 500 into 550.
        runner.KestrelDistanceLeft = Stat(StatType.KestrelDistance, ApplyBuff(mDuration)) * (1f + PropertyStatValue.KestrelMultplier);
    }

    public override bool update()
    {
        return WhileEffect(BonusItemType.Kestrel, falseWithoutRunner: true);
    }
}
