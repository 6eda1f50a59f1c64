/*
 * Runs the mount bundle loader against a temporary content folder. The constructor writes a small
 * shipped bundle and registers a code-made model for the local copy; the test then starts the
 * download, steps frames and checks the files, the model and which bundles stay loaded. The test
 * framework makes a new instance for each case, so both cases begin with a fresh folder.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Tests.Core;

namespace Zakidavos.Game.Tests.Companions;

/// <summary>The mount bundle loader: the shipped bundle copied once to its local copy, whose model lands under the registry.</summary>
public class RideBundleTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly World _world = new();
    private readonly string _shipped, _local;

    public RideBundleTests()
    {
        // Must come before the two paths below, which are built from the redirected folder.
        DataFolders.UseApplicationDataPath(Path.Combine(_data.Path, "content"));
        _shipped = Path.Combine(DataFolders.StreamingAssetsPath, "nien" + AssetBundles.Extension);
        _local = Path.Combine(DataFolders.StreamingAssetsPath, "nien1" + AssetBundles.Extension);
        Directory.CreateDirectory(_shipped);
        File.WriteAllText(Path.Combine(_shipped, AssetBundles.ManifestFileName), "{\"main\":\"mount\"}");
        File.WriteAllText(Path.Combine(_shipped, "mount.txt"), "shipped mount");
        // Folder bundles hold files, not models: the local copy's model is served from code, as character bundles are.
        AssetBundles.Register("nien1", v => new AssetBundle("nien1", v,
            new Dictionary<string, object> { ["mount"] = new Template("LocalMount", () => new SceneObject("LocalMount")) }, "mount"));
    }

    public void Dispose()
    {
        // Bundles are released and the normal data path is restored before the temporary folder is
        // deleted.
        AssetBundles.UnloadAll(false);
        AssetBundles.Unregister("nien1");
        RideManager.sharedInstance = null;
        DataFolders.UseApplicationDataPath(null);
        _data.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shipped_bundle_is_copied_unless_the_copy_exists_and_the_model_lands_under_the_registry(bool copyExists)
    {
        if (copyExists)
        {
            Directory.CreateDirectory(_local);
            // This earlier copy has other text and no manifest, so either file shows afterwards
            // whether it was overwritten.
            File.WriteAllText(Path.Combine(_local, "mount.txt"), "earlier copy");
        }
        var rides = new SceneObject("RideManager").AddComponent<RideManager>();
        rides.StartDownloadRide("Zakidavos2_Nian_ride");
        // Copying and loading are spread over frames, so the results can be checked only after
        // some steps.
        for (var i = 0; i < 6; i++) _world.StepFrame();

        Assert.Equal(copyExists ? "earlier copy" : "shipped mount", File.ReadAllText(Path.Combine(_local, "mount.txt")));
        Assert.Equal(!copyExists, File.Exists(Path.Combine(_local, AssetBundles.ManifestFileName)));
        // No temporary folder may remain beside the local copy, whether or not a copy was made.
        Assert.False(Directory.Exists(_local + ".tmp"));
        var model = Assert.Single(rides.Transform.Children);
        Assert.StartsWith("LocalMount", model.Object.Name, StringComparison.Ordinal);
        // The shipped bundle is unloaded once copied; the local one stays.
        Assert.Null(AssetBundles.Find("nien"));
        Assert.NotNull(AssetBundles.Find("nien1"));
    }
}
