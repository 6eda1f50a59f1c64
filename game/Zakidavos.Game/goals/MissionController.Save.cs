/*
 * Loads and stores the controller's daily and special missions through ordered key tables, where
 * an entry pairs a name with code that puts its value in a dictionary, streams it as JSON and
 * reads it back. SaveKeys sits on top and hands over to DailyKeys, which uses ProgressKeys for a
 * mission's record, and to the special mission tables. The dictionary and streamed forms must
 * agree, so a change to one delegate of an entry needs the matching change in its neighbours.
 * Reading relies on order: "Mission" comes first because it sets the flag that "SpecialMission"
 * tests.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Goals;

// The "Mission" and "SpecialMission" keys of the saved profile. Numbers are read through their text form, so a
// malformed one fails the profile read as a whole, as every other saved value does.
public sealed partial class MissionController
{
    // Explicit, so the key tables are built with the first controller, never at the first save of a run.
    static MissionController()
    {
    }

    // A daily mission's progress, a member named by its id inside "Mission".
    private static readonly SaveFields<MissionEveryDay> ProgressKeys = new(
        SaveFields<MissionEveryDay>.Int("CurrentNum", static m => m.CurrentNum, static (m, d, k) =>
        {
            if (d.TryGetValue(k, out var c)) m.CurrentNum = ReadInt(c);
        }),
        SaveFields<MissionEveryDay>.Int("Awarded", static m => m.IsAwarded ? 1 : 0, static (m, d, k) =>
        {
            // A number above 0 counts as awarded, so "2" reads as true while "0" and "-1" read as
            // false.
            if (d.TryGetValue(k, out var a)) m.IsAwarded = ReadInt(a) > 0;
        }));

    // The members of "Mission": the list's version and day, the ids, the goods and awards, then each listed mission's progress.
    private static readonly SaveFields<MissionController> DailyKeys = new(
        SaveFields<MissionController>.Int("VersionID", static c => c.VersionID, static (c, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) c.VersionID = ReadInt(v);
        }),
        SaveFields<MissionController>.Text("DownLoadTime", static c => c.DownLoadTime, static (c, d, k) =>
        {
            if (d.TryGetValue(k, out var t)) c.DownLoadTime = JsonValue.Text(t);
        }),
        SaveFields<MissionController>.Custom("missionIDList", static (c, d, k) =>
        {
            var ids = new List<object?>();
            foreach (var id in c.missionIDList) ids.Add(id);
            d[k] = ids;
        }, static (c, w, k) => w.Member(k, c.missionIDList), static (c, d, k) =>
        {
            // An absent key keeps the present ids, while a present one replaces them, even with an
            // empty list. A value of another type throws at the cast below, and null throws at the
            // loop.
            if (!d.TryGetValue(k, out var ids)) return;
            c.missionIDList = new List<int>();
            foreach (var e in (IList<object?>)ids!) c.missionIDList.Add(ReadInt(e));
        }),
        SaveFields<MissionController>.Custom("keyGoods", static (c, d, k) =>
        {
            var goods = new List<object?>();
            foreach (var g in c.keyGoods)
            {
                // A fresh OrderedDict per good keeps the saved tree apart from the live
                // dictionaries, so later changes to keyGoods do not reach it.
                var entry = new OrderedDict();
                foreach (var kv in g) entry[kv.Key] = kv.Value;
                goods.Add(entry);
            }
            d[k] = goods;
        }, static (c, w, k) =>
        {
            w.BeginArray(k);
            foreach (var g in c.keyGoods)
            {
                w.BeginObject();
                foreach (var kv in g) w.Member(kv.Key, kv.Value);
                w.EndObject();
            }
            w.EndArray();
        }, static (c, d, k) =>
        {
            if (!d.TryGetValue(k, out var goods)) return;
            c.keyGoods = new List<Dictionary<string, string>>();
            foreach (var e in (IList<object?>)goods!)
            {
                var entry = new Dictionary<string, string>();
                // Goods are held as text whatever JSON type they had, so they are written back as
                // strings.
                foreach (var kv in (IDictionary<string, object?>)e!) entry[kv.Key] = JsonValue.Text(kv.Value);
                c.keyGoods.Add(entry);
            }
        }),
        SaveFields<MissionController>.Custom("missionAward", static (c, d, k) =>
        {
            var awards = new List<object?>();
            foreach (var a in c.missionAward)
            {
                var entry = new OrderedDict();
                foreach (var kv in a) entry[kv.Key] = kv.Value;
                awards.Add(entry);
            }
            d[k] = awards;
        }, static (c, w, k) =>
        {
            w.BeginArray(k);
            foreach (var a in c.missionAward)
            {
                w.BeginObject();
                foreach (var kv in a) w.Member(kv.Key, kv.Value);
                w.EndObject();
            }
            w.EndArray();
        }, static (c, d, k) =>
        {
            if (!d.TryGetValue(k, out var awards)) return;
            c.missionAward = new List<Dictionary<string, int>>();
            foreach (var e in (IList<object?>)awards!)
            {
                var entry = new Dictionary<string, int>();
                // Amounts, unlike the goods above, must be whole numbers; one that is not throws
                // and ends the read.
                foreach (var kv in (IDictionary<string, object?>)e!) entry[kv.Key] = ReadInt(kv.Value);
                c.missionAward.Add(entry);
            }
        }),
        SaveFields<MissionController>.Block(nameof(MissionEveryDay), static (c, d) =>
        {
            // An id without a mission in missionList gets no progress member. An id listed twice
            // sets the same key twice, which leaves one member.
            foreach (var id in c.missionIDList)
                if (c.ListedMission(id) is { } m)
                {
                    var progress = new OrderedDict();
                    ProgressKeys.Put(m, progress);
                    d[Decimal(id)] = progress;
                }
        }, static (c, w) =>
        {
            for (var i = 0; i < c.missionIDList.Count; i++)
            {
                // An id listed twice is one member.
                var id = c.missionIDList[i];
                // A stream cannot overwrite a member, so repeats have to be skipped here to match
                // the dictionary form. With ids 4, 7, 4 the last one has IndexOf 0, which is below
                // 2, and is passed over.
                if (c.missionIDList.IndexOf(id) < i || c.ListedMission(id) is not { } m) continue;
                w.DecimalKey(id);
                w.BeginObject();
                ProgressKeys.Write(m, w);
                w.EndObject();
            }
        }, static (c, d) =>
        {
            foreach (var kv in d)
            {
                // The walk also meets the table's other members, such as "VersionID" and
                // "missionIDList". Their values are not tables, so this test passes over them.
                if (kv.Value is not IDictionary<string, object?> progress) continue;
                foreach (var m in c.missionList)
                {
                    // Matching goes by the exact decimal text, so "07" does not find mission 7. It
                    // searches missionList rather than the day's ids, so progress is restored even
                    // for a mission that is not listed today.
                    if (Decimal(m.ID) != kv.Key) continue;
                    ProgressKeys.Read(m, progress);
                    break;
                }
            }
        }));

    /// <summary>The two saved keys, shared by the dictionary, the streamed writer and the reader.</summary>
    public static readonly SaveFields<MissionController> SaveKeys = new(
        SaveFields<MissionController>.Custom("Mission", static (c, d, k) =>
        {
            var mission = new OrderedDict();
            DailyKeys.Put(c, mission);
            d[k] = mission;
        }, static (c, w, k) =>
        {
            w.BeginObject(k);
            DailyKeys.Write(c, w);
            w.EndObject();
        }, static (c, d, k) =>
        {
            // Cleared on every read, so a bad profile read earlier cannot block "SpecialMission"
            // in a later one. A missing "Mission" leaves it false and the special missions are
            // still read.
            c._unreadableMission = false;
            if (!d.TryGetValue(k, out var value)) return;
            if (value is not IDictionary<string, object?> mission)
            {
                Log.Error(" read data is null ");
                c._unreadableMission = true;
                return;
            }
            DailyKeys.Read(c, mission);
        }),
        SaveFields<MissionController>.Custom("SpecialMission", static (c, d, k) => d[k] = c.SpecialToSave(),
            static (c, w, k) => c.WriteSpecial(w, k), static (c, d, k) =>
            {
                if (!c._unreadableMission && d.TryGetValue(k, out var special)) c.SpecialToRead(special);
            }));

    // A "Mission" that is not a table stops the read before "SpecialMission", as it always did.
    private bool _unreadableMission;

    /// <summary>
    /// Finds the first mission with this id, or null. Both writers depend on the null to leave out
    /// ids that missionList does not know.
    /// </summary>
    private MissionEveryDay? ListedMission(int id)
    {
        foreach (var d in missionList)
            if (d.ID == id) return d;
        return null;
    }

    public void ToSave(OrderedDict data) => SaveKeys.Put(this, data);

    /// <summary>Writes the members <see cref="ToSave"/> sets, as their JSON text.</summary>
    public void WriteSave(JsonStreamWriter w) => SaveKeys.Write(this, w);

    /// <summary>
    /// missionList must be filled before this runs, because saved progress is attached to the
    /// missions found there and is dropped for ids without one.
    /// </summary>
    public void ToRead(IDictionary<string, object?> data) => SaveKeys.Read(this, data);

    /// <summary>
    /// Accepts digits with an optional leading sign. Spaces, "1.0" and "1e3" throw FormatException,
    /// and a value beyond the int range throws OverflowException.
    /// </summary>
    internal static int ReadInt(object? value) => int.Parse(JsonValue.Text(value), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>
    /// The culture is fixed because this text serves as a member name and is compared on reading;
    /// it has to come out the same on every device.
    /// </summary>
    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
