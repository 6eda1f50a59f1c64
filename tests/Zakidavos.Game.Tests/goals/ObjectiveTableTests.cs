/*
 * Checks the objective record in isolation, then the table that loads such records from a
 * registered text asset. The record test builds ObjectiveProtoData from hand-written dictionaries,
 * reads its fields, and sends it through ToDict, ToJson and JsonCodec.Parse to compare the two
 * texts. The table test registers an asset under ObjectivesManager.AssetPath before calling
 * LoadFile, because LoadFile takes its rows from there and leaves them in the static Objectives
 * list. Resources and that list are shared by the process, so the asset is unregistered and the
 * world reset even when an assertion fails.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Tests.Pickups;

namespace Zakidavos.Game.Tests.Goals;

/// <summary>The objective record's dictionary form and the table that ships them.</summary>
public class ObjectiveTableTests
{
    [Fact]
    public void A_record_reads_its_defaults_absolute_values_and_exact_member_names_and_writes_back_the_same()
    {
        // With just an ID given, the other fields fall back to defaults; a missing SV gives -1,
        // unlike an unreadable one, which gives 0 below.
        var bare = new ObjectiveProtoData(new OrderedDict { ["PID"] = 7L });
        Assert.Equal(("Empty", ObjectiveType.Distance, ObjectiveTimeType.PerRun, ObjectiveFilterType.None, -1, true),
            (bare._title, bare._type, bare._timeType, bare._filterType, bare._statValue, bare._displayProgression));

        // Points and Difficulty lose their sign (-30 becomes 30), "collectcoins" fails on its case
        // and falls back to Distance, and 4000000000 is above int.MaxValue, so the hash must be
        // held unsigned.
        var read = new ObjectiveProtoData(new OrderedDict
        {
            ["PID"] = 8L, ["Points"] = -30L, ["Difficulty"] = -2L, ["T"] = "collectcoins", ["TT"] = "OverTime", ["FT"] = "WithoutStumble",
            ["SV"] = "many", ["gchash"] = 4000000000L, ["Title"] = "Far", ["Progress"] = false,
        });
        Assert.Equal((30, 2, ObjectiveType.Distance, ObjectiveTimeType.OverTime, ObjectiveFilterType.WithoutStumble, 0, 4000000000u),
            (read._pointValue, read._difficulty, read._type, read._timeType, read._filterType, read._statValue, read._gchash));
        Assert.Equal(ObjectiveType.CollectCoins, new ObjectiveProtoData(new OrderedDict { ["T"] = "CollectCoins" })._type);

        var dict = read.ToDict();
        // Sequence equality compares positions too, so reordering the keys ToDict writes fails
        // here.
        Assert.Equal(new[]
        {
            "Title", "IconNamePre", "IconName", "DescriptionPre", "Description", "Points", "Hidden", "CanEarnMoreThanOnce", "Difficulty",
            "T", "TT", "FT", "SV", "EarnedSV", "PID", "GCID", "gchash", "GPGID", "Progress",
        }, dict.Keys);
        Assert.Equal("OverTime", dict["TT"]);
        Assert.Equal(read.ToJson(), new ObjectiveProtoData((IDictionary<string, object?>)JsonCodec.Parse(read.ToJson())!).ToJson());
    }

    [Fact]
    public void The_table_keeps_duplicate_ids_with_the_first_found_and_a_changed_hash_loads_nothing()
    {
        using var w = new PickupWorld();
        var path = ObjectivesManager.AssetPath;
        var rows = new List<object?>
        {
            new OrderedDict { ["PID"] = 3L, ["Title"] = "first" },
            new OrderedDict { ["PID"] = 3L, ["Title"] = "second" },
        };
        try
        {
            Resources.RegisterInWorld(path, new TextAsset(path, CatalogueData.AssetText(rows)));
            Assert.True(ObjectivesManager.LoadFile());
            Assert.Equal(2, ObjectivesManager.Objectives!.Count);
            Assert.Equal("first", ObjectivesManager.FindObjectiveByID(3)!._title);
            Assert.Null(ObjectivesManager.FindObjectiveByID(4));

            // AssetText builds its text from the rows first, and Replace then alters a title
            // inside it, so content and stored hash disagree. LoadFile must return false and also
            // drop the two objectives from the earlier load.
            Resources.RegisterInWorld(path, new TextAsset(path, CatalogueData.AssetText(rows).Replace("second", "third")));
            Assert.False(ObjectivesManager.LoadFile());
            Assert.Empty(ObjectivesManager.Objectives);
        }
        finally
        {
            Resources.Unregister(path);
            Zakidavos.Engine.World.ResetState();
        }
    }
}
