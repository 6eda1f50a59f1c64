/*
 * Feeds small hand-made catalogues to the power and upgrade readers to pin down how they treat
 * missing, odd and damaged entries. Each load test registers a text asset at the store's own path,
 * calls LoadFile and inspects the store's static collections. The registration is removed in a
 * finally block, so a failed assertion does not leave the asset behind. The last test skips the
 * files and round-trips single objects through JSON.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;

namespace Zakidavos.Game.Tests.Pickups;

public class CatalogueReaderTests
{
    /// <summary>
    /// Goes through the integrity wrapper, so the text carries a matching hash and the load gets as
    /// far as the entries under test.
    /// </summary>
    private static void Ship(string path, object data) =>
        Resources.RegisterInWorld(path, new TextAsset(path, CatalogueData.AssetText(data)));

    /// <summary>
    /// The ID and title are typed as object so that a test can supply a value of the wrong type.
    /// </summary>
    private static OrderedDict Power(string type, object pid, object? title = null) =>
        new() { ["Type"] = type, ["PID"] = pid, ["Title"] = title ?? "T" };

    [Fact]
    public void Power_reader_skips_unknown_entries_keeps_the_first_of_an_id_and_stops_at_a_wrong_type()
    {
        using var w = new PickupWorld();
        using var log = new LogCapture();
        Ship(PowerStore.AssetPath, new List<object?>
        {
            Power("InstaCoinBonus", 3L, "first"),
            new OrderedDict { ["PID"] = 4L },
            Power("NoSuchPower", 5L),
            Power("InstaScoreBonus", 3L, "second"),
            Power("InstaGemBonus", 1.5),
            Power("InstaBoostPower", 8L, 12L),
            Power("InstaMagnetPower", 9L),
        });
        try
        {
            // A false result does not empty the store: powers read before the stop remain.
            Assert.False(PowerStore.LoadFile());
            // Both entries with ID 3 stay in the list, and only the lookup prefers the first. No
            // entry carries ID 0, so the last power did not take over an ID from its entry. The
            // magnet with ID 9, placed after the wrongly typed title, is absent.
            Assert.Equal(new[] { 3, 3, 0 }, PowerStore.Powers.Select(p => p.mPowerID));
            Assert.Equal("first", PowerStore.PowerFromID(3)!.mTitle);
            Assert.Equal(-1, PowerStore.Powers[0].mBoundCharacter);
            Assert.Contains(log.Lines, l => l.Text.Contains("wrong type"));
        }
        finally { Resources.Unregister(PowerStore.AssetPath); }
    }

    [Fact]
    public void A_catalogue_with_a_changed_hash_loads_nothing()
    {
        using var w = new PickupWorld();
        // The title is swapped after the hash was computed. The text is still well-formed JSON, so
        // only the hash check can reject it.
        var text = CatalogueData.AssetText(new List<object?> { Power("InstaCoinBonus", 3L) }).Replace("\"T\"", "\"X\"");
        Resources.RegisterInWorld(PowerStore.AssetPath, new TextAsset(PowerStore.AssetPath, text));
        try
        {
            // A power is put in beforehand to show that a rejected load clears the store instead
            // of keeping the old contents.
            PowerStore.Powers.Add(new InstaScoreBonus());
            Assert.False(PowerStore.LoadFile());
            Assert.Empty(PowerStore.Powers);
        }
        finally { Resources.Unregister(PowerStore.AssetPath); }
    }

    [Fact]
    public void Upgrade_reader_takes_both_layouts_and_the_documented_defaults()
    {
        using var w = new PickupWorld();
        Ship(ArtifactStore.AssetPath, new OrderedDict
        {
            ["list"] = new List<object?>
            {
                new OrderedDict { ["PID"] = 1L, ["Prog"] = 7L, ["Cost"] = -500L, ["StatType"] = "ShieldDuration", ["Atlas"] = "Nope" },
                new OrderedDict { ["PID"] = 2L, ["StatValueType"] = 1L, ["StatValue"] = 2.5 },
                "not an object",
            },
            ["progressions"] = new OrderedDict { ["7"] = new List<object?> { 1L, 9L } },
        });
        try
        {
            Assert.True(ArtifactStore.LoadFile());
            var first = ArtifactStore.GetArtifactProtoData(1)!;
            // The cost of -500 is read as 500. An unknown atlas name falls back to the first
            // atlas, whereas a missing one gives the second, as the next entry shows.
            Assert.Equal(500, first._cost);
            Assert.Equal(MasterAtlasType.MasterAtlas_First, first._iconAtlasType);
            Assert.Equal(1, ArtifactStore.GetProgressionSequenceIndexFromArtifact(1));
            var second = ArtifactStore.GetArtifactProtoData(2)!;
            Assert.Equal((StatType.Total, StatValueType.Absolute, 2.5, 10000, MasterAtlasType.MasterAtlas_Second),
                (second._statType, second._statValueType, second._statValue, second._cost, second._iconAtlasType));
            Assert.Null(ArtifactStore.GetProgressionFromArtifact(2));
            Assert.Equal(-1, ArtifactStore.GetProgressionSequenceIndexFromArtifact(2));
            // ID 9 is named in progression 7 but has no entry in the list, so it has no sequence
            // index.
            Assert.Equal(-1, ArtifactStore.GetProgressionSequenceIndexFromArtifact(9));

            // The other layout is a bare list without progressions. Finding ID 5 at index 0 shows
            // that a reload replaces the earlier upgrades and does not append to them.
            Ship(ArtifactStore.AssetPath, new List<object?> { new OrderedDict { ["PID"] = 5L } });
            Assert.True(ArtifactStore.LoadFile());
            Assert.Equal(5, ArtifactStore.GetArtifactProtoDataByIndex(0)!._id);
            Assert.Empty(ArtifactStore.Progressions);

            // An object without a "list" entry fits neither layout and is refused.
            Ship(ArtifactStore.AssetPath, new OrderedDict { ["progressions"] = new OrderedDict() });
            Assert.False(ArtifactStore.LoadFile());
        }
        finally { Resources.Unregister(ArtifactStore.AssetPath); }
    }

    [Fact]
    public void Written_power_reads_back_as_the_same_power()
    {
        var power = new InstaMagnetPower { mPowerID = 4, mCost = 2000, mCostType = CostType.Special, mBoundCharacter = 24 };
        var copy = PowerStore.PowerFromPowerString("InstaMagnetPower")!;
        copy.setDataFromDictionary(JsonCodec.ParseObject(power.ToJson()));
        // Compares the written JSON and not the objects, so a field that ToJson leaves out would
        // go unnoticed.
        Assert.Equal(power.ToJson(), copy.ToJson());
        var upgrade = new ArtifactProtoData("i", MasterAtlasType.PetAtlas, "t", "d", "b", 30, StatType.KestrelDistance, StatValueType.Relative, 1.5, CostType.Special);
        Assert.Equal(upgrade.ToJson(), new ArtifactProtoData(JsonCodec.ParseObject(upgrade.ToJson())).ToJson());
    }
}
