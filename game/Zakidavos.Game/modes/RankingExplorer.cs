namespace Zakidavos.Game;

/// <summary>The race's standings: the rank of each racer by index, the player first.</summary>
public static class RankingExplorer
{
    private static readonly List<int> Ranks = new();

    /// <summary>The rank of a racer; a racer with no standing yet counts as first.</summary>
    public static int GetRank(int index) => index >= 0 && index < Ranks.Count ? Ranks[index] : 1;

    public static void SetRank(int index, int rank)
    {
        while (Ranks.Count <= index) Ranks.Add(1);
        Ranks[index] = rank;
    }

    public static void Clear() => Ranks.Clear();
}
