/*
 * Tests the asset bundle manager and the cached asset requests built on the resource registry.
 * Bundle loads are queued and move on as the world steps, so the tests call Load, step some frames
 * and compare the logged callbacks. The request tests register small text assets under paths, ask
 * for them, and unregister them afterwards because the registry is shared.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class BundleManagerTests
{
    private readonly World _world = new();
    private readonly List<string> _log = new();

    private void Load(string name, bool shipped = true, bool forceLocal = false, string tag = "")
    {
        // Each callback writes one line such as "progress A 1" or "done A". The tag marks a
        // repeated request, whose lines would read "done2 C".
        CorvilAssetBundleManager.LoadAssetBundle(name, 0, shipped, forceLocal, false,
            (n, p, d) => _log.Add($"progress{tag} {n} {p}"), n => _log.Add($"done{tag} {n}"), (n, e) => _log.Add($"failed{tag} {n} {e}"));
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _world.StepFrame();
    }

    [Fact]
    public void Bundles_load_in_order_and_the_card_in_view_jumps_the_queue()
    {
        using var log = new LogCapture();
        Load("A");
        Load("B");
        Load("C");
        // One frame lets A start, so only B and C are still waiting when C is moved to the front.
        _world.StepFrame();
        CorvilAssetBundleManager.SetActivePendingBundlesName("C");
        Load("C", tag: "2");
        Step(10);
        // The filter would also let "done2 C" through. Its absence shows that a request for a
        // bundle already pending is logged and its callbacks are not called.
        Assert.Equal(new[] { "done A", "done C", "done B" }, _log.Where(l => l.StartsWith("done")));
        Assert.True(log.Has("*** AssetBundle already pending load - C"));
    }

    [Fact]
    public void A_loaded_bundle_answers_at_once_and_queues_nothing()
    {
        Load("A");
        Step(4);
        _log.Clear();
        Load("A");
        // No frame was stepped after the second Load, so both callbacks ran before it returned.
        Assert.Equal(new[] { "progress A 1", "done A" }, _log);
        Assert.Empty(CorvilAssetBundleManager.GetAssetBundleManager().Queue);
    }

    [Fact]
    public void A_forced_local_bundle_without_a_file_fails_with_its_own_callback_first()
    {
        CorvilAssetBundleManager.AddLoadFailedDelegate((n, e) => _log.Add($"manager {n} {e}"));
        using (new LogCapture()) Load("X", shipped: false, forceLocal: true);
        Step(4);
        // The request's own callback comes first, then the one registered for the whole manager.
        Assert.Equal(new[] { "failed X Failed to start load.", "manager X Failed to start load." }, _log);
        Load("X", shipped: false, forceLocal: true);
        // A failed bundle is not remembered as loaded: asking again puts it back in the queue.
        Assert.Single(CorvilAssetBundleManager.GetAssetBundleManager().Queue);
    }

    [Fact]
    public void A_bundle_in_the_local_cache_loads_from_there()
    {
        using var folder = new TempDataFolder();
        // The expected layout is root, "0", platform folder, bundle name.
        var cached = Path.Combine(folder.Path, "0", CorvilAssetBundleManager.PlatformFolder, "Y");
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        File.WriteAllText(cached, "bundle");
        CorvilAssetBundleManager.LocalRootPath = folder.Path;
        // A remote root is set as well, so the missing "trying remote" line shows that the cached
        // file was enough.
        CorvilAssetBundleManager.OnlineRootPath = "remote";
        using var log = new LogCapture();
        Load("Y", shipped: false, forceLocal: true);
        Step(10);
        Assert.Contains("done Y", _log);
        Assert.Equal(cached, CorvilAssetBundleManager.GetAssetBundle("Y", 0)!.assetPath);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("trying remote"));
    }

    [Fact]
    public void Unloading_without_all_objects_keeps_the_bundle_registered()
    {
        // What is registered below "Asset_Bundles/Tree/" makes up the bundle's objects, here a
        // single one.
        Resources.Register("Asset_Bundles/Tree/leaf", new TextAsset("leaf", "green"));
        Load("Tree");
        Step(4);
        var bundle = CorvilAssetBundleManager.GetAssetBundle("Tree");
        Assert.NotNull(bundle);
        Assert.Single(CorvilAssetBundleManager.GetAssetBundleObjects("Tree")!);
        CorvilAssetBundleManager.UnloadAssetBundle("Tree", false);
        // Passing false keeps the same bundle object available; only true removes it from the
        // manager.
        Assert.Same(bundle, CorvilAssetBundleManager.GetAssetBundle("Tree"));
        CorvilAssetBundleManager.UnloadAssetBundle("Tree", true);
        using (new LogCapture()) Assert.Null(CorvilAssetBundleManager.GetAssetBundle("Tree"));
        Resources.Unregister("Asset_Bundles/Tree/leaf");
    }
}

public class ResourceRequestTests
{
    /// <summary>
    /// The name is what follows the last slash: a path without one is returned whole, and one
    /// ending in a slash gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("a/b/c", "c")]
    [InlineData("abc", "abc")]
    [InlineData("a/b/", "")]
    public void Names_from_paths(string path, string name) => Assert.Equal(name, AssetRes.ExtractNameFromPath(path));

    [Fact]
    public void Lists_load_once_and_missing_prefabs_are_cached_empty()
    {
        _ = new World();
        using var log = new LogCapture();
        Resources.Register("Asset_Bundles/Pack/x", new TextAsset("x", "1"));
        var first = AssetRes.LoadAllAssets("Pack");
        var second = AssetRes.LoadAllAssets("Pack");
        Assert.Same(first, second);
        // Both calls write these lines although the second returns the first one's list, so the
        // log counts requests, not loads.
        Assert.Equal(2, log.Count("Loading   Pack"));
        Assert.Equal(2, log.Count("Load!   Pack"));

        Assert.Null(AssetRes.LoadAsset<TextAsset>("nothing-here"));
        Assert.Null(AssetRes.Load<TextAsset>("nothing-here"));
        // A missing asset gives null from both calls without this message in the log.
        Assert.False(log.Has("Asset not found: nothing-here"));
        Resources.Unregister("Asset_Bundles/Pack/x");
    }

    [Fact]
    public void Unload_forgets_the_cached_asset()
    {
        _ = new World();
        Resources.Register("Asset_Bundles/Solo", new TextAsset("solo", "1"));
        using (new LogCapture())
        {
            Assert.NotNull(AssetRes.Load<TextAsset>("Solo"));
            var res = AssetRes.Create("Solo");
            Assert.NotNull(res.GetAsset());
            res.Unload(false);
            // The text asset is still registered at this point, so null shows that GetAsset does
            // not fetch it again after Unload.
            Assert.Null(res.GetAsset());
        }
        Resources.Unregister("Asset_Bundles/Solo");
    }

    [Fact]
    public void A_request_reports_done_with_its_asset()
    {
        _ = new World();
        Resources.Register("Some/Thing", new TextAsset("thing", "1"));
        using (new LogCapture())
        {
            var r = AssetRes.LoadAssetAsync("Some/Thing");
            // The request is already done on return, with no frame stepped.
            Assert.True(r.isDone);
            Assert.IsType<TextAsset>(r.asset);
            Assert.Equal("Some/Thing", r.assetRes.path);
            // An unknown path still gives a request object; only its asset is null.
            Assert.Null(AssetRes.LoadAssetAsync("Some/None").asset);
        }
        Resources.Unregister("Some/Thing");
    }
}
