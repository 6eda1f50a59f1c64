using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Game.Tests.Servers;

/// <summary>The title menu asks the game web service for the notice list once and the band shows what it sent.</summary>
public class RunNoticeServerTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private const string Path = "game/readhorselamp";
    private readonly StandIns _servers;
    private readonly TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly UIRunNoticeViewController _marquee;
    private readonly Label _label;

    public RunNoticeServerTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        // The whole scene is put together inside one build scope, and no frame is stepped until
        // the marquee has the root, label and texts it works with.
        using (_f.World.BeginBuild())
        {
            var profile = new SceneObject("Profile").AddComponent<GameProfile>();
            profile.sdkUserId = "1001";
            var o = new SceneObject("RunNotice");
            _marquee = o.AddComponent<UIRunNoticeViewController>();
            _marquee.m_noticeRoot = new SceneObject("Band", o.Transform).Transform;
            _marquee.m_noticeRoot.Object.AddComponent<Panel>();
            _label = new SceneObject("Text", _marquee.m_noticeRoot).AddComponent<Label>();
            _label.FontSize = 20;
            _marquee.m_noticeLabel = _label;
            // One weight for one text. With a single built-in notice the label must read exactly
            // "Built-in tip" whenever the server's list is not used, so no random choice enters
            // the tests.
            _marquee.m_noticeTypeWeight = new[] { 1f };
            _marquee.m_formatStrings = new[] { "Built-in tip" };
            // Connects the marquee to the UI, so showing the title menu can reach it.
            _f.Ui.m_runNoticeVC = _marquee;
        }
        _f.World.StepFrame();
        // Set again through the shared instance after the first frame, so the id is "1001" when a
        // test asks, whatever that frame did to it.
        GameProfile.SharedInstance!.sdkUserId = "1001";
    }

    public void Dispose()
    {
        _f.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Showing the title menu starts the request. The wait ends when m_askServer turns true, which
    /// has to happen for failed and malformed replies too, or those tests would time out here.
    /// </summary>
    private void Ask()
    {
        _f.Title.appear();
        StandInServersFixture.StepUntil(_f.World, () => _marquee.m_askServer, what: "the notice reply");
    }

    [Fact]
    public void The_server_list_fills_the_band_once_per_launch()
    {
        Ask();
        Assert.Single(_servers.GameWeb.RequestsTo(Path));
        Assert.Empty(_servers.Rejections);
        Assert.Equal(BossMenu.Idol, _marquee.ShownFor);
        // The default notice has the form "{0} bought {1}: {2}". The first part is a number with
        // its middle masked, matched by pattern and not by value; the goods name and one of its
        // comments fill the rest.
        Assert.Matches(@"^1\d\d\*\*\*\*\d{4} bought Magnet: great$", _label.Text);
        _f.Title.disappear();
        _f.Title.appear();
        // Every one of these frames waits for transfers to land first, so a second request caused
        // by showing the menu again would have been recorded by now.
        StandInServersFixture.Step(_f.World, 30);
        Assert.Single(_servers.GameWeb.RequestsTo(Path));
        Assert.Equal(BossMenu.Idol, _marquee.ShownFor);
    }

    /// <summary>
    /// The rows break the reply at different depths: a placeholder with no argument, an entry with
    /// a wrong id and missing members, text that is no JSON, an overlong format, an overlong goods
    /// name, and a word where a number belongs. All must end at the built-in text without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"systemtime":5,"list":[{"id":1,"lampkey":"BuyProp","content":"{0} bought {7}","starttime":1,"endtime":9,"probability":1,"goods":[{"3":"5"}]}],"goodslist":[{"goodsid":3,"name":"Magnet","comments":["great"]}]}}""")]
    [InlineData("""{"code":0,"data":{"systemtime":5,"list":[{"id":"x"}]}}""")]
    [InlineData("not json")]
    [InlineData("""{"code":0,"data":{"systemtime":5,"list":[{"id":1,"lampkey":"BuyProp","content":"{10k}","starttime":1,"endtime":9,"probability":1,"goods":[{"3":"5"}]}],"goodslist":[{"goodsid":3,"name":"Magnet","comments":["great"]}]}}""")]
    [InlineData("""{"code":0,"data":{"systemtime":5,"list":[{"id":1,"lampkey":"BuyProp","content":"{0} bought {1}: {2}","starttime":1,"endtime":9,"probability":1,"goods":[{"3":"5"}]}],"goodslist":[{"goodsid":3,"name":"{10k}","comments":["great"]}]}}""")]
    [InlineData("""{"code":0,"data":{"systemtime":5,"list":[{"id":1,"lampkey":"BuyProp","content":"{0} bought {1}: {2}","starttime":1,"endtime":9,"probability":"lots","goods":[{"3":"5"}]}],"goodslist":[{"goodsid":3,"name":"Magnet","comments":["great"]}]}}""")]
    public void A_malformed_reply_or_format_leaves_the_built_in_notices(string reply)
    {
        // The marker "{10k}" keeps the rows readable and becomes 10,000 letters here, in the
        // format or in the goods name. The reply is sent as plain text, which lets a row hold
        // invalid JSON.
        _servers.GameWeb.OverrideText(Path, reply.Replace("{10k}", new string('W', 10_000)));
        Ask();
        Assert.Equal("Built-in tip", _label.Text);
    }

    [Fact]
    public void A_failed_request_leaves_the_built_in_notices_and_still_shows_the_band()
    {
        _servers.GameWeb.Fail(Path, Fault.ServerError);
        Ask();
        // The failure may cost the server's notices but not the band itself, which still appears
        // for the title menu.
        Assert.Equal(BossMenu.Idol, _marquee.ShownFor);
        Assert.Equal("Built-in tip", _label.Text);
    }
}
