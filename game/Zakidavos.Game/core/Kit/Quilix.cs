namespace Zakidavos.Game.Core;

/// <summary>
/// The one road to the publisher's platform kit. Every operation returns at once; answers come later through
/// <see cref="QuilixSDKController"/>. The kit exists only on the phone platform, so this build gives each
/// operation's no-kit answer; the desktop stand-in (<see cref="StandIn"/>) records the reports beside it.
/// </summary>
public static partial class Quilix
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public bool IsDebugMode;
        public bool HasOnPexoMoneyFlowCoin, HasOnPexoMoneyFlowGem;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>When set, <see cref="QuilixDebugLog"/> writes its lines; nothing in the game sets it.</summary>
    public static bool isDebugMode { get => S.IsDebugMode; set => S.IsDebugMode = value; }

    public static readonly string M_AD_PAUSE_F = "QZLV2_PAUSE_F";
    public static readonly string M_AD_GAME_OVER_F = "QZLV2_GO_F";
    public static readonly string M_AD_GAME_OVER_H = "QZLV2_GO_H";

    /// <summary>The desktop stand-in, when one runs; null in tests that want the bare facade.</summary>
    public static IKitStandIn? StandIn { get => World.HostState<Kit>().StandIn; set => World.HostState<Kit>().StandIn = value; }

    // The kit the game runs beside belongs to the host, like the disk: a restarted world finds the same one.
    private sealed class Kit
    {
        public IKitStandIn? StandIn;
    }

    /// <summary>True where a kit runs: on the phone platform, here only when the desktop kit answers as one ("Kit.Live").</summary>
    public static bool IsEnabled => StandIn?.Live == true;

    public static void QuilixDebugLog(string text)
    {
        if (isDebugMode) Log.Error("Zakidavos2_cn:" + text);
    }

    /// <summary>The stand-in's answer to a query when it answers as a kit, else the no-kit answer.</summary>
    private static T Answer<T>(string operation, T noKit, params object?[] arguments) =>
        StandIn?.Query(operation, arguments) is T answer ? answer : noKit;

    /// <summary>The off-device line every operation writes when no kit stands behind it.</summary>
    private static void Ignored(string operation)
    {
        // The line is made only when it is written: operations are called during runs.
        if (isDebugMode) QuilixDebugLog("Quilix." + operation + " called: method will be ignored in simulator");
    }
}
