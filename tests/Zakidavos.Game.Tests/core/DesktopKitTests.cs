using Zakidavos.Engine;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Tests.Core;

public class DesktopKitTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly World _world = new();
    private readonly List<string> _log = new();

    public DesktopKitTests()
    {
        QuilixSDKController.ClearAllHandlers();
        new SceneObject("QuilixSDKController").AddComponent<QuilixSDKController>();
        QuilixSDKController.OnSDKInitSucceedEvent += () => _log.Add("init");
        QuilixSDKController.GetPlayerUserId += id => _log.Add("login " + id);
    }

    public void Dispose()
    {
        Quilix.StandIn = null;
        QuilixSDKController.ClearAllHandlers();
        _data.Dispose();
    }

    [Fact]
    public void Loading_completed_brings_init_then_login_on_the_next_frame()
    {
        Settings.Set(KitSettings.UserId, "4242");
        DesktopKit.Install();
        Quilix.OnLoadingCompleted();
        Assert.Empty(_log);
        _world.StepFrame();
        Assert.Equal(new[] { "init", "login 4242" }, _log);
    }

    [Fact]
    public void Share_pictures_are_unavailable_and_the_local_account_links()
    {
        DesktopKit.Install();
        QuilixSDKController.GetShareTextureFaileEvent += e => _log.Add("share " + e);
        QuilixSDKController.UpdateSnsBindStatus += s => _log.Add("bind " + s);
        Quilix.GetShareTexture(2);
        Quilix.BindToSns(1);
        _world.StepFrame();
        Assert.Equal(new[] { "share unavailable", "bind 1" }, _log);
    }

    [Fact]
    public void The_cloud_record_is_kept_in_a_file_and_fetched_back_with_its_version()
    {
        DesktopKit.Install();
        QuilixSDKController.GetGameDataRecordSuccessEvent += r => _log.Add("got " + r);
        QuilixSDKController.SubmitGameDataRecordsuccessEvent += v => _log.Add("kept " + v);
        Quilix.StandIn!.GetGameDataRecord();
        _world.StepFrame();
        Assert.Equal("got null", _log[^1]);

        Quilix.StandIn.SubmitGameDataRecord("{\"hash\":\"h\",\"data\":{}}-*-*-0");
        _world.StepFrame();
        var version = _log[^1]["kept ".Length..];
        Assert.NotEmpty(version);
        Quilix.StandIn.GetGameDataRecord();
        _world.StepFrame();
        var parts = _log[^1]["got ".Length..].Split(UIDataRecordOperate.seperateChars);
        Assert.Equal(new[] { "{\"hash\":\"h\",\"data\":{}}", "0", version }, parts);
    }

    [Fact]
    public void A_picture_share_is_saved_and_a_link_share_goes_to_the_clipboard()
    {
        using (_world.BeginBuild())
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = new Zakidavos.Engine.Content.TextAsset("StringZh",
                "DesktopKit_ShareLinkText = I scored {0}! {1}\n");
        var kit = DesktopKit.Install()!;
        Zakidavos.Engine.Services.Clipboard.Reset();
        byte[] png = { 0x89, 0x50, 0x4E, 0x47 };
        Quilix.PostSnSMessageBytes(1, "1234", png);
        Assert.Equal(png, File.ReadAllBytes(Path.Combine(_data.Path, DesktopKit.SharedPictureFileName)));
        Assert.Equal("", Zakidavos.Engine.Services.Clipboard.LastText);

        Quilix.PostSnSMessageBytes(1, "1234", null);
        Assert.Equal("I scored 1234!", Zakidavos.Engine.Services.Clipboard.LastText);
        Assert.Equal(2, kit.Toasts.Count);
        Zakidavos.Engine.Services.Clipboard.Reset();
    }

    [Fact]
    public void Without_a_configured_id_one_is_generated_once_and_kept()
    {
        var first = DesktopKit.UserId();
        Assert.True(int.Parse(first) > 0);
        Assert.Equal(first, DesktopKit.UserId());
        Assert.Equal(first, Preferences.GetString(DesktopKit.GeneratedUserIdKey));
    }

    [Fact]
    public void Disabled_kit_never_logs_in()
    {
        Settings.Set(KitSettings.Enabled, false);
        Assert.Null(DesktopKit.Install());
        Quilix.OnLoadingCompleted();
        _world.StepFrame();
        Assert.Empty(_log);
    }

    [Fact]
    public void Event_log_goes_to_a_json_lines_file()
    {
        var kit = DesktopKit.Install()!;
        Quilix.ShowLogoPexo();
        Quilix.OnPexoMoneyFlow(1, 10, 110, 0, 16, 0);
        Quilix.RecoedTrackEvent("Failed 8");
        var lines = File.ReadAllLines(Path.Combine(_data.Path, DesktopKit.EventLogFileName));
        Assert.Equal(kit.Records, lines);
        Assert.Equal("{\"op\":\"OnPexoCustomEvent\",\"actionId\":\"Logo\",\"key\":\"bk2_trackevent_showlogo\",\"value\":\"\"}", lines[0]);
        Assert.Equal("{\"op\":\"OnPexoMoneyFlow\",\"moneyType\":1,\"amount\":10,\"balanceAfter\":110,\"addOrReduce\":0,\"reason\":16,\"subReason\":0}", lines[1]);
        Assert.Equal("{\"op\":\"TrackEvent\",\"builder\":\"RecoedTrackEvent\",\"BK2_TrackEvent_Record\":\"Failed 8\"}", lines[2]);
        Quilix.hasOnPexoMoneyFlow_Coin = false;
    }

    [Fact]
    public void Tests_can_raise_any_callback_through_the_kit()
    {
        var kit = DesktopKit.Install()!;
        QuilixSDKController.BaiBaoBoxAwardEvent += t => _log.Add("award " + t);
        kit.Post("OnBaiBaoBoxAward", "{}");
        _world.StepFrame();
        Assert.Equal(new[] { "award {}" }, _log);
    }

    [Fact]
    public void Toasts_show_over_the_game_for_a_while()
    {
        DesktopKit.Install();
        Zakidavos.Engine.Widgets.Label label;
        using (_world.BeginBuild())
        {
            var toast = new SceneObject("overlay").AddComponent<KitToast>();
            label = new SceneObject("Toast", toast.Transform).AddComponent<Zakidavos.Engine.Widgets.Label>();
            toast.Text = label;
        }
        Assert.False(label.Object.ActiveSelf);
        Quilix.ShowToast("UIOffLineTip_1");
        Assert.True(label.Object.ActiveSelf);
        Assert.Equal("UIOffLineTip_1", label.Text);
        for (var i = 0; i < 160; i++) _world.StepFrame();
        Assert.False(label.Object.ActiveSelf);
    }
}
