using System.Globalization;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>Treasure mode's unlock and daily play counts, as saved with the profile.</summary>
public sealed partial class TreasureModeController
{
    public bool isEnd;
    public bool Unlock;
    public int Count;
    public int BonusCount;
    public int ResetTime;

    public static void AddDataToJson(OrderedDict dict)
    {
        var s = sharedInstance;
        dict["TreaseModeUnlock"] = s.Unlock;
        dict["TreaseModeCount"] = s.Count;
        dict["TreaseModeBonusCount"] = s.BonusCount;
        dict["TreaseModeResetTime"] = s.ResetTime;
    }

    /// <summary>Each key from its text; a value of the wrong form is a format error that fails the load.</summary>
    public static void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        var s = sharedInstance;
        if (dict.TryGetValue("TreaseModeUnlock", out var u)) s.Unlock = bool.Parse(JsonValue.Text(u));
        if (dict.TryGetValue("TreaseModeCount", out var c)) s.Count = int.Parse(JsonValue.Text(c), CultureInfo.InvariantCulture);
        if (dict.TryGetValue("TreaseModeBonusCount", out var b)) s.BonusCount = int.Parse(JsonValue.Text(b), CultureInfo.InvariantCulture);
        if (dict.TryGetValue("TreaseModeResetTime", out var r)) s.ResetTime = int.Parse(JsonValue.Text(r), CultureInfo.InvariantCulture);
    }

    public static void Gettreasurehunt() { }
}
