namespace Zakidavos.Game;

/// <summary>The "Score Bonus" power.</summary>
public class InstaWingChunPower : BasePower
{
    public InstaWingChunPower()
    {
        mTitle = "Score Bonus";
        mDescription = "Instant Boost when you fill the meter.";
        mIconName = "storeItemBoost@2x";
        mDuration = 500;
        mCost = 1000;
    }

    public override void activate()
    {
        base.activate();
        var runner = Runner;
        runner?.AddScore((int)ApplyBuff(mDuration));
        Sound(AudioManager.Effects.woohoo);
        Grab(runner);
    }

    public override bool update()
    {
        return EndAtOnce();
    }
}
