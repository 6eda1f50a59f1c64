/*
 * Runs the year gift against a local test web service. YearGiftManager first asks whether the gift
 * can be claimed and then claims it, and the replies drive the dialog's button, the title icon,
 * the balances and the toasts. A test shapes the coming reply through _servers.GameWeb, starts a
 * request routine, steps the world with Wait until it is done and then reads the results. The
 * server fixture is shared by the whole class, while the constructor builds the profile, world and
 * UI objects anew for each test.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Game.Tests.Economy;

public class YearGiftTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private const string State = "game/readYearGift", Claim = "game/yearGift";
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly YearGiftManager _manager;
    private readonly YearGiftDialog _dialog;
    private readonly ActivityIcoManager _icons;
    private readonly TapArea _tap;

    public YearGiftTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _profile = _f.Start();
        _profile.sdkUserId = "1001";
        using (_f.World.BeginBuild())
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = Resources.Load<TextAsset>(StringZh.StringsResource);
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        var title = new SceneObject("Title");
        ui.idolMenuVC = title.AddComponent<UIIdolMenuViewController>();
        using (_f.World.BeginBuild())
        {
            _icons = new SceneObject("Icons").AddComponent<ActivityIcoManager>();
            _icons.UpdateWelfare = new SceneObject("YearGift", title.Transform);
            _icons.UpdateWelfare.SetActive(false);
        }
        _manager = new SceneObject("YearGiftManager").AddComponent<YearGiftManager>();
        _dialog = new SceneObject("YearGiftDialog").AddComponent<YearGiftDialog>();
        _dialog.GetButton = new SceneObject("Get", _dialog.Transform);
        _tap = _dialog.GetButton.AddComponent<TapArea>();
        _dialog.GetButtonBg = new SceneObject("Bg", _dialog.GetButton.Transform).AddComponent<Sprite>();
        _dialog.GetButtonLabel = new SceneObject("Label", _dialog.GetButton.Transform).AddComponent<Label>();
        // Starts hidden; tests open it with appear, usually after a state reply has had its chance
        // to set readYearGift.
        _dialog.Object.SetActive(false);
        ui.yearGiftDialog = _dialog;
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Steps the world until the request's routine is done; the results may be read after that.
    /// </summary>
    private void Wait(Routine routine) => StandInServersFixture.StepUntil(_f.World, () => routine.IsDone, what: "the year-gift request");

    /// <summary>
    /// The fields of the money-flow reports in the order they were made. A claim that pays coins
    /// and gems leaves two.
    /// </summary>
    private List<List<KeyValuePair<string, object?>>> Flows() =>
        _f.Kit.Records.Where(r => r.Operation == "OnPexoMoneyFlow").Select(r => r.Fields).ToList();

    [Fact]
    public void A_claimable_state_shows_the_icon_and_a_claim_grants_once_then_locks_the_button()
    {
        _servers.GameWeb.YearGiftClaimable = true;
        Wait(_manager.ToReadYearGiftState());
        Assert.True(_dialog.readYearGift);
        // the title menu is off screen: the icon waits for it and takes the next corner
        Assert.Equal(new[] { _icons.UpdateWelfare }, _icons.appearIcoList!);
        UIManager.SharedInstance!.idolMenuVC!.Object.SetActive(true);
        // Called by hand once the menu is active, to place the waiting icon; _icoCount then counts
        // it as the first one placed.
        _icons.ShowIcoList();
        Assert.True(_icons.UpdateWelfare!.ActiveSelf);
        Assert.Equal(1, _icons._icoCount);
        // The button is set up when the dialog appears, so the state must have been read before
        // this call.
        _dialog.appear();
        Assert.True(_tap.Enabled);

        var (coins, gems) = (_profile.Player.coinCount, _profile.Player.specialCurrencyCount);
        Wait(_manager.ToGetYearGift());
        Assert.Equal((coins + 2000, gems + 10), (_profile.Player.coinCount, _profile.Player.specialCurrencyCount));
        // One report for the coins and one for the gems, both with reason 18.
        Assert.Equal(new[] { 18, 18 }, Flows().Select(f => (int)f.Single(x => x.Key == "reason").Value!));
        Assert.False(_tap.Enabled);
        Assert.Equal((StringZh.Txt("UIYearGiftMessage_1"), new Color(0.5f, 0.5f, 0.5f, 1)), (_dialog.GetButtonLabel!.Text, _dialog.GetButtonBg!.Color));
        // Pins the names and the order of the claim's fields: an added, missing or moved field
        // fails here.
        Assert.Equal(new[] { "identifier", "userid", "checksum", "version" }, _servers.GameWeb.RequestsTo(Claim)[0].Fields.Select(f => f.Key));
        Assert.Empty(_servers.GameWeb.Rejections);

        // the service now refuses: nothing more is granted
        Wait(_manager.ToGetYearGift());
        Assert.Equal(coins + 2000, _profile.Player.coinCount);
    }

    [Fact]
    public void A_dialog_opened_before_the_gift_was_claimable_stays_locked()
    {
        _servers.GameWeb.OverrideText(State, """{"code":1}""");
        Wait(_manager.ToReadYearGiftState());
        _dialog.appear();
        Assert.False(_tap.Enabled);
        Assert.Equal(StringZh.Txt("UIYearGiftMessage_1"), _dialog.GetButtonLabel!.Text);
        Assert.False(_icons.UpdateWelfare!.ActiveSelf);
        // The reply now says claimable, but the button was locked by the first appear and a second
        // appear does not unlock it.
        _servers.GameWeb.OverrideText(State, """{"code":0}""");
        Wait(_manager.ToReadYearGiftState());
        _dialog.appear();
        Assert.False(_tap.Enabled);
    }

    /// <summary>
    /// The first reply is valid JSON without a code. The second contains the word "code" but is not
    /// JSON, so finding the word must not be taken as having a value.
    /// </summary>
    [Theory]
    [InlineData("""{"status":0}""")]
    [InlineData("not json with code")]
    public void A_state_reply_without_a_readable_code_changes_nothing(string reply)
    {
        // Set to true beforehand, so that a reply wrongly read as "not claimable" would show up as
        // a change.
        _dialog.readYearGift = true;
        _servers.GameWeb.OverrideText(State, reply);
        Wait(_manager.ToReadYearGiftState());
        Assert.Empty(_servers.GameWeb.Rejections);
        // One request with no rejection shows that the reply really reached the manager, so the
        // unchanged state is not due to a call that was never made.
        Assert.Single(_servers.GameWeb.RequestsTo(State));
        Assert.Same(_dialog, UIManager.SharedInstance!.yearGiftDialog);
        Assert.True(_dialog.readYearGift);
        Assert.Null(_icons.appearIcoList);
    }

    /// <summary>
    /// Two ways to lose the answer: the connection breaks during the reply, or the reply arrives
    /// but its JSON stops halfway. The gift may have been taken in either case, so nothing is
    /// granted and the player is told that the outcome is unknown.
    /// </summary>
    [Theory]
    [InlineData("cut connection")]
    [InlineData("cut text")]
    public void A_claim_whose_reply_is_cut_says_its_outcome_is_unknown(string cut)
    {
        _servers.GameWeb.YearGiftClaimable = true;
        if (cut == "cut connection") _servers.GameWeb.Fail(Claim, Fault.CutReply, 1);
        else _servers.GameWeb.OverrideText(Claim, "{\"code\":0,\"da");
        var coins = _profile.Player.coinCount;
        Wait(_manager.ToGetYearGift());
        Assert.Equal(coins, _profile.Player.coinCount);
        Assert.Equal(new[] { StringZh.Txt("UIClaimOutcomeUnknown") }, _f.Kit.Toasts);
        // the service took the claim the reply was cut from
        if (cut == "cut connection") Assert.False(_servers.GameWeb.YearGiftClaimable);
    }

    [Fact]
    public void A_claim_that_cannot_reach_the_service_is_not_called_unknown()
    {
        KitSettings.Register();
        // No service is expected at this address, so the connection fails before a claim can be
        // taken. The ordinary network toast is then correct, and the unknown-outcome text would
        // mislead.
        Zakidavos.Engine.Storage.Settings.Set(KitSettings.GameWebBaseUrl, "http://127.0.0.1:1/gws");
        Wait(_manager.ToGetYearGift());
        Assert.Equal(new[] { StringZh.Txt("UILeaderboardViewController_7") }, _f.Kit.Toasts);
    }

    [Fact]
    public void A_claim_lost_on_the_network_shows_the_toast_and_grants_nothing()
    {
        // A server error is treated like an unreachable service: the same toast, and the coins
        // stay as they were.
        _servers.GameWeb.Fail(Claim, Fault.ServerError);
        var coins = _profile.Player.coinCount;
        Wait(_manager.ToGetYearGift());
        Assert.Equal(coins, _profile.Player.coinCount);
        Assert.Equal(new[] { StringZh.Txt("UILeaderboardViewController_7") }, _f.Kit.Toasts);
    }
}
