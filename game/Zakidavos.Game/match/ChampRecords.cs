namespace Zakidavos.Game.Matches;

/// <summary>A prize tier of the rules panel: ranks from <c>min</c> up to, not including, <c>max</c>.</summary>
public record struct ChampRewardRule(string rank, string name, int num, int min, int max);

/// <summary>The coin and gem prize of one rank.</summary>
public record struct ChampRewardVirtual(int rank, int coin, int gem);

/// <summary>The real prize of one rank.</summary>
public record struct ChampRewardReal(int rank, string rewardName);

/// <summary>One place of a rank list.</summary>
public record struct ChampRankNode(int rank, int userID, int score, string name);

/// <summary>A score multiple for a character id, or a pet's or mount's product id.</summary>
public record struct ChampMultipleNode(string strID, int multiple);
