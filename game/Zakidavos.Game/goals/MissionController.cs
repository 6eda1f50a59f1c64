using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>Daily missions. Until the mission feature is built, its saved blocks are carried through unchanged.</summary>
public sealed partial class MissionController
{
    public static MissionController SharedInstance { get; set; } = new();

    private object? _mission;
    private object? _specialMission;

    public static void ToSave(OrderedDict dict)
    {
        var self = SharedInstance;
        if (self._mission != null) dict["Mission"] = self._mission;
        if (self._specialMission != null) dict["SpecialMission"] = self._specialMission;
    }

    public static void ToRead(IDictionary<string, object?> dict)
    {
        var self = SharedInstance;
        if (dict.TryGetValue("Mission", out var m))
        {
            if (m is not IDictionary<string, object?>)
            {
                Log.Info(" read data is null ");
                return;
            }
            self._mission = m;
        }
        if (dict.TryGetValue("SpecialMission", out var s)) self._specialMission = s;
    }

    public static void DownLoadData() { }
}
