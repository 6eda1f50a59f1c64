using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Content;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;
using Zakidavos.Servers.Content;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The live activities' bundles, downloaded from the content stand-in, dress the pickups and the screens.</summary>
[Collection(ProcessWideHooks.Name)]
public class ActivityBundleTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly PhoneCardManager _cards = new();

    public ActivityBundleTests(StandInServersFixture fixture)
    {
        // The order matters: the pool is made before PickupModels.Sparkle is handed out as the
        // glitter template, and the managers are in place before the closing frame runs.
        _servers = fixture.Use();
        PickupModels.CreatePool(_f.World);
        _f.Start().sdkUserId = "1001";
        new SceneObject("UI").AddComponent<UIManager>();
        new SceneObject("Tuning").AddComponent<BonusItemProtoData>();
        PhoneCardManager.SharedInstance = _cards;
        // as the game scene sets them
        ExchangeManager.liziTemplate = _cards.liziTemplate = PickupModels.Sparkle;
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Steps the world until the routine ends. A null routine fails here at once, before any frame
    /// is run.
    /// </summary>
    private void Wait(Routine? r)
    {
        Assert.NotNull(r);
        StandInServersFixture.StepUntil(_f.World, () => r!.IsDone, what: "the routine");
    }

    private static MeshRenderer Drawn(BonusItemType kind)
    {
        var pickup = BonusItem.Instantiate(kind)!;
        // Single throws unless exactly one enabled renderer is named "Model", so a pickup that
        // shows two models, or none, fails the test.
        return pickup.Object.GetComponentsInChildren<MeshRenderer>().Single(r => r.Enabled && r.Object.Name == "Model");
    }

    // The glitter a dressed pickup wears, by its scale under the model.
    private static Vector3 SparkleScale(BonusItemType kind)
    {
        var pickup = BonusItem.Instantiate(kind)!;
        var sparkle = Assert.Single(pickup.Object.GetComponentsInChildren<ParticleSystem>());
        return sparkle.Transform.LocalScale;
    }

    [Fact]
    public void The_phone_card_activity_downloads_its_fragments_and_card_and_keeps_them_in_the_cache()
    {
        Wait(_cards.ReadEntityActivity(""));
        // The routine waited on above is not taken as the end of the bundle's load, so the static
        // flag is awaited as well.
        StandInServersFixture.StepUntil(_f.World, () => PhoneCardManager.isShowEntityActivity, what: "the phone-card bundle");
        Assert.Equal(1, _servers.Content.Fetches(ActivityBundles.PhoneCardPath));
        for (var k = 0; k < 4; k++)
        {
            // Adding k walks four consecutive enum values from PhoneCardA, and the mesh names
            // count from 1: k = 2 must wear card_3. Reordering the enum would break this pairing.
            Assert.Equal("card_" + (k + 1), Drawn(BonusItemType.PhoneCardA + k).Mesh!.Name);
            Assert.Equal(new Vector3(4, 4, 4), SparkleScale(BonusItemType.PhoneCardA + k));
        }
        Assert.Equal((256, 160), (_cards.CardPicture!.Width, _cards.CardPicture.Height));
        // The cache keeps a folder named after the bundle file, with the version folder below it.
        Assert.True(Directory.Exists(Path.Combine(DataFolders.BundleCachePath, "PhoneCard.unity3d", "55")));

        // The next load, as after a restart, comes from the cache.
        Zakidavos.Engine.Content.AssetBundles.UnloadAll(false);
        Wait(_cards.DownLoadModle(_cards.modleDownLoadUrl + "/PhoneCard/PhoneCard.unity3d"));
        // The count stays at 1 after the second load, so the server was not asked again.
        Assert.Equal(1, _servers.Content.Fetches(ActivityBundles.PhoneCardPath));
        Assert.Empty(_servers.Rejections);
    }

    [Fact]
    public void The_exchange_model_dresses_the_exchange_pickup_unlit_and_its_picture_is_kept()
    {
        var url = _servers.ContentRoot + "/" + ActivityBundles.SockPath;
        Wait(ExchangeManager._DownloadResource("1", url, "model"));
        Assert.NotNull(ExchangeManager.PooledModel);
        var model = Drawn(BonusItemType.exchange);
        // Mesh and shader are compared together, since the model must bring its own mesh and also
        // be drawn with the unlit shader that shows both sides.
        Assert.Equal(("Zakidavos2_Model", Shader.UnlitCullOffName), (model.Mesh!.Name, model.SharedMaterial!.Shader.Name));
        Assert.Equal(160, ExchangeManager.ActiveTex2D!.Width);
        Assert.Equal(new Vector3(2, 2, 2), SparkleScale(BonusItemType.exchange));
        // The other pickups keep their own look.
        Assert.DoesNotContain(BonusItem.Instantiate(BonusItemType.Gem)!.Object.GetComponentsInChildren<MeshRenderer>(), r => r.Object.Name == "Model");
    }

    [Theory]
    [InlineData("outside the content root")]
    [InlineData("not an archive")]
    [InlineData("a program inside")]
    public void A_bundle_from_elsewhere_or_not_made_of_data_is_refused_and_nothing_is_kept(string fault)
    {
        var path = ActivityBundles.PhoneCardPath;
        var url = _servers.ContentRoot + "/" + path;
        switch (fault)
        {
            case "outside the content root":
                // The path is the same and only the root differs, so the refusal rests on the
                // address alone. No fetch is expected for this row, because the check comes before
                // the download.
                url = _servers.GameWebBaseUrl + "/" + path;
                break;
            case "not an archive":
                _servers.Content.SetFile(path, "<html>not found</html>");
                break;
            default:
                // One harmless model entry stands beside the .dll entry, so a single forbidden
                // file must be enough to refuse the whole archive.
                _servers.Content.SetFile(path, Zip(("card_1.model", "{}"u8.ToArray()), ("card_2.dll", [0x4D, 0x5A])));
                break;
        }
        Wait(_cards.DownLoadModle(url));
        // Flag, model list and cache folder are checked separately, because a refused bundle must
        // leave no trace in memory or on disk.
        Assert.False(PhoneCardManager.isShowEntityActivity);
        Assert.Empty(_cards.CardModels);
        Assert.False(Directory.Exists(Path.Combine(DataFolders.BundleCachePath, "PhoneCard.unity3d")));
        Assert.Equal(fault == "outside the content root" ? 0 : 1, _servers.Content.Fetches(path));
    }

    [Theory]
    [InlineData("Zakidavos2_Image.png", "cut")]
    [InlineData("Zakidavos2_Image.png", "text")]
    [InlineData("Zakidavos2_Model.model", "text")]
    public void A_bundle_whose_file_fails_its_check_is_not_kept_and_the_next_load_downloads_it_again(string badFile, string fault)
    {
        // Unlike a broken archive, each of these bundles opens normally and fails only when one
        // file inside is checked. The check has to come before the cache write, or the bad copy
        // would be served on later loads.
        var url = _servers.ContentRoot + "/" + ActivityBundles.SockPath;
        var cache = Path.Combine(DataFolders.BundleCachePath, "sock");
        // "cut" is a PNG that ends right after the length of its first chunk. "text" means an HTML
        // page for the picture, but for the model it is valid JSON with only two vertex numbers.
        // The bad file replaces the entry with the same base name, whatever its extension, and the
        // other entries stay intact.
        byte[] bad = fault == "cut" ? [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13]
            : badFile.EndsWith(".model", StringComparison.Ordinal) ? "{\"format\":\"zakidavos-model/1\",\"vertices\":[0,0]}"u8.ToArray()
            : "<html>not found</html>"u8.ToArray();
        // the sound bundle with one of its files swapped for a bad one
        using (var sound = new System.IO.Compression.ZipArchive(new MemoryStream(ActivityBundles.Sock())))
            _servers.Content.SetFile(ActivityBundles.SockPath, Zip([.. sound.Entries
                .Where(e => Path.GetFileNameWithoutExtension(e.Name) != Path.GetFileNameWithoutExtension(badFile))
                .Select(e => (e.Name, Bytes(e))), (badFile, bad)]));
        Wait(ExchangeManager._DownloadResource("1", url, "model"));
        Assert.Null(ExchangeManager.PooledModel);
        Assert.False(Directory.Exists(cache));

        // once the server holds a sound bundle, the same version is downloaded and kept
        _servers.Content.SetFile(ActivityBundles.SockPath, ActivityBundles.Sock());
        Wait(ExchangeManager._DownloadResource("1", url, "model"));
        Assert.NotNull(ExchangeManager.PooledModel);
        // Two fetches are expected, one for the bad bundle and one for the good. A count of 1
        // would mean the second load never reached the server.
        Assert.Equal(2, _servers.Content.Fetches(ActivityBundles.SockPath));
        Assert.True(Directory.Exists(Path.Combine(cache, "55")));
    }

    /// <summary>
    /// Copies the unpacked entry into memory, so the bytes stay usable after the source archive is
    /// closed.
    /// </summary>
    private static byte[] Bytes(System.IO.Compression.ZipArchiveEntry entry)
    {
        using var input = entry.Open();
        using var copy = new MemoryStream();
        input.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>
    /// Builds an archive in memory from name and content pairs, in the order given.
    /// </summary>
    private static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        using var memory = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(memory, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, bytes) in files)
            {
                // The entry is disposed at the end of each pass, because an archive in Create mode
                // allows only one open entry at a time.
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        // Read only after the inner using has closed the archive, since closing writes the
        // directory of entries; bytes taken earlier would not form a readable archive.
        return memory.ToArray();
    }
}
