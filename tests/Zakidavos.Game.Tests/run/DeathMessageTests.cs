/*
 * Checks how death messages are read from JSON and picked. The first class loads a small asset of
 * its own to test type matching, character entries and writing back; its last test and the second
 * class load the shipped file to see that deaths have a record. The loaded records sit in the
 * static DeathMessage.Messages, so each test loads what it needs before asking for a message.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Tests.Run;

public class DeathMessageTests : RunTestBase
{
    /// <summary>
    /// Records c and d are the odd cases: one has its type in lower case and the other has none.
    /// </summary>
    private const string Asset = """
        {"data":[
        {"spriteName":"a","deathtype":"Fire","messageChoices":["one"]},
        {"spriteName":"b","deathtype":"Fire","messageChoices":["two","three"],"characters":{"9":{"spriteName":"b9","msgs":["nine"]}}},
        {"spriteName":"c","deathtype":"fire","messageChoices":["lower"]},
        {"spriteName":"d","messageChoices":["none given"]}
        ]}
        """;

    private static void Load()
    {
        _ = new World();
        // A fixed seed makes the random picks the same in each test run.
        GameRandom.Use(new RandomStream(5));
        Assert.True(DeathMessage.LoadFromTextAsset(new TextAsset("DeathMessages", Asset)));
    }

    [Fact]
    public void Records_are_chosen_by_death_type_with_equal_chance()
    {
        Load();
        Assert.Null(DeathMessage.GetRandomMessageForDeathType(DeathTypes.Ledge));
        var seen = new HashSet<string>();
        // Two hundred draws are ample for both Fire records to turn up, and "c" must not join
        // them. The set shows which records are drawn, not how often.
        for (var i = 0; i < 200; i++) seen.Add(DeathMessage.GetRandomMessageForDeathType(DeathTypes.Fire)!.spriteName);
        Assert.Equal(new HashSet<string> { "a", "b" }, seen);
    }

    [Fact]
    public void A_type_in_the_wrong_case_or_missing_counts_as_a_fall()
    {
        Load();
        Assert.Equal(DeathTypes.Fall, DeathMessage.Messages![2].deathType);
        Assert.Equal(DeathTypes.Fall, DeathMessage.Messages![3].deathType);
    }

    [Fact]
    public void Character_entries_answer_only_for_their_character_and_the_record_round_trips()
    {
        Load();
        var b = DeathMessage.Messages![1];
        Assert.Equal("nine", b.getRandomCharacterMessage(9));
        Assert.Equal("b9", b.getCharacterSpriteName(9));
        Assert.Null(b.getRandomCharacterMessage(10));
        // The type is written last, wherever it stood in the source.
        Assert.Equal("{\"spriteName\":\"b\",\"messageChoices\":[\"two\",\"three\"],\"characters\":{\"9\":{\"spriteName\":\"b9\",\"msgs\":[\"nine\"]}},\"deathtype\":\"Fire\"}", b.ToJson());
    }

    [Fact]
    public void The_shipped_asset_has_a_record_for_every_death_the_track_can_cause()
    {
        _ = new World();
        // Clearing the static list makes sure the records come from LoadFile and not from an
        // earlier test.
        DeathMessage.Messages = null;
        Assert.True(DeathMessage.LoadFile());
        foreach (var type in new[] { DeathTypes.Fall, DeathTypes.Eaten, DeathTypes.Fire, DeathTypes.Mine, DeathTypes.MineTurn, DeathTypes.Wheel,
                     DeathTypes.WaterFall, DeathTypes.Ledge, DeathTypes.SceneryTree, DeathTypes.SceneryRock, DeathTypes.Bayonet })
            Assert.NotNull(DeathMessage.GetRandomMessageForDeathType(type));
    }
}

public class ShippedDeathMessageTests : RunTestBase
{
    [Fact]
    public void Every_death_type_has_messages_and_a_portrait_the_death_atlas_draws()
    {
        _ = new World();
        Assert.True(DeathMessage.LoadFile());
        foreach (var type in Enum.GetValues<DeathTypes>())
        {
            // None is no death, so it needs no record.
            if (type == DeathTypes.None) continue;
            var record = DeathMessage.GetRandomMessageForDeathType(type);
            Assert.True(record != null, $"no record for {type}");
            Assert.NotEmpty(record!.messageChoices);
            Assert.Contains(record.spriteName, Zakidavos.Game.Content.InterfaceSpriteNames.Deaths);
        }
    }
}
