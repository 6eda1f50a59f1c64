/*
 * Reminders are planned when the game pauses and cancelled when the player returns, and these
 * tests check which ones the SDK holds. The manager plans repeating daily reminders, at most one
 * local one-off per day within a time window, and notices from the server's list. The day of the
 * last one-off is kept in a preference, which the constructor clears. Time comes from a manual
 * clock in UTC, so the windows do not depend on the machine.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

public class ReminderTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private const string Path = "game/getexternalpush";
    private readonly StandIns _servers;
    /// <summary>
    /// Fields are initialised in order, so the data folder exists before the screen fixture is
    /// built, and Dispose removes it last.
    /// </summary>
    private readonly TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly ManualDateSource _clock = new(new DateTime(2026, 12, 30, 13, 20, 45, DateTimeKind.Utc));

    public ReminderTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        // UTC as the local zone makes the hours on the clock the hours the windows are compared
        // with. The clock is static, so Dispose takes it out again.
        DateClock.Use(_clock, TimeZoneInfo.Utc);
        Preferences.DeleteKey(PushNoticeManager.pushEnabledKey);
    }

    public void Dispose()
    {
        DateClock.Use(null);
        _f.Dispose();
        _data.Dispose();
    }

    private static ZakidavosSDK Sdk => (ZakidavosSDK)ZakidavosSDK.instance;

    /// <summary>
    /// An interval of 0 marks a notice that fires once; the daily ones carry their repeat time in
    /// milliseconds.
    /// </summary>
    private static List<ZakidavosSDK.Notification> OneOffs() => Sdk.Scheduled.Where(n => n.IntervalMs == 0).ToList();

    /// <summary>
    /// The hours are the bounds the reminder may fall between. At 13:20 it must still come within
    /// hour 13, and on Saturday at 10:00 between 11 and 13. The seconds are taken over from the
    /// clock, hence 45, and the day is then marked in the preference.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 30, 13, 20, 13, 13)] // Wednesday inside the first window
    [InlineData(2026, 12, 30, 14, 30, 14, 14)] // the window's end hour still counts
    [InlineData(2027, 1, 2, 10, 0, 11, 13)]    // Saturday uses the holiday windows
    public void The_reminder_falls_in_the_first_window_not_yet_over(int y, int mo, int d, int h, int mi, int lowHour, int highHour)
    {
        _clock.UtcNow = new DateTime(y, mo, d, h, mi, 45, DateTimeKind.Utc);
        // with no missions listed, the new-version reminder is the one due
        PushNoticeManager.instance.hasNewVersion = true;
        PushNoticeManager.instance.scheduleAllPushNotice();
        var reminder = Assert.Single(OneOffs());
        Assert.Equal(103, reminder.Id);
        Assert.Equal(new DateTime(y, mo, d), reminder.Time.Date);
        Assert.InRange(reminder.Time.Hour, lowHour, highHour);
        Assert.Equal(45, reminder.Time.Second);
        Assert.Equal($"{y:D4}-{mo:D2}-{d:D2}", Preferences.GetString(PushNoticeManager.pushEnabledKey));
    }

    /// <summary>
    /// At 23:00 every window of the day is over. The mark keeps its older date, so the day does not
    /// count as served, and only the two repeating reminders are set.
    /// </summary>
    [Fact]
    public void Late_at_night_no_reminder_is_set_and_the_day_stays_unmarked()
    {
        _clock.UtcNow = new DateTime(2026, 12, 30, 23, 0, 0, DateTimeKind.Utc);
        Preferences.SetString(PushNoticeManager.pushEnabledKey, "2026-12-01");
        PushNoticeManager.instance.scheduleAllPushNotice();
        Assert.Empty(OneOffs());
        Assert.Equal("2026-12-01", Preferences.GetString(PushNoticeManager.pushEnabledKey));
        Assert.Equal(new[] { 100, 104 }, Sdk.Scheduled.Select(n => n.Id));
    }

    /// <summary>
    /// Each call replaces what was planned before, so the one-off is gone after the second pause,
    /// as the day is already marked. The repeating ones start the next day, even the one at 19:00,
    /// which is still ahead at 13:20. Their interval of 86,400,000 ms is 24 hours.
    /// </summary>
    [Fact]
    public void A_second_pause_on_the_same_day_sets_only_the_repeating_reminders_and_a_return_cancels_all()
    {
        var manager = PushNoticeManager.instance;
        manager.hasNewVersion = true;
        manager.scheduleAllPushNotice();
        Assert.Equal(103, Assert.Single(OneOffs()).Id);
        manager.scheduleAllPushNotice();
        Assert.Empty(OneOffs());
        var repeating = Sdk.Scheduled;
        Assert.Equal(new[] { (100, 19, 0), (104, 12, 30) }, repeating.Select(n => (n.Id, n.Time.Hour, n.Time.Minute)));
        Assert.All(repeating, n => Assert.Equal((new DateTime(2026, 12, 31), 86_400_000), (n.Time.Date, n.IntervalMs)));
        manager.removeAllPushNotice();
        Assert.Empty(Sdk.Scheduled);
    }

    [Fact]
    public void The_server_list_is_read_and_its_switch_can_turn_every_reminder_off()
    {
        GameProfile.SharedInstance = new SceneObject("Profile").AddComponent<GameProfile>();
        GameProfile.SharedInstance.sdkUserId = "1001";
        // Two hours ahead is 7200 seconds, so the second notice, 7201 seconds earlier, lies one
        // second in the past. Both are read into the list, but only the first can be scheduled.
        var future = DateClock.ToUnixSeconds(_clock.UtcNow.AddHours(2));
        _servers.GameWeb.Seed(Path, $$$"""{"code":0,"data":{"externalpush":[{"title":"Back","content":"Run!","pushtime":"{{{future}}}"},{"title":"Old","content":"Gone","pushtime":"{{{future - 7201}}}"}],"switch":0,"status":1}}""");
        var manager = PushNoticeManager.instance;
        var routine = _f.Ui.StartRoutine(PushProtocol.instace._getServerPushList());
        StandInServersFixture.StepUntil(_f.World, () => routine.IsDone, what: "the notice list");
        Assert.Single(_servers.GameWeb.RequestsTo(Path));
        Assert.Equal(new[] { "Back", "Old" }, manager.ServerPushList.Select(p => p.title));
        Assert.False(manager.localPushEnable);
        Assert.True(manager.hasNewVersion);

        // With local reminders switched off and server notices not yet enabled, nothing is planned
        // at all, although hasNewVersion is set. Turning server notices on adds only the future
        // one.
        manager.scheduleAllPushNotice();
        Assert.Empty(Sdk.Scheduled);
        manager.serverPushEnable = true;
        manager.scheduleAllPushNotice();
        var notice = Assert.Single(Sdk.Scheduled);
        Assert.Equal((300, "Back"), (notice.Id, notice.Title));
    }

    /// <summary>
    /// The profile has no user id, so the routine ends within a frame without a request, and local
    /// reminders stay enabled.
    /// </summary>
    [Fact]
    public void Without_a_user_id_nothing_is_asked()
    {
        GameProfile.SharedInstance = new SceneObject("Profile").AddComponent<GameProfile>();
        var routine = _f.Ui.StartRoutine(PushProtocol.instace._getServerPushList());
        _f.World.StepFrame();
        Assert.True(routine.IsDone);
        Assert.Empty(_servers.GameWeb.RequestsTo(Path));
        Assert.True(PushNoticeManager.instance.localPushEnable);
    }
}
