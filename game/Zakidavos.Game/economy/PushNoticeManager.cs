using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// Reminders for while the game is away: cancelled and scheduled anew at every pause and quit (one today inside an
/// active hour window, at most once a day; two daily repeating ones; the server's notices), cancelled on return.
/// </summary>
public sealed class PushNoticeManager
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PushNoticeManager? _instance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>An hour window: the reminder hour is drawn from <see cref="minHour"/> up to <see cref="maxHour"/> − 1.</summary>
    public readonly record struct TimeRegion(int minHour, int maxHour);

    /// <summary>A notice the game web service announced for a moment.</summary>
    public readonly record struct ServerPushData(string title, string message, DateTime pushTime);

    /// <summary>Preference: the local date ("yyyy-MM-dd") of the last one-off reminder.</summary>
    public static readonly string pushEnabledKey = "key_push";

    private const int DayMs = 86_400_000;
    private static PushNoticeManager? _instance { get => S._instance; set => S._instance = value; }

    public static PushNoticeManager instance
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new PushNoticeManager { localPushEnable = true };
            _instance.init();
            return _instance;
        }
    }

    public bool localPushEnable { get; set; } = true;
    public bool serverPushEnable { get; set; }
    public bool hasNewVersion;

    private List<TimeRegion> _workdayTimeRegion = new();
    private List<TimeRegion> _holidayTimeRegion = new();
    private List<ServerPushData> _serverPushList = new();

    /// <summary>The server notices kept, in order.</summary>
    public IReadOnlyList<ServerPushData> ServerPushList => _serverPushList;

    public void init()
    {
        _workdayTimeRegion = new List<TimeRegion> { new(12, 14), new(19, 22) };
        _holidayTimeRegion = new List<TimeRegion> { new(11, 14), new(18, 21) };
        _serverPushList = new List<ServerPushData>();
    }

    public void addServerPushData(ServerPushData data) => _serverPushList.Add(data);

    public void removeAllServerPushData() => _serverPushList.Clear();

    public void scheduleAllPushNotice()
    {
        removeAllPushNotice();
        scheduleLocalPushNotice();
        scheduleServerPushNotice();
    }

    public void removeAllPushNotice() => ZakidavosSDK.instance.removeAllNotifications();

    public void scheduleLocalPushNotice()
    {
        if (!localPushEnable) return;
        var missions = MissionController.SharedInstance;
        int id;
        if (missions != null && !missions.IsFinishAllMission()) id = 100;
        else if (missions != null && missions.IsAwardGetOrNot()) id = 101;
        else if (hasNewVersion) id = 103;
        else if (PopupManager.HasPopup(PopupManager.PopupTypeEnum.EveryDayGift)) id = 104;
        else id = 0;
        if (id != 0 && hasEnabledPush())
        {
            var n = id switch { 100 => 2, 101 => 1, 103 => 4, _ => 5 };
            var key = n.ToString(CultureInfo.InvariantCulture);
            runNextActiveTime(id, StringZh.Txt("UIPushTitle" + key), StringZh.Txt("UIPushMessage" + key));
        }
        var now = Timetools.LocalNow;
        var tomorrow = now.Date.AddDays(1);
        var sdk = ZakidavosSDK.instance;
        sdk.scheduleRepeatingNotification(100, tomorrow.AddHours(19).AddSeconds(now.Second), DayMs, StringZh.Txt("UIPushTitle2"), StringZh.Txt("UIPushMessage1"));
        sdk.scheduleRepeatingNotification(104, tomorrow.AddHours(12).AddMinutes(30).AddSeconds(now.Second), DayMs, StringZh.Txt("UIPushTitle5"), StringZh.Txt("UIPushMessage5"));
    }

    public void scheduleServerPushNotice()
    {
        if (!serverPushEnable) return;
        var now = Timetools.LocalNow;
        foreach (var push in _serverPushList)
            if (push.pushTime >= now) ZakidavosSDK.instance.scheduleNotification(300, push.pushTime, push.title, push.message);
    }

    /// <summary>Whether no one-off reminder was scheduled today.</summary>
    public bool hasEnabledPush() => Preferences.GetString(pushEnabledKey) != Today();

    /// <summary>Schedules a reminder today inside the first active window not yet over; none after the last window.</summary>
    public void runNextActiveTime(int notID, string title, string message)
    {
        var now = Timetools.LocalNow;
        var weekend = now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
        var regions = weekend ? _holidayTimeRegion : _workdayTimeRegion;
        TimeRegion? window = null;
        foreach (var r in regions)
            if (r.maxHour >= now.Hour) { window = r; break; }
        if (window is not { } w) return;
        var low = Math.Max(w.minHour, now.Hour);
        var hour = low >= w.maxHour ? w.maxHour : GameRandom.Range(low, w.maxHour);
        var minute = GameRandom.Range(0, 60);
        var time = now.Date.AddHours(hour).AddMinutes(minute).AddSeconds(now.Second);
        ZakidavosSDK.instance.scheduleNotification(notID, time, title, message);
        Preferences.SetString(pushEnabledKey, Today());
    }

    private static string Today() => Timetools.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
