/*
 * Adds score to the runner: the base class turns the buffed base value into a whole amount and
 * hands it to Give.
 */
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>The "Score Bonus" power.</summary>
public class InstaScoreBonus : InstantBonusPower
{
    public InstaScoreBonus() : base("Score Bonus", "Instant Boost when you fill the meter.", AudioManager.Effects.woohoo) { }

    protected override void Give(GamePlayer runner, int amount) => runner.AddScore(amount);
}
