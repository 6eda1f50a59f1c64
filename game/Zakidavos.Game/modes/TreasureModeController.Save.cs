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

    // Explicit, so the key table is built with the first controller, never at the first save of a run.
    static TreasureModeController()
    {
    }

    /// <summary>
    /// The four saved keys, shared by both writers and the reader. Each is read from its text; a value of the wrong
    /// form is a format error that fails the load.
    /// </summary>
    public static readonly SaveFields<TreasureModeController> SaveKeys = new(
        // The mode is open to every player: written as such, not read.
        SaveFields<TreasureModeController>.Bool("TreaseModeUnlock", static _ => true, static (_, _, _) => { }),
        SaveFields<TreasureModeController>.Int("TreaseModeCount", static t => t.Count, static (t, d, k) => ReadInt(d, k, ref t.Count)),
        SaveFields<TreasureModeController>.Int("TreaseModeBonusCount", static t => t.BonusCount, static (t, d, k) => ReadInt(d, k, ref t.BonusCount)),
        SaveFields<TreasureModeController>.Int("TreaseModeResetTime", static t => t.currentTime, static (t, d, k) => ReadInt(d, k, ref t.currentTime)));

    private static void ReadInt(IDictionary<string, object?> d, string key, ref int field)
    {
        if (d.TryGetValue(key, out var v)) field = int.Parse(JsonValue.Text(v), CultureInfo.InvariantCulture);
    }

    /// <summary>The saved keys; nothing before the controller exists.</summary>
    public static void AddDataToJson(OrderedDict dict)
    {
        if (sharedInstance is { } s) SaveKeys.Put(s, dict);
    }

    /// <summary>Writes the members <see cref="AddDataToJson"/> sets, as their JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w)
    {
        if (sharedInstance is { } s) SaveKeys.Write(s, w);
    }

    /// <summary>Reads the saved keys; nothing before the controller exists.</summary>
    public static void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        if (sharedInstance is { } s) SaveKeys.Read(s, dict);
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
