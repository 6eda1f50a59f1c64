/*
 * Keeps the settings, waiting queue and per-version records of one manager component, and gives
 * the rest of the game static access to it. The static settings and the handler methods go through
 * GetAssetBundleManager, which creates the component when none is live, so even reading a setting
 * can create it. Logging and Shutdown go through the Manager property instead, which only looks.
 * Settings, handlers and queue are instance fields, so they go with the component, and a successor
 * starts from the defaults.
 */
using Zakidavos.Engine.Content;

namespace Zakidavos.Game.Core;

/// <summary>
/// Loads named content bundles one at a time, in the order asked, per version: from the shipped bundles, a
/// local cache folder or a remote root; reports progress, completion and failure through callbacks.
/// </summary>
public sealed partial class CorvilAssetBundleManager : Component
{
    public const int DefaultBundleVersion = 0;
    public const string PendingNameSeparator = "<!-!>";

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public CorvilAssetBundleManager? Manager;
    }

    private static Shared S => World.State<Shared>();

    public static SceneObject? AssetBundleMngrObj => Manager?.Object;

    /// <summary>The live manager, or null before first use.</summary>
    public static CorvilAssetBundleManager? AssetBundleManager => Manager;

    /// <summary>
    /// Yields the stored reference only while its component still exists and belongs to the current
    /// world; otherwise null, which makes GetAssetBundleManager build a replacement. HasCurrent is
    /// tested before World.Current is read.
    /// </summary>
    private static CorvilAssetBundleManager? Manager =>
        S.Manager is { } m && Component.Exists(m) && World.HasCurrent && m.World == World.Current ? m : null;

    private string _defaultBundleExtension = AssetBundles.Extension;
    private string _onlineRootPath = "", _localRootPath = "", _shippedRootPath = "";
    private string _platformFolder = "";
    private int _bundleVersion;
    private bool _verboseLogging;

    /// <summary>Also lists each loaded bundle's assets in a text file; nothing sets it.</summary>
    public bool WriteBundleContentsToFile;

    /// <summary>
    /// These three are null until a handler is added, so raising one needs a null check.
    /// </summary>
    private AssetBundleDelegate_LoadProgress? OnBundleLoadProgressEvent;
    private AssetBundleDelegate_LoadCompleted? OnBundleLoadCompletedEvent;
    private AssetBundleDelegate_LoadFailed? OnBundleLoadFailedEvent;

    private string activePendingBundlesName = "";
    /// <summary>
    /// Keyed by version number; Track adds a record the first time a version is asked for.
    /// </summary>
    private readonly Dictionary<int, VersionBundles> PerVersionBundleTracking = new();
    private AssetBundleInfo? CurrentlyLoadingBundle;
    private readonly List<string> PendingBundles = new();
    private bool StartLoadBundleCoroutineReturnValue = true;

    public static CorvilAssetBundleManager GetAssetBundleManager()
    {
        var m = Manager;
        if (m != null) return m;
        Log.Info("*** Creating AssetBundleManager object!!!");
        var holder = new SceneObject("AssetBundleManager");
        // The holder must outlive scene changes, or the queue, settings and handlers would be lost
        // with the scene.
        World.Current.KeepAcrossScenes(holder);
        Log.Info("*** Attaching component CorvilAssetBundleManager!!!");
        m = holder.AddComponent<CorvilAssetBundleManager>();
        // Each newly created manager starts with this folder, so a value set through
        // PlatformFolder has to be set again after Shutdown.
        m._platformFolder = "Android";
        S.Manager = m;
        return m;
    }

    public static string DefaultBundleExtension
    {
        get => GetAssetBundleManager()._defaultBundleExtension;
        set => GetAssetBundleManager()._defaultBundleExtension = value;
    }

    public static string OnlineRootPath
    {
        get => GetAssetBundleManager()._onlineRootPath;
        set => GetAssetBundleManager()._onlineRootPath = value;
    }

    public static string LocalRootPath
    {
        get => GetAssetBundleManager()._localRootPath;
        set => GetAssetBundleManager()._localRootPath = value;
    }

    public static string ShippedRootPath
    {
        get => GetAssetBundleManager()._shippedRootPath;
        set => GetAssetBundleManager()._shippedRootPath = value;
    }

    public static string PlatformFolder
    {
        get => GetAssetBundleManager()._platformFolder;
        set => GetAssetBundleManager()._platformFolder = value;
    }

    public static int BundleVersion
    {
        get => GetAssetBundleManager()._bundleVersion;
        set => GetAssetBundleManager()._bundleVersion = value;
    }

    public static bool VerboseLogging
    {
        get => GetAssetBundleManager()._verboseLogging;
        set => GetAssetBundleManager()._verboseLogging = value;
    }

    /// <summary>
    /// A handler added twice is called twice. Removal takes off one matching registration and does
    /// nothing when there is none.
    /// </summary>
    public static void AddLoadProgressDelegate(AssetBundleDelegate_LoadProgress d) => GetAssetBundleManager().OnBundleLoadProgressEvent += d;
    public static void RemoveLoadProgressDelegate(AssetBundleDelegate_LoadProgress d) => GetAssetBundleManager().OnBundleLoadProgressEvent -= d;
    public static void AddLoadCompletedDelegate(AssetBundleDelegate_LoadCompleted d) => GetAssetBundleManager().OnBundleLoadCompletedEvent += d;
    public static void RemoveLoadCompletedDelegate(AssetBundleDelegate_LoadCompleted d) => GetAssetBundleManager().OnBundleLoadCompletedEvent -= d;
    public static void AddLoadFailedDelegate(AssetBundleDelegate_LoadFailed d) => GetAssetBundleManager().OnBundleLoadFailedEvent += d;
    public static void RemoveLoadFailedDelegate(AssetBundleDelegate_LoadFailed d) => GetAssetBundleManager().OnBundleLoadFailedEvent -= d;

    /// <summary>Names the bundle that a repeated request moves right behind the one loading.</summary>
    public static void SetActivePendingBundlesName(string name) => GetAssetBundleManager().activePendingBundlesName = name;

    /// <summary>
    /// Writes nothing when no manager is live or its verbose flag is off, and does not create one
    /// to find out. Warnings and errors below ignore the flag.
    /// </summary>
    public static void ABM_DebugLog(string text)
    {
        if (Manager is { _verboseLogging: true }) Log.Info(text);
    }

    public static void ABM_DebugWarn(string text) => Log.Warning(text);

    public static void ABM_DebugError(string text) => Log.Error(text);

    public static void Shutdown()
    {
        var m = Manager;
        if (m == null) return;
        Log.Info("*** AssetBundleManager SHUTDOWN!!!!");
        SceneObject.Destroy(m.Object, true);
        // Drops the reference to the destroyed component; the next call that needs a manager
        // creates a new one.
        S.Manager = null;
    }

    /// <summary>
    /// Repeated calls with one version return the same record, so what is stored in it persists.
    /// </summary>
    private VersionBundles Track(int version)
    {
        if (!PerVersionBundleTracking.TryGetValue(version, out var v))
            PerVersionBundleTracking[version] = v = new VersionBundles();
        return v;
    }

    /// <summary>
    /// Version 3 and name "hero" give "3&lt;!-!&gt;hero". The invariant culture keeps the number's
    /// text the same on every device.
    /// </summary>
    private static string Entry(int version, string name) => version.ToString(System.Globalization.CultureInfo.InvariantCulture) + PendingNameSeparator + name;

    /// <summary>
    /// Version 3 with platform "Android" gives "3/Android", using the system's own separator; an
    /// empty platform gives just "3". A rooted platform path would replace the version part.
    /// </summary>
    private string VersionFolder(int version) => Path.Combine(version.ToString(System.Globalization.CultureInfo.InvariantCulture), _platformFolder);

    /// <summary>Bundles waiting, in queue order (tests and the character screen look).</summary>
    internal IReadOnlyList<string> Queue => PendingBundles;
}
