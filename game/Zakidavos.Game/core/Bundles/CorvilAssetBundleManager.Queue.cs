/*
 * Loads requested bundles one after another and reports the outcome to the requester's delegates
 * and the shared events. LoadAssetBundle passes each request to Queue_, which stores its details
 * per version and appends a text entry to PendingBundles. OnFrame starts QueueStep, which takes
 * the first entry, marks it as loading and lets StartLoad choose between LocalLoad and RemoteLoad.
 * Both end in ProcessLoaded, which tracks the bundle, calls back and frees the manager for the
 * next one.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Core;

public sealed partial class CorvilAssetBundleManager
{
    /// <summary>
    /// Guards the gap after ProcessLoaded has cleared CurrentlyLoadingBundle but before QueueStep
    /// has removed its entry; a second step started there would find the same entry with its
    /// details already gone.
    /// </summary>
    private bool _stepRunning;

    public static void LoadAssetBundle(string inBundleName, int inBundleVersion, bool inShippedBundle, bool inForceLocal, bool inForceRemote,
        AssetBundleDelegate_LoadProgress? inProgressDelegate, AssetBundleDelegate_LoadCompleted? inCompletedDelegate,
        AssetBundleDelegate_LoadFailed? inFailedDelegate) =>
        GetAssetBundleManager().Queue_(inBundleName, inBundleVersion, inShippedBundle, inForceLocal, inForceRemote,
            inProgressDelegate, inCompletedDelegate, inFailedDelegate);

    /// <summary>
    /// A request for a bundle that is waiting or loading is dropped along with its delegates; that
    /// caller can follow the load only through the shared events.
    /// </summary>
    private void Queue_(string name, int version, bool shipped, bool forceLocal, bool forceRemote,
        AssetBundleDelegate_LoadProgress? progress, AssetBundleDelegate_LoadCompleted? completed, AssetBundleDelegate_LoadFailed? failed)
    {
        var entry = Entry(version, name);
        if (PendingBundles.Contains(entry))
        {
            // The bundle of the card in view jumps to right behind the one loading now.
            var active = Entry(version, activePendingBundlesName);
            // The entry moved is the one named by activePendingBundlesName, which need not be the
            // bundle requested here.
            if (CurrentlyLoadingBundle != null && PendingBundles.Contains(active))
            {
                // Index 0 is skipped because it belongs to the running load. The two entries trade
                // places: with A loading, A B C D and D in view become A D C B.
                for (var i = 1; i < PendingBundles.Count; i++)
                {
                    if (PendingBundles[i] != active) continue;
                    (PendingBundles[i], PendingBundles[1]) = (PendingBundles[1], PendingBundles[i]);
                    activePendingBundlesName = "";
                    break;
                }
            }
            ABM_DebugWarn("*** AssetBundle already pending load - " + name);
            return;
        }
        var track = Track(version);
        if (track.LoadedAssetBundles.ContainsKey(name))
        {
            ABM_DebugWarn("*** AssetBundle already loaded - " + name);
            // The caller is answered at once, inside this call, and the shared events are not
            // raised.
            progress?.Invoke(name, 1f, false);
            completed?.Invoke(name);
            return;
        }
        // A shipped bundle leaves PendingBundles before its load ends, so the list test above no
        // longer catches it.
        if (track.CurrentlyLoadingAssetBundle?.Name == name)
        {
            ABM_DebugWarn("*** AssetBundle already being loaded - " + name);
            return;
        }
        if (track.PendingAssetBundles.ContainsKey(name))
        {
            ABM_DebugWarn("*** AssetBundle already in pending load list - " + name);
            return;
        }
        track.PendingAssetBundles[name] = new AssetBundleInfo
        {
            Name = name, Version = version, ShippedBundle = shipped, ForceLocalLoad = forceLocal, ForceRemoteLoad = forceRemote,
            ProgressDelegate = progress, CompletedDelegate = completed, FailedDelegate = failed,
        };
        ABM_DebugWarn("*** AssetBundle added to pending load list - " + name);
        PendingBundles.Add(entry);
    }

    // A step only starts when it has work, so an idle manager costs nothing per frame.
    protected override void OnFrame()
    {
        if (!_stepRunning && CurrentlyLoadingBundle == null && PendingBundles.Count > 0) StartRoutine(QueueStep());
    }

    private IEnumerator QueueStep()
    {
        if (CurrentlyLoadingBundle != null || PendingBundles.Count == 0) yield break;
        _stepRunning = true;
        // The finally block clears the flag on each early exit too; if it stayed set, OnFrame
        // would never start another step.
        try
        {
            var entry = PendingBundles[0];
            // An entry is the version, the separator, then the name. The split is at the first
            // separator, so a name may contain it as well.
            var sep = entry.IndexOf(PendingNameSeparator, StringComparison.Ordinal);
            if (sep < 0)
            {
                ABM_DebugWarn("\tUnrecognized pending bundle: " + entry);
                PendingBundles.RemoveAt(0);
                yield break;
            }
            var name = entry[(sep + PendingNameSeparator.Length)..];
            // No details can be looked up without a version, so only the shared event hears of
            // this failure, not the requester's delegate.
            if (!int.TryParse(entry[..sep], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var version))
            {
                OnBundleLoadFailedEvent?.Invoke(name, "Inproper format of pending bundle.");
                ABM_DebugWarn("\tFailed to parse version number...");
                PendingBundles.RemoveAt(0);
                yield break;
            }
            var track = Track(version);
            if (!track.PendingAssetBundles.TryGetValue(name, out var info))
            {
                OnBundleLoadFailedEvent?.Invoke(name, "Failed to find in version bundles.");
                ABM_DebugWarn("\tFailed to find bundle " + name + " in versionBundles " + version);
                PendingBundles.RemoveAt(0);
                yield break;
            }
            if (info == null)
            {
                OnBundleLoadFailedEvent?.Invoke(name, "Failed to find pending bundle.");
                ABM_DebugWarn("\tFailed to find pending bundle info for " + name);
                PendingBundles.RemoveAt(0);
                yield break;
            }
            // Marked as loading before the wait, so a request that arrives meanwhile is recognised
            // as a duplicate.
            CurrentlyLoadingBundle = track.CurrentlyLoadingAssetBundle = info;
            track.PendingAssetBundles.Remove(name);
            yield return StartRoutine(StartLoad(info));
            // A routine cannot return a value, so StartLoad answers through this field. False
            // means only that a forced local file was missing; it is set back to true for the next
            // step.
            if (!StartLoadBundleCoroutineReturnValue)
            {
                info.FailedDelegate?.Invoke(name, "Failed to start load.");
                OnBundleLoadFailedEvent?.Invoke(name, "Failed to start load.");
                CurrentlyLoadingBundle = track.CurrentlyLoadingAssetBundle = null;
                ABM_DebugWarn("\tFailed to start loading bundle (" + version + ") " + name);
                StartLoadBundleCoroutineReturnValue = true;
            }
            // The entry keeps index 0 during the wait, since Queue_ only appends or swaps from
            // index 1 on, so this removes the right one.
            PendingBundles.RemoveAt(0);
        }
        finally
        {
            _stepRunning = false;
        }
    }

    /// <summary>
    /// Shipped bundles ignore both force flags. Others try the local file unless remote is forced,
    /// then go remote unless local is forced; with both flags set, the load fails.
    /// </summary>
    private IEnumerator StartLoad(AssetBundleInfo info)
    {
        if (!(info.ForceRemoteLoad && !info.ShippedBundle))
        {
            if (info.ShippedBundle)
            {
                // Not waited for, so QueueStep ends first; CurrentlyLoadingBundle stays set until
                // ProcessLoaded and holds back the next step.
                StartRoutine(RemoteLoad(info, info.Name));
                StartLoadBundleCoroutineReturnValue = true;
                yield break;
            }
            var localFolder = Path.Combine(_localRootPath, VersionFolder(info.Version));
            var localFile = Path.Combine(localFolder, info.Name);
            if (_localRootPath.Length > 0 && Directory.Exists(localFolder) && File.Exists(localFile))
            {
                yield return StartRoutine(LocalLoad(info, localFile));
                StartLoadBundleCoroutineReturnValue = true;
                yield break;
            }
        }
        if (info.ForceLocalLoad)
        {
            ABM_DebugWarn("\tUnable to find forced local bundle...");
            StartLoadBundleCoroutineReturnValue = false;
            yield break;
        }
        yield return StartRoutine(RemoteLoad(info, Path.Combine(_onlineRootPath, VersionFolder(info.Version), info.Name)));
        StartLoadBundleCoroutineReturnValue = true;
    }

    /// <summary>
    /// The request creates its AssetRes at once, with ".prefab" cut from the path. The loop only
    /// waits for the background read, and ProcessLoaded then fetches the assets through that
    /// AssetRes.
    /// </summary>
    private IEnumerator LocalLoad(AssetBundleInfo info, string path)
    {
        var request = new AssetResRequest(path);
        while (!request.isDone)
        {
            info.ProgressDelegate?.Invoke(info.Name, request.progress, true);
            OnBundleLoadProgressEvent?.Invoke(info.Name, request.progress, false);
            yield return new WaitForSeconds(0.01f);
        }
        if (path.Length == 0 || request.assetRes is not AssetRes res)
        {
            // A local file that is not a loaded bundle: try the remote copy instead.
            ABM_DebugWarn("*** LoadLocalBundle: Failed local load... trying remote - " + info.Name);
            StartRoutine(RemoteLoad(info, Path.Combine(_onlineRootPath, VersionFolder(info.Version), info.Name)));
            yield break;
        }
        ProcessLoaded(info, res);
    }

    /// <summary>
    /// Transfers nothing itself: the path only names the AssetRes, and ProcessLoaded reads its
    /// assets from the game's resources or from a bundle made in code.
    /// </summary>
    private IEnumerator RemoteLoad(AssetBundleInfo info, string path)
    {
        var res = AssetRes.Create(path);
        yield return null;
        ProcessLoaded(info, res);
    }

    private void ProcessLoaded(AssetBundleInfo info, AssetRes res)
    {
        info.Bundle = res;
        // Reads only the single-asset cache, so this is null unless something was cached under the
        // path before; GetAssetBundleMainAsset may replace it later.
        info.MainAsset = res.GetAsset();
        info.LoadedObjects = res.LoadAllAssets();
        StreamWriter? contents = null;
        try
        {
            if (WriteBundleContentsToFile)
                contents = new StreamWriter(Path.Combine(Zakidavos.Engine.Storage.DataFolders.PersistentDataPath, info.Name + ".txt"));
            foreach (var o in info.LoadedObjects ?? new List<object>())
            {
                if (o is Material m)
                {
                    // Points the material at the shader registered under the same name; if there
                    // is none, it keeps its own.
                    var known = Shader.Find(m.Shader.Name);
                    if (known != null) m.Shader = known;
                    else ABM_DebugWarn("\t\t\tunable to refresh shader: " + m.Shader.Name + " in material " + m.Name);
                }
                contents?.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,10} {1,24} {2}",
                    System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(o), o.GetType().Name, o));
            }
        }
        finally
        {
            contents?.Dispose();
        }
        var track = Track(info.Version);
        // Tracked before the callbacks run, so they can already look the bundle up.
        track.LoadedAssetBundles[info.Name] = info;
        info.CompletedDelegate?.Invoke(info.Name);
        OnBundleLoadCompletedEvent?.Invoke(info.Name);
        // Cleared last, so a request made inside a callback is queued and has to wait for a later
        // step.
        CurrentlyLoadingBundle = track.CurrentlyLoadingAssetBundle = null;
    }
}
