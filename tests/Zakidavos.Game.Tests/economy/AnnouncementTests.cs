/*
 * Checks the login announcements from download to popup. Login seeds a reply at the web service,
 * runs UINoticeManager.GetNotice to its end and leaves the running notices in NoticeMessage, with
 * the Notice popup queued if the daily limit allows. Popup builds a UINotice by hand, whose
 * ShowNotice turns NoticeMessage into foldable NoticeItem rows and counts a showing. The showing
 * count, the limit and the last notice time live in Preferences and the queue in the static
 * PopupManager, so the constructor clears them before each test.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

public class AnnouncementTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private const string Path = "game/noticesetting";
    private readonly StandIns _servers;
    private readonly TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly ManualDateSource _clock = new(new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Utc));
    private readonly UINoticeManager _manager;

    public AnnouncementTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        // Pinning both the date and the zone to UTC keeps the expected month and day texts
        // independent of the machine. The chosen day, 30 December 2026, lies inside the window
        // that the replies use.
        DateClock.Use(_clock, TimeZoneInfo.Utc);
        foreach (var key in new[] { UINoticeManager.LastNoticeTimeKey, UINoticeManager.NoticeNumKey, UINoticeManager.AllowNoticeNumKey })
            Preferences.DeleteKey(key);
        var profile = new SceneObject("Profile").AddComponent<GameProfile>();
        _manager = new SceneObject("Notices").AddComponent<UINoticeManager>();
        _f.World.StepFrame();
        GameProfile.SharedInstance!.sdkUserId = "1001";
        // Startup may have left a notice in the static queue, which would make Queued true before
        // a test does anything.
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.Notice);
    }

    /// <summary>
    /// The real date source comes back first, then the world is torn down before the data folder
    /// that was created ahead of it.
    /// </summary>
    public void Dispose()
    {
        DateClock.Use(null);
        _f.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Removing the queued popup before the request makes Queued speak for this login alone;
    /// otherwise a popup from an earlier login would hide a refusal.
    /// </summary>
    private void Login(string reply)
    {
        _servers.GameWeb.Seed(Path, reply);
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.Notice);
        var routine = UINoticeManager.GetNotice()!;
        StandInServersFixture.StepUntil(_f.World, () => routine.IsDone, what: "the announcements");
    }

    private static bool Queued => PopupManager.HasPopup(PopupManager.PopupTypeEnum.Notice);

    /// <summary>
    /// The window runs from 1796083200, 1 December 2026, to 1801353600, 31 January 2027, so the
    /// notice is current on the test's day and the next. The limit goes out as a quoted string.
    /// </summary>
    private static string Reply(string num) =>
        "{\"code\":0,\"data\":[{\"title\":\"News\",\"starttime\":\"1796083200\",\"endtime\":\"1801353600\",\"content\":\"Hello\",\"num\":\"" + num + "\"}]}";

    private static string Notice(string title, string start, string end) =>
        "{\"title\":\"" + title + "\",\"starttime\":\"" + start + "\",\"endtime\":\"" + end + "\",\"content\":\"c\"}";

    /// <summary>
    /// The 1970 and 2100 windows are readable and don't contain today, so they are dropped. "Wild"
    /// has both ends outside the range a DateTime can hold and "Huge" has an end too big for a
    /// 64-bit integer; both stay listed, and each unreadable end becomes empty text, giving "-" and
    /// "12月01日-".
    /// </summary>
    [Fact]
    public void Only_announcements_running_now_are_listed_and_hostile_dates_show_without_a_throw()
    {
        Login("{\"code\":0,\"data\":[" + string.Join(",",
            Notice("1970", "0", "86400"), Notice("2100", "4102444800", "4102531200"), Notice("Now", "1796083200", "1801353600"),
            Notice("Wild", "-99999999999", "99999999999999"), Notice("Huge", "1796083200", "99999999999999999999999")) + "]}");
        Assert.Equal(new[] { "Now", "Wild", "Huge" }, _manager.NoticeMessage.Select(n => n["title"]));
        Assert.True(Queued);

        var popup = Popup();
        popup.ShowNotice(true);
        var items = popup.myTable!.GetComponentsInChildren<NoticeItem>();
        Assert.Equal(new[] { "12月01日-01月31日", "-", "12月01日-" }, items.Select(i => i.TimeLabel!.Text));
    }

    /// <summary>
    /// Raises the stored count as a real showing would, without building a popup.
    /// </summary>
    private static void Shown() => Preferences.SetInt(UINoticeManager.NoticeNumKey, Preferences.GetInt(UINoticeManager.NoticeNumKey) + 1);

    /// <summary>
    /// The first login stores limit 2 with nothing shown. At the second the count is 1, below 2, so
    /// the popup is queued; at the third it is 2 and nothing is. A day later the count goes back to
    /// 0 and the new limit of 1 allows a showing.
    /// </summary>
    [Fact]
    public void A_daily_limit_of_two_shows_the_popup_on_two_logins_a_day_and_again_the_next_day()
    {
        Login(Reply("2"));
        Assert.True(Queued);
        Assert.Equal("News", _manager.NoticeMessage[0]["title"]);
        Shown();
        Login(Reply("5"));
        Assert.True(Queued);
        Shown();
        Login(Reply("5"));
        Assert.False(Queued);
        // the second download of the day kept the first limit
        Assert.Equal(2, Preferences.GetInt(UINoticeManager.AllowNoticeNumKey));

        _clock.Advance(TimeSpan.FromDays(1));
        Login(Reply("1"));
        Assert.True(Queued);
        Assert.Equal(0, Preferences.GetInt(UINoticeManager.NoticeNumKey));
    }

    /// <summary>
    /// Login isn't used here because it would seed a reply, and this test needs the service's own
    /// default one. Moving the game clock 300 days either way must still leave exactly one notice
    /// listed, with its content on the popup row.
    /// </summary>
    [Theory]
    [InlineData(-300)]
    [InlineData(300)]
    public void The_service_default_news_shows_to_a_game_whose_clock_is_months_off_the_service_s(int days)
    {
        // a hand-run service dates its replies from its own day; a bench walk's game keeps another
        _clock.UtcNow = Zakidavos.Servers.GameWeb.GameWebStandIn.DefaultsDay.AddDays(days).AddHours(9);
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.Notice);
        var routine = UINoticeManager.GetNotice()!;
        StandInServersFixture.StepUntil(_f.World, () => routine.IsDone, what: "the announcements");
        var news = Assert.Single(_manager.NoticeMessage);
        Assert.NotEmpty(news["content"]);
        var popup = Popup();
        popup.ShowNotice(true);
        Assert.Equal(news["content"], Assert.Single(popup.myTable!.GetComponentsInChildren<NoticeItem>()).ContentLabel!.Text);
    }

    /// <summary>
    /// The list is empty and one showing is already counted, yet the popup is queued again: without
    /// a limit the count isn't held against it.
    /// </summary>
    [Fact]
    public void Without_a_limit_every_login_queues_it_even_with_no_announcements()
    {
        Login("{\"code\":0,\"data\":[]}");
        Assert.True(Queued);
        Shown();
        Login("{\"code\":0,\"data\":[]}");
        Assert.True(Queued);
        Assert.Empty(_manager.NoticeMessage);
    }

    /// <summary>
    /// Covers limits that are negative, one above the largest int (2147483648), fractional or an
    /// array, then data that is null, a string or a list holding null. Assert.Same demands the very
    /// same list object, so even an equal rebuilt list would fail.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0,\"data\":[{\"title\":\"Bad\",\"starttime\":\"1796083200\",\"endtime\":\"1801353600\",\"content\":\"c\",\"num\":\"-1\"}]}")]
    [InlineData("{\"code\":0,\"data\":[{\"title\":\"Bad\",\"starttime\":\"1796083200\",\"endtime\":\"1801353600\",\"content\":\"c\",\"num\":2147483648}]}")]
    [InlineData("{\"code\":0,\"data\":[{\"title\":\"Bad\",\"starttime\":\"1796083200\",\"endtime\":\"1801353600\",\"content\":\"c\",\"num\":2.5}]}")]
    [InlineData("{\"code\":0,\"data\":[{\"title\":\"Bad\",\"starttime\":\"1796083200\",\"endtime\":\"1801353600\",\"content\":\"c\",\"num\":[3]}]}")]
    [InlineData("{\"code\":0,\"data\":null}")]
    [InlineData("{\"code\":0,\"data\":\"notices\"}")]
    [InlineData("{\"code\":0,\"data\":[null]}")]
    public void A_hostile_limit_or_list_is_refused_whole(string reply)
    {
        Login(Reply("2"));
        var before = _manager.NoticeMessage;
        // Within one day the first limit is kept, which would mask a bad one being accepted.
        // Forgetting the last notice time makes the next login count as the first of a day, so
        // only the refusal can keep the 2.
        Preferences.DeleteKey(UINoticeManager.LastNoticeTimeKey);
        Login(reply);
        Assert.Same(before, _manager.NoticeMessage);
        Assert.Equal(2, Preferences.GetInt(UINoticeManager.AllowNoticeNumKey));
    }

    [Fact]
    public void A_reply_without_data_changes_nothing()
    {
        Login(Reply("0"));
        var before = _manager.NoticeMessage;
        // Login has emptied the popup queue, so Queued being false means that this reply queued
        // nothing itself.
        Login("{\"code\":3}");
        Assert.False(Queued);
        Assert.Same(before, _manager.NoticeMessage);
    }

    /// <summary>
    /// Assembles the least a UINotice needs: a table and a template that makes one row at a time.
    /// It starts inactive, so a test can see ShowNotice activate it.
    /// </summary>
    private UINotice Popup()
    {
        var o = new SceneObject("Popup");
        var popup = o.AddComponent<UINotice>();
        popup.myTable = new SceneObject("Table", o.Transform).AddComponent<Table>();
        popup.NoticeItemTemplate = new Template("NoticeItem", () =>
        {
            var item = new SceneObject("Item").AddComponent<NoticeItem>();
            item.TitleLabel = new SceneObject("T", item.Transform).AddComponent<Label>();
            item.TimeLabel = new SceneObject("Time", item.Transform).AddComponent<Label>();
            item.ContentLabel = new SceneObject("C", item.Transform).AddComponent<Label>();
            item.ContentLabel.FontSize = 20;
            // A line this wide never wraps the short test texts, so the line count, and with it
            // the background height, follows from the newlines alone.
            item.ContentLabel.LineWidth = 100000;
            item.ContentBg = new SceneObject("Bg", item.Transform).AddComponent<Sprite>();
            var body = new SceneObject("Body", item.Transform);
            // A Y scale of 0 is the folded state. The tween is disabled so that the row stays
            // folded until the popup or a click opens it.
            body.Transform.LocalScale = new Vector3(1, 0, 1);
            item.ContentScale = body.AddComponent<TweenScale>();
            item.ContentScale.Enabled = false;
            return item.Object;
        });
        o.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The list is set directly, skipping the download. Its dates, 1 to 31 May 2024, are long past
    /// on the test clock and still appear, since filtering by date happens on download and not in
    /// ShowNotice.
    /// </summary>
    [Fact]
    public void The_popup_lists_every_announcement_with_the_first_open_and_counts_a_showing()
    {
        _manager.NoticeMessage = new List<Dictionary<string, string>>
        {
            new() { ["title"] = "A", ["starttime"] = "1714521600", ["endtime"] = "1717113600", ["content"] = "one\ntwo\nthree" },
            new() { ["title"] = "B", ["starttime"] = "x", ["endtime"] = "1717113600", ["content"] = "b" },
        };
        var popup = Popup();
        popup.ShowNotice(true);
        Assert.True(popup.Object.ActiveSelf);
        var items = popup.myTable!.GetComponentsInChildren<NoticeItem>();
        Assert.Equal(new[] { "NoticeItem0", "NoticeItem1" }, items.Select(i => i.Object.Name));
        Assert.Equal("05月01日-05月31日", items[0].TimeLabel!.Text);
        // an unreadable start leaves only its date empty
        Assert.Equal("-05月31日", items[1].TimeLabel!.Text);
        // Three lines at font size 20 make a background 98 high. Only the first row is unfolded,
        // at scale 1; the second stays at 0.
        Assert.Equal(98f, items[0].ContentBg!.Transform.LocalScale.Y);
        Assert.Equal((1f, 0f), (items[0].ContentScale!.Transform.LocalScale.Y, items[1].ContentScale!.Transform.LocalScale.Y));
        Assert.Equal(1, Preferences.GetInt(UINoticeManager.NoticeNumKey));
    }

    [Fact]
    public void An_entry_folds_shut_and_open_but_not_while_folding()
    {
        _manager.NoticeMessage = new List<Dictionary<string, string>> { new() { ["title"] = "A", ["content"] = "a" } };
        var popup = Popup();
        popup.ShowNotice(true);
        var item = popup.myTable!.GetComponentInChildren<NoticeItem>()!;
        item.OnClickButton();
        _f.World.StepFrame();
        // One frame in, the scale lies strictly between open and shut, so the next click falls in
        // the middle of the fold. Had it been accepted, the row would have turned back to 1
        // instead of settling at 0 after the 30 frames.
        var folding = item.ContentScale!.Transform.LocalScale.Y;
        Assert.InRange(folding, 0.01f, 0.99f);
        item.OnClickButton();
        for (var i = 0; i < 30; i++) _f.World.StepFrame();
        Assert.Equal(0f, item.ContentScale.Transform.LocalScale.Y);
        item.OnClickButton();
        for (var i = 0; i < 30; i++) _f.World.StepFrame();
        Assert.Equal(1f, item.ContentScale.Transform.LocalScale.Y);
    }

    /// <summary>
    /// Closing must both hide the popup and take its entry off the queue; an entry left behind
    /// would hold up whatever comes next.
    /// </summary>
    [Fact]
    public void Closing_on_the_title_menu_lets_the_next_popup_follow()
    {
        var popup = Popup();
        PopupManager.AddPopup(PopupManager.PopupTypeEnum.Notice, 100);
        _f.Title.appear();
        popup.ShowNotice(true);
        popup.OnNoticeCloseClick();
        Assert.False(popup.Object.ActiveSelf);
        Assert.False(Queued);
    }
}
