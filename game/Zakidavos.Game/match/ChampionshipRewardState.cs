namespace Zakidavos.Game.Matches;

/// <summary>The player's prize in a championship.</summary>
public enum ChampionshipRewardState
{
    NoReward = 0,
    Reward = 1,
    GotReward = 2,
}
