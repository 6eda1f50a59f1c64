using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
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

/// <summary>
/// xUnit builds this class anew for each test case but shares one servers fixture among them; the
/// constructor obtains the servers through Use().
/// </summary>
public class SevenDayAwardTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private const string Login = "award/login", Claim = "award/getaward";
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly FreeSevenDayManager _manager;
    private readonly UIGetFreeDialog _reward;
    private readonly UIFreeSevenDayStoreLogic _award;

    public SevenDayAwardTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _profile = _f.Start();
        _profile.sdkUserId = "1001";
        // Preferences are static, so a claim date stored by an earlier test could keep this one
        // from asking the service. The popup entry is removed further down for the same reason.
        Preferences.DeleteKey(FreeSevenDayManager.LastClaimKey);
        // the real texts, so a dialog's title and message tell one outcome from another
        using (_f.World.BeginBuild())
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = Zakidavos.Engine.Content.Resources.Load<Zakidavos.Engine.Content.TextAsset>(StringZh.StringsResource);
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        _manager = new SceneObject("SevenDay").AddComponent<FreeSevenDayManager>();
        _reward = new SceneObject("Reward").AddComponent<UIGetFreeDialog>();
        _reward.mTitleLabel = new SceneObject("Title", _reward.Transform).AddComponent<Label>();
        _reward.mMsgLabel = new SceneObject("Msg", _reward.Transform).AddComponent<Label>();
        for (var k = 0; k < 2; k++)
        {
            _reward.mAwardSprite[k] = new SceneObject("Icon", _reward.Transform).AddComponent<Sprite>();
            _reward.mAwardLabel[k] = new SceneObject("Amount", _reward.Transform).AddComponent<Label>();
        }
        _reward.Object.SetActive(false);
        _award = new SceneObject("Award").AddComponent<UIFreeSevenDayStoreLogic>();
        // The grid's lists run in parallel: index i of each belongs to the same place, and eight
        // places are needed for eight days. The names "Day 1" to "Day 8" let a test see which day
        // landed where.
        for (var i = 0; i < 8; i++)
        {
            _award.everyDayGoGoSprite.Add(new SceneObject("Passed", _award.Transform));
            _award.everyDayLabel.Add(new SceneObject("Day", _award.Transform).AddComponent<Label>());
            _award.everyDayAwardIconSprite.Add(new SceneObject("Icon", _award.Transform).AddComponent<Sprite>());
            _award.everyDayAwardCountLabel.Add(new SceneObject("Count", _award.Transform).AddComponent<Label>());
            _award.everyDayString.Add("Day " + (i + 1));
        }
        _award.Object.SetActive(false);
        ui.freeAffirmDialog = _reward;
        ui.freeSevenDayDialog = _award;
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.EveryDayGift);
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The queued popup is the sign that the login reply was accepted and a prize can be claimed.
    /// </summary>
    private static bool Queued => PopupManager.HasPopup(PopupManager.PopupTypeEnum.EveryDayGift);

    /// <summary>
    /// With no reply given, the service answers with its own default. The routine advances only as
    /// the world is stepped, so the method returns when the state has been read or refused.
    /// </summary>
    private void LogIn(string? reply = null)
    {
        if (reply != null) _servers.GameWeb.Seed(Login, reply);
        var routine = _manager.StartRoutine(_manager.DelayGetTheSevenDayTime());
        StandInServersFixture.StepUntil(_f.World, () => routine.IsDone, what: "the award state");
    }

    /// <summary>
    /// Starts the claim directly, without the dialog's button, and waits for the routine to end.
    /// The tests expect a routine even when no valid state was read.
    /// </summary>
    private void ClaimIt()
    {
        var routine = FreeSevenDayManager.GetEveryDayAward()!;
        StandInServersFixture.StepUntil(_f.World, () => routine.IsDone, what: "the claim");
    }

    /// <summary>
    /// Builds a login reply with the given number of days. Day 1 holds 500 coins, day 3 is null to
    /// stand for an empty day, and each other day holds as many diamonds as its number. The award
    /// and normal texts go into the JSON as they are, so a non-empty normal text must bring its own
    /// trailing comma.
    /// </summary>
    private static string Days(string award, string normal, int count, string extra = "") =>
        "{\"code\":0,\"data\":{\"list\":[{" + extra + "\"award\":" + award + ",\"disttime\":2," + normal + "\"freeSevenDay\":{" +
        string.Join(",", Enumerable.Range(1, count).Select(d => $"\"{d}\":" + (d == 3 ? "null" : d == 1 ? "{\"coins\":500}" : "{\"diamonds\":" + d + "}"))) + "}}]}}";

    [Fact]
    public void A_claimable_state_queues_the_dialog_where_an_empty_day_keeps_its_place()
    {
        LogIn(Days("4", "\"normal\":[{\"coins\":200}],", 8));
        Assert.True(Queued);
        Assert.Equal(4, _manager.currentDay);
        // The null day 3 is missing from the manager's enabled days, yet the dialog's own list
        // below holds all eight. Without that, day 4 would slide into the third place.
        Assert.Equal(new[] { 1, 2, 4, 5, 6, 7, 8 }, _manager.enableDays.Values);
        _award.ShowEveryDayAwardDialog();
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, _award.endays);
        // days 1 to 3 are behind day 4; day 3 had no prize and shows its name alone
        Assert.Equal(new[] { true, true, true, false }, _award.everyDayGoGoSprite.Take(4).Select(s => s!.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, 8).Select(d => "Day " + d), _award.everyDayLabel.Select(l => l!.Text));
        Assert.Equal(("", false), (_award.everyDayAwardCountLabel[2]!.Text, _award.everyDayAwardIconSprite[2]!.Object.ActiveSelf));
        // Index 3 is day 4, whose prize in the built reply is four diamonds.
        Assert.Equal("x4", _award.everyDayAwardCountLabel[3]!.Text);
    }

    [Fact]
    public void The_service_default_shows_today_s_prize_in_today_s_place()
    {
        LogIn();
        _award.ShowEveryDayAwardDialog();
        // IndexOf gives -1 when the current day is not in the grid, so the next check must come
        // before the index is used.
        var today = _award.endays.IndexOf(_manager.currentDay);
        Assert.True(today >= 0);
        Assert.True(_award.everyDayAwardIconSprite[today]!.Object.ActiveSelf);
        Assert.StartsWith("x", _award.everyDayAwardCountLabel[today]!.Text);
        Assert.False(_award.everyDayGoGoSprite[today]!.ActiveSelf);
        // the claim grants the normal prize and today's
        Assert.Equal(2, _manager.currentAwardList.Count);
        Assert.NotEmpty(_manager.currentAwardList[1]);
    }

    /// <summary>
    /// Each row spoils one amount, in the normal prize or in day 1: negative, the largest int,
    /// beyond int, a fraction, an array, a boolean. The largest int still fits its type and is
    /// refused all the same.
    /// </summary>
    [Theory]
    [InlineData("\"normal\":[{\"coins\":-200}],", "{\"coins\":500}")]
    [InlineData("\"normal\":[{\"coins\":200}],", "{\"diamonds\":-20}")]
    [InlineData("\"normal\":[{\"diamonds\":2147483647}],", "{\"coins\":500}")]
    [InlineData("\"normal\":[{\"coins\":200}],", "{\"coins\":99999999999}")]
    [InlineData("\"normal\":[{\"coins\":2.5}],", "{\"coins\":500}")]
    [InlineData("\"normal\":[{\"coins\":200}],", "{\"coins\":[500]}")]
    [InlineData("\"normal\":[{\"coins\":200}],", "{\"coins\":true}")]
    public void A_prize_out_of_range_refuses_the_whole_state_and_nothing_is_granted(string normal, string day1)
    {
        // Days 2 to 8 are valid, so only the tested amount can be the cause of a refusal. One bad
        // amount must empty the entire state, not just its own day.
        var days = "{" + string.Join(",", Enumerable.Range(1, 8).Select(d => $"\"{d}\":" + (d == 1 ? day1 : "{\"coins\":100}"))) + "}";
        LogIn("{\"code\":0,\"data\":{\"list\":[{\"award\":1,\"disttime\":2," + normal + "\"freeSevenDay\":" + days + "}]}}");
        Assert.False(Queued);
        Assert.Empty(_manager.everyDayAwardList);
        Assert.Empty(_manager.currentAwardList);
        // The balances are read before the claim, because the proof is that claiming after a
        // refused state leaves both unchanged.
        var (coins, gems) = (_profile.Player.coinCount, _profile.Player.specialCurrencyCount);
        ClaimIt();
        Assert.Equal((coins, gems), (_profile.Player.coinCount, _profile.Player.specialCurrencyCount));
        Assert.Contains(_f.Logs.Lines, l => l.Text.StartsWith("theSevenDayFree:xxx:Bad reply", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first reply has no days at all. The second has all eight but says canget 0, so a
    /// complete list alone is not enough to queue the popup.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0,\"data\":{\"list\":[{\"award\":2,\"note\":\"1100\",\"freeSevenDay\":{}}]}}")]
    [InlineData("{\"code\":0,\"data\":{\"list\":[{\"canget\":0,\"award\":2,\"freeSevenDay\":{\"1\":{\"coins\":5},\"2\":{\"coins\":5},\"3\":{\"coins\":5},\"4\":{\"coins\":5},\"5\":{\"coins\":5},\"6\":{\"coins\":5},\"7\":{\"coins\":5},\"8\":{\"coins\":5}}}]}}")]
    public void A_refused_or_unclaimable_state_queues_nothing(string reply)
    {
        LogIn(reply);
        Assert.False(Queued);
        Assert.Empty(_manager.everyDayAwardList);
        Assert.Equal(0, _manager.currentDay);
    }

    [Fact]
    public void Seven_days_only_give_no_popup_and_no_prize()
    {
        // The reply has one day fewer than the eight the grid holds, which is enough to give no
        // popup and no prize.
        LogIn(Days("2", "", 7));
        Assert.False(Queued);
        Assert.Empty(_manager.currentAwardList);
    }

    [Fact]
    public void A_claim_grants_the_merged_prize_once_and_stores_today()
    {
        // The normal 200 coins and day 1's 500 are the same kind of prize and merge into one entry
        // of 700. That is why the reward dialog fills its first slot and hides the second.
        LogIn(Days("1", "\"normal\":[{\"coins\":200}],", 8));
        var coins = _profile.Player.coinCount;
        _award.ShowEveryDayAwardDialog();
        _award.OnClickGetAward();
        // A claim is started directly after the button press, and the coins must still rise by 700
        // in total.
        ClaimIt();
        Assert.Equal(coins + 700, _profile.Player.coinCount);
        Assert.True(_reward.Object.ActiveSelf);
        Assert.Equal("x700", _reward.mAwardLabel[0]!.Text);
        Assert.False(_reward.mAwardSprite[1]!.Object.ActiveSelf);
        Assert.False(Queued);
        // The claim date is stored as local midnight in a fixed, culture-free format, so the
        // manager can compare whole days whatever the hour of the claim.
        Assert.Equal(Timetools.LocalNow.Date.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
            Preferences.GetString(FreeSevenDayManager.LastClaimKey));

        // the next ask waits for the next day
        var before = _servers.GameWeb.RequestsTo(Login).Count;
        FreeSevenDayManager.GetTheSevenDayTime();
        _f.World.StepFrame();
        Assert.Equal(before, _servers.GameWeb.RequestsTo(Login).Count);
        _f.Clock.Advance(TimeSpan.FromDays(1));
        FreeSevenDayManager.GetTheSevenDayTime();
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo(Login).Count > before, what: "the next day's ask");
    }

    /// <summary>
    /// The reply is lost in two ways: the connection breaks, or the text ends in the middle of the
    /// JSON. In both cases the client cannot know whether the service booked the claim.
    /// </summary>
    [Theory]
    [InlineData("cut connection")]
    [InlineData("cut text")]
    public void A_claim_whose_reply_is_cut_says_its_outcome_is_unknown(string cut)
    {
        LogIn(Days("1", "", 8));
        if (cut == "cut connection") _servers.GameWeb.Fail(Claim, Fault.CutReply, 1);
        else _servers.GameWeb.OverrideText(Claim, "{\"code\":0,\"da");
        var coins = _profile.Player.coinCount;
        ClaimIt();
        Assert.Equal(coins, _profile.Player.coinCount);
        Assert.True(_reward.Object.ActiveSelf);
        Assert.Equal((StringZh.Txt("UIGetFreeDialog_unknown"), StringZh.Txt("UIGetFreeDialog_unknown_msg")), (_reward.mTitleLabel!.Text, _reward.mMsgLabel!.Text));
        // An unknown outcome must not count as today's claim, so no date is stored.
        Assert.False(Preferences.HasKey(FreeSevenDayManager.LastClaimKey));
        // The claim was sent once and not repeated on its own; a second request could claim twice
        // if the first had gone through.
        Assert.Single(_servers.GameWeb.RequestsTo(Claim));
    }

    [Fact]
    public void A_refused_claim_shows_why_and_grants_nothing()
    {
        LogIn(Days("1", "", 8));
        // the service now holds another day, so it refuses a claim for day 1
        _servers.GameWeb.Seed(Login, Days("2", "", 8));
        var coins = _profile.Player.coinCount;
        ClaimIt();
        Assert.Equal(coins, _profile.Player.coinCount);
        // A refusal has its own title and message, different from those of an unknown outcome,
        // because here it is certain that nothing was booked.
        Assert.Equal((StringZh.Txt("UIGetFreeDialog_3"), StringZh.Txt("UIGetFreeDialog_7")), (_reward.mTitleLabel!.Text, _reward.mMsgLabel!.Text));
        Assert.False(Preferences.HasKey(FreeSevenDayManager.LastClaimKey));
    }

    /// <summary>
    /// The rows pin the limits: coins grow from scale 60 to 80 exactly at 500, and 9000 coins take
    /// the large picture. Ten diamonds take the large picture too, unless the bottom flag is set,
    /// which keeps the small one.
    /// </summary>
    [Theory]
    [InlineData("coins", 499, false, "coin", 60f)]
    [InlineData("coins", 500, false, "coin", 80f)]
    [InlineData("coins", 9000, false, "store_coins_large", 80f)]
    [InlineData("diamonds", 1, false, "powerup_gem_bonus_meter", 1f)]
    [InlineData("diamonds", 10, false, "store_gems_large", 1f)]
    [InlineData("diamonds", 10, true, "powerup_gem_bonus_meter", 1f)]
    [InlineData("radar", 2, false, "radar", 1f)]
    [InlineData("mystery", 5, false, "before", 1f)]
    public void Prize_icons_follow_word_and_amount(string word, int amount, bool bottom, string sprite, float scale)
    {
        var icon = new SceneObject("Icon").AddComponent<Sprite>();
        // A known start value shows what an unknown word does: "mystery" leaves the sprite name as
        // it was but still writes its amount.
        icon.SpriteName = "before";
        var label = new SceneObject("Label").AddComponent<Label>();
        _manager.ShowEveryDayAward(word, amount, icon, label, bottom, false);
        Assert.Equal((sprite, scale, "x" + amount), (icon.SpriteName, icon.Transform.LocalScale.X, label.Text));
    }

    [Fact]
    public void The_reward_dialog_closes_itself_after_its_time()
    {
        _reward.ShowDialog();
        // 130 frames are a little over two seconds at 60 frames a second.
        for (var i = 0; i < 130; i++) _f.World.StepFrame();
        Assert.False(_reward.Object.ActiveSelf);
    }
}

/// <summary>The daily grid of the real scene draws every prize with its own picture.</summary>
public class SevenDayGridInTheGameTests : Zakidavos.Game.Tests.Run.RunTestBase
{
    [Fact]
    public void Every_kind_of_prize_shows_its_own_icon_in_its_day()
    {
        MainSceneAtTitle();
        var days = FreeSevenDayManager.ShareInstance!;
        // The manager's list is replaced by hand, one prize for each of eight days, so no service
        // reply is involved and each kind of prize gets a place of its own.
        days.everyDayAwardList.Clear();
        string[] words = ["coins", "diamonds", "radar", "Tobrin", "Zakidavos2_Leopard_ride", "Zakidavos2_Eagle_pet", "Zakidavos2_HuoFeng", "mooncake"];
        foreach (var word in words) days.everyDayAwardList.Add(new() { [word] = word == "coins" ? 500 : 1 });
        days.currentDay = 3;
        var grid = UIManager.SharedInstance!.freeSevenDayDialog!;
        grid.ShowEveryDayAwardDialog();
        for (var i = 0; i < words.Length; i++)
        {
            var icon = grid.everyDayAwardIconSprite[i]!;
            Assert.True(icon.Object.ActiveSelf, words[i]);
            // The comparison with true makes a missing atlas fail as well. An active icon is not
            // enough, since a sprite name unknown to its atlas would have no picture.
            Assert.True(icon.Atlas?.HasSprite(icon.SpriteName) == true, $"{words[i]}: \"{icon.SpriteName}\" is not in its atlas");
        }
    }
}
