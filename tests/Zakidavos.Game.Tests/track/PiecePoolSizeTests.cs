using Zakidavos.Game;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Tests.Track;

public class PiecePoolSizeTests : TrackTestBase
{
    [Theory]
    // A side environment's straight can fill the track, each of its two or three alternating models every other piece.
    [InlineData("waterslide_straight_a", 32)]
    [InlineData("narrow_straight_b", 32)]
    [InlineData("mine_straight_a", 32)]
    [InlineData("forest_hill_a", 32)]
    [InlineData("greatWall_straight_b", 32)]
    // Compound middles: three stretches of the longest run of middles, shared by the two alternating models.
    [InlineData("ledge_left_a", 15)]
    [InlineData("mine_ledge_right_b", 18)]
    [InlineData("greatWall_ledge_left_c", 9)]
    [InlineData("stairs_up_middle_a", 5)]
    // The base forces a turn or an obstacle every few pieces; other types come one at a time.
    [InlineData("straight_b", 0)]
    [InlineData("straight_a", 0)]
    [InlineData("turn_left_a", 0)]
    [InlineData("waterslide_curve_90_a", 0)]
    [InlineData("mine_entrance_a", 0)]
    public void The_most_pieces_of_a_model_come_from_the_types_that_lay_it(string model, int most) =>
        Assert.Equal(most, new TrackTestWorld().Builder.MostPiecesOfModel(model));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pools_preload_the_stated_count_or_what_the_track_can_hold_where_that_is_more(bool levelFromBundle)
    {
        Levels.LoadFromBundles = levelFromBundle;
        _ = new TrackModelWorld();
        int Preload(string model) => DynamicElement.loaded_prefabs[model].PreloadCount;
        Assert.Equal((70, 32, 32, 10), (Preload("straight_a"), Preload("mine_straight_a"), Preload("waterslide_straight_b"), Preload("straight_b")));
        Assert.Equal((15, 10, 10), (Preload("ledge_right_b"), Preload("greatWall_ledge_left_a"), Preload("turn_right_a")));
        Assert.Equal(32, Preload("greatWall_straight_a"));
        Assert.Equal(levelFromBundle ? Levels.Greatwall : DynamicElement.TrackMeshPoolName, DynamicElement.loaded_prefabs["greatWall_straight_a"].Pool.PoolName);
    }
}
