using System.Globalization;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Goals;

// The "Mission" and "SpecialMission" keys of the saved profile. Numbers are read through their text form, so a
// malformed one fails the profile read as a whole, as every other saved value does.
public sealed partial class MissionController
{
    public void ToSave(OrderedDict data)
    {
        var mission = new OrderedDict
        {
            ["VersionID"] = VersionID,
            ["DownLoadTime"] = DownLoadTime,
        };
        var ids = new List<object?>();
        foreach (var id in missionIDList) ids.Add(id);
        mission["missionIDList"] = ids;
        var goods = new List<object?>();
        foreach (var g in keyGoods)
        {
            var entry = new OrderedDict();
            foreach (var kv in g) entry[kv.Key] = kv.Value;
            goods.Add(entry);
        }
        mission["keyGoods"] = goods;
        var awards = new List<object?>();
        foreach (var a in missionAward)
        {
            var entry = new OrderedDict();
            foreach (var kv in a) entry[kv.Key] = kv.Value;
            awards.Add(entry);
        }
        mission["missionAward"] = awards;
        foreach (var id in missionIDList)
        {
            MissionEveryDay? m = null;
            foreach (var d in missionList)
                if (d.ID == id) { m = d; break; }
            if (m == null) continue;
            mission[Decimal(id)] = new OrderedDict { ["CurrentNum"] = m.CurrentNum, ["Awarded"] = m.IsAwarded ? 1 : 0 };
        }
        data["Mission"] = mission;
        data["SpecialMission"] = SpecialToSave();
    }

    /// <summary>Writes the members <see cref="ToSave"/> sets, as their JSON text.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        w.BeginObject("Mission");
        w.Member("VersionID", VersionID);
        w.Member("DownLoadTime", DownLoadTime);
        w.Member("missionIDList", missionIDList);
        w.BeginArray("keyGoods");
        foreach (var g in keyGoods)
        {
            w.BeginObject();
            foreach (var kv in g) w.Member(kv.Key, kv.Value);
            w.EndObject();
        }
        w.EndArray();
        w.BeginArray("missionAward");
        foreach (var a in missionAward)
        {
            w.BeginObject();
            foreach (var kv in a) w.Member(kv.Key, kv.Value);
            w.EndObject();
        }
        w.EndArray();
        for (var i = 0; i < missionIDList.Count; i++)
        {
            // An id listed twice is one member.
            var id = missionIDList[i];
            if (missionIDList.IndexOf(id) < i) continue;
            MissionEveryDay? m = null;
            foreach (var d in missionList)
                if (d.ID == id) { m = d; break; }
            if (m == null) continue;
            w.DecimalKey(id);
            w.BeginObject();
            w.Member("CurrentNum", m.CurrentNum);
            w.Member("Awarded", m.IsAwarded ? 1 : 0);
            w.EndObject();
        }
        w.EndObject();
        w.BeginObject("SpecialMission");
        w.BeginArray("SpecialData");
        foreach (var s in PlayerSpecialMisList)
        {
            w.BeginObject();
            w.Key("MissionNum");
            w.DecimalText(s.MissionNum);
            w.Member("ProductsID", s.ProductsID);
            w.Key("CurrentNum");
            w.DecimalText(s.CurrentNum);
            w.Key("ID");
            w.DecimalText(s.ID);
            w.Key("ComType");
            w.DecimalText((int)s.ComType);
            w.Member("IsAward", s.IsAwarded ? "1" : "0");
            w.EndObject();
        }
        w.EndArray();
        w.Member("SpecialAward", specialDiamondAward);
        w.EndObject();
    }

    public void ToRead(IDictionary<string, object?> data)
    {
        if (data.TryGetValue("Mission", out var value))
        {
            if (value is not IDictionary<string, object?> mission)
            {
                Log.Error(" read data is null ");
                return;
            }
            if (mission.TryGetValue("VersionID", out var v)) VersionID = ReadInt(v);
            if (mission.TryGetValue("DownLoadTime", out var t)) DownLoadTime = JsonValue.Text(t);
            if (mission.TryGetValue("missionIDList", out var ids))
            {
                missionIDList = new List<int>();
                foreach (var e in (IList<object?>)ids!) missionIDList.Add(ReadInt(e));
            }
            if (mission.TryGetValue("keyGoods", out var goods))
            {
                keyGoods = new List<Dictionary<string, string>>();
                foreach (var e in (IList<object?>)goods!)
                {
                    var entry = new Dictionary<string, string>();
                    foreach (var kv in (IDictionary<string, object?>)e!) entry[kv.Key] = JsonValue.Text(kv.Value);
                    keyGoods.Add(entry);
                }
            }
            if (mission.TryGetValue("missionAward", out var awards))
            {
                missionAward = new List<Dictionary<string, int>>();
                foreach (var e in (IList<object?>)awards!)
                {
                    var entry = new Dictionary<string, int>();
                    foreach (var kv in (IDictionary<string, object?>)e!) entry[kv.Key] = ReadInt(kv.Value);
                    missionAward.Add(entry);
                }
            }
            foreach (var kv in mission)
            {
                if (kv.Value is not IDictionary<string, object?> progress) continue;
                foreach (var m in missionList)
                {
                    if (Decimal(m.ID) != kv.Key) continue;
                    if (progress.TryGetValue("CurrentNum", out var c)) m.CurrentNum = ReadInt(c);
                    if (progress.TryGetValue("Awarded", out var a)) m.IsAwarded = ReadInt(a) > 0;
                    break;
                }
            }
        }
        if (data.TryGetValue("SpecialMission", out var special)) SpecialToRead(special);
    }

    internal static int ReadInt(object? value) => int.Parse(JsonValue.Text(value), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
