using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Tests.Storage;

namespace Zakidavos.Engine.Tests.Content;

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
        var shipped = Path.Combine(DataFolders.StreamingAssetsPath, "nien.bundle");
        Directory.CreateDirectory(shipped);
        File.WriteAllText(Path.Combine(shipped, "bundle.json"), "{\"main\":\"Zakidavos2_Model\"}");
        File.WriteAllText(Path.Combine(shipped, "Zakidavos2_Model.txt"), "model");
        File.WriteAllText(Path.Combine(shipped, "NoticeAtlas.json"), "{}");
        var cached = Path.Combine(DataFolders.BundleCachePath, "PhoneCard", "55");
        Directory.CreateDirectory(cached);
        File.WriteAllText(Path.Combine(cached, "phonecard.txt"), "card");
    }

    public void Dispose()
    {
        AssetBundles.UnloadAll(false);
        AssetBundles.Unregister("made");
        DataFolders.UseApplicationDataPath(null);
        DataFolders.UsePersistentDataPath(null);
        _app.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void ShippedFolderBundleHasNamesAndMainAsset()
    {
        var request = AssetBundles.LoadFromFile("file://" + DataFolders.StreamingAssetsPath + "/nien" + AssetBundles.Extension);
        Assert.True(request.IsDone);
        Assert.Equal("", request.Error);
        var bundle = request.Bundle!;
        Assert.Equal("nien", bundle.Name);
        Assert.Equal(new[] { "NoticeAtlas", "Zakidavos2_Model" }, bundle.GetAllAssetNames());
        Assert.Equal("model", Assert.IsType<TextAsset>(bundle.MainAsset).Text);
        Assert.Equal("{}", bundle.LoadAsset<TextAsset>("noticeatlas")!.Text);
        Assert.Null(bundle.LoadAsset<TextAsset>("missing"));
        Assert.Same(bundle, AssetBundles.Find("nien.bundle"));

        bundle.Unload(false);
        Assert.True(bundle.IsUnloaded);
        Assert.Null(AssetBundles.Find("nien"));
        Assert.Null(bundle.LoadAsset("NoticeAtlas"));
    }

    [Fact]
    public void CacheOrDownloadServesTheVersionedFolderLocally()
    {
        var request = AssetBundles.LoadFromCacheOrDownload("https://content.invalid/x/PhoneCard/PhoneCard.bundle", 55);
        Assert.Equal("card", request.Bundle!.LoadAsset<TextAsset>("phonecard")!.Text);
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
        var request = AssetBundles.LoadFromFile(address.Replace("{streaming}", DataFolders.StreamingAssetsPath));
        Assert.Null(request.Bundle);
        Assert.NotEqual("", request.Error);
    }

    [Fact]
    public void CodeMadeBundleReleasesItsObjectsOnFullUnload()
    {
        var texture = new Disposable();
        AssetBundles.Register("made", v => new AssetBundle("made", v, new Dictionary<string, object> { ["card_1"] = texture }, "card_1"));
        var bundle = AssetBundles.LoadFromCacheOrDownload("https://content.invalid/made.bundle", 3).Bundle!;
        Assert.Equal(3, bundle.Version);
        Assert.Same(texture, bundle.MainAsset);
        bundle.Unload(true);
        Assert.True(texture.Disposed);
    }
}
