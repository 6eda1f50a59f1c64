namespace Zakidavos.Game.Matches;

/// <summary>One prize row of a competition: the place in display words, how many, and what.</summary>
public record struct AwardsItemInfo(string place, int num, string name);
