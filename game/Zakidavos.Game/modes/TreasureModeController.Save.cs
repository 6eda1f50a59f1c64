using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

// The day's plays: counted by the game web service, kept with the profile.
public sealed partial class TreasureModeController
{
    public const string HuntPath = "/game/gettreasurehunt";

    /// <summary>The mode is available; true for every player.</summary>
    public bool isUnlock = true;

    /// <summary>Daily plays left.</summary>
    public int Count;

    /// <summary>Extra plays, kept across days, spent after the daily plays.</summary>
    public int BonusCount;

    /// <summary>The server's day marker that <see cref="Count"/> belongs to.</summary>
    public int currentTime;

    /// <summary>Coins won in treasure runs since launch, shown on the results screen.</summary>
    public int todayTotalCoin;

    /// <summary>The day's plays have been fetched since launch.</summary>
    public bool isVisitServer;

    /// <summary>A treasure run waits for the day's plays.</summary>
    public bool needToStartAgain;

    /// <summary>True when a treasure run may start: the day's plays are known and one is left.</summary>
    public bool HasPlaysLeft => isVisitServer && isUnlock && (Count > 0 || BonusCount > 0);

    /// <summary>The four saved keys; nothing before the controller exists.</summary>
    public static void AddDataToJson(OrderedDict dict)
    {
        if (sharedInstance is not { } s) return;
        dict["TreaseModeUnlock"] = true;
        dict["TreaseModeCount"] = s.Count;
        dict["TreaseModeBonusCount"] = s.BonusCount;
        dict["TreaseModeResetTime"] = s.currentTime;
    }

    /// <summary>Writes the members <see cref="AddDataToJson"/> sets, as their JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w)
    {
        if (sharedInstance is not { } s) return;
        w.Member("TreaseModeUnlock", true);
        w.Member("TreaseModeCount", s.Count);
        w.Member("TreaseModeBonusCount", s.BonusCount);
        w.Member("TreaseModeResetTime", s.currentTime);
    }

    /// <summary>Each key from its text; a value of the wrong form is a format error that fails the load. Nothing before the controller exists.</summary>
    public static void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        if (sharedInstance is not { } s) return;
        if (dict.TryGetValue("TreaseModeResetTime", out var r)) s.currentTime = int.Parse(JsonValue.Text(r), CultureInfo.InvariantCulture);
        if (dict.TryGetValue("TreaseModeCount", out var c)) s.Count = int.Parse(JsonValue.Text(c), CultureInfo.InvariantCulture);
        if (dict.TryGetValue("TreaseModeBonusCount", out var b)) s.BonusCount = int.Parse(JsonValue.Text(b), CultureInfo.InvariantCulture);
    }

    /// <summary>Most treasure runs the service may give for a day.</summary>
    public const int MaxPlaysPerDay = 1000;

    /// <summary>Fetches the day's plays, on the profile's routines; nothing without a profile, a login or the controller.</summary>
    public static void Gettreasurehunt()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null || string.IsNullOrEmpty(profile.sdkUserId) || sharedInstance is not { } treasure) return;
        profile.StartRoutine(treasure.FetchPlays());
    }

    private IEnumerator FetchPlays()
    {
        if (GameProfile.NumericUserIdText() is not { } user) yield break;
        var form = GameProfile.SignedUserForm(user);
        KitSettings.Register();
        var request = WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), HuntPath, form);
        yield return request;
        if (!request.Succeeded) yield break;
        object? reply;
        try
        {
            reply = JsonCodec.Parse(request.Text);
        }
        catch (JsonParseException e)
        {
            Log.Warning("Gettreasurehunt() error : " + e.Message);
            yield break;
        }
        yield return null;
        if (reply is not IDictionary<string, object?> top || !top.TryGetValue("data", out var dataValue)
            || dataValue is not IDictionary<string, object?> data)
            yield break;
        int curtime, num;
        try
        {
            curtime = ServerAmount.Read(data, "curtime", 0, int.MaxValue);
            num = ServerAmount.Read(data, "num", 0, MaxPlaysPerDay);
        }
        catch (BadReplyException e)
        {
            Log.Warning("Gettreasurehunt() error : " + e.Message);
            yield break;
        }
        if (curtime != currentTime)
        {
            Count = num;
            currentTime = curtime;
        }
        isVisitServer = true;
        if (!needToStartAgain) yield break;
        needToStartAgain = false;
        UIIdolMenuViewController.SharedInstance?.OnTreasureModePlay();
    }
}
