namespace Zakidavos.Game.Profile;

/// <summary>What a rank-up, a daily award or a challenge pays out.</summary>
public enum RankRewardType { Coins = 0, Gems = 1, Power = 2 }
