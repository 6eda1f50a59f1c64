using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The announcements: fetched after the kit login, and queued as the title menu's popup a limited number of
/// times a day (the limit arrives with the first download of a day; 0 means no limit).
/// </summary>
public sealed class UINoticeManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UINoticeManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public const string LastNoticeTimeKey = "LastNoticeTime";
    public const string NoticeNumKey = "NoticeNum";
    public const string AllowNoticeNumKey = "AllowNoticeNum";
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static UINoticeManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>The announcements of the last readable reply: "title", "starttime", "endtime", "content" and, on a day's first download, "num".</summary>
    public List<Dictionary<string, string>> NoticeMessage = new();

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>Starts a new day's count when one has passed, then downloads the announcements.</summary>
    public static Routine? GetNotice()
    {
        if (DayPassed())
        {
            Preferences.SetInt(NoticeNumKey, 0);
            Preferences.Save();
        }
        var manager = SharedInstance;
        return manager?.StartRoutine(manager.GetNoticeMessage());
    }

    // A day or more since the popup was last queued, or never queued (an unreadable date counts as never).
    private static bool DayPassed()
    {
        if (!Preferences.HasKey(LastNoticeTimeKey)) return true;
        if (!DateTime.TryParseExact(Preferences.GetString(LastNoticeTimeKey), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
            return true;
        return Timetools.LocalNow - last >= TimeSpan.FromDays(1);
    }

    public IEnumerator GetNoticeMessage()
    {
        var userId = GameProfile.SharedInstance?.sdkUserId ?? "";
        var form = new RequestEnvelope(userId).Id().User().Channel().Platform().Sign().Form;
        KitSettings.Register();
        var request = WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), "game/noticesetting", form);
        yield return request;
        if (!request.Succeeded) yield break;
        try
        {
            if (JsonCodec.Parse(request.Text) is not IDictionary<string, object?> reply || !reply.TryGetValue("data", out var data)) yield break;
            var firstOfDay = DayPassed();
            var list = new List<Dictionary<string, string>>();
            var allow = (string?)null;
            foreach (var item in (IList<object?>)data!)
            {
                var node = (IDictionary<string, object?>)item!;
                var notice = new Dictionary<string, string>();
                foreach (var key in new[] { "title", "starttime", "endtime", "content" })
                    if (node.TryGetValue(key, out var value)) notice[key] = JsonValue.Text(value);
                if (firstOfDay && node.TryGetValue("num", out var num)) notice["num"] = JsonValue.Text(num);
                if (allow == null) allow = notice.GetValueOrDefault("num", "");
                // an announcement that has not started or has ended is not shown
                if (Timetools.GetInstance().IsCurrent(notice.GetValueOrDefault("starttime"), notice.GetValueOrDefault("endtime"))) list.Add(notice);
            }
            // a limit out of range refuses the reply before the list is kept
            int? limit = allow is { Length: > 0 } ? ServerAmount.Read(allow, 0, ServerAmount.MaxCount, "num") : null;
            NoticeMessage = list;
            if (limit is { } most) Preferences.SetInt(AllowNoticeNumKey, most);
            var allowed = Preferences.GetInt(AllowNoticeNumKey);
            if (Preferences.GetInt(NoticeNumKey) < allowed || allowed == 0)
            {
                PopupManager.AddPopup(PopupManager.PopupTypeEnum.Notice, 100);
                Preferences.SetString(LastNoticeTimeKey, Timetools.LocalNow.Date.ToString(TimeFormat, CultureInfo.InvariantCulture));
            }
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException or FormatException or OverflowException or JsonParseException)
        {
            Log.Warning("noticesetting: " + e.Message);
        }
    }
}
