using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.UiRun;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>The championship screen, its reward dialog and nickname picker, against the stand-in game web service.</summary>
public class ChampionshipScreenTests : IClassFixture<StandInServersFixture>, IDisposable
{
    /// <summary>
    /// The servers belong to the class fixture and are shared by the tests, while the scene below
    /// is built anew for each. Several tests count requests with Single, which holds only if the
    /// record starts empty for every test.
    /// </summary>
    private readonly StandIns _servers;
    private readonly MatchFixture _m = new();
    private readonly UIChampionship _screen;
    private readonly UIChampionshipRewardDialog _reward;
    private readonly UIChampionResetNick _picker;
    private readonly ChampionshipNode _node;

    public ChampionshipScreenTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        // Set before the screen exists, so the device counts as online from the start. The setting
        // is static and would outlast the test, so Dispose sets it back to null.
        Settings.Set(Engine.Services.Device.ReachableSetting, true);
        using (_m.World.BeginBuild())
        {
            _screen = _m.Screens.Screen<UIChampionship>("Championship");
            var t = _screen.Transform;
            var list = new SceneObject("List", t);
            list.AddComponent<Panel>();
            list.AddComponent<DraggablePanel>();
            _screen.DragRoot = new SceneObject("Grid", list.Transform).AddComponent<Grid>();
            // The template hangs under the screen and not under the grid, so Rows, which reads the
            // grid's children, does not count it.
            _screen.RankItemTemplate = RowTemplate(t);
            _screen.m_timeLeftLabel = new SceneObject("TimeLeft", t).AddComponent<Label>();
            _screen.m_noMyRankLabel = new SceneObject("NoRank", t).AddComponent<Label>();
            _screen.m_topTipsLabel = new SceneObject("Switch", t).AddComponent<Label>();
            _screen.m_playButton = new SceneObject("Play", t);
            _screen.m_rewardButton = new SceneObject("Reward", t);
            _screen.m_rewardTips = new SceneObject("Badge", t);
            _reward = new SceneObject("RewardDialog", t).AddComponent<UIChampionshipRewardDialog>();
            _reward.m_unrealRoot = new SceneObject("Unreal", _reward.Transform);
            _reward.m_unrealGotRoot = new SceneObject("UnrealGot", _reward.Transform);
            _reward.m_realRoot = new SceneObject("Real", _reward.Transform);
            _reward.m_realGotRoot = new SceneObject("RealGot", _reward.Transform);
            _reward.m_unrealRewardLabel = new SceneObject("Prize", _reward.m_unrealRoot.Transform).AddComponent<Label>();
            _reward.m_nameLabel = new SceneObject("Name", _reward.m_realRoot.Transform).AddComponent<InputField>();
            _reward.m_phoneLabel = new SceneObject("Phone", _reward.m_realRoot.Transform).AddComponent<InputField>();
            _reward.m_addressLabel = new SceneObject("Address", _reward.m_realRoot.Transform).AddComponent<InputField>();
            // The dialogs start inactive, so a later ActiveSelf of true proves that the code under
            // test opened them.
            _reward.Object.SetActive(false);
            _screen.m_uiReward = _reward;
            _picker = new SceneObject("Picker", t).AddComponent<UIChampionResetNick>();
            _picker.m_nickNameLabel = new SceneObject("Name", _picker.Transform).AddComponent<Label>();
            _picker.Object.SetActive(false);
            _screen.m_uiResetNick = _picker;
            // Switched off after its children are in place; the tests bring it up with appear.
            _screen.Object.SetActive(false);
            _m.Screens.Ui.m_championship = _screen;
        }
        _m.World.StepFrame();
        var c = Championship.GetInstance();
        // The node is put in directly, without a list or base info reply, so tests can set its
        // state, type and prizes freely. Its id 11 is what the requests carry as sortid.
        c.m_championshipList = new List<ChampionshipNode> { new() { m_id = 11, m_isInit = true, m_state = 0, m_type = 0, m_topNum = 50 } };
        _node = c.m_currentChampionship = c.m_championshipList[0];
        _node.m_sysTime = 1715000000;
        // The season has 100,061 seconds left by the service's clock, and the base info is dated
        // 61 seconds back, which leaves 100,000 seconds: 1 day, 3 hours, 46 minutes and 40
        // seconds. The spare 40 seconds keep a few stepped frames from changing the minute.
        _node.m_endTime = _node.m_sysTime + 100061;
        _node.m_gotBaseInfoTime = _m.World.Clock.RealTime - 61;
    }

    /// <summary>
    /// Builds the row that is copied for each rank. It needs all five cell fields, since the tests
    /// read the labels, the sprite and the reset button of the copies, and it is kept inactive so
    /// that it is not shown itself.
    /// </summary>
    private static SceneObject RowTemplate(Transform parent)
    {
        var row = new SceneObject("Row", parent);
        var cell = row.AddComponent<UIChampionshipRankCell>();
        cell.m_rankLabel = new SceneObject("Rank", row.Transform).AddComponent<Label>();
        cell.m_nameLabel = new SceneObject("Name", row.Transform).AddComponent<Label>();
        cell.m_scoreLabel = new SceneObject("Score", row.Transform).AddComponent<Label>();
        cell.m_bgSprite = new SceneObject("Back", row.Transform).AddComponent<Sprite>();
        cell.m_resetNickButton = new SceneObject("Reset", row.Transform).AddComponent<ButtonMessage>();
        row.SetActive(false);
        return row;
    }

    /// <summary>
    /// The setting is cleared before the fixture goes, so later tests do not inherit an online
    /// device.
    /// </summary>
    public void Dispose()
    {
        Settings.Set(Engine.Services.Device.ReachableSetting, null);
        _m.Dispose();
    }

    private UIChampionshipRankCell[] Rows() => _screen.DragRoot!.Transform.Children.Select(c => c.Object.GetComponent<UIChampionshipRankCell>()!).ToArray();

    [Fact]
    public void Showing_asks_for_the_rank_lists_and_builds_the_players_rows()
    {
        // The player is user 10001, who stands fourth in toprank and alone in beforerank. That
        // lets one reply serve both views of the screen.
        _servers.GameWeb.Seed("challenge/getrankinfo", """{"code":0,"data":{"toprank":[{"rank":1,"userid":1,"integral":900,"nick":"Ace"},{"rank":2,"userid":2,"integral":800,"nick":"Bo"},{"rank":3,"userid":3,"integral":700,"nick":"Cy"},{"rank":4,"userid":10001,"integral":1234,"nick":"Me"}],"beforerank":[{"rank":4,"userid":10001,"integral":1234,"nick":"Me"}]}}""");
        _screen.appear();
        StandInServersFixture.StepUntil(_m.World, () => !_node.m_needRefresh, what: "the rank reply");
        // The flag drops when the reply has been taken in; the extra frames give the screen time
        // to lay out its rows.
        StandInServersFixture.Step(_m.World, 3);
        Assert.Empty(_servers.Rejections);
        Assert.Equal("11", _servers.GameWeb.RequestsTo("challenge/getrankinfo").Single().Field("sortid"));
        // The screen opens on the player's own ranks, so there is one row, with the player's
        // background, the score grouped by thousands and the nickname reset button.
        var mine = Assert.Single(Rows());
        Assert.Equal(("rank_item_me", "1,234"), (mine.m_bgSprite!.SpriteName, mine.m_scoreLabel!.Text));
        Assert.True(mine.m_resetNickButton!.Object.ActiveSelf);
        Assert.Equal("ChampionshipCell4", mine.Object.Name);

        _screen.OnShowRank();
        StandInServersFixture.Step(_m.World, 2);
        // Four rows and not five: the row of the first view must be gone once the top list is
        // shown.
        var top = Rows();
        // Ranks 1 to 3 have a colour each and size 35, while rank 4 gets the common colour and
        // size 32. The player's background follows the user id, so it appears in this list too.
        Assert.Equal(new[] { "[F1DA50]1[-]", "[D8D8D4]2[-]", "[BD650E]3[-]", "[907F45]4[-]" }, top.Select(r => r.m_rankLabel!.Text));
        Assert.Equal(new[] { 35f, 35f, 35f, 32f }, top.Select(r => r.m_rankLabel!.FontSize));
        Assert.Equal(new[] { "rank_item", "rank_item", "rank_item", "rank_item_me" }, top.Select(r => r.m_bgSprite!.SpriteName));
        Assert.False(top[0].m_resetNickButton!.Object.ActiveSelf);
        // The switch label names the view it leads to, so while the top list is shown it offers
        // the player's own rank.
        Assert.Equal(StringZh.Txt("UIChampionship_my_rank"), _screen.m_topTipsLabel!.Text);
    }

    [Fact]
    public void The_time_left_counts_from_the_base_info()
    {
        // Without a pending refresh, appear sends no rank request, so no reply can alter the node
        // during the test.
        _node.m_needRefresh = false;
        _screen.appear();
        StandInServersFixture.Step(_m.World, 10);
        Assert.Equal(string.Format(StringZh.Txt("UIChampionship_time"), 1, 3, 46), _screen.m_timeLeftLabel!.Text);
        Assert.True(_screen.m_playButton!.ActiveSelf);
        Assert.False(_screen.m_rewardButton!.ActiveSelf);
    }

    /// <summary>
    /// Play is hidden in both states. The reward button separates them: state 1 offers the prizes
    /// and state 3 offers nothing.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_championship_past_playing_offers_the_prizes_instead_of_play(int state, bool rewardShown)
    {
        _node.m_needRefresh = false;
        _node.m_state = state;
        _screen.appear();
        StandInServersFixture.Step(_m.World, 10);
        Assert.False(_screen.m_playButton!.ActiveSelf);
        Assert.Equal(rewardShown, _screen.m_rewardButton!.ActiveSelf);
    }

    [Fact]
    public void A_coin_and_gem_prize_is_asked_for_claimed_and_granted_once()
    {
        _node.m_needRefresh = false;
        _screen.appear();
        var stats = _m.Profile.Player;
        var coins = stats.coinCount;
        // Nothing is seeded here, so the prize comes from the service's standard reply: rank 3
        // with 1000 coins. The dialog opens only after that reply, hence the wait.
        _screen.OnReward();
        StandInServersFixture.StepUntil(_m.World, () => _reward.Object.ActiveSelf, what: "the reward dialog");
        Assert.True(_reward.m_unrealRoot!.ActiveSelf);
        Assert.Equal(3, _node.m_rank);

        _reward.OnGetUnrealReward();
        // Waiting for the state alone would not be enough, as the dialog has to be showing again
        // for the check of its claimed section.
        StandInServersFixture.StepUntil(_m.World, () => _node.m_rewardState == 2 && _reward.Object.ActiveSelf, what: "the claim");
        var claim = _servers.GameWeb.RequestsTo("challenge/submittel").Single();
        // A coin and gem prize goes up with type 0 and empty contact fields; a real prize uses
        // type 1 and fills them.
        Assert.Equal(("", "", "", "0", "11"), (claim.Field("name"), claim.Field("tel"), claim.Field("address"), claim.Field("type"), claim.Field("sortid")));
        Assert.Empty(_servers.Rejections);
        Assert.Equal(coins + 1000, stats.coinCount);
        Assert.True(_reward.m_unrealGotRoot!.ActiveSelf);

        // the dialog reads its prize from memory from now on
        _reward.Close();
        _screen.AskRewardInfo();
        // No frame is stepped between the call and this check, so the dialog has to open at once
        // from the prize already held. The single request below confirms that the service is not
        // asked again.
        Assert.True(_reward.Object.ActiveSelf);
        Assert.Single(_servers.GameWeb.RequestsTo("challenge/getawardinfo"));
        // GotReward called on its own leaves this flag true, so the path through the screen and
        // dialog has to lower it again.
        Assert.False(StockUser.HAS_CHAMPIONSHIP_REWARD);
    }

    /// <summary>
    /// Each refused row breaks one requirement: a phone number that is no number, a missing name or
    /// a missing address. The first of these lacks the name as well, yet it is the phone field that
    /// must report the problem.
    /// </summary>
    [Theory]
    [InlineData("13800000000", "Ann", "Main St 1", true)]
    [InlineData("phone", "", "Main St 1", false)]
    [InlineData("13800000000", "", "Main St 1", false)]
    [InlineData("13800000000", "Ann", "", false)]
    public void A_real_prize_is_sent_only_with_a_number_a_name_and_an_address(string phone, string name, string address, bool sent)
    {
        _m.UseGameTexts();
        _node.m_needRefresh = false;
        _node.m_rank = 1;
        _node.m_rewardState = 1;
        // Rank 1 matches the only real prize and reward state 1 means it is unclaimed, so Open
        // shows the real section with its three input fields.
        _node.m_realList = new List<ChampRewardReal> { new(1, "Phone") };
        _screen.appear();
        _reward.Open();
        Assert.True(_reward.m_realRoot!.ActiveSelf);
        TypeInto(_reward.m_phoneLabel!, phone);
        TypeInto(_reward.m_nameLabel!, name);
        TypeInto(_reward.m_addressLabel!, address);
        _reward.OnGetRealReward();
        // A fixed number of frames, because in the refused rows there is no event to wait for; the
        // time must still suffice for a request to arrive if one were sent.
        StandInServersFixture.Step(_m.World, 60);
        Assert.Equal(sent ? 1 : 0, _servers.GameWeb.RequestsTo("challenge/submittel").Count);
        // A sent claim has either closed the dialog or reached state 2. A refused one must leave
        // the dialog open and the prize unclaimed, so the player can correct the fields.
        Assert.Equal(sent, !_reward.Object.ActiveSelf || _node.m_rewardState == 2);
        // A bad number is wiped from the field and the message becomes the default text, which is
        // what an empty field shows.
        if (!sent && phone == "phone")
            Assert.Equal(("", StringZh.Txt("UIComptePhoneNumDialog_1")), (_reward.m_phoneLabel!.Text, _reward.m_phoneLabel.DefaultText));
        if (sent) Assert.Equal(("1", phone), (_servers.GameWeb.RequestsTo("challenge/submittel")[0].Field("type"), _servers.GameWeb.RequestsTo("challenge/submittel")[0].Field("tel")));
    }

    // Focus the field as a tap on it does, then type key by key.
    private void TypeInto(InputField field, string text)
    {
        _m.World.Widgets.Select(field.Object);
        // The characters are reported first and read during the one frame that follows, so the
        // field must stay selected until then. An empty text reports nothing and leaves the field
        // empty.
        foreach (var ch in text) _m.World.Input.ReportChar(ch);
        _m.World.StepFrame();
        _m.World.Widgets.Select(null);
    }

    /// <summary>
    /// Rank 40 has no entry in either prize list. The dialog must still open, but with its four
    /// sections off, so a missing prize causes no exception.
    /// </summary>
    [Fact]
    public void A_rank_without_a_prize_entry_opens_the_dialog_with_no_section()
    {
        _node.m_rewardState = 1;
        _node.m_rank = 40;
        _reward.Open();
        Assert.True(_reward.Object.ActiveSelf);
        Assert.All(new[] { _reward.m_realRoot, _reward.m_realGotRoot, _reward.m_unrealRoot, _reward.m_unrealGotRoot }, r => Assert.False(r!.ActiveSelf));
    }

    /// <summary>
    /// Ten gems is the exact price and leaves 0; with 9 nothing is taken and the picker stays
    /// closed. The reset is recorded in m_resetNickNum, so a paid change is not lost before a name
    /// is chosen.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void The_reset_offer_spends_ten_gems_and_opens_the_picker(int gems, bool opened)
    {
        _m.Profile.Player.specialCurrencyCount = gems;
        _screen.OnResetNickName();
        // The left button of the shared dialog accepts the offer that OnResetNickName has just put
        // up.
        _m.Screens.Dialog.OnLeftButtonPress();
        Assert.Equal(opened, _picker.Object.ActiveSelf);
        Assert.Equal(opened ? 0 : 9, _m.Profile.Player.specialCurrencyCount);
        Assert.Equal(opened ? 1 : 0, Championship.GetInstance().m_resetNickNum);
    }

    [Fact]
    public void An_accepted_new_nickname_is_registered_and_the_ranks_asked_again()
    {
        // Stands for a reset already paid for. It must be back at 0 once the service accepts the
        // name, or the player could rename again for free.
        Championship.GetInstance().m_resetNickNum = 1;
        _node.m_needRefresh = false;
        _screen.appear();
        _screen.ResetNickName("Brave Otter");
        // With the refresh flag cleared, appear has asked for nothing, so the first rank request
        // can only come from the accepted rename.
        StandInServersFixture.StepUntil(_m.World, () => _servers.GameWeb.RequestsTo("challenge/getrankinfo").Count == 1, what: "the rank refresh");
        Assert.Equal("Brave Otter", _servers.GameWeb.RequestsTo("challenge/resetchallengesnick").Single().Field("nick"));
        Assert.Equal("Brave Otter", _m.Runner.m_nickName);
        Assert.Equal(0, Championship.GetInstance().m_resetNickNum);
        Assert.Empty(_servers.Rejections);
    }

    [Fact]
    public void The_die_shows_one_name_four_and_a_half_seconds_after_the_first_roll()
    {
        _picker.Open();
        _picker.m_nickNameLabel!.Text = "";
        // With an empty name the button must do nothing, so the picker stays open.
        _picker.OnOkButton();
        Assert.True(_picker.Object.ActiveSelf);
        _picker.OnRandomNameButton();
        StandInServersFixture.Step(_m.World, 60);
        _picker.OnRandomNameButton();
        // By now 60 + 200 = 260 frames have passed since the first roll, about 4.3 seconds at 60
        // frames a second, so the die has stopped without showing a name. The next 15 frames bring
        // it to 275, past the 270 that make 4.5 seconds. Had the second press restarted the clock,
        // only 215 would have passed.
        StandInServersFixture.Step(_m.World, 60 * 3 + 20);
        Assert.Equal(DiceState.Stop, _picker.m_diceState);
        StandInServersFixture.Step(_m.World, 15);
        Assert.Equal(DiceState.ShowName, _picker.m_diceState);
        Assert.True(_picker.m_nickNameLabel.Text.Length > 1);
    }

    [Fact]
    public void A_special_championship_switches_to_an_owned_ticket_character_and_plays_once_its_bundle_is_in()
    {
        var gifts = new SceneObject("Gifts").AddComponent<UIGiftMain>();
        // The ticket is matched against this list. The pelsu entry lets the first attempt play,
        // and the absence of kestrel makes the second one fail.
        gifts.m_characterList.Add(new PropID { isActive = true, id = 0, productID = "Zakidavos2_pelsu" });
        _m.Screens.Ui.m_giftMain = gifts;
        _node.m_type = 1;
        _node.m_ticketList = new List<string> { "Zakidavos2_pelsu" };
        _node.m_needRefresh = false;
        _screen.appear();
        _screen.OnPlay();
        Assert.True(Championship.GetInstance().m_isPlayed);
        Assert.False(_screen.Object.ActiveSelf);

        _node.m_ticketList = new List<string> { "Zakidavos2_kestrel" };
        // Reset by hand, since the first play left it true and the check below has to show that
        // the second did not start.
        Championship.GetInstance().m_isPlayed = false;
        _screen.appear();
        _screen.OnPlay();
        // OnPlay itself moves the node to -1 when no ticket fits a character, so the championship
        // stops counting as valid from then on.
        Assert.Equal(-1, _node.m_state);
        Assert.False(Championship.GetInstance().m_isPlayed);
        // the player is told why nothing starts
        Assert.True(_m.DialogShown);
        Assert.Equal(StringZh.Txt("UIChampionship_need_character"), _m.DialogText);
        // a missing character is no network fault
        Assert.Equal(StringZh.Txt("UIChampionship_need_character_title"), _m.Screens.Dialog.TitleText!.Text);
    }

    [Fact]
    public void A_claim_that_does_not_reach_the_service_says_so_and_grants_nothing()
    {
        _node.m_needRefresh = false;
        _screen.appear();
        _screen.OnReward();
        StandInServersFixture.StepUntil(_m.World, () => _reward.Object.ActiveSelf, what: "the reward dialog");
        // The coins are noted after the prize is shown but before the claim, and the fault is set
        // only for the claim request, so the prize itself still loads.
        var coins = _m.Profile.Player.coinCount;
        _servers.GameWeb.Fail("challenge/submittel", Zakidavos.Servers.Hosting.Fault.ServerError, 1);
        _reward.OnGetUnrealReward();
        StandInServersFixture.StepUntil(_m.World, () => _m.Screens.Kit.Toasts.Count > 0, what: "the player to be told");
        Assert.Equal(StringZh.Txt("UIChampionship_claim_failed"), _m.Screens.Kit.Toasts[^1]);
        Assert.Equal(coins, _m.Profile.Player.coinCount);
        // The loading dialog must come down on failure too, or it would stay over the screen after
        // the message.
        Assert.False(_m.Screens.Ui.loadingDialog!.ActiveSelf);
    }

    /// <summary>
    /// Builds the post-run dialog with its two sections, one for choosing a nickname and one for
    /// the score. It is inactive before the frame is stepped, so OpenDialog is what first shows it.
    /// </summary>
    private UIChampionshipEnd EndDialog()
    {
        var end = new SceneObject("End").AddComponent<UIChampionshipEnd>();
        end.m_nickNameRoot = new SceneObject("Nick", end.Transform);
        end.m_scoreRoot = new SceneObject("Score", end.Transform);
        end.m_nickNameLabel = new SceneObject("Name", end.m_nickNameRoot.Transform).AddComponent<Label>();
        end.m_totalScoreLabel = new SceneObject("Total", end.m_scoreRoot.Transform).AddComponent<Label>();
        end.m_scoreLabel = new SceneObject("Points", end.m_scoreRoot.Transform).AddComponent<Label>();
        end.m_multipleLabel = new SceneObject("Multiple", end.m_scoreRoot.Transform).AddComponent<Label>();
        end.Object.SetActive(false);
        _m.World.StepFrame();
        return end;
    }

    [Fact]
    public void The_post_run_dialog_shows_the_result_or_the_no_score_notice()
    {
        var end = EndDialog();
        _node.m_integral = 1234;
        _node.m_totalIntegral = 56789;
        _node.m_scoreMultiple = 3;
        end.OpenDialog(false);
        // The last score and the total are grouped by thousands, and the multiple is written with
        // an X in front.
        Assert.Equal(("1,234", "56,789", "X3"), (end.m_scoreLabel!.Text, end.m_totalScoreLabel!.Text, end.m_multipleLabel!.Text));
        Assert.False(end.m_nickNameRoot!.ActiveSelf);
        // Closed here so that the inactive dialog checked below is the result of the second
        // OpenDialog.
        end.CloseDialog();

        // The code 2020 is the one SetScore keeps when the service turns a score down. It takes
        // precedence over the result: the common dialog gives the reason and this one stays shut.
        Championship.GetInstance().m_serverErr = 2020;
        end.OpenDialog(true);
        Assert.False(end.Object.ActiveSelf);
        Assert.True(_m.DialogShown);
        Assert.Equal(StringZh.Txt("UIChampionship_no_score_time"), _m.DialogText);
    }

    [Fact]
    public void A_first_nickname_rolled_after_a_run_goes_up_with_the_score()
    {
        var post = _m.Screens.Screen<UIPostGameViewController>("PostGame");
        // The dialog is registered as the post-game screen's championship dialog, the link by
        // which the score reply can find it and open it again.
        _m.Screens.Ui.postGameVC = post;
        _m.World.StepFrame();
        var end = EndDialog();
        post.m_championshipEnd = end;
        // An empty nickname makes OpenDialog show the name section in place of the score.
        _m.Runner.m_nickName = "";
        end.OpenDialog(true);
        Assert.True(end.m_nickNameRoot!.ActiveSelf);
        // One character is too short, so the dialog stays open and nothing is sent; the upload
        // counted below is the only one.
        end.m_nickNameLabel!.Text = "x";
        end.OnOkButton();
        Assert.True(end.Object.ActiveSelf);
        end.m_nickNameLabel.Text = "JadeHawk";
        end.OnOkButton();
        Assert.Equal("JadeHawk", _m.Runner.m_nickName);
        // The accepted name closes the dialog and the reply opens it again with the score. If it
        // stayed open, this wait would end at once, before the upload had been recorded.
        StandInServersFixture.StepUntil(_m.World, () => end.Object.ActiveSelf, what: "the score reply");
        var upload = _servers.GameWeb.RequestsTo("challenge/submitscore").Single();
        Assert.Equal(("JadeHawk", "11"), (upload.Field("nick"), upload.Field("sortid")));
        Assert.Empty(_servers.Rejections);
        Assert.True(end.m_scoreRoot!.ActiveSelf);
        // The node starts without a total, so 2200 must have come from the service's reply to the
        // upload.
        Assert.Equal(2200, _node.m_totalIntegral);
    }
}
