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
        for (var i = 0; i < n; i++)
            if (profile == null || !profile.IsHave(list[i].ProductsID)) { k = i; break; }
        if (k < 0)
        {
            foreach (var c in list) c.weight = 100f / n;
        }
        else if (k == 0)
        {
            if (n >= 2)
            {
                list[1].weight = 100f - list[0].weight;
                for (var i = 2; i < n; i++) list[i].weight = 0f;
            }
        }
        else
        {
            var share = (100f - list[k].weight) / k;
            for (var i = 0; i < k; i++) list[i].weight = share;
            for (var i = k + 1; i < n; i++) list[i].weight = 0f;
        }
        var r = GameRandom.Range(0f, 100f);
        var chosen = list[0];
        var sum = 0f;
        foreach (var c in list)
        {
            sum += c.weight;
            if (sum >= r) { chosen = c; break; }
        }
        var result = CopySpecialMission(chosen);
        result.DistanceKind = GameRandom.Range(1, 4);
        return result;
    }

    public string GetSpeInfoByProducts(string ID)
    {
        foreach (var s in AllSpecialMisList) if (s.ProductsID == ID) return s.Info;
        return "";
    }

    private OrderedDict SpecialToSave()
    {
        var list = new List<object?>();
        foreach (var s in PlayerSpecialMisList)
            list.Add(new OrderedDict
            {
                ["MissionNum"] = Decimal(s.MissionNum),
                ["ProductsID"] = s.ProductsID,
                ["CurrentNum"] = Decimal(s.CurrentNum),
                ["ID"] = Decimal(s.ID),
                ["ComType"] = Decimal((int)s.ComType),
                ["IsAward"] = s.IsAwarded ? "1" : "0",
            });
        var awards = new List<object?>();
        foreach (var a in specialDiamondAward) awards.Add(a);
        return new OrderedDict { ["SpecialData"] = list, ["SpecialAward"] = awards };
    }

    private void SpecialToRead(object? value)
    {
        var special = (IDictionary<string, object?>)value!;
        if (special.TryGetValue("SpecialData", out var data))
        {
            PlayerSpecialMisList = new List<SpecialMission>();
            foreach (var e in (IList<object?>)data!)
            {
                var d = (IDictionary<string, object?>)e!;
                var s = new SpecialMission();
                if (d.TryGetValue("MissionNum", out var num)) s.MissionNum = ReadInt(num);
                if (d.TryGetValue("ProductsID", out var product))
                {
                    s.ProductsID = JsonValue.Text(product);
                    s.Info = GetSpeInfoByProducts(s.ProductsID);
                }
                if (d.TryGetValue("CurrentNum", out var current)) s._currentNum = ReadInt(current);
                if (d.TryGetValue("ID", out var id)) s.ID = ReadInt(id);
                if (d.TryGetValue("ComType", out var com)) s.ComType = (CompareType)ReadInt(com);
                if (d.TryGetValue("IsAward", out var award)) s.IsAwarded = JsonValue.Text(award) == "1";
                s.SetMissionIsOkOrNot(false);
                PlayerSpecialMisList.Add(s);
            }
        }
        if (special.TryGetValue("SpecialAward", out var awards))
        {
            specialDiamondAward = new List<int>();
            foreach (var a in (IList<object?>)awards!) specialDiamondAward.Add(ReadInt(a));
        }
    }
}
