namespace Zakidavos.Game.Modes;

/// <summary>The race scene's registry of mistake counters by runner id; the player's counter is made on start.</summary>
public class MistakeExplorer : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public readonly Dictionary<int, MistakeCounter> counterDict = new();
    }

    private static Shared S => World.State<Shared>();

    public static Dictionary<int, MistakeCounter> counterDict => S.counterDict;

    public MistakeCounter? playerMistake;

    protected override void OnStarted()
    {
        playerMistake ??= new MistakeCounter(0, null);
    }

    /// <summary>An id without a counter is allowed every hit.</summary>
    public static bool IsAllowMistake(int id) => !counterDict.TryGetValue(id, out var c) || c.IsAllowMistake();

    public static void Mistake(int id)
    {
        if (counterDict.TryGetValue(id, out var c)) c.Mistake();
    }

    public static int GetMistakeCount(int id) => counterDict.TryGetValue(id, out var c) ? c.count : 0;

    public static int GetMistakeAllowCount(int id) => counterDict.TryGetValue(id, out var c) ? c.allowCount : 0;

    public static MistakeCounter? GetMistakeCounter(int id) => counterDict.GetValueOrDefault(id);

    public static void ClearAllMistake()
    {
        foreach (var c in counterDict.Values) c.ClearMistake();
    }
}
