namespace Zakidavos.Game.Matches;

/// <summary>The service's phase of a championship. Checking and Reward both mean it no longer takes scores.</summary>
public enum ChampionshipState
{
    None = -1,
    Playing = 0,
    Checking = 1,
    Reward = 2,
    Offline = 3,
}
