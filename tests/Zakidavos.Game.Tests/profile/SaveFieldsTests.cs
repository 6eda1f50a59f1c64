using System.Buffers;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Profile;

/// <summary>
/// Every owner's saved keys go out and come back through its one table: a key the writers put and the reader
/// leaves behind shows as a changed text once the owner is read back and written again.
/// </summary>
public class SaveFieldsTests : RunTestBase
{
    // Keys whose value is the same for every owner, so no read can be seen to take them.
    private static readonly HashSet<string> Constant = new() { "v" };

    private static OrderedDict Put<T>(SaveFields<T> keys, T owner)
    {
        var d = new OrderedDict();
        keys.Put(owner, d);
        return d;
    }

    private static string Streamed<T>(SaveFields<T> keys, T owner)
    {
        var bytes = new ArrayBufferWriter<byte>();
        var w = new JsonStreamWriter();
        w.Start(bytes);
        w.BeginObject();
        keys.Write(owner, w);
        w.EndObject();
        return System.Text.Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    /// <summary>
    /// The filled owner differs from a fresh one in every key the table names (so each key is exercised), and reading
    /// its text into a fresh owner gives, through both writers, the same text again.
    /// </summary>
    private static void AssertRoundTrip<T>(SaveFields<T> keys, T fresh, T filled, Func<OrderedDict, T> read)
    {
        var before = Put(keys, fresh);
        var full = Put(keys, filled);
        foreach (var f in keys.Fields)
        {
            if (f.IsBlock || Constant.Contains(f.Name)) continue;
            Assert.True(full.ContainsKey(f.Name), f.Name + " is not written by the filled owner");
            var was = before.TryGetValue(f.Name, out var v) ? JsonCodec.Write(v) : "(absent)";
            Assert.True(was != JsonCodec.Write(full[f.Name]), f.Name + " is filled with the fresh owner's value");
        }
        var text = JsonCodec.Write(full);
        Assert.Equal(text, Streamed(keys, filled));
        var back = read(JsonCodec.ParseObject(text));
        Assert.Equal(text, JsonCodec.Write(Put(keys, back)));
        Assert.Equal(text, Streamed(keys, back));
    }

    private static PlayerStats FilledPlayer()
    {
        var p = new PlayerStats(1);
        var n = 17;
        foreach (var field in typeof(PlayerStats).GetFields())
            if (field.FieldType == typeof(int) && !field.IsLiteral && !field.IsStatic) field.SetValue(p, n += 3);
        p.coinCount = 4001;
        p.specialCurrencyCount = 77;
        p.MatchCount = 5;
        p.gameCenterNeedsUpdate = false;
        p.hashID = "dévice \"7\"";
        p.artifactsPurchased.AddRange(new[] { 3, 1 });
        p.artifactsDiscovered.Add(2);
        p.objectivesEarned.AddRange(new[] { 40, 41 });
        p.powersPurchased.Add(6);
        p.buffs.Add(new Buff { buffType = BuffType.Artifact, itemID = 4, usesLeft = 3, cost = 120, statValue = 1.25 });
        p.CollectablesFound.Add(new CollectableFoundData { CollectableId = 2, NumFound = 3, FoundState = CollectableFoundData.CollectableFoundState.CollectFound_FoundAndViewed });
        var objective = ObjectivesManager.Objectives![0];
        p.objectivesActive = new List<ObjectiveProtoData?> { new(objective.ToDict()) };
        p.Characters = new List<PlayableCharacter> { new() { CharacterId = 103, CurrSkinId = 2, CurrPowerId = 1 } };
        p.CharacterAttachments.Add(new AvailableCharacterAttachment(5));
        return p;
    }

    [Fact]
    public void Every_owner_reads_back_each_key_it_writes()
    {
        MainSceneAtTitle();
        AssertRoundTrip(PlayerStats.SaveKeys, new PlayerStats(1), FilledPlayer(), d => new PlayerStats(d));
    }
}
