/*
 * Starts the StartFly(false) form of flight, pays some coins and sets the flight's length, with
 * update following the Kestrel effect.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>The "Instant fly" power.</summary>
public class InstaFlyPower : BasePower
{
    public InstaFlyPower()
    {
        mTitle = "Instant fly";
        mDescription = "Instant Boost & Magnet &Fly when you fill the meter.";
        mIconName = "storeItemBoost@2x";
        mDuration = 500;
        mCost = 1000;
    }

    public override void activate()
    {
        base.activate();
        var runner = Runner;
        if (runner == null) return;
        runner.StartFly(false);
        // A flat 50 coins, independent of buffs and stats.
        runner.AddCoinsToScore(50);
        // Buff first, then stat, then multiplier: if the first two leave 500, a FlyMultplier of
        // 0.2 gives 600 for both counters.
        var distance = Stat(StatType.FlyDistance, ApplyBuff(mDuration)) * (1f + PropertyStatValue.FlyMultplier);
        runner.KestrelDistanceLeft = distance;
        runner.FlyDistanceLeft = distance;
    }

    public override bool update()
    {
        return WhileEffect(BonusItemType.Kestrel, falseWithoutRunner: true);
    }
}
