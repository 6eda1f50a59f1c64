using System.Globalization;
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Servers;
using Zakidavos.Servers.Content;

namespace Zakidavos.Game.Tests.Servers;

public class ContentStandInTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly World _world = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zakidavos-content-" + Guid.NewGuid().ToString("N"));

    public ContentStandInTests(StandInServersFixture fixture)
    {
        _world.MakeCurrent();
        _servers = fixture.Use();
    }

    /// <summary>
    /// The folder is created only by the test that serves files from it, hence the check before
    /// deleting.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private WebRequest Get(string url) => StandInCalls.Finish(_world, WebRequest.Get(url, WebResultKind.Bytes));

    [Fact]
    public void The_promotion_text_carries_the_stand_in_date()
    {
        _servers.Clock.Set(new DateTime(2024, 5, 8, 9, 30, 15, DateTimeKind.Utc));
        var promo = Get(Settings.GetText(KitSettings.PromotionUrl));
        Assert.Contains("0;NEXT;24", promo.Text);
        // GMT is matched as literal text and gives the parser no time zone, so the styles state
        // that the time is UTC and keep it so.
        var date = DateTime.ParseExact(promo.Headers["DATE"], "ddd, dd MMM yyyy HH:mm:ss 'GMT'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        Assert.Equal(new DateTime(2024, 5, 8, 9, 30, 15, DateTimeKind.Utc), date);
    }

    [Fact]
    public void Placed_and_folder_files_are_served_and_nothing_outside_the_folder()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "casual-games", "zakidavos2", "noticebg"));
        File.WriteAllBytes(Path.Combine(_folder, "casual-games", "zakidavos2", "noticebg", "notice_newbg.bundle"), [1, 2, 3]);
        _servers.Content.Folder = _folder;
        // Set by path with no file in the folder, so both sources are in use at once.
        _servers.Content.SetFile("b/coin.png", [9, 8]);
        var root = Settings.GetText(KitSettings.ContentRoot);
        Assert.Equal(new byte[] { 1, 2, 3 }, Get(root + "/" + ContentStandIn.NoticeBundlePath + ".bundle").Bytes);
        Assert.Equal(new byte[] { 9, 8 }, Get(root + "/b/coin.png").Bytes);
        Assert.Equal(404, Get(root + "/b/none.png").StatusCode);
        Assert.Equal(404, Get(root + "/%2E%2E/%2E%2E/etc/passwd").StatusCode);
        // This test places no property list, yet the request is answered with an empty one and not
        // a 404.
        Assert.Equal("{\"GameProp\":[]}", Get(root + "/" + ContentStandIn.PropListPath).Text);
    }
}
