using System.Collections;
using Zakidavos.Engine.Widgets;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The seven-day login award: once a day after the kit login the award state is asked for, and when today's prize
/// can be claimed the award dialog waits as a title-menu popup. A claim grants the day's prize and the normal one.
/// </summary>
public sealed partial class FreeSevenDayManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public FreeSevenDayManager? ShareInstance;
    }

    private static Shared S => World.State<Shared>();

    public const string LastClaimKey = "lastgetFreePrizeTime";
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    private const int ClaimPolls = 20;

    public static FreeSevenDayManager? ShareInstance { get => S.ShareInstance; set => S.ShareInstance = value; }

    public int currentDay;
    public int distTime;

    /// <summary>Enabled-prize counter (from 1) → the day number holding that prize.</summary>
    public readonly Dictionary<int, int> enableDays = new();

    public readonly Dictionary<string, int> normalAward = new();
    public readonly List<Dictionary<string, int>> everyDayAwardList = new();

    /// <summary>What the next claim grants: the normal prize first (when there is one), then the day's.</summary>
    public readonly List<Dictionary<string, int>> currentAwardList = new();

    /// <summary>Icon atlases: 0 currencies, 1 props, 2 characters and mounts, 3 the newer pets, 4 the first three pets.</summary>
    public List<Atlas?> atlas = new() { null, null, null, null, null };

    protected override void OnCreated() => ShareInstance = this;

    protected override void OnDestroyed()
    {
        if (ShareInstance == this) ShareInstance = null;
    }

    /// <summary>Asks for the award state when no claim was stored for today (its midnight 24 hours or more back).</summary>
    public static void GetTheSevenDayTime()
    {
        var manager = ShareInstance;
        if (manager == null) return;
        var last = DateTime.TryParseExact(Preferences.GetString(LastClaimKey), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)
            ? t : DateTime.MinValue;
        if (Timetools.LocalNow - last >= TimeSpan.FromDays(1)) manager.StartRoutine(manager.DelayGetTheSevenDayTime());
    }

    /// <summary>The claim button's request.</summary>
    public static Routine? GetEveryDayAward()
    {
        var manager = ShareInstance;
        return manager?.StartRoutine(manager.DelayGetEveryDayAward());
    }

    private static RequestEnvelope Form(string userId) =>
        new RequestEnvelope(userId).User().Add("t", "qdlpm").Id().SignIdentifier();

    public IEnumerator DelayGetTheSevenDayTime()
    {
        if (GameProfile.NumericUserIdText() is not { } userId) yield break;
        var form = Form(userId).Version().Form;
        KitSettings.Register();
        var request = WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), "award/login", form);
        yield return request;
        if (request.Error.Length > 0)
        {
            Log.Warning("theSevenDayFree:xxx:" + request.Error);
            yield break;
        }
        var text = request.Text;
        if (!text.Contains("code", StringComparison.Ordinal) || text.Contains("1100", StringComparison.Ordinal))
        {
            currentDay = 0;
            yield break;
        }
        try
        {
            ReadLoginReply(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or JsonParseException)
        {
            Log.Warning("theSevenDayFree:xxx:" + e.Message);
        }
    }

    private void ReadLoginReply(string text)
    {
        if (JsonCodec.Parse(text) is not IDictionary<string, object?> reply || !reply.TryGetValue("data", out var dataValue)
            || dataValue is not IDictionary<string, object?> data || !data.TryGetValue("list", out var listValue)
            || listValue is not IList<object?> { Count: > 0 } list || list[^1] is not IDictionary<string, object?> record) return;
        if (record.TryGetValue("canget", out var canGet) && Int(canGet) == 0) return;
        // Everything is read and checked before any of it is kept: a prize out of range refuses the reply.
        var day1 = record.TryGetValue("award", out var award) ? ServerAmount.Read(award, 0, 1000, "award") : currentDay;
        var dist1 = record.TryGetValue("disttime", out var dist) ? Int(dist) : distTime;
        Dictionary<string, int>? normal1 = null;
        if (record.TryGetValue("normal", out var normal) && normal is IList<object?> { Count: > 0 } normals
            && normals[^1] is IDictionary<string, object?> normalPrize)
        {
            normal1 = new Dictionary<string, int>();
            foreach (var (word, amount) in normalPrize) normal1[word] = Prize(word, amount);
        }
        List<Dictionary<string, int>>? days1 = null;
        if (record.TryGetValue("freeSevenDay", out var days))
        {
            days1 = new List<Dictionary<string, int>>();
            if (days is IDictionary<string, object?> dayMap)
            {
                foreach (var value in dayMap.Values)
                {
                    var prizes = new Dictionary<string, int>();
                    if (value is IDictionary<string, object?> day)
                        foreach (var (word, amount) in day) prizes[word] = Prize(word, amount);
                    days1.Add(prizes);
                }
            }
        }
        currentDay = day1;
        distTime = dist1;
        if (normal1 != null)
        {
            foreach (var (word, amount) in normal1) normalAward[word] = amount;
            currentAwardList.Add(normalAward);
        }
        if (days1 != null)
        {
            everyDayAwardList.AddRange(days1);
            if (everyDayAwardList.Count >= 8) PopupManager.AddPopup(PopupManager.PopupTypeEnum.EveryDayGift, 80);
        }
        var counter = 1;
        for (var i = 0; i < everyDayAwardList.Count; i++)
            foreach (var _ in everyDayAwardList[i]) enableDays[counter++] = i + 1;
        GetCurrentAward();
    }

    // A prize amount: whole, not negative, and within what one reply may grant of its kind.
    private static int Prize(string word, object? amount) => word switch
    {
        "coins" => ServerAmount.Read(amount, 0, ServerAmount.MaxCoins, word),
        "diamonds" => ServerAmount.Read(amount, 0, ServerAmount.MaxGems, word),
        _ => ServerAmount.Read(amount, 0, ServerAmount.MaxCount, word),
    };

    /// <summary>Adds the current day's prizes to what the next claim grants, once per prize of that day.</summary>
    public void GetCurrentAward()
    {
        if (everyDayAwardList.Count < 8 || currentDay < 1 || currentDay > everyDayAwardList.Count) return;
        var today = everyDayAwardList[currentDay - 1];
        foreach (var _ in today) currentAwardList.Add(today);
    }

    public IEnumerator DelayGetEveryDayAward()
    {
        if (GameProfile.NumericUserIdText() is not { } userId) yield break;
        var form = Form(userId)
            .Add("awardcount", currentDay.ToString(CultureInfo.InvariantCulture))
            .Version().Form;
        KitSettings.Register();
        var request = WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), "award/getaward", form);
        var polls = 0;
        while (!request.IsDone)
        {
            if (++polls >= ClaimPolls)
            {
                Fail("UIGetFreeDialog_4");
                yield break;
            }
            yield return new WaitForSeconds(1f);
        }
        // a reply cut short may follow a claim the service made: the game cannot ask, so it says it does not know
        if (request.IsReplyCut || (request.Error.Length == 0 && ClaimReply.IsCut(request.Text)))
        {
            UIManager.SharedInstance?.freeAffirmDialog?.ShowUnknownDialog(StringZh.Txt("UIGetFreeDialog_unknown_msg"));
            UIManager.SharedInstance?.freeSevenDayDialog?.Object.SetActive(false);
            yield break;
        }
        if (request.Error.Length > 0)
        {
            Fail("UIGetFreeDialog_5");
            yield break;
        }
        var text = request.Text;
        if (text.Length < 6 || text.Substring(2, 4) != "code")
        {
            Fail("UIGetFreeDialog_6");
            yield break;
        }
        int code;
        try
        {
            code = JsonCodec.Parse(text) is IDictionary<string, object?> reply ? Int(reply["code"]) : throw new FormatException("not an object");
        }
        catch (Exception e) when (e is FormatException or OverflowException or KeyNotFoundException or JsonParseException)
        {
            Log.Warning("sendAwardcount error" + e.Message);
            Fail("UIGetFreeDialog_8");
            yield break;
        }
        if (code != 0)
        {
            Fail("UIGetFreeDialog_7");
            yield break;
        }
        ShowFreeAffirmDialog(false, "");
        Preferences.SetString(LastClaimKey, Timetools.LocalNow.Date.ToString(TimeFormat, CultureInfo.InvariantCulture));
    }

    private void Fail(string key) => ShowFreeAffirmDialog(true, StringZh.Txt(key));

    /// <summary>Shows the reward dialog, as a failure with <paramref name="message"/> or as the claimed prizes, and hides the award dialog.</summary>
    public void ShowFreeAffirmDialog(bool isOverTime, string message)
    {
        var ui = UIManager.SharedInstance;
        var dialog = ui?.freeAffirmDialog;
        if (dialog == null) return;
        if (isOverTime) dialog.ShowFailedDialog(message);
        else dialog.ShowDialog();
        ui!.freeSevenDayDialog?.Object.SetActive(false);
    }

    private static int Int(object? value) => int.Parse(JsonValue.Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);
}
