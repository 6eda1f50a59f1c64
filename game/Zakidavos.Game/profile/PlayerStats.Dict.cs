using System.Collections;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Profile;

public sealed partial class PlayerStats
{
    /// <summary>Reads a saved record; integers leniently, lists and the flag strictly (a wrong kind fails the load).</summary>
    public PlayerStats(IDictionary<string, object?> data) : this(0)
    {
        var version = data.TryGetValue("v", out var v) ? JSONTools.ReadInt(v) : 0;
        if (version >= 1)
        {
            ReadScalars(data);
            ReadLists(data);
        }
        if (version >= 2)
        {
            if (data.TryGetValue("Characters", out var chars))
            {
                Characters = new List<PlayableCharacter>();
                foreach (var e in (IList)chars!)
                    if (e is IDictionary<string, object?> d) Characters.Add(new PlayableCharacter(d));
            }
            if (data.TryGetValue("CharacterAttachments", out var atts))
            {
                CreateAttachmentList();
                foreach (var e in (IList)atts!)
                    if (e is IDictionary<string, object?> d) CharacterAttachments.Add(new AvailableCharacterAttachment(d));
            }
        }
        else
        {
            MigrateOldCharacterStats();
        }
        BreakThrougher.ReadFile(data);
        VerifyLevelRewards();
    }

    private void ReadScalars(IDictionary<string, object?> d)
    {
        DictionaryHelper.ReadInt(d, "pid", ref playerId);
        DictionaryHelper.ReadInt(d, "bestScore", ref bestScore);
        DictionaryHelper.ReadInt(d, "bestScoreNoResurrection", ref bestScoreNoResurrection);
        DictionaryHelper.ReadInt(d, "bestCoinScore", ref bestCoinScore);
        DictionaryHelper.ReadInt(d, "bestSpecialCurrencyScore", ref bestSpecialCurrencyScore);
        DictionaryHelper.ReadInt(d, "bestDistanceScore", ref bestDistanceScore);
        DictionaryHelper.ReadInt(d, "lifetimePlays", ref lifetimePlays);
        DictionaryHelper.ReadInt(d, "lifetimeCoins", ref lifetimeCoins);
        DictionaryHelper.ReadInt(d, "lifetimeSpecialCurrency", ref lifetimeSpecialCurrency);
        DictionaryHelper.ReadInt(d, "lifetimeDistance", ref lifetimeDistance);
        DictionaryHelper.ReadInt(d, "lifetimeDistance_Dorvy", ref lifetimeDistance_Dorvy);
        DictionaryHelper.ReadInt(d, "lifetimeDistance_Quarn", ref lifetimeDistance_Quarn);
        DictionaryHelper.ReadInt(d, "lifetimeDistance_Grumm", ref lifetimeDistance_Grumm);
        DictionaryHelper.ReadInt(d, "lifetimeDistance_Velisa", ref lifetimeDistance_Velisa);
        DictionaryHelper.ReadInt(d, "lifetimeDistance_Vastreo", ref lifetimeDistance_Vastreo);
        DictionaryHelper.ReadInt(d, "lifetimeDistance_Mirrel", ref lifetimeDistance_Mirrel);
        DictionaryHelper.ReadInt(d, "lifetimeDistance_Kettrin", ref lifetimeDistance_Kettrin);
        DictionaryHelper.ReadInt(d, "lifetimeDistance_Cadrem", ref lifetimeDistance_Cadrem);
        DictionaryHelper.ReadInt(d, "lifetimeDistance_Kestrel", ref lifetimeDistance_Kestrel);
        DictionaryHelper.ReadInt(d, "lifetimeDistance_Succubus", ref lifetimeDistance_Succubus);
        if (d.TryGetValue("coinCount", out var coins)) coinCount = JSONTools.ReadInt(coins);
        if (d.TryGetValue("specialCurrencyCount", out var gems))
        {
            var g = Math.Max(0, JSONTools.ReadInt(gems));
            _specialCurrencyCount = g;
            specialCurrencyCount = g;
        }
        if (d.TryGetValue("MatchCount", out var m)) MatchCount = Math.Max(0, JSONTools.ReadInt(m));
        DictionaryHelper.ReadInt(d, "keyCount", ref KeyCount);
        DictionaryHelper.ReadInt(d, "debrisCount", ref DebrisCount);
        DictionaryHelper.ReadInt(d, "propModeTicketCount", ref PropModeTicketCount);
        DictionaryHelper.ReadInt(d, "activePlayerCharacter", ref activePlayerCharacter);
        DictionaryHelper.ReadBool(d, "gameCenterNeedsUpdate", ref gameCenterNeedsUpdate);
        DictionaryHelper.ReadInt(d, "randomSeed", ref randomSeed);
        DictionaryHelper.ReadInt(d, "numberResurectsUsed", ref numberResurectsUsed);
        DictionaryHelper.ReadString(d, "hashID", ref hashID);
        lifetimeDailyChallengesCompleted = lifetimeWeeklyChallengesCompleted = lifetimeInstantChallengesCompleted = 0;
        DictionaryHelper.ReadInt(d, "ldcc", ref lifetimeDailyChallengesCompleted);
        DictionaryHelper.ReadInt(d, "lwcc", ref lifetimeWeeklyChallengesCompleted);
        DictionaryHelper.ReadInt(d, "licc", ref lifetimeInstantChallengesCompleted);
        DictionaryHelper.ReadInt(d, "distanceTraveledIn_1000", ref distanceTraveledIn);
    }

    private void ReadLists(IDictionary<string, object?> d)
    {
        if (d.TryGetValue("artifactsPurchased", out var ap)) artifactsPurchased = ReadUniqueInts(ap, new List<int>());
        if (d.TryGetValue("artifactsDiscovered", out var ad)) artifactsDiscovered = ReadUniqueInts(ad, new List<int>());
        if (d.TryGetValue("objectives", out var ob)) objectivesEarned = ReadUniqueInts(ob, new List<int>());
        if (d.TryGetValue("powersPurchased", out var pp)) powersPurchased = ReadUniqueInts(pp, new List<int> { 0 });
        if (d.TryGetValue("CollectablesFound", out var cf))
        {
            CollectablesFound = new List<CollectableFoundData>();
            if (cf is IList list)
                foreach (var e in list)
                    if (e is IDictionary<string, object?> c) CollectablesFound.Add(new CollectableFoundData(c));
        }
        if (d.TryGetValue("objectivesActiveData", out var oa))
        {
            objectivesActive = new List<ObjectiveProtoData?>();
            if (oa is IList list)
                foreach (var e in list)
                {
                    if (e is not IDictionary<string, object?> od) continue;
                    var o = new ObjectiveProtoData(od);
                    if (ObjectivesManager.FindObjectiveByID(o._id) == null) continue;
                    var duplicate = false;
                    foreach (var taken in objectivesActive) duplicate |= taken != null && taken._id == o._id;
                    if (!duplicate) objectivesActive.Add(o);
                }
        }
        if (d.TryGetValue("Buffs", out var bf))
        {
            buffs = new List<Buff>();
            foreach (var e in (IList)bf!) buffs.Add(new Buff((IDictionary<string, object?>)e!));
        }
    }

    private static List<int> ReadUniqueInts(object? value, List<int> into)
    {
        foreach (var e in (IList)value!)
        {
            var id = JSONTools.ReadInt(e);
            if (!into.Contains(id)) into.Add(id);
        }
        return into;
    }

    /// <summary>Records of older saves kept per-character entries at the top level; owned ones become character records.</summary>
    private void MigrateOldCharacterStats()
    {
        var profile = GameProfile.SharedInstance;
        var old = profile?.ProfileData.SavedOldCharacterStats;
        if (profile == null || old == null) return;
        foreach (var e in old)
        {
            if (e is not IDictionary<string, object?> entry) continue;
            var cid = entry.TryGetValue("cid", out var c) ? JSONTools.ReadInt(c) : -1;
            if (!(entry.TryGetValue("u", out var u) && u is true) || cid < 0) continue;
            var record = GetPlayableCharacter(cid);
            if (record == null)
            {
                record = new PlayableCharacter { CharacterId = cid };
                Characters!.Add(record);
            }
            if (entry.TryGetValue("pid", out var pid)) record.CurrPowerId = JSONTools.ReadInt(pid);
        }
        profile.bReserializeAfterLoad = true;
    }

    public OrderedDict ToDict()
    {
        var d = new OrderedDict(48)
        {
            ["v"] = Version,
            ["pid"] = playerId,
            ["bestScore"] = bestScore,
            ["bestScoreNoResurrection"] = bestScoreNoResurrection,
            ["bestCoinScore"] = bestCoinScore,
            ["bestSpecialCurrencyScore"] = bestSpecialCurrencyScore,
            ["bestDistanceScore"] = bestDistanceScore,
            ["lifetimePlays"] = lifetimePlays,
            ["lifetimeCoins"] = lifetimeCoins,
            ["lifetimeSpecialCurrency"] = lifetimeSpecialCurrency,
            ["lifetimeDistance"] = lifetimeDistance,
            ["lifetimeDistance_Dorvy"] = lifetimeDistance_Dorvy,
            ["lifetimeDistance_Quarn"] = lifetimeDistance_Quarn,
            ["lifetimeDistance_Grumm"] = lifetimeDistance_Grumm,
            ["lifetimeDistance_Velisa"] = lifetimeDistance_Velisa,
            ["lifetimeDistance_Vastreo"] = lifetimeDistance_Vastreo,
            ["lifetimeDistance_Mirrel"] = lifetimeDistance_Mirrel,
            ["lifetimeDistance_Kettrin"] = lifetimeDistance_Kettrin,
            ["lifetimeDistance_Cadrem"] = lifetimeDistance_Cadrem,
            ["lifetimeDistance_Kestrel"] = lifetimeDistance_Kestrel,
            ["lifetimeDistance_Succubus"] = lifetimeDistance_Succubus,
            ["coinCount"] = coinCount,
            ["specialCurrencyCount"] = specialCurrencyCount,
            ["MatchCount"] = MatchCount,
            ["keyCount"] = KeyCount,
            ["debrisCount"] = DebrisCount,
            ["propModeTicketCount"] = PropModeTicketCount,
            ["activePlayerCharacter"] = activePlayerCharacter,
            ["gameCenterNeedsUpdate"] = gameCenterNeedsUpdate,
            ["artifactsPurchased"] = new List<int>(artifactsPurchased),
            ["artifactsDiscovered"] = new List<int>(artifactsDiscovered),
            ["objectives"] = new List<int>(objectivesEarned),
            ["powersPurchased"] = new List<int>(powersPurchased),
            ["randomSeed"] = randomSeed,
            ["numberResurectsUsed"] = numberResurectsUsed,
            ["hashID"] = hashID,
            ["ldcc"] = lifetimeDailyChallengesCompleted,
            ["lwcc"] = lifetimeWeeklyChallengesCompleted,
            ["licc"] = lifetimeInstantChallengesCompleted,
            ["distanceTraveledIn_1000"] = distanceTraveledIn,
        };
        if (CollectablesFound.Count > 0)
        {
            var list = new List<object?>(CollectablesFound.Count);
            foreach (var c in CollectablesFound) list.Add(c.ToDict());
            d["CollectablesFound"] = list;
        }
        var buffList = new List<object?>(buffs.Count);
        foreach (var b in buffs) buffList.Add(b.ToDict());
        d["Buffs"] = buffList;
        if (objectivesActive is { Count: > 0 })
        {
            var list = new List<object?>(objectivesActive.Count);
            foreach (var o in objectivesActive) if (o != null) list.Add(o.ToDict());
            d["objectivesActiveData"] = list;
        }
        var chars = new List<object?>();
        if (Characters != null) foreach (var c in Characters) chars.Add(c.ToDict());
        d["Characters"] = chars;
        var atts = new List<object?>();
        foreach (var a in CharacterAttachments)
            if (a.AttachmentId != CharacterAttachmentData.InvalidId) atts.Add(a.ToDict());
        d["CharacterAttachments"] = atts;
        BreakThrougher.SaveFile(d);
        return d;
    }

    /// <summary>Writes what <see cref="ToDict"/> holds, as its JSON text, member by member.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        w.BeginObject();
        w.Member("v", Version);
        w.Member("pid", playerId);
        w.Member("bestScore", bestScore);
        w.Member("bestScoreNoResurrection", bestScoreNoResurrection);
        w.Member("bestCoinScore", bestCoinScore);
        w.Member("bestSpecialCurrencyScore", bestSpecialCurrencyScore);
        w.Member("bestDistanceScore", bestDistanceScore);
        w.Member("lifetimePlays", lifetimePlays);
        w.Member("lifetimeCoins", lifetimeCoins);
        w.Member("lifetimeSpecialCurrency", lifetimeSpecialCurrency);
        w.Member("lifetimeDistance", lifetimeDistance);
        w.Member("lifetimeDistance_Dorvy", lifetimeDistance_Dorvy);
        w.Member("lifetimeDistance_Quarn", lifetimeDistance_Quarn);
        w.Member("lifetimeDistance_Grumm", lifetimeDistance_Grumm);
        w.Member("lifetimeDistance_Velisa", lifetimeDistance_Velisa);
        w.Member("lifetimeDistance_Vastreo", lifetimeDistance_Vastreo);
        w.Member("lifetimeDistance_Mirrel", lifetimeDistance_Mirrel);
        w.Member("lifetimeDistance_Kettrin", lifetimeDistance_Kettrin);
        w.Member("lifetimeDistance_Cadrem", lifetimeDistance_Cadrem);
        w.Member("lifetimeDistance_Kestrel", lifetimeDistance_Kestrel);
        w.Member("lifetimeDistance_Succubus", lifetimeDistance_Succubus);
        w.Member("coinCount", coinCount);
        w.Member("specialCurrencyCount", specialCurrencyCount);
        w.Member("MatchCount", MatchCount);
        w.Member("keyCount", KeyCount);
        w.Member("debrisCount", DebrisCount);
        w.Member("propModeTicketCount", PropModeTicketCount);
        w.Member("activePlayerCharacter", activePlayerCharacter);
        w.Member("gameCenterNeedsUpdate", gameCenterNeedsUpdate);
        w.Member("artifactsPurchased", artifactsPurchased);
        w.Member("artifactsDiscovered", artifactsDiscovered);
        w.Member("objectives", objectivesEarned);
        w.Member("powersPurchased", powersPurchased);
        w.Member("randomSeed", randomSeed);
        w.Member("numberResurectsUsed", numberResurectsUsed);
        w.Member("hashID", hashID);
        w.Member("ldcc", lifetimeDailyChallengesCompleted);
        w.Member("lwcc", lifetimeWeeklyChallengesCompleted);
        w.Member("licc", lifetimeInstantChallengesCompleted);
        w.Member("distanceTraveledIn_1000", distanceTraveledIn);
        if (CollectablesFound.Count > 0)
        {
            w.BeginArray("CollectablesFound");
            foreach (var c in CollectablesFound) c.WriteSave(w);
            w.EndArray();
        }
        w.BeginArray("Buffs");
        foreach (var b in buffs) b.WriteSave(w);
        w.EndArray();
        if (objectivesActive is { Count: > 0 })
        {
            w.BeginArray("objectivesActiveData");
            foreach (var o in objectivesActive) o?.WriteSave(w);
            w.EndArray();
        }
        w.BeginArray("Characters");
        if (Characters != null) foreach (var c in Characters) c.WriteSave(w);
        w.EndArray();
        w.BeginArray("CharacterAttachments");
        foreach (var a in CharacterAttachments)
            if (a.AttachmentId != CharacterAttachmentData.InvalidId) a.WriteSave(w);
        w.EndArray();
        BreakThrougher.WriteSave(w);
        w.EndObject();
    }
}
