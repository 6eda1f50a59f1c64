/*
 * Pays coins to the runner: InstantBonusPower computes the buffed amount, cuts it to a whole
 * number and passes it to Give.
 */
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>The "Coin Bonus" power.</summary>
public class InstaCoinBonus : InstantBonusPower
{
    public InstaCoinBonus() : base("Coin Bonus", "Instant Boost when you fill the meter.", AudioManager.Effects.cymbalCrash) { }

    protected override void Give(GamePlayer runner, int amount) => runner.AddCoinsToScore(amount);
}
