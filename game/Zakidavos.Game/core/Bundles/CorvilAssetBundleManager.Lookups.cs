/*
 * Answers questions about bundles that have finished loading and takes them out of memory again.
 * The lookups go through FindLoaded, which reads the table of one version; the overloads without a
 * version use BundleVersion. That table is filled by ProcessLoaded at the end of a load, so a
 * bundle still waiting or loading is reported as missing. UnloadAssetBundle undoes a load, and
 * ClearLoadedBundles applies it to the whole table, while ClearLocalCache touches only files on
 * disk.
 */
namespace Zakidavos.Game.Core;

public sealed partial class CorvilAssetBundleManager
{
    public static AssetRes? GetAssetBundle(string inBundleName) => GetAssetBundle(inBundleName, BundleVersion);

    public static AssetRes? GetAssetBundle(string inBundleName, int inBundleVersion) =>
        GetAssetBundleManager().FindLoaded(inBundleName, inBundleVersion)?.Bundle;

    public static List<object>? GetAssetBundleObjects(string inBundleName) => GetAssetBundleObjects(inBundleName, BundleVersion);

    /// <summary>
    /// Hands out the tracked list itself, not a copy: a full unload clears it, so a caller that
    /// still holds it sees it become empty.
    /// </summary>
    public static List<object>? GetAssetBundleObjects(string inBundleName, int inBundleVersion) =>
        GetAssetBundleManager().FindLoaded(inBundleName, inBundleVersion)?.LoadedObjects;

    public static object? GetAssetBundleMainAsset(string inBundleName) => GetAssetBundleMainAsset(inBundleName, BundleVersion);

    /// <summary>The bundle's template that carries a character definition (the last such wins), else its cached asset.</summary>
    public static object? GetAssetBundleMainAsset(string inBundleName, int inBundleVersion)
    {
        ABM_DebugLog("GetAssetBundleMainAsset_Internal:start");
        var info = GetAssetBundleManager().FindLoaded(inBundleName, inBundleVersion);
        if (info == null)
        {
            ABM_DebugLog("GetAssetBundleMainAsset_Internal:null");
            return null;
        }
        ABM_DebugLog("GetAssetBundleMainAsset_Internal:find:" + info.Bundle?.path);
        if (info.Bundle != null)
        {
            // The templates are fetched and built anew on each call, so callers should keep the
            // result. When none matches, MainAsset stays as the load or an earlier call left it.
            foreach (var template in info.Bundle.LoadAllTemplates())
            {
                if (!CarriesMainAsset(template)) continue;
                ABM_DebugLog("GetAssetBundleMainAsset_Internal:findMainAsset");
                info.MainAsset = template;
            }
        }
        return info.MainAsset;
    }

    // A template is a recipe, so its components show only once built; the build scope keeps their hooks from running.
    private static bool CarriesMainAsset(Template template)
    {
        var world = World.Current;
        using (world.BeginBuild())
        {
            var probe = world.Instantiate(template);
            var found = probe.GetComponentInChildren<IBundleMainAsset>(true) != null;
            // The probe serves only this test and is destroyed while the build scope is still
            // open.
            SceneObject.Destroy(probe, true);
            return found;
        }
    }

    public static void UnloadAssetBundle(string inBundleName, bool inUnloadAllObjects) => UnloadAssetBundle(inBundleName, BundleVersion, inUnloadAllObjects);

    /// <summary>
    /// With inUnloadAllObjects the assets are released and the bundle leaves the table, so it can
    /// be requested afresh. Without it the entry stays: lookups still find it, and a new request is
    /// answered as already loaded.
    /// </summary>
    public static void UnloadAssetBundle(string inBundleName, int inBundleVersion, bool inUnloadAllObjects)
    {
        var m = GetAssetBundleManager();
        var info = m.FindLoaded(inBundleName, inBundleVersion);
        if (info == null)
        {
            ABM_DebugWarn("*** UnloadAssetBundle: Could not find bundle info for " + inBundleName + " (" + inBundleVersion + ")!");
            return;
        }
        if (inUnloadAllObjects)
        {
            if (info.LoadedObjects != null)
            {
                foreach (var o in info.LoadedObjects) Zakidavos.Engine.Content.Resources.Unload(o);
                info.LoadedObjects.Clear();
            }
            if (info.MainAsset != null) Zakidavos.Engine.Content.Resources.Unload(info.MainAsset);
            info.MainAsset = null;
            m.Track(inBundleVersion).LoadedAssetBundles.Remove(inBundleName);
        }
        info.Bundle?.Unload(inUnloadAllObjects);
    }

    /// <summary>
    /// Deletes the whole folder tree under the local root; bundles already in memory stay tracked.
    /// An empty root means there is nothing to clear.
    /// </summary>
    public static void ClearLocalCache()
    {
        var root = LocalRootPath;
        if (root.Length == 0) return;
        ABM_DebugWarn("*** Clearing local bundle cache!!!!");
        ABM_DebugWarn("\tPath = " + root);
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    /// <summary>
    /// Covers loaded bundles only; requests that are waiting or loading carry on and are tracked
    /// when they finish.
    /// </summary>
    public static void ClearLoadedBundles()
    {
        var m = GetAssetBundleManager();
        ABM_DebugWarn("*** Clearing all loaded bundles!!!!");
        foreach (var (version, track) in m.PerVersionBundleTracking)
        {
            // The names are copied first because each unload removes its entry from this same
            // table while the loop runs.
            foreach (var name in track.LoadedAssetBundles.Keys.ToList())
            {
                ABM_DebugError("*** Unloading assetbundle and all assets for " + name);
                UnloadAssetBundle(name, version, true);
            }
        }
    }

    /// <summary>
    /// Null means not loaded under this exact version, even if the name is loaded under another
    /// one.
    /// </summary>
    private AssetBundleInfo? FindLoaded(string name, int version)
    {
        Log.Info("GetLoadedAssetBundleInfo:" + name);
        if (Track(version).LoadedAssetBundles.TryGetValue(name, out var info))
        {
            Log.Info("FindLoadedAssetBundles:" + name);
            return info;
        }
        ABM_DebugWarn("\tAsset bundle info missing for: " + name);
        return null;
    }
}
