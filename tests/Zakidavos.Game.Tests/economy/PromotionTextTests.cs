/*
 * A promotion text is a list of commands, and these tests feed such texts to the promotion
 * component and check the profile, the player's balances and the alert queue. Apply hands a text
 * straight to a pass; Download first takes it through the schedule and the content server. Two
 * pieces of state link one pass to the next: the last promotion number in the profile and the next
 * due time in the preferences. The constructor brings both to a known start by creating the
 * profile and clearing the due time.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers.Content;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>
/// A line reads number;keyword;arguments. A numbered line applies once, when its number is above
/// LastPromoNumber, while the tests use 0 for lines that apply on every pass.
/// </summary>
public class PromotionTextTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandInServersFixture _servers;
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly Promotion _promo;
    /// <summary>
    /// Gift lines name their receiver by this hash, so a line with any other text in that place is
    /// for someone else.
    /// </summary>
    private readonly string _hash;

    public PromotionTextTests(StandInServersFixture servers)
    {
        _servers = servers;
        servers.Use();
        _profile = _f.Start();
        _hash = _profile.Player.GetHash();
        // The version serves as a preference key on the next step, so it must not be empty.
        if (_profile.BuildVersion.Length == 0) _profile.BuildVersion = "1.15.6";
        // this build has fetched before; the component's own start only sets the first due time, which the tests clear
        Preferences.SetString(_profile.BuildVersion, "YES");
        _promo = new SceneObject("Promotion").AddComponent<Promotion>();
        _f.World.StepFrame();
        _f.World.StepFrame();
        Preferences.DeleteKey(Promotion.NextCheckKey);
        Assert.Same(_promo, Promotion.SharedInstance);
    }

    /// <summary>
    /// Puts a bare object in the static field, so that it no longer refers to the component of a
    /// world that is being closed.
    /// </summary>
    public void Dispose()
    {
        Promotion.SharedInstance = new Promotion();
        _f.Dispose();
    }

    /// <summary>
    /// A pass leaves promoText null, so the text is set again for each call.
    /// </summary>
    private bool Apply(string text)
    {
        _promo.promoText = text;
        return _promo.CheckForNewPromo(false);
    }

    /// <summary>
    /// Number 12 is above the stored 11, so the gift applies, and the upper-case hash shows that
    /// case is ignored. The second pass finds 12 already stored: no coins are added and the queue
    /// keeps its single alert.
    /// </summary>
    [Fact]
    public void A_numbered_coin_gift_for_this_player_is_credited_and_queued_once()
    {
        _profile.ProfileData.LastPromoNumber = 11;
        var coins = _profile.Player.coinCount;
        var text = $"12;AWARD;{_hash.ToUpperInvariant()};1500\n";
        Assert.True(Apply(text));
        Assert.Equal(coins + 1500, _profile.Player.coinCount);
        var gift = Assert.IsType<GiveCurrency>(Assert.Single(_promo.alertQueue));
        Assert.Equal("FREE Coins!", gift.Title);
        Assert.Equal("You've been gifted\n\n1,500 coins!", gift.Message);
        Assert.Equal(12, _profile.ProfileData.LastPromoNumber);

        Apply(text);
        Assert.Equal(coins + 1500, _profile.Player.coinCount);
        Assert.Single(_promo.alertQueue);
    }

    /// <summary>
    /// AWARD gives coins and AWARDSPECIAL gems. An amount of 1 has its own wording in both title
    /// and message.
    /// </summary>
    [Theory]
    [InlineData("AWARD", 1, "FREE Coin!", "You've been gifted\n\na free coin!")]
    [InlineData("AWARDSPECIAL", 1, "FREE Gem!", "You've been gifted\n\na free gem!")]
    [InlineData("AWARDSPECIAL", 20, "FREE Gems!", "You've been gifted\n\n20 gems!")]
    public void Gift_texts_follow_the_amount_and_currency(string keyword, int amount, string title, string message)
    {
        Apply($"1;{keyword};{_hash};{amount}");
        var gift = Assert.IsType<GiveCurrency>(Assert.Single(_promo.alertQueue));
        Assert.Equal((title, message), (gift.Title, gift.Message));
    }

    [Fact]
    public void Numbered_lines_apply_only_when_new_and_a_gift_for_someone_else_still_counts()
    {
        _profile.ProfileData.LastPromoNumber = 4;
        Apply($"5;AWARD;{_hash};10\n7;AWARD;{_hash};20\n6;AWARD;{_hash};30\n8;AWARD;someone-else;40\n");
        Assert.Equal(new[] { 10, 20 }, _promo.alertQueue.OfType<GiveCurrency>().Select(g => g.Amount));
        Assert.Equal(8, _profile.ProfileData.LastPromoNumber);
    }

    /// <summary>
    /// Gems stop at 10 and coins at 1000, while 7 power passes unchanged. The currency is accepted
    /// with a small or a capital first letter.
    /// </summary>
    [Theory]
    [InlineData("gems", 50, RankRewardType.Gems, 10)]
    [InlineData("Coins", 5000, RankRewardType.Coins, 1000)]
    [InlineData("power", 7, RankRewardType.Power, 7)]
    public void Clip_rewards_are_capped_by_currency(string type, int amount, RankRewardType expectedType, int expected)
    {
        Apply($"0;Clips;{type};{amount}");
        Assert.Equal((expectedType, expected), (_profile.ProfileData.videoClipRewardType, _profile.ProfileData.videoClipRewardAmount));
    }

    /// <summary>
    /// The second line cannot be parsed, so the third never runs and the value stays 3 and not 9.
    /// The failure is logged and the text is still cleared, so it is not tried again.
    /// </summary>
    [Fact]
    public void An_unreadable_line_ends_the_pass_keeping_what_came_before()
    {
        using var logs = new Zakidavos.Game.Tests.Core.LogCapture();
        Apply("0;Ads;x;3\nbroken line\n0;Ads;x;9\n");
        Assert.Equal(3, _profile.ProfileData.numRunsBetweenAds);
        Assert.Contains(logs.Lines, l => l.Text.StartsWith("Failed to parse promo. ", StringComparison.Ordinal));
        Assert.Null(_promo.promoText);
    }

    /// <summary>
    /// The line names version "other" while the build is 1.15.6. With that mismatch types 0 and 2
    /// are queued, and 1 and 3 are not. The scene name is matched in lower case, and the 2 after it
    /// becomes the scene's data.
    /// </summary>
    [Theory]
    [InlineData(0, "other", true)]
    [InlineData(1, "other", false)]
    [InlineData(2, "other", true)]
    [InlineData(3, "other", false)]
    public void A_cross_promotion_is_queued_by_its_target_build(int targetType, string version, bool queued)
    {
        _profile.BuildVersion = "1.15.6";
        Apply($"1;PROMO;yes;short;long;Go;Later;http://x;5;{version};{targetType};uiscene_store;2");
        Assert.Equal(queued, _promo.alertQueue.Count == 1);
        if (queued)
        {
            var p = Assert.IsType<BKCrossPromo>(_promo.alertQueue[0]);
            Assert.Equal((UISceneType.UIScene_Store, 2, 5), (p.promoSceneType, p.promoSceneTypeData, p.promoCoinReward));
        }
    }

    [Fact]
    public void Attachments_are_cleared_each_pass_while_section_lines_come_back()
    {
        var text = "3;CharacterAttachment;a;b\n0;CoinDrops;coinA;coinB\n";
        Apply(text);
        Assert.Single(_profile.CharacterAttachmentDataOverrideList);
        Apply(text);
        Assert.Empty(_profile.CharacterAttachmentDataOverrideList);
        Assert.Equal("coinA", _profile.ProfileData.OverrideCoinPrefab_Normal);
    }

    /// <summary>
    /// With prompts off a pass discards the queued alerts, pays nothing and leaves the number at 0,
    /// then turns prompts back on. As the number did not move, the same line pays its 100 coins on
    /// the next pass.
    /// </summary>
    [Fact]
    public void With_prompts_off_gifts_wait_for_a_later_pass_and_the_queue_is_emptied()
    {
        _promo.showPrompts = false;
        _promo.alertQueue.Add(new GiveCurrency());
        var coins = _profile.Player.coinCount;
        Assert.False(Apply($"2;AWARD;{_hash};100"));
        Assert.Empty(_promo.alertQueue);
        Assert.Equal(coins, _profile.Player.coinCount);
        Assert.Equal(0, _profile.ProfileData.LastPromoNumber);
        Assert.True(_promo.showPrompts);
        Apply($"2;AWARD;{_hash};100");
        Assert.Equal(coins + 100, _profile.Player.coinCount);
    }

    /// <summary>
    /// The first call finds no due time, so it stores one and returns false; the second is still
    /// too early. After 24 hours the call starts a download, which also sets the local server time.
    /// The NEXT line then stores 6 as the hours between checks.
    /// </summary>
    [Fact]
    public void The_schedule_waits_a_day_then_downloads_from_the_content_server_and_follows_next()
    {
        Assert.False(_promo.BeginPromo());
        Assert.True(Preferences.HasKey(Promotion.NextCheckKey));
        Assert.False(_promo.BeginPromo());

        _servers.Servers.Content.SetFile(ContentStandIn.PromotionPath, "0;NEXT;6\n");
        _f.Clock.Advance(TimeSpan.FromHours(24));
        Assert.True(_promo.BeginPromo());
        StandInServersFixture.StepUntil(_f.World, () => _promo.promoText != null, what: "the promotion text");
        Assert.Equal(1, _servers.Servers.Content.Fetches(ContentStandIn.PromotionPath));
        Assert.NotEqual(DateTime.MinValue, _profile.LocalServerTime);
        Apply(_promo.promoText!);
        Assert.Equal("6", Preferences.GetString(Promotion.HoursBetweenKey));
    }

    /// <summary>
    /// Covers a negative, a zero, a number beyond an int, the largest int and a fraction. Both
    /// balances start above zero, so an amount wrongly taken away would show as well as one added.
    /// </summary>
    [Theory]
    [InlineData("AWARD", "-200")]
    [InlineData("AWARD", "0")]
    [InlineData("AWARD", "99999999999")]
    [InlineData("AWARDSPECIAL", "2147483647")]
    [InlineData("AWARDSPECIAL", "2.5")]
    public void A_gift_amount_out_of_range_grants_and_takes_nothing(string keyword, string amount)
    {
        _profile.Player.coinCount = 300;
        _profile.Player.specialCurrencyCount = 30;
        Assert.False(Apply(Download($"1;{keyword};{_hash};{amount}\n")));
        Assert.Equal((300, 30), (_profile.Player.coinCount, _profile.Player.specialCurrencyCount));
        Assert.Empty(_promo.alertQueue);
    }

    /// <summary>
    /// One bad amount spoils its whole line: the daily table with 600 and -500 does not keep the
    /// 600.
    /// </summary>
    [Theory]
    [InlineData("0;Clips;Coins;-500")]
    [InlineData("0;Clips;Gems;0")]
    [InlineData("0;DailyRewardTable;Coins;600;coin;-500;coin")]
    [InlineData("0;DailyRewardTable;Gems;2147483647;gem")]
    [InlineData("0;MysteryBox;0;Coins;-100;Gems;10")]
    public void Prize_amounts_out_of_range_leave_the_prizes_as_they_were(string line)
    {
        var data = _profile.ProfileData;
        // The lists are joined into text, so the snapshot cannot change along with the lists it is
        // compared to.
        var before = (data.videoClipRewardType, data.videoClipRewardAmount, data.dailyRewardType, string.Join(",", data.dailyRewards!),
            string.Join(",", data.mysteryBoxRewardAmounts ?? new List<int>()));
        Apply(Download(line + "\n"));
        Assert.Equal(before, (data.videoClipRewardType, data.videoClipRewardAmount, data.dailyRewardType, string.Join(",", data.dailyRewards!),
            string.Join(",", data.mysteryBoxRewardAmounts ?? new List<int>())));
    }

    /// <summary>
    /// The text is fetched twice because a wait stored by the first pass would only show in the due
    /// time set after the second download. That time must still be 24 hours ahead.
    /// </summary>
    [Theory]
    [InlineData("1e300")]
    [InlineData("NaN")]
    [InlineData("-5")]
    public void A_wait_no_calendar_can_hold_keeps_the_daily_schedule(string hours)
    {
        Apply(Download("0;NEXT;" + hours + "\n"));
        Apply(Download("0;NEXT;" + hours + "\n"));
        var due = DateClock.Unpack(long.Parse(Preferences.GetString(Promotion.NextCheckKey), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(Timetools.LocalNow.AddHours(24), due, TimeSpan.FromMinutes(1));
    }

    // The text as the game downloads it from the content server when the schedule comes due.
    private string Download(string text)
    {
        _servers.Servers.Content.SetFile(ContentStandIn.PromotionPath, text);
        // Not due yet: the call either stores a due time or finds one still ahead. A day later the
        // next call starts the download, which holds as long as the wait is at most 24 hours.
        Assert.False(_promo.BeginPromo());
        _f.Clock.Advance(TimeSpan.FromHours(24));
        Assert.True(_promo.BeginPromo());
        StandInServersFixture.StepUntil(_f.World, () => _promo.promoText != null, what: "the promotion text");
        return _promo.promoText!;
    }

    /// <summary>
    /// Without an address the download ends with no text. The due time must still read "42", so a
    /// failed check does not push the next one back.
    /// </summary>
    [Fact]
    public void A_download_error_leaves_the_due_time_unchanged()
    {
        Settings.Set(KitSettings.PromotionUrl, null);
        var promo = new SceneObject("Offline").AddComponent<Promotion>();
        promo.Testing = true;
        Preferences.SetString(Promotion.NextCheckKey, "42");
        Assert.True(promo.BeginPromo());
        _f.World.StepFrame();
        Assert.Null(promo.promoText);
        Assert.Equal("42", Preferences.GetString(Promotion.NextCheckKey));
    }
}
