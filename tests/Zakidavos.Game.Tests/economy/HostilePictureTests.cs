using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Content;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;
using Zakidavos.Servers.Content;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>Pictures the servers send, cut short or crafted, never reach the decoder that could loop on them.</summary>
[Collection(ProcessWideHooks.Name)]
public class HostilePictureTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();

    public HostilePictureTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        PickupModels.CreatePool(_f.World);
        _f.Start().sdkUserId = "1001";
        new SceneObject("UI").AddComponent<UIManager>();
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>JPEGs the decoder never returned from: cut inside the first segment, and one whose segment runs past the end.</summary>
    public static TheoryData<string, byte[]> Hostile => new()
    {
        { "cut in the JFIF segment", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I'] },
        { "segment past the end", [0xFF, 0xD8, 0xFF, 0xE0, 0xFF, 0xF0, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0, 0xFF, 0xD9] },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_downloaded_picture_that_is_cut_or_crafted_gives_no_texture_and_the_game_goes_on(string fault, byte[] bytes)
    {
        _servers.Content.SetFile("pictures/advert.jpg", bytes);
        var request = WebRequest.GetImage(_servers.ContentRoot + "/pictures/advert.jpg");
        StandInServersFixture.StepUntil(_f.World, () => request.IsDone, what: "the picture");
        // The transfer itself must succeed, as only the content is bad; after a failed request a
        // missing texture would prove nothing about decoding.
        Assert.True(request.Succeeded, fault);
        // Read off the game thread, so a decoder that never returns fails here instead of stopping the run.
        object? texture = "not read";
        // A background thread does not keep the process alive if it gets stuck. The variable
        // starts out as a string, so the null check below passes only if Texture was really read
        // and gave null.
        var reader = new Thread(() => texture = request.Texture) { IsBackground = true };
        reader.Start();
        Assert.True(reader.Join(TimeSpan.FromSeconds(20)), $"{fault}: decoding never returned");
        Assert.Null(texture);
        StandInServersFixture.Step(_f.World, 2);
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_bundle_whose_picture_is_cut_or_crafted_is_refused_and_the_game_goes_on(string fault, byte[] bytes)
    {
        // The suffix keeps this bundle apart from the intact one at SockPath, and the cache folder
        // checked below ends in it too.
        var path = ActivityBundles.SockPath + "-cut";
        // The model is copied from the intact bundle, so the picture is the only broken part and
        // the refusal can't be put down to the model.
        using var sock = new System.IO.Compression.ZipArchive(new MemoryStream(ActivityBundles.Sock()));
        using var modelStream = sock.GetEntry("Zakidavos2_Model.model")!.Open();
        var modelBytes = new MemoryStream();
        modelStream.CopyTo(modelBytes);
        _servers.Content.SetFile(path, Zip(("Zakidavos2_Model.model", modelBytes.ToArray()), ("Zakidavos2_Image.jpg", bytes)));

        var routine = ExchangeManager._DownloadResource("1", _servers.ContentRoot + "/" + path, "model");
        Assert.NotNull(routine);
        StandInServersFixture.StepUntil(_f.World, () => routine!.IsDone, what: "the bundle");
        Assert.Null(ExchangeManager.ActiveTex2D);
        // A single fetch shows that the bundle was downloaded and not asked for again after the
        // refusal; the check after it makes sure no folder for it stays in the cache.
        Assert.Equal(1, _servers.Content.Fetches(path));
        Assert.False(Directory.Exists(Path.Combine(Zakidavos.Engine.Storage.DataFolders.BundleCachePath, "sock-cut")), fault);
        StandInServersFixture.Step(_f.World, 2);
    }

    /// <summary>
    /// The inner using closes the archive before ToArray runs, because ZipArchive writes its
    /// central directory on disposal and the bytes would be incomplete without it. leaveOpen keeps
    /// the memory stream usable after that.
    /// </summary>
    private static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        using var memory = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(memory, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, bytes) in files)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        return memory.ToArray();
    }
}
