/*
 * Converts a player record to and from its saved form. One table, SaveKeys, pairs each key with
 * how it is written and read, and the constructor, ToDict and WriteSave all work through it.
 * Custom entries carry two writers, one for the dictionary and one for the JSON stream, which have
 * to leave out the same keys and elements or the two outputs would differ. The constructor reads
 * the version first, then the keys, then migrates characters for records older than version 2, and
 * checks level rewards last.
 */
using System.Collections;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Profile;

using F = SaveFields<PlayerStats>;

public sealed partial class PlayerStats
{
    /// <summary>
    /// The record's keys in the written order. Scalars and lists came with version 1, the character records with
    /// version 2; an older record's characters come from the profile's old top-level entries instead.
    /// </summary>
    public static readonly SaveFields<PlayerStats> SaveKeys = new(
        F.Int("v", static _ => Version, static (_, _, _) => { }), // read first, by the constructor
        F.Int("pid", static o => o.playerId, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.playerId), since: 1),
        F.Int("bestScore", static o => o.bestScore, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.bestScore), since: 1),
        F.Int("bestScoreNoResurrection", static o => o.bestScoreNoResurrection, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.bestScoreNoResurrection), since: 1),
        F.Int("bestCoinScore", static o => o.bestCoinScore, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.bestCoinScore), since: 1),
        F.Int("bestSpecialCurrencyScore", static o => o.bestSpecialCurrencyScore, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.bestSpecialCurrencyScore), since: 1),
        F.Int("bestDistanceScore", static o => o.bestDistanceScore, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.bestDistanceScore), since: 1),
        F.Int("lifetimePlays", static o => o.lifetimePlays, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimePlays), since: 1),
        F.Int("lifetimeCoins", static o => o.lifetimeCoins, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeCoins), since: 1),
        F.Int("lifetimeSpecialCurrency", static o => o.lifetimeSpecialCurrency, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeSpecialCurrency), since: 1),
        F.Int("lifetimeDistance", static o => o.lifetimeDistance, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance), since: 1),
        F.Int("lifetimeDistance_Dorvy", static o => o.lifetimeDistance_Dorvy, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance_Dorvy), since: 1),
        F.Int("lifetimeDistance_Quarn", static o => o.lifetimeDistance_Quarn, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance_Quarn), since: 1),
        F.Int("lifetimeDistance_Grumm", static o => o.lifetimeDistance_Grumm, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance_Grumm), since: 1),
        F.Int("lifetimeDistance_Velisa", static o => o.lifetimeDistance_Velisa, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance_Velisa), since: 1),
        F.Int("lifetimeDistance_Vastreo", static o => o.lifetimeDistance_Vastreo, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance_Vastreo), since: 1),
        F.Int("lifetimeDistance_Mirrel", static o => o.lifetimeDistance_Mirrel, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance_Mirrel), since: 1),
        F.Int("lifetimeDistance_Kettrin", static o => o.lifetimeDistance_Kettrin, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance_Kettrin), since: 1),
        F.Int("lifetimeDistance_Cadrem", static o => o.lifetimeDistance_Cadrem, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance_Cadrem), since: 1),
        F.Int("lifetimeDistance_Kestrel", static o => o.lifetimeDistance_Kestrel, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance_Kestrel), since: 1),
        F.Int("lifetimeDistance_Succubus", static o => o.lifetimeDistance_Succubus, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.lifetimeDistance_Succubus), since: 1),
        F.Int("coinCount", static o => o.coinCount, static (o, d, k) =>
        {
            // Assigned through the property, so Settle applies to the loaded amount: a saved -5
            // over a starting balance of 0 becomes 0.
            if (d.TryGetValue(k, out var v)) o.coinCount = JSONTools.ReadInt(v);
        }, since: 1),
        F.Int("specialCurrencyCount", static o => o.specialCurrencyCount, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var v)) return;
            // A negative saved amount is raised to 0 here, before either assignment.
            var g = Math.Max(0, JSONTools.ReadInt(v));
            // Set directly first, so the property below sees no rise and loaded gems do not count
            // toward the gem achievement. Without this, loading 40 gems over a balance of 0 would
            // add 40 to it.
            o._specialCurrencyCount = g;
            o.specialCurrencyCount = g;
        }, since: 1),
        F.Int("MatchCount", static o => o.MatchCount, static (o, d, k) =>
        {
            // A missing key keeps the value the record was built with; a negative one becomes 0.
            if (d.TryGetValue(k, out var v)) o.MatchCount = Math.Max(0, JSONTools.ReadInt(v));
        }, since: 1),
        F.Int("keyCount", static o => o.KeyCount, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.KeyCount), since: 1),
        F.Int("debrisCount", static o => o.DebrisCount, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.DebrisCount), since: 1),
        F.Int("propModeTicketCount", static o => o.PropModeTicketCount, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.PropModeTicketCount), since: 1),
        F.Int("activePlayerCharacter", static o => o.activePlayerCharacter, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.activePlayerCharacter), since: 1),
        F.Bool("gameCenterNeedsUpdate", static o => o.gameCenterNeedsUpdate, static (o, d, k) => DictionaryHelper.ReadBool(d, k, ref o.gameCenterNeedsUpdate), since: 1),
        F.Ints("artifactsPurchased", static o => o.artifactsPurchased, static (o, d, k) =>
        {
            // Reads into a fresh list that replaces the old one, so ids the record started with
            // are dropped once the key is present.
            if (d.TryGetValue(k, out var v)) o.artifactsPurchased = ReadUniqueInts(v, new List<int>());
        }, since: 1),
        F.Ints("artifactsDiscovered", static o => o.artifactsDiscovered, static (o, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) o.artifactsDiscovered = ReadUniqueInts(v, new List<int>());
        }, since: 1),
        F.Ints("objectives", static o => o.objectivesEarned, static (o, d, k) =>
        {
            // This key holds the ids of earned objectives; those still in progress are saved in
            // full under objectivesActiveData.
            if (d.TryGetValue(k, out var v)) o.objectivesEarned = ReadUniqueInts(v, new List<int>());
        }, since: 1),
        F.Ints("powersPurchased", static o => o.powersPurchased, static (o, d, k) =>
        {
            // The list starts with power 0, so that power is owned whatever the save says: a saved
            // 3, 0, 3 becomes 0, 3.
            if (d.TryGetValue(k, out var v)) o.powersPurchased = ReadUniqueInts(v, new List<int> { 0 });
        }, since: 1),
        F.Int("randomSeed", static o => o.randomSeed, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.randomSeed), since: 1),
        F.Int("numberResurectsUsed", static o => o.numberResurectsUsed, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.numberResurectsUsed), since: 1),
        F.Text("hashID", static o => o.hashID, static (o, d, k) => DictionaryHelper.ReadString(d, k, ref o.hashID), since: 1),
        F.Int("ldcc", static o => o.lifetimeDailyChallengesCompleted, static (o, d, k) =>
        {
            // Zeroed before the read, here and in the two challenge counts below, so the result
            // does not depend on what the field held before.
            o.lifetimeDailyChallengesCompleted = 0;
            DictionaryHelper.ReadInt(d, k, ref o.lifetimeDailyChallengesCompleted);
        }, since: 1),
        F.Int("lwcc", static o => o.lifetimeWeeklyChallengesCompleted, static (o, d, k) =>
        {
            o.lifetimeWeeklyChallengesCompleted = 0;
            DictionaryHelper.ReadInt(d, k, ref o.lifetimeWeeklyChallengesCompleted);
        }, since: 1),
        F.Int("licc", static o => o.lifetimeInstantChallengesCompleted, static (o, d, k) =>
        {
            o.lifetimeInstantChallengesCompleted = 0;
            DictionaryHelper.ReadInt(d, k, ref o.lifetimeInstantChallengesCompleted);
        }, since: 1),
        F.Int("distanceTraveledIn_1000", static o => o.distanceTraveledIn, static (o, d, k) => DictionaryHelper.ReadInt(d, k, ref o.distanceTraveledIn), since: 1),
        F.Custom("CollectablesFound", static (o, d, k) =>
        {
            // An empty list leaves the key out altogether; on loading, a missing key leaves the
            // record's list as it is.
            if (o.CollectablesFound.Count == 0) return;
            var list = new List<object?>(o.CollectablesFound.Count);
            foreach (var c in o.CollectablesFound) list.Add(c.ToDict());
            d[k] = list;
        }, static (o, w, k) =>
        {
            // The same test as in the dictionary writer, so both forms leave the key out together.
            if (o.CollectablesFound.Count == 0) return;
            w.BeginArray(k);
            foreach (var c in o.CollectablesFound) c.WriteSave(w);
            w.EndArray();
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var cf)) return;
            // Replaced before the value is checked, so a value that is not a list leaves no finds.
            // Entries that are not dictionaries are skipped instead of failing the load.
            o.CollectablesFound = new List<CollectableFoundData>();
            if (cf is IList list)
                foreach (var e in list)
                    if (e is IDictionary<string, object?> c) o.CollectablesFound.Add(new CollectableFoundData(c));
        }, since: 1),
        F.Custom("Buffs", static (o, d, k) =>
        {
            // Written even when empty, unlike CollectablesFound, so the key is present in each
            // save.
            var list = new List<object?>(o.buffs.Count);
            foreach (var b in o.buffs) list.Add(b.ToDict());
            d[k] = list;
        }, static (o, w, k) =>
        {
            w.BeginArray(k);
            foreach (var b in o.buffs) b.WriteSave(w);
            w.EndArray();
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var bf)) return;
            o.buffs = new List<Buff>();
            // The casts throw when the value is not a list or an entry is of another kind, which
            // fails the load instead of dropping buffs silently.
            foreach (var e in (IList)bf!) o.buffs.Add(new Buff((IDictionary<string, object?>)e!));
        }, since: 1),
        F.Custom("objectivesActiveData", static (o, d, k) =>
        {
            // A null or empty list writes no key. The pattern also binds the list to a local for
            // the lines below.
            if (o.objectivesActive is not { Count: > 0 } active) return;
            var list = new List<object?>(active.Count);
            foreach (var a in active) if (a != null) list.Add(a.ToDict());
            d[k] = list;
        }, static (o, w, k) =>
        {
            if (o.objectivesActive is not { Count: > 0 } active) return;
            w.BeginArray(k);
            // Null slots are skipped as in the dictionary writer, so they take no place in the
            // array.
            foreach (var a in active) a?.WriteSave(w);
            w.EndArray();
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var oa)) return;
            o.objectivesActive = new List<ObjectiveProtoData?>();
            // By now the list is new and empty, so an unusable value means no active objectives,
            // not a null list.
            if (oa is not IList list) return;
            foreach (var e in list)
            {
                if (e is not IDictionary<string, object?> od) continue;
                var a = new ObjectiveProtoData(od);
                // An objective whose id has no definition any more is dropped. The definitions
                // must therefore be available before a record is read, or its active objectives
                // would be lost.
                if (ObjectivesManager.FindObjectiveByID(a._id) == null) continue;
                var duplicate = false;
                // Keeps the first entry for each id: saved ids 12, 40, 12 become 12, 40.
                foreach (var taken in o.objectivesActive) duplicate |= taken != null && taken._id == a._id;
                if (!duplicate) o.objectivesActive.Add(a);
            }
        }, since: 1),
        F.Custom("Characters", static (o, d, k) =>
        {
            var list = new List<object?>();
            // A null list is saved as an empty array, so null and empty look the same after
            // loading.
            if (o.Characters != null) foreach (var c in o.Characters) list.Add(c.ToDict());
            d[k] = list;
        }, static (o, w, k) =>
        {
            w.BeginArray(k);
            if (o.Characters != null) foreach (var c in o.Characters) c.WriteSave(w);
            w.EndArray();
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var chars)) return;
            o.Characters = new List<PlayableCharacter>();
            // The cast makes a value that is not a list fail the load, while single entries of the
            // wrong kind are passed over.
            foreach (var e in (IList)chars!)
                if (e is IDictionary<string, object?> c) o.Characters.Add(new PlayableCharacter(c));
        }, since: 2),
        F.Custom("CharacterAttachments", static (o, d, k) =>
        {
            var list = new List<object?>();
            // Entries with the invalid id are not saved, and the stream writer below applies the
            // same filter.
            foreach (var a in o.CharacterAttachments)
                if (a.AttachmentId != CharacterAttachmentData.InvalidId) list.Add(a.ToDict());
            d[k] = list;
        }, static (o, w, k) =>
        {
            w.BeginArray(k);
            foreach (var a in o.CharacterAttachments)
                if (a.AttachmentId != CharacterAttachmentData.InvalidId) a.WriteSave(w);
            w.EndArray();
        }, static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var atts)) return;
            // Called only when the key is present, and before the loop, so the saved attachments
            // are added to the list it leaves behind.
            o.CreateAttachmentList();
            foreach (var e in (IList)atts!)
                if (e is IDictionary<string, object?> a) o.CharacterAttachments.Add(new AvailableCharacterAttachment(a));
        }, since: 2),
        F.Block(nameof(BreakThrougher), static (_, d) => BreakThrougher.SaveFile(d), static (_, w) => BreakThrougher.WriteSave(w),
            static (_, d) => BreakThrougher.ReadFile(d))
    );

    // Explicit, so the table is built with the first record (at start-up), never at the first save of a run.
    static PlayerStats()
    {
    }

    /// <summary>Reads a saved record; integers leniently, lists and the flag strictly (a wrong kind fails the load).</summary>
    public PlayerStats(IDictionary<string, object?> data) : this(0)
    {
        // A record without a version counts as 0, older than any key marked with a since value.
        // The table's own entry for v has an empty reader, as the value is needed before the table
        // is read.
        var version = data.TryGetValue("v", out var v) ? JSONTools.ReadInt(v) : 0;
        SaveKeys.Read(this, data, version);
        // Runs after the keys are read because it adds to Characters, and before the reward check
        // so that check sees the migrated characters.
        if (version < 2) MigrateOldCharacterStats();
        VerifyLevelRewards();
    }

    /// <summary>
    /// Appends to the list it is given and keeps the first occurrence of each id, in saved order:
    /// 5, 2, 5 into an empty list gives 5, 2. A value that is not a list throws.
    /// </summary>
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
        // These entries belong to the profile, not to this record, so the profile must have stored
        // them before it constructs its players.
        var old = profile?.ProfileData.SavedOldCharacterStats;
        if (profile == null || old == null) return;
        foreach (var e in old)
        {
            if (e is not IDictionary<string, object?> entry) continue;
            // A missing cid becomes -1, which the next test rejects.
            var cid = entry.TryGetValue("cid", out var c) ? JSONTools.ReadInt(c) : -1;
            // Only an entry whose u is the boolean true counts as owned; a number or text there
            // does not.
            if (!(entry.TryGetValue("u", out var u) && u is true) || cid < 0) continue;
            // Reuses a record that already exists, so two entries with the same cid end in one
            // character, with the power id of the later one that has a pid.
            var record = GetPlayableCharacter(cid);
            if (record == null)
            {
                record = new PlayableCharacter { CharacterId = cid };
                Characters!.Add(record);
            }
            // In these old entries pid is the character's power id, whereas the same key in a
            // player record is the player id.
            if (entry.TryGetValue("pid", out var pid)) record.CurrPowerId = JSONTools.ReadInt(pid);
        }
        // Reached once the old entries have been gone through, even if none was owned; with no
        // profile or no old entries the flag stays as it was.
        profile.bReserializeAfterLoad = true;
    }

    /// <summary>
    /// Builds the whole tree in memory, nested records included, in the order of SaveKeys. The
    /// dictionary constructor is its counterpart for reading.
    /// </summary>
    public OrderedDict ToDict()
    {
        var d = new OrderedDict(48);
        SaveKeys.Put(this, d);
        return d;
    }

    /// <summary>Writes what <see cref="ToDict"/> holds, as its JSON text, member by member.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        // Opens the object without a key of its own, so it can stand as an element of an array;
        // the table writes the members between the two calls.
        w.BeginObject();
        SaveKeys.Write(this, w);
        w.EndObject();
    }
}
