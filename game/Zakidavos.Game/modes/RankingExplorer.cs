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

    private static readonly List<AIDistanceController> Controllers = new();

    /// <summary>The distance controller of a rival runner (ids from 1), or none.</summary>
    public static AIDistanceController? GetCurrentDistanceController(int playerID)
    {
        foreach (var c in Controllers)
            if (c.playerID == playerID) return c;
        return null;
    }

    public static void AddDistanceController(AIDistanceController controller)
    {
        if (!Controllers.Contains(controller)) Controllers.Add(controller);
    }

    /// <summary>The distance controller of the runner one rank ahead of <paramref name="playerID"/>, or none.</summary>
    public static AIDistanceController? GetFrontDistanceController(int playerID) => ByRank(GetRank(playerID) - 1, playerID);

    /// <summary>The distance controller of the runner one rank behind <paramref name="playerID"/>, or none.</summary>
    public static AIDistanceController? GetBackDistanceController(int playerID) => ByRank(GetRank(playerID) + 1, playerID);

    private static AIDistanceController? ByRank(int rank, int except)
    {
        foreach (var c in Controllers)
            if (c.playerID != except && GetRank(c.playerID) == rank) return c;
        return null;
    }

    public static void Clear()
    {
        Ranks.Clear();
        Controllers.Clear();
    }
}
