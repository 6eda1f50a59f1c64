namespace Zakidavos.Game;

/// <summary>A special mode with a daily allowance from the web service.</summary>
public partial class PlayModeNetworkInfo
{
    /// <summary>The special modes that have a daily allowance.</summary>
    public static readonly List<PlayModeNetworkInfo> playModeList = new();

    /// <summary>Starts the request for this mode's daily allowance.</summary>
    public void GetPlayModeSetting() { }
}
