/*
 * Starts a boost on the runner when activated and sets how far it lasts, while update reports on
 * the boost effect through WhileEffect.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>The "Instant Boost" power.</summary>
public class InstaBoostPower : BasePower
{
    public InstaBoostPower()
    {
        mTitle = "Instant Boost";
        mDescription = "Instant Boost when you fill the meter.";
        mIconName = "storeItemBoost@2x";
        mDuration = 500;
        mCost = 1000;
    }

    public override void activate()
    {
        base.activate();
        var runner = Runner;
        if (runner == null) return;
        runner.StartBoost();
        var mount = Bonuses?.GetBoostDistanceBonus() ?? 0f;
        // The distance is set after StartBoost so that this value is the one that stands. The goal
        // bonus is added before buff and stat; the two multipliers are summed, so 0.1 and 0.2 turn
        // 500 into 650.
        runner._bootDistanceLeft = Stat(StatType.BoostDistance, ApplyBuff(mDuration + mount))
                                   * (1f + PropertyStatValue.BoostMultplier + TitlePropertyValue.BoostMultplier);
    }

    public override bool update()
    {
        return WhileEffect(BonusItemType.Boost);
    }
}
