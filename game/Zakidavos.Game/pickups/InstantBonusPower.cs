using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>A power that pays out at once when the meter fills (score, coins or gems) and ends the same frame.</summary>
public abstract class InstantBonusPower : BasePower
{
    private readonly AudioManager.Effects _sound;

    protected InstantBonusPower(string title, string description, AudioManager.Effects sound)
    {
        mTitle = title;
        mDescription = description;
        mIconName = "storeItemBoost@2x";
        mDuration = 500;
        mCost = 1000;
        _sound = sound;
    }

    /// <summary>Pays the amount to the runner.</summary>
    protected abstract void Give(GamePlayer runner, int amount);

    public override void activate()
    {
        base.activate();
        var runner = Runner;
        if (runner != null) Give(runner, (int)ApplyBuff(mDuration));
        Sound(_sound);
        Grab(runner);
    }

    public override bool update() => EndAtOnce();
}
