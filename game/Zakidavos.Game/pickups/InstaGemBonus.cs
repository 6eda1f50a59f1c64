/*
 * Pays gems to the runner: the base class works out the buffed whole amount and calls Give before
 * playing the sound.
 */
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>The "Gem Bonus" power.</summary>
public class InstaGemBonus : InstantBonusPower
{
    public InstaGemBonus() : base("Gem Bonus", "Instant Gem Bonus when you fill the meter.", AudioManager.Effects.angelWings) { }

    protected override void Give(GamePlayer runner, int amount) => runner.AddGemsToScore(amount);
}
