namespace Zakidavos.Game;

/// <summary>The "Coin Bonus" power.</summary>
public class InstaCoinBonus : BasePower
{
    public InstaCoinBonus()
    {
        mTitle = "Coin Bonus";
        mDescription = "Instant Boost when you fill the meter.";
        mIconName = "storeItemBoost@2x";
        mDuration = 500;
        mCost = 1000;
    }

    public override void activate()
    {
        base.activate();
        var runner = Runner;
        runner?.AddCoinsToScore((int)ApplyBuff(mDuration));
        Sound(AudioManager.Effects.cymbalCrash);
        Grab(runner);
    }

    public override bool update()
    {
        return EndAtOnce();
    }
}
