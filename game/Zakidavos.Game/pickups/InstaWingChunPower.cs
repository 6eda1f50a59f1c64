namespace Zakidavos.Game.Pickups;

/// <summary>The wing power: a "Score Bonus" under its own name.</summary>
public class InstaWingChunPower : InstaScoreBonus
{
}
