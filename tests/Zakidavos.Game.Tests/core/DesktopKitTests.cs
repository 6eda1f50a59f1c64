using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Core;

public class DesktopKitTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the data folder is in place before the world is made.
    /// </summary>
    private readonly TempDataFolder _data = new();
    private readonly World _world = new();
    private readonly List<string> _log = new();

    public DesktopKitTests()
    {
        // Handlers left by an earlier test would go on writing to that test's log, so they go
        // before new ones are added.
        QuilixSDKController.ClearAllHandlers();
        new SceneObject("QuilixSDKController").AddComponent<QuilixSDKController>();
        QuilixSDKController.OnSDKInitSucceedEvent += () => _log.Add("init");
        QuilixSDKController.GetPlayerUserId += id => _log.Add("login " + id);
    }

    public void Dispose()
    {
        // Null takes the setting back to unset, which the kit treats as off.
        Settings.Set(KitSettings.Live, null);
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
        // Still empty here: the call only queues the callbacks, and the frame step delivers them.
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
        // Both answers arrive in the same frame, in the order of the calls. The failed picture is
        // reported through its own event rather than by an exception.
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
        // With nothing stored yet, the success event still comes, carrying the text "null".
        Assert.Equal("got null", _log[^1]);

        // The submitted text is the record, the separator and a number. The fetch below returns
        // those two parts with the version added as a third.
        Quilix.StandIn.SubmitGameDataRecord("{\"hash\":\"h\",\"data\":{}}-*-*-0");
        _world.StepFrame();
        // The version is whatever follows the prefix: "kept 12" would give "12". The test compares
        // it with the fetched one and does not fix its form.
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
        // The link text is read from this string table. {0} takes the score, and the expected
        // result shows that neither {1} nor the space before it leaves anything behind.
        using (_world.BeginBuild())
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = new Zakidavos.Engine.Content.TextAsset("StringZh",
                "DesktopKit_ShareLinkText = I scored {0}! {1}\n");
        var kit = DesktopKit.Install()!;
        Zakidavos.Engine.Services.Clipboard.Reset();
        // The bytes only have to come back unchanged; the test does not read them as a picture.
        byte[] png = { 0x89, 0x50, 0x4E, 0x47 };
        Quilix.PostSnSMessageBytes(1, "1234", png);
        Assert.Equal(png, File.ReadAllBytes(Path.Combine(_data.Path, DesktopKit.SharedPictureFileName)));
        // Saving a picture leaves the clipboard alone. Passing null for the bytes is what selects
        // the link share below.
        Assert.Equal("", Zakidavos.Engine.Services.Clipboard.LastText);

        Quilix.PostSnSMessageBytes(1, "1234", null);
        Assert.Equal("I scored 1234!", Zakidavos.Engine.Services.Clipboard.LastText);
        // Each of the two shares showed one toast.
        Assert.Equal(2, kit.Toasts.Count);
        // The clipboard is class-wide, so the text must not stay for a later test.
        Zakidavos.Engine.Services.Clipboard.Reset();
    }

    [Fact]
    public void Without_a_configured_id_one_is_generated_once_and_kept()
    {
        var first = DesktopKit.UserId();
        Assert.True(int.Parse(first) > 0);
        // The second call must read the stored number back; generating again would give the player
        // a new identity at each start.
        Assert.Equal(first, DesktopKit.UserId());
        Assert.Equal(first, Preferences.GetString(DesktopKit.GeneratedUserIdKey));
    }

    [Fact]
    public void Disabled_kit_never_logs_in()
    {
        Settings.Set(KitSettings.Enabled, false);
        // A disabled kit installs nothing and returns null, so the loading call below finds nobody
        // to answer it with a login.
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
        // The kit keeps the same lines in memory as it writes to the file, so other tests can read
        // Records instead of the file.
        Assert.Equal(kit.Records, lines);
        Assert.Equal("{\"op\":\"OnPexoCustomEvent\",\"actionId\":\"Logo\",\"key\":\"bk2_trackevent_showlogo\",\"value\":\"\"}", lines[0]);
        // The six arguments fill the fields after "op" in order: 1 is the money type, 10 the
        // amount, 110 the balance after it.
        Assert.Equal("{\"op\":\"OnPexoMoneyFlow\",\"moneyType\":1,\"amount\":10,\"balanceAfter\":110,\"addOrReduce\":0,\"reason\":16,\"subReason\":0}", lines[1]);
        Assert.Equal("{\"op\":\"TrackEvent\",\"builder\":\"RecoedTrackEvent\",\"BK2_TrackEvent_Record\":\"Failed 8\"}", lines[2]);
        // The money flow call above set this class-wide flag. Left set, it would make the next
        // coin report log a warning.
        Quilix.hasOnPexoMoneyFlow_Coin = false;
    }

    [Fact]
    public void A_repeated_field_is_logged_as_a_map_holds_it_and_a_number_JSON_cannot_hold_is_not_logged()
    {
        var kit = DesktopKit.Install()!;
        using var logs = new LogCapture();
        // A repeated key keeps its first place and takes its last value: "op" starts as "Twice"
        // and becomes "x", and "a" goes from 1 to 2.5.
        kit.Record("Twice", [new("a", 1), new("op", "x"), new("a", 2.5)]);
        // NaN drops the whole event with a log message and no exception, and the event after it is
        // still written.
        kit.Record("Broken", [new("n", double.NaN)]);
        kit.Record("After", [new("t", "\u00e9")]);
        var lines = File.ReadAllLines(Path.Combine(_data.Path, DesktopKit.EventLogFileName));
        Assert.Equal(new[] { "{\"op\":\"x\",\"a\":2.5}", "{\"op\":\"After\",\"t\":\"\\u00e9\"}" }, lines);
        Assert.Equal(lines, kit.Records);
        Assert.Contains(logs.Lines, l => l.Text == "DesktopKit: event 'Broken' not logged: JSON cannot hold the number NaN at n");
    }

    [Fact]
    public void Tests_can_raise_any_callback_through_the_kit()
    {
        var kit = DesktopKit.Install()!;
        QuilixSDKController.BaiBaoBoxAwardEvent += t => _log.Add("award " + t);
        // Post takes the callback's name and its text, so a test can raise an event that no Quilix
        // call here would cause.
        kit.Post("OnBaiBaoBoxAward", "{}");
        _world.StepFrame();
        Assert.Equal(new[] { "award {}" }, _log);
    }

    [Fact]
    public void Toasts_show_over_the_game_for_a_while()
    {
        DesktopKit.Install();
        Zakidavos.Engine.Widgets.Label label;
        // The label is handed to the toast inside the build scope, and by the end of that scope it
        // is hidden.
        using (_world.BeginBuild())
        {
            var toast = new SceneObject("overlay").AddComponent<KitToast>();
            label = new SceneObject("Toast", toast.Transform).AddComponent<Zakidavos.Engine.Widgets.Label>();
            toast.Text = label;
        }
        Assert.False(label.Object.ActiveSelf);
        Quilix.ShowToast("UIOffLineTip_1");
        // The toast shows within the call, with no frame step in between.
        Assert.True(label.Object.ActiveSelf);
        Assert.Equal("UIOffLineTip_1", label.Text);
        // 160 frames are enough to outlast the toast.
        for (var i = 0; i < 160; i++) _world.StepFrame();
        Assert.False(label.Object.ActiveSelf);
    }
    /// <summary>
    /// Writes the Live setting before installing, so the kit is in that mode from its first call.
    /// Dispose clears the setting again.
    /// </summary>
    private DesktopKit Live(bool on = true)
    {
        Settings.Set(KitSettings.Live, on);
        return DesktopKit.Install()!;
    }

    [Fact]
    public void Off_by_default_the_kit_gives_the_no_kit_answers_and_posts_nothing()
    {
        Settings.Set(KitSettings.Live, null);
        DesktopKit.Install();
        QuilixSDKController.GetActivityListEvent += t => _log.Add(t);
        Quilix.GetActivityList();
        Quilix.LoginNoxView();
        _world.StepFrame();
        Assert.Empty(_log);
        // These are the answers the game gets when there is no kit. User status is 1 here, whereas
        // a live kit says -1 until a nickname is registered.
        Assert.Equal((false, false, 0, "", "", 1), (Quilix.IsEnabled, Quilix.hasAd(Quilix.M_AD_GAME_OVER_F), Quilix.displayAdType(),
            Quilix.GetPromotionInfo(Quilix.M_AD_GAME_OVER_F), Quilix.GetCompetitonInfo(), Quilix.GetUserStatus()));
    }

    [Fact]
    public void Live_it_lists_its_activities_and_offers_an_advert_with_a_picture_the_game_may_read()
    {
        Live();
        QuilixSDKController.GetActivityListEvent += t => _log.Add(t);
        Quilix.GetActivityList();
        _world.StepFrame();
        // The list arrives as one JSON text, with the activities under result.data.
        var data = (IList<object?>)((IDictionary<string, object?>)((IDictionary<string, object?>)Zakidavos.Engine.Json.JsonCodec.Parse(Assert.Single(_log))!)["result"]!)["data"]!;
        // An activity is known by its custom_event_id where it has one, otherwise by its type. The
        // comparison also fixes their order.
        var kinds = data.Cast<IDictionary<string, object?>>().Select(a => (string)(a.TryGetValue("custom_event_id", out var c) ? c! : a["type"]!));
        Assert.Equal(["tencent_awards_bag", "yyb_lucky_draw_awards", "sim_type_bag", "baibao_box_draw", "discount_buying", "group_buying", "baozhu_draw", "report_aq"], kinds);

        Assert.True(Quilix.IsEnabled && Quilix.hasAd(Quilix.M_AD_GAME_OVER_F) && Quilix.canShowAnyAdInGame());
        Assert.Equal(1, Quilix.displayAdType());
        var icon = (string)((IDictionary<string, object?>)Zakidavos.Engine.Json.JsonCodec.Parse(Quilix.GetPromotionInfo(Quilix.M_AD_GAME_OVER_F))!)["icon"]!;
        // The icon must be a file under the bundle cache folder, and the next line proves that it
        // decodes as a picture.
        Assert.StartsWith(DataFolders.BundleCachePath, icon);
        Assert.NotNull(Zakidavos.Engine.Rendering.Texture2D.FromImage(File.ReadAllBytes(icon)));
    }

    /// <summary>
    /// One coupon pays for the treasure box, and without a coupon gems do. The discount shop takes
    /// gems and names the product it grants. For group buying, 3 coupons and 10 gems buy nothing,
    /// and the shop only reports its return.
    /// </summary>
    [Theory]
    [InlineData(DesktopKit.TreasureBoxId, 1, 0, "coupon", "OnBaiBaoBoxAward")]
    [InlineData(DesktopKit.TreasureBoxId, 0, 9, "gems", "OnBaiBaoBoxAward")]
    [InlineData(DesktopKit.DisCountId, 0, 25, "gems", "Zakidavos2_DisCount_1")]
    [InlineData(DesktopKit.GroupBuyingId, 3, 10, "", "return 1")]
    public void Live_its_shops_take_what_the_player_holds_and_grant_or_send_for_gems(int id, int coupons, int gems, string paidWith, string then)
    {
        Live();
        QuilixSDKController.BaiBaoBoxPayEvent += t => _log.Add("pay " + t);
        QuilixSDKController.BaiBaoBoxAwardEvent += t => _log.Add("award " + t);
        QuilixSDKController.BaiBaoBoxReturnEvent += t => _log.Add("return " + t);
        Quilix.ShowBaiBaoBoxView(id, new Dictionary<string, object?> { ["coupon"] = coupons, ["gems"] = gems });
        _world.StepFrame();
        // An empty paidWith marks the refused purchase: no pay or award event may come, only the
        // return.
        if (paidWith.Length == 0)
        {
            Assert.Equal(["return 1"], _log);
            return;
        }
        Assert.Equal(2, _log.Count);
        Assert.Contains("\"id\":\"" + paidWith + "\"", _log[0]);
        // Payment is reported before the grant. The award row checks only for the event's prefix,
        // the other row for the product name itself.
        Assert.Contains(then == "OnBaiBaoBoxAward" ? "award " : then, _log[1]);
    }

    [Fact]
    public void Live_its_competition_runs_this_week_and_takes_a_nickname_scores_and_the_sign_in()
    {
        Live();
        QuilixSDKController.UploadScoreSuccessEvent += t => _log.Add("score " + t);
        QuilixSDKController.LoginNoxSuccessEvent += () => _log.Add("signed in");
        var info = (IDictionary<string, object?>)Zakidavos.Engine.Json.JsonCodec.Parse(Quilix.GetCompetitonInfo())!;
        // The JSON reader gives whole numbers as long, so the expected value has to be 1L.
        Assert.Equal(1L, info["status"]);
        Assert.Equal(-1, Quilix.GetUserStatus());
        Quilix.Register("Runner");
        Quilix.UploadScore("Runner", "", 40000);
        Quilix.UploadScore("Runner", "", 100);
        // Registering a nickname and sending scores does not count as signing in; only
        // LoginNoxView changes this answer.
        Assert.False(Quilix.IsNoxAuthorized());
        Quilix.LoginNoxView();
        _world.StepFrame();
        Assert.Equal(1, Quilix.GetUserStatus());
        // The second upload of 100 still reports 40000, so a lower score does not replace the best
        // one.
        Assert.Equal(["score 200*2*40000", "score 200*2*40000", "signed in"], _log);
        Assert.True(Quilix.IsNoxAuthorized());
    }
}
