using Zakidavos.Game.Run;

namespace Zakidavos.Game.Modes;

/// <summary>The registry of every race runner's race state by runner id (0 the player); advances their clocks.</summary>
public class PropModePlayerBuffExplorer : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public readonly Dictionary<int, PropModePlayerBuff> buffDict = new();
    }

    private static Shared S => World.State<Shared>();

    public static Dictionary<int, PropModePlayerBuff> buffDict => S.buffDict;

    public PropModePlayerBuff? playerBuff;

    protected override void OnCreated()
    {
        if (!buffDict.TryGetValue(0, out var own)) own = new PropModePlayerBuff(0);
        playerBuff = own;
    }

    protected override void OnFrame()
    {
        if (GameController.SharedInstance is { IsPaused: true }) return;
        foreach (var buff in buffDict.Values) buff.UpdateBuff();
    }

    public static PropModePlayerBuff? GetBuffByPlayerID(int playerID) => buffDict.GetValueOrDefault(playerID);

    public static void ClearAllBuff()
    {
        foreach (var buff in buffDict.Values) buff.Clear();
    }
}
