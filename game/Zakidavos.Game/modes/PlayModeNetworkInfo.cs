using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Modes;

/// <summary>
/// A special mode's play setting of the day from the game web service: the service's day, which restarts the day's
/// count of plays, and the day's allowance figures. The count is kept in the race's block of the save file.
/// </summary>
public partial class PlayModeNetworkInfo : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public readonly List<PlayModeNetworkInfo> playModeList = new();
    }

    private static Shared S => World.State<Shared>();

    public const string Path = "/game/getplaymodesetting";

    /// <summary>Every record, in the order they were made.</summary>
    public static List<PlayModeNetworkInfo> playModeList => S.playModeList;

    /// <summary>The request address: the game web service's base address and the path.</summary>
    public string getplaymodesettingUrl = Path;

    /// <summary>The mode this record serves, sent as the request's "type".</summary>
    public string mode = "PropMode";

    /// <summary>The day's setting has been fetched since launch.</summary>
    public bool isVisitServer;

    /// <summary>The service's day stamp of the last reply that changed the day.</summary>
    public int currentTime;

    public int maxAllowPlayCount;
    public int vipPlayCount;

    /// <summary>The number of the next race of the day, from 1.</summary>
    public int playCount = 1;

    /// <summary>The message to send, and where, when the next request succeeds.</summary>
    public string callFunctionWhenSucceed = "";
    public Transform? callTargetWhenSucceed;

    protected override void OnCreated()
    {
        if (!playModeList.Contains(this)) playModeList.Add(this);
    }

    protected override void OnDestroyed() => playModeList.Remove(this);

    public static PlayModeNetworkInfo? GetModeInfo(string modeString)
    {
        foreach (var info in playModeList)
            if (info.mode == modeString) return info;
        return null;
    }

    public bool IsRunOutOfFreePlay() => playCount > 0;

    /// <summary>Starts the request for this record's mode; nothing is sent before the login.</summary>
    public void GetPlayModeSetting()
    {
        if (string.IsNullOrEmpty(GameProfile.SharedInstance?.sdkUserId)) return;
        StartRoutine(RequestSetting(mode));
    }

    private IEnumerator RequestSetting(string m)
    {
        if (GameProfile.NumericUserIdText() is not { } user) yield break;
        var form = GameProfile.SignedUserForm(user).Add("type", m);
        KitSettings.Register();
        var baseUrl = Settings.GetText(KitSettings.GameWebBaseUrl);
        getplaymodesettingUrl = baseUrl + Path;
        var request = WebRequest.Post(baseUrl, Path, form);
        yield return request;
        if (!request.Succeeded)
        {
            Log.Warning("GetPlayModeSetting() error : " + request.Error);
            yield break;
        }
        object? reply;
        try
        {
            reply = JsonCodec.Parse(request.Text);
        }
        catch (JsonParseException e)
        {
            Log.Warning("GetPlayModeSetting() error : " + e.Message);
            yield break;
        }
        yield return null;
        if (reply is not IDictionary<string, object?> top) yield break;
        if (!top.TryGetValue("msg", out var msg) || JsonValue.Text(msg) != "success"
            || !top.TryGetValue("data", out var dataValue) || dataValue is not IDictionary<string, object?> data)
            yield break;
        if (!ApplyData(data)) yield break;
        var target = callTargetWhenSucceed;
        if (target == null) yield break;
        callTargetWhenSucceed = null;
        target.Object.SendMessage(callFunctionWhenSucceed);
    }

    /// <summary>Most races a day's setting may allow, with or without the VIP extra.</summary>
    public const int MaxPlaysPerDay = 1000;

    /// <summary>
    /// The day's figures; a new day stamp restarts the count. False, with nothing changed, when a figure is missing,
    /// not a whole number or out of its range (a day stamp from 0, allowances from 0 to <see cref="MaxPlaysPerDay"/>).
    /// </summary>
    public bool ApplyData(IDictionary<string, object?> data)
    {
        int curtime, num, vipextra;
        try
        {
            curtime = ServerAmount.Read(data, "curtime", 0, int.MaxValue);
            num = ServerAmount.Read(data, "num", 0, MaxPlaysPerDay);
            vipextra = ServerAmount.Read(data, "vipextra", 0, MaxPlaysPerDay);
        }
        catch (BadReplyException e)
        {
            Log.Warning("GetPlayModeSetting() error : " + e.Message);
            return false;
        }
        maxAllowPlayCount = num;
        vipPlayCount = vipextra;
        if (curtime != currentTime)
        {
            playCount = 1;
            currentTime = curtime;
        }
        isVisitServer = true;
        GameProfile.SharedInstance?.Serialize();
        return true;
    }

    public void Save(OrderedDict data) => data["ModeInfo"] = new OrderedDict { ["playCount"] = playCount, ["currentTime"] = currentTime };

    /// <summary>Writes the member <see cref="Save"/> sets, as its JSON text.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        w.BeginObject("ModeInfo");
        w.Member("playCount", playCount);
        w.Member("currentTime", currentTime);
        w.EndObject();
    }

    public void Read(IDictionary<string, object?> data)
    {
        if (!data.TryGetValue("ModeInfo", out var v) || v is not IDictionary<string, object?> info) return;
        if (info.TryGetValue("playCount", out var p)) playCount = int.Parse(JsonValue.Text(p), CultureInfo.InvariantCulture);
        if (info.TryGetValue("currentTime", out var t)) currentTime = int.Parse(JsonValue.Text(t), CultureInfo.InvariantCulture);
    }
}
