/*
 * Tests the Resources lookup, which serves assets by path from files, from registered recipes and
 * through typed file loaders. The constructor writes a small asset tree, points DataFolders at it
 * and clears the cache. Dispose takes the path, the cache and the registrations back out, because
 * registered paths would otherwise reach later tests. Tests check which object a load returns and
 * count recipe runs to tell a cached asset from one made anew.
 */
using System.Runtime.CompilerServices;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Tests.Storage;

namespace Zakidavos.Engine.Tests.Content;

[Collection(ProcessWideHooks.Name)]
public class ResourcesTests : IDisposable
{
    private sealed class Clip
    {
        public string Name = "";
    }

    private readonly TempFolder _assets = new();

    public ResourcesTests()
    {
        // Starts with a byte order mark, which the loaded asset keeps in Bytes (first byte 0xEF)
        // but leaves out of Text.
        Write("BKGameData/Powers.json", "\uFEFF{\"a\":1}");
        Write("BKGameData/filter.txt", "bad\nworse");
        Write("BKGameData/Deep/Inner.txt", "inner");
        // U+0089 takes two bytes in UTF-8, so with "PNG" the file is five bytes long, the number
        // the file loader test expects.
        Write("interface/logo.png", "\u0089PNG");
        DataFolders.UseApplicationDataPath(_assets.Path);
        Resources.ClearCache();
    }

    public void Dispose()
    {
        DataFolders.UseApplicationDataPath(null);
        Resources.ClearCache();
        // Lists the paths of several tests, so it also unregisters some that the test just run
        // never registered.
        foreach (var p in new[] { "BK1Sound/Coin", "BK1Sound/Jump", "BKGameData/Made", "interface/logo" }) Resources.Unregister(p);
        _assets.Dispose();
    }

    private void Write(string relative, string text)
    {
        var path = _assets.File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Theory]
    [InlineData("BKGameData/Powers")]
    [InlineData("bkgamedata/powers")]
    [InlineData("/BKGAMEDATA/Powers/")]
    public void FilesLoadByPathInAnyCase(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        Assert.NotNull(asset);
        Assert.Equal("{\"a\":1}", asset.Text);
        Assert.Equal(0xEF, asset.Bytes[0]);
        Assert.Equal("Powers", asset.Name);
        Assert.Same(asset, Resources.Load<TextAsset>("BKGameData/Powers"));
    }

    [Fact]
    public void MissingOrWrongTypeIsNull()
    {
        Assert.Null(Resources.Load<TextAsset>("BKGameData/Nothing"));
        Assert.Null(Resources.Load<Clip>("BKGameData/Powers"));
        // A folder is not itself an asset, though LoadAll accepts one.
        Assert.False(Resources.Exists("BKGameData"));
    }

    [Fact]
    public void RecipesRunOnceAndTakeTypedLoads()
    {
        var runs = 0;
        Resources.Register("BK1Sound/Coin", () => { runs++; return new Clip { Name = "coin" }; });
        Assert.Equal("coin", Resources.Load<Clip>("bk1sound/COIN")!.Name);
        Assert.Same(Resources.Load<Clip>("BK1Sound/Coin"), Resources.Load("BK1Sound/Coin"));
        Assert.Null(Resources.Load<TextAsset>("BK1Sound/Coin"));
        // Four loads, one in another case and one of the wrong type, share a single run of the
        // recipe.
        Assert.Equal(1, runs);
    }

    [Fact]
    public void LoadAllMixesSourcesInPathOrder()
    {
        Resources.Register("BKGameData/Made", new TextAsset("Made", "m"));
        var all = Resources.LoadAll<TextAsset>("bkgamedata");
        // Order follows the whole path without regard to case: Deep/Inner, filter, Made, Powers.
        // Comparing by character code would put the lower-case "filter" last.
        Assert.Equal(new[] { "Inner", "filter", "Made", "Powers" }, all.Select(a => a.Name));
        // A path must match whole folder names, so "BKGame" finds nothing in "BKGameData".
        Assert.Empty(Resources.LoadAll<TextAsset>("BKGame"));
    }

    [Fact]
    public void FileLoadersTurnBytesIntoTypedAssets()
    {
        // A null from the loader means it does not take that file, so loading "filter" as a Clip
        // below gives null.
        Resources.RegisterFileLoader<Clip>(t => t.Name == "logo" ? new Clip { Name = t.Bytes.Length.ToString() } : null);
        Assert.Equal("5", Resources.Load<Clip>("interface/logo")!.Name);
        Assert.NotNull(Resources.Load<TextAsset>("interface/logo"));
        Assert.Null(Resources.Load<Clip>("BKGameData/filter"));
    }

    [Fact]
    public void LoadAsyncIsDoneWithTheAsset()
    {
        var request = Resources.LoadAsync<TextAsset>("BKGameData/filter");
        Assert.True(request.IsDone);
        Assert.Equal("bad\nworse", ((TextAsset)request.Asset!).Text);
    }

    [Fact]
    public void UnloadingForgetsAndUnusedAreReleased()
    {
        var jumps = 0;
        var coins = 0;
        Resources.Register("BK1Sound/Jump", () => { jumps++; return new Clip(); });
        Resources.Register("BK1Sound/Coin", () => { coins++; return new Clip(); });
        var held = Resources.Load<Clip>("BK1Sound/Jump")!;
        Resources.Unload(held);
        // Unloading drops the cached entry even though the caller still holds the object, so the
        // recipe runs a second time.
        Assert.NotSame(held, Resources.Load<Clip>("BK1Sound/Jump"));
        Assert.Equal(2, jumps);

        LoadAndDrop("BK1Sound/Coin");
        // Nothing refers to the dropped coin any more, so it is released here and the next load
        // must run its recipe again.
        Resources.UnloadUnused();
        Assert.Same(Resources.Load<Clip>("BK1Sound/Jump"), Resources.Load<Clip>("BK1Sound/Jump"));
        GC.KeepAlive(held);
        LoadAndDrop("BK1Sound/Coin");
        Assert.Equal(2, coins);
    }

    /// <summary>
    /// Without inlining, the loaded object is referenced only in this method's own frame, so the
    /// caller cannot keep it alive by accident.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndDrop(string path) => Assert.NotNull(Resources.Load<Clip>(path));
}
