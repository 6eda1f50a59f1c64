/*
 * Tests how asset bundles are found, opened, unloaded and unpacked, using folders on disk and one
 * bundle made in code. The constructor points DataFolders at two temporary folders and fills them
 * with a shipped bundle and a cached one, and Dispose undoes this. Tests then go through
 * AssetBundles by address, or call BundleArchive and BundleAssetLoaders directly with bytes and
 * text. Failures are expected as an error text or a null, not as an exception. The web addresses
 * end in .invalid, a reserved domain that never resolves, so a passing load must come from local
 * data.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Tests.Storage;

namespace Zakidavos.Engine.Tests.Content;

[Collection(ProcessWideHooks.Name)]
public class AssetBundlesTests : IDisposable
{
    private sealed class Disposable : IDisposable
    {
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    private readonly TempFolder _app = new();
    private readonly TempFolder _data = new();

    public AssetBundlesTests()
    {
        DataFolders.UseApplicationDataPath(_app.Path);
        DataFolders.UsePersistentDataPath(_data.Path);
        // A shipped bundle is a plain folder named with the bundle extension; its bundle.json
        // names the main asset.
        var shipped = Path.Combine(DataFolders.StreamingAssetsPath, "nien.bundle");
        Directory.CreateDirectory(shipped);
        File.WriteAllText(Path.Combine(shipped, "bundle.json"), "{\"main\":\"Zakidavos2_Model\"}");
        File.WriteAllText(Path.Combine(shipped, "Zakidavos2_Model.txt"), "model");
        File.WriteAllText(Path.Combine(shipped, "NoticeAtlas.json"), "{}");
        // Cached bundles lie under their name and then their version, so a load must ask for
        // version 55 to find this one.
        var cached = Path.Combine(DataFolders.BundleCachePath, "PhoneCard", "55");
        Directory.CreateDirectory(cached);
        File.WriteAllText(Path.Combine(cached, "phonecard.txt"), "card");
    }

    public void Dispose()
    {
        // Bundles are closed while the data folders still point at the temporary ones; the paths
        // are reset next, and the folders are deleted last.
        AssetBundles.UnloadAll(false);
        AssetBundles.Unregister("made");
        DataFolders.UseApplicationDataPath(null);
        DataFolders.UsePersistentDataPath(null);
        _app.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Each_host_opens_its_own_bundle_and_unloading_it_leaves_the_other_hosts_open()
    {
        var address = "file://" + DataFolders.StreamingAssetsPath + "/nien" + AssetBundles.Extension;
        var mine = AssetBundles.LoadFromFile(address).Bundle!;
        var app = _app.Path;
        (AssetBundle? Theirs, AssetBundle? FoundAfter) other = default;
        // Another test thread is another host, as a class running beside this one is.
        var thread = new Thread(() =>
        {
            // Data folders are kept per thread, so the new thread must set the path itself before
            // it can open the bundle.
            DataFolders.UseApplicationDataPath(app);
            var theirs = AssetBundles.LoadFromFile(address).Bundle!;
            theirs.Unload(false);
            other = (theirs, AssetBundles.Find("nien"));
        });
        thread.Start();
        // Joining first makes sure that the tuple has been written before the asserts read it.
        thread.Join();

        Assert.NotSame(mine, other.Theirs);
        Assert.Null(other.FoundAfter);
        Assert.False(mine.IsUnloaded);
        Assert.Same(mine, AssetBundles.Find("nien"));
        Assert.Equal("model", Assert.IsType<TextAsset>(mine.MainAsset).Text);
    }

    [Fact]
    public void ShippedFolderBundleHasNamesAndMainAsset()
    {
        var request = AssetBundles.LoadFromFile("file://" + DataFolders.StreamingAssetsPath + "/nien" + AssetBundles.Extension);
        Assert.True(request.IsDone);
        Assert.Equal("", request.Error);
        var bundle = request.Bundle!;
        Assert.Equal("nien", bundle.Name);
        // Names come sorted and without their extensions, and bundle.json is not listed as an
        // asset.
        Assert.Equal(new[] { "NoticeAtlas", "Zakidavos2_Model" }, bundle.GetAllAssetNames());
        Assert.Equal("model", Assert.IsType<TextAsset>(bundle.MainAsset).Text);
        // Asset names match in any case, and Find below takes the bundle's name with or without
        // its extension.
        Assert.Equal("{}", bundle.LoadAsset<TextAsset>("noticeatlas")!.Text);
        Assert.Null(bundle.LoadAsset<TextAsset>("missing"));
        Assert.Same(bundle, AssetBundles.Find("nien.bundle"));

        bundle.Unload(false);
        Assert.True(bundle.IsUnloaded);
        Assert.Null(AssetBundles.Find("nien"));
        // After unloading, the bundle object can still be called, but it gives null even for a
        // name it held before.
        Assert.Null(bundle.LoadAsset("NoticeAtlas"));
    }

    [Fact]
    public void CacheOrDownloadServesTheVersionedFolderLocally()
    {
        var request = AssetBundles.LoadFromCacheOrDownload("https://content.invalid/x/PhoneCard/PhoneCard.bundle", 55);
        Assert.Equal("card", request.Bundle!.LoadAsset<TextAsset>("phonecard")!.Text);
        // The cached folder has no bundle.json, so no main asset is named.
        Assert.Null(request.Bundle.MainAsset);
        var other = AssetBundles.LoadFromCacheOrDownload("https://content.invalid/x/Missing.bundle", 1);
        Assert.Null(other.Bundle);
        Assert.NotEqual("", other.Error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("file://{streaming}/../../nien.bundle")]
    public void LocalAddressesStayInsideTheirFolders(string address)
    {
        // Attribute arguments must be constants, so the folder, known only at run time, is put
        // into the address here. The second address starts in the right folder and climbs out with
        // "..", so comparing the start of the text would not be enough to refuse it.
        var request = AssetBundles.LoadFromFile(address.Replace("{streaming}", DataFolders.StreamingAssetsPath));
        Assert.Null(request.Bundle);
        Assert.NotEqual("", request.Error);
    }

    [Fact]
    public void CodeMadeBundleReleasesItsObjectsOnFullUnload()
    {
        var texture = new Disposable();
        // The factory is given the requested version, 3 here, and passes it on to the bundle.
        AssetBundles.Register("made", v => new AssetBundle("made", v, new Dictionary<string, object> { ["card_1"] = texture }, "card_1"));
        var bundle = AssetBundles.LoadFromCacheOrDownload("https://content.invalid/made.bundle", 3).Bundle!;
        Assert.Equal(3, bundle.Version);
        Assert.Same(texture, bundle.MainAsset);
        // Passing true also disposes the objects the bundle holds, where false in the tests above
        // only closes the bundle.
        bundle.Unload(true);
        Assert.True(texture.Disposed);
    }
    private static byte[] Zip(params (string Name, string Text)[] files)
    {
        using var memory = new MemoryStream();
        // The archive's directory is written when the ZipArchive is disposed, so that must happen
        // before ToArray; leaveOpen keeps the memory stream usable afterwards.
        using (var zip = new System.IO.Compression.ZipArchive(memory, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, text) in files)
            {
                // Each entry is closed before the next is created, since an archive in Create mode
                // allows one open entry at a time.
                using var entry = new StreamWriter(zip.CreateEntry(name).Open());
                entry.Write(text);
            }
        return memory.ToArray();
    }

    private const string Triangle = """{"format":"zakidavos-model/1","vertices":[0,0,0,1,0,0,0,1,0],"triangles":[0,1,2],"color":[1,0,0,1]}""";

    [Theory]
    [InlineData("ok", "")]
    [InlineData("../up.model", "is not a plain file name")]
    [InlineData("sub/dir.model", "is not a plain file name")]
    [InlineData("tool.dll", "is not a data file")]
    [InlineData("run.sh", "is not a data file")]
    [InlineData("garbage", "unreadable archive")]
    public void An_archive_is_unpacked_only_when_every_entry_is_a_plain_data_file(string entry, string error)
    {
        // The folder's last two parts, "sock" and "55", are the name and version that the load in
        // the good case asks for.
        var folder = Path.Combine(DataFolders.BundleCachePath, "sock", "55");
        // The refused archives, apart from the garbage, hold a good model before the bad entry, so
        // they show that one bad entry rejects the whole archive.
        var bytes = entry switch
        {
            "ok" => Zip(("Zakidavos2_Model.model", Triangle), ("bundle.json", "{\"main\":\"Zakidavos2_Model\"}")),
            "garbage" => "not a zip"u8.ToArray(),
            _ => Zip(("Zakidavos2_Model.model", Triangle), (entry, "x")),
        };
        var result = BundleArchive.Unpack(bytes, folder);
        if (error.Length == 0)
        {
            Assert.Equal("", result);
            _ = new World(); // the model is instantiated into a world of this test's own
            var bundle = AssetBundles.LoadFromCacheOrDownload("https://content.invalid/b/sock", 55).Bundle!;
            var model = bundle.LoadAsset<Template>("Zakidavos2_Model")!.Instantiate();
            // The mesh sits on the first child of the instantiated model, not on its root.
            var renderer = model.Transform.GetChild(0).Object.GetComponent<Zakidavos.Engine.Rendering.MeshRenderer>()!;
            Assert.Equal((3, new Color(1, 0, 0, 1)), (renderer.Mesh!.VertexCount, renderer.SharedMaterial!.Color));
            return;
        }
        Assert.Contains(error, result);
        // Looks at the parent folder too, so that a partly unpacked copy left beside the target
        // would also fail the test.
        Assert.False(Directory.Exists(Path.GetDirectoryName(folder)) && Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(folder)!).Any());
    }

    /// <summary>
    /// One fault a case: index 3 where the vertices are 0 to 2; five numbers, which do not make
    /// whole x, y, z triples; 1e300, too large for a float; an unknown format name; and text that
    /// is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"format":"zakidavos-model/1","vertices":[0,0,0,1,0,0,0,1,0],"triangles":[0,1,3]}""")]
    [InlineData("""{"format":"zakidavos-model/1","vertices":[0,0,0,1,0],"triangles":[0,1,2]}""")]
    [InlineData("""{"format":"zakidavos-model/1","vertices":[0,0,0,1e300,0,0,0,1,0],"triangles":[0,1,2]}""")]
    [InlineData("""{"format":"other","vertices":[0,0,0,1,0,0,0,1,0],"triangles":[0,1,2]}""")]
    [InlineData("\u0089PNG not really")]
    public void A_model_file_that_is_not_a_whole_mesh_gives_no_model(string text) =>
        Assert.Null(BundleAssetLoaders.Model(new TextAsset("m", text)));

    [Fact]
    public void Only_addresses_under_the_download_root_are_fetched()
    {
        // In turn: another host, http in place of https, a ".." that leaves the root, and "cdnx",
        // which only begins with the same letters as the root's last folder.
        foreach (var address in new[] { "https://evil.invalid/cdn/x", "http://content.invalid/cdn/x", "https://content.invalid/cdn/../x", "https://content.invalid/cdnx/y" })
        {
            var request = AssetBundles.LoadFromCacheOrDownload(address, 55, "https://content.invalid/cdn");
            // The request must already be done on return, with nothing downloaded.
            Assert.True(request.IsDone && !request.Downloaded, address);
        }
    }
}
