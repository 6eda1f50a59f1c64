/*
 * Picks the player's special missions and keeps them in the save. CreatePlayerSpecialList first
 * rebuilds the candidates from the service's weights, then calls CreateSpecial once per entry of
 * specialDiamondAward. CreateSpecial adjusts the weights on the candidates themselves, which is
 * why they are copies of the AllSpecialMisList entries. The save tables below nest: SpecialKeys
 * holds the list and the awards, and SpecialEntryKeys holds one mission's record.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Goals;

// Special missions: today's candidates named by the service, the player's draw from them, and their saved form.
public sealed partial class MissionController
{
    public List<SpecialMission> CreateServerSpecialList()
    {
        ServerSpecialMisList = new List<SpecialMission>();
        // Candidates follow the order of specialWeight, not that of AllSpecialMisList, and
        // CreateSpecial depends on that order. A weight whose id matches no known mission adds
        // nothing.
        foreach (var kv in specialWeight)
            foreach (var entry in AllSpecialMisList)
            {
                if (entry.ID != kv.Key) continue;
                var copy = CopySpecialMission(entry);
                copy.weight = kv.Value;
                ServerSpecialMisList.Add(copy);
            }
        return ServerSpecialMisList;
    }

    /// <summary>
    /// Progress, claim state and DistanceKind are not carried over, so a copy starts with the
    /// defaults of a new mission.
    /// </summary>
    public SpecialMission CopySpecialMission(SpecialMission mission) => new()
    {
        ComType = mission.ComType,
        ID = mission.ID,
        Info = mission.Info,
        ProductsID = mission.ProductsID,
        weight = mission.weight,
    };

    /// <summary>One draw per gem reward of the day; the same candidate may come twice.</summary>
    public List<SpecialMission> CreatePlayerSpecialList()
    {
        CreateServerSpecialList();
        PlayerSpecialMisList = new List<SpecialMission>();
        // With no candidates each draw returns null and the player's list ends up empty; otherwise
        // it has as many missions as there are awards.
        for (var i = 0; i < specialDiamondAward.Count; i++)
        {
            var s = CreateSpecial();
            if (s != null) PlayerSpecialMisList.Add(s);
        }
        return PlayerSpecialMisList;
    }

    /// <summary>
    /// Draws on the first candidate whose product the player lacks, with the service's weight, or on the owned
    /// candidates before it; candidates behind it are never drawn.
    /// </summary>
    public SpecialMission? CreateSpecial()
    {
        var list = ServerSpecialMisList;
        var n = list.Count;
        if (n == 0)
        {
            Log.Error("server mission count is 0!!!!");
            return null;
        }
        var profile = GameProfile.SharedInstance;
        var k = -1;
        // Finds the first product not owned. Without a profile nothing counts as owned, so k is 0.
        for (var i = 0; i < n; i++)
            if (profile == null || !profile.IsHave(list[i].ProductsID)) { k = i; break; }
        if (k < 0)
        {
            // Everything is owned, so the service's weights give way to equal shares: four
            // candidates get 25 each.
            foreach (var c in list) c.weight = 100f / n;
        }
        else if (k == 0)
        {
            if (n >= 2)
            {
                // The first candidate keeps its weight and the second takes the remainder: a first
                // weight of 30 gives 30, 70, 0 and so on. A lone candidate needs no change, as the
                // draw falls back to it.
                list[1].weight = 100f - list[0].weight;
                for (var i = 2; i < n; i++) list[i].weight = 0f;
            }
        }
        else
        {
            // The owned candidates ahead of k split what its weight leaves. With k = 2 and a
            // weight of 40 the list becomes 30, 30, 40, then zeros. list[k] itself is untouched,
            // so the next draw computes the same shares.
            var share = (100f - list[k].weight) / k;
            for (var i = 0; i < k; i++) list[i].weight = share;
            for (var i = k + 1; i < n; i++) list[i].weight = 0f;
        }
        var r = GameRandom.Range(0f, 100f);
        // Fallback for when float rounding leaves the running sum just below r.
        var chosen = list[0];
        var sum = 0f;
        foreach (var c in list)
        {
            // Takes the first candidate whose running sum reaches r: with weights 30, 30, 40 and r
            // = 55 the sums are 30, then 60, so the second wins.
            sum += c.weight;
            if (sum >= r) { chosen = c; break; }
        }
        // Copied again so that a candidate drawn twice gives two missions with their own progress
        // and DistanceKind.
        var result = CopySpecialMission(chosen);
        result.DistanceKind = GameRandom.Range(1, 4);
        return result;
    }

    /// <summary>
    /// Gives the text of the first mission with this product, or "" when there is none. Loading
    /// uses it because Info is not saved, so AllSpecialMisList must be filled before a profile is
    /// read.
    /// </summary>
    public string GetSpeInfoByProducts(string ID)
    {
        foreach (var s in AllSpecialMisList) if (s.ProductsID == ID) return s.Info;
        return "";
    }

    // A number saved as its decimal text.
    private static SaveField<(MissionController C, SpecialMission S)> DecimalKey(string name, Func<SpecialMission, int> get,
        ReadField<(MissionController C, SpecialMission S)> read) =>
        SaveFields<(MissionController C, SpecialMission S)>.Custom(name, (o, d, k) => d[k] = Decimal(get(o.S)), (o, w, k) =>
        {
            w.Key(k);
            w.DecimalText(get(o.S));
        }, read);

    // One special mission's record in "SpecialData", read with its controller, which knows each product's text.
    private static readonly SaveFields<(MissionController C, SpecialMission S)> SpecialEntryKeys = new(
        DecimalKey("MissionNum", static s => s.MissionNum, static (o, d, k) =>
        {
            if (d.TryGetValue(k, out var num)) o.S.MissionNum = ReadInt(num);
        }),
        SaveFields<(MissionController C, SpecialMission S)>.Text("ProductsID", static o => o.S.ProductsID, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var product)) return;
            o.S.ProductsID = JsonValue.Text(product);
            // Info is looked up again from the product rather than restored from the save.
            o.S.Info = o.C.GetSpeInfoByProducts(o.S.ProductsID);
        }),
        DecimalKey("CurrentNum", static s => s.CurrentNum, static (o, d, k) =>
        {
            // Sets _currentNum directly instead of assigning CurrentNum, so no property setter
            // runs on a record whose later members are still unread.
            if (d.TryGetValue(k, out var current)) o.S._currentNum = ReadInt(current);
        }),
        DecimalKey("ID", static s => s.ID, static (o, d, k) =>
        {
            if (d.TryGetValue(k, out var id)) o.S.ID = ReadInt(id);
        }),
        DecimalKey("ComType", static s => (int)s.ComType, static (o, d, k) =>
        {
            // An enum cast does not check its number, so one that matches no CompareType is kept
            // as it is.
            if (d.TryGetValue(k, out var com)) o.S.ComType = (CompareType)ReadInt(com);
        }),
        SaveFields<(MissionController C, SpecialMission S)>.Text("IsAward", static o => o.S.IsAwarded ? "1" : "0", static (o, d, k) =>
        {
            // Stricter than the daily missions: just the exact text "1" means awarded, and "2"
            // does not.
            if (d.TryGetValue(k, out var award)) o.S.IsAwarded = JsonValue.Text(award) == "1";
        }));

    // The members of "SpecialMission": the player's special missions, then the diamond awards.
    private static readonly SaveFields<MissionController> SpecialKeys = new(
        SaveFields<MissionController>.Custom("SpecialData", static (c, d, k) =>
        {
            var list = new List<object?>();
            foreach (var s in c.PlayerSpecialMisList)
            {
                var entry = new OrderedDict();
                SpecialEntryKeys.Put((c, s), entry);
                list.Add(entry);
            }
            d[k] = list;
        }, static (c, w, k) =>
        {
            w.BeginArray(k);
            foreach (var s in c.PlayerSpecialMisList)
            {
                w.BeginObject();
                SpecialEntryKeys.Write((c, s), w);
                w.EndObject();
            }
            w.EndArray();
        }, static (c, d, k) =>
        {
            if (!d.TryGetValue(k, out var data)) return;
            // The saved list replaces the current one, so missions drawn before the load are
            // dropped.
            c.PlayerSpecialMisList = new List<SpecialMission>();
            foreach (var e in (IList<object?>)data!)
            {
                var s = new SpecialMission();
                SpecialEntryKeys.Read((c, s), (IDictionary<string, object?>)e!);
                // Comes after the record is read, so it sees the restored values.
                s.SetMissionIsOkOrNot(false);
                c.PlayerSpecialMisList.Add(s);
            }
        }),
        SaveFields<MissionController>.Custom("SpecialAward", static (c, d, k) =>
        {
            var awards = new List<object?>();
            foreach (var a in c.specialDiamondAward) awards.Add(a);
            d[k] = awards;
        }, static (c, w, k) => w.Member(k, c.specialDiamondAward), static (c, d, k) =>
        {
            if (!d.TryGetValue(k, out var awards)) return;
            c.specialDiamondAward = new List<int>();
            foreach (var a in (IList<object?>)awards!) c.specialDiamondAward.Add(ReadInt(a));
        }));

    private OrderedDict SpecialToSave()
    {
        var special = new OrderedDict();
        SpecialKeys.Put(this, special);
        return special;
    }

    private void WriteSpecial(JsonStreamWriter w, string key)
    {
        w.BeginObject(key);
        SpecialKeys.Write(this, w);
        w.EndObject();
    }

    /// <summary>
    /// A value that is not a table throws at this cast, unlike "Mission", which is logged and
    /// skipped.
    /// </summary>
    private void SpecialToRead(object? value) => SpecialKeys.Read(this, (IDictionary<string, object?>)value!);
}
