namespace Zakidavos.Game.Matches;

/// <summary>Which weekly ranking: by coins or by gems won.</summary>
public enum PVPRankType
{
    None = 0,
    Coin = 1,
    Gem = 2,
}
