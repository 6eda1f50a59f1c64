namespace Zakidavos.Game.Matches;

/// <summary>What a match prize, ticket or award is.</summary>
public enum PVPPropType
{
    Coin = 1,
    Gem = 2,
    /// <summary>A timed match-reward skin; the amount is the skin id.</summary>
    Skin = 3,
}
