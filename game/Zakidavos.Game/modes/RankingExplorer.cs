using Zakidavos.Game.Run;

namespace Zakidavos.Game.Modes;

/// <summary>
/// The race's standings: every runner's distance controller by runner id (0 the player), in registration order.
/// Places follow from the distances relative to the player, with a 0.1 m margin.
/// </summary>
public class RankingExplorer : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public readonly Dictionary<int, AIDistanceController> ctrlerDict = new();
        public readonly List<int> Order = new();
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Every registered controller; the first one of an id stays, and nothing is removed.</summary>
    public static Dictionary<int, AIDistanceController> ctrlerDict => S.ctrlerDict;

    // Registration order, which the dictionary does not promise once it has seen a removal.
    private static List<int> Order => S.Order;

    public AIDistanceController? playerDC;

    internal static void Register(int id, AIDistanceController controller)
    {
        if (ctrlerDict.TryAdd(id, controller)) Order.Add(id);
    }

    protected override void OnCreated()
    {
        if (!ctrlerDict.TryGetValue(0, out var dc)) dc = new AIDistanceController(0);
        playerDC = dc;
    }

    protected override void OnFrame()
    {
        var player = GamePlayer.SharedInstance;
        if (player == null || playerDC == null) return;
        playerDC.currentTransformPosition = player.Transform.Position;
        playerDC.currentPosition = player.currentPosition;
        playerDC.currentDirection = player.currentDirection;
        playerDC.currentTransform = player.Transform;
        playerDC.currentOffsetX = player.PlayerXOffset;
    }

    /// <summary>The place of a registered runner: 1 plus every other runner not more than 0.1 m behind it.</summary>
    public static int GetRank(int playerID)
    {
        if (!ctrlerDict.TryGetValue(playerID, out var own)) return 1;
        var rank = 1;
        foreach (var id in Order)
        {
            if (id == playerID) continue;
            if (own.currentDistance < ctrlerDict[id].currentDistance + 0.1f) rank++;
        }
        return rank;
    }

    public static AIDistanceController? GetDistanceControllerByRank(int rank)
    {
        foreach (var id in Order)
            if (GetRank(id) == rank) return ctrlerDict[id];
        return null;
    }

    public static AIDistanceController? GetFrontDistanceController(int playerID) => GetDistanceControllerByRank(GetRank(playerID) - 1);

    public static AIDistanceController? GetBackDistanceController(int playerID) => GetDistanceControllerByRank(GetRank(playerID) + 1);

    public static AIDistanceController? GetCurrentDistanceController(int playerID) => ctrlerDict.GetValueOrDefault(playerID);

    public static List<AIDistanceController> GetExceptCurrentDistanceController(int playerID)
    {
        var list = new List<AIDistanceController>(Order.Count);
        foreach (var id in Order)
            if (id != playerID) list.Add(ctrlerDict[id]);
        return list;
    }

    public static int GetPlayerIDByDistanceController(AIDistanceController dc)
    {
        foreach (var id in Order)
            if (ctrlerDict[id] == dc) return id;
        return -1;
    }

    /// <summary>Gives every runner but one the timed speed multiplier.</summary>
    public static void SetSpeedExceptPlayerID(int playerID, float multi, float duration)
    {
        foreach (var id in Order)
            if (id != playerID) ctrlerDict[id].SetSpeed(multi, duration);
    }

    /// <summary>Adds the distance to the target distance of every rival.</summary>
    public static void AddDistanceExceptPlayerZero(float addDistance)
    {
        foreach (var id in Order)
            if (id != 0) ctrlerDict[id].CalcTargetDistance(AISpeedOP.Add, addDistance);
    }

    public static float GetCurrentDistance(int aiPlayerID) => GetCurrentDistanceController(aiPlayerID)?.currentDistance ?? 0f;

    public static float GetTargetDistance(int aiPlayerID) => GetCurrentDistanceController(aiPlayerID)?.targetDistance ?? 0f;

    public static bool IsLastRank(int playerID) => GetRank(playerID) == ctrlerDict.Count;
}
