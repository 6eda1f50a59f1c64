namespace Zakidavos.Game;

/// <summary>The "Gem Bonus" power.</summary>
public class InstaGemBonus : BasePower
{
    public InstaGemBonus()
    {
        mTitle = "Gem Bonus";
        mDescription = "Instant Gem Bonus when you fill the meter.";
        mIconName = "storeItemBoost@2x";
        mDuration = 500;
        mCost = 1000;
    }

    public override void activate()
    {
        base.activate();
        var runner = Runner;
        runner?.AddGemsToScore((int)ApplyBuff(mDuration));
        Sound(AudioManager.Effects.angelWings);
        Grab(runner);
    }

    public override bool update()
    {
        return EndAtOnce();
    }
}
