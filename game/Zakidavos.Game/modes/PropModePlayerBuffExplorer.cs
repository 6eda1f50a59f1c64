namespace Zakidavos.Game.Modes;

/// <summary>The registry of every race runner's race state by runner id (0 the player); advances their clocks.</summary>
public class PropModePlayerBuffExplorer : Component
{
    public static readonly Dictionary<int, PropModePlayerBuff> buffDict = new();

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
