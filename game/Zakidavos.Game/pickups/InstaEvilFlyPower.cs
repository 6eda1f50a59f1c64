/*
 * Starts the StartFly(true) form of flight, adds score and sets the flight's length; update then
 * follows the Kestrel effect, not a separate fly effect.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>The "Instant fly" power.</summary>
public class InstaEvilFlyPower : BasePower
{
    public InstaEvilFlyPower()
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
        runner.StartFly(true);
        // A flat 500 that buffs do not scale; unchecked lets the sum wrap on overflow instead of
        // throwing.
        runner.Score = unchecked(runner.Score + 500);
        var distance = Stat(StatType.EvilFlyDistance, ApplyBuff(mDuration)) * (1f + PropertyStatValue.FlyMultplier);
        // Both counters get the same distance, so the Kestrel effect and the flight start with
        // equal length.
        runner.KestrelDistanceLeft = distance;
        runner.FlyDistanceLeft = distance;
    }

    public override bool update()
    {
        return WhileEffect(BonusItemType.Kestrel, falseWithoutRunner: true);
    }
}
