/*
 * Covers where the wall pieces come from: a separately loaded level bundle, or the models shipped
 * with the game. Building a TrackModelWorld loads the bundle when Levels.LoadFromBundles is set,
 * so the flag must be set before the world is made. The tests then instantiate pieces and compare
 * their pools, or load and unload the level again to provoke errors.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Game;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class LevelBundleTests : TrackTestBase
{
    [Fact]
    public void The_wall_pieces_come_from_the_level_bundle_into_the_level_pool_and_its_entrance_stays_with_the_game()
    {
        Levels.LoadFromBundles = true;
        var w = new TrackModelWorld();
        Assert.True(TrackPiece.Bundles.ContainsKey(Levels.Greatwall));
        var wall = TrackPiece.InstantiateTrackPiece(PT.kTPGreatWallStraight)!;
        Assert.Same(w.Track.World.Pool(Levels.Greatwall), wall.Pool);
        var entrance = TrackPiece.InstantiateTrackPiece(PT.kTPGreatWallEntrance)!;
        Assert.Same(w.Track.World.Pool(DynamicElement.TrackMeshPoolName), entrance.Pool);
    }

    // Off by default: the levels use the models shipped with the game, all in the track-mesh pool.
    [Fact]
    public void By_default_no_level_bundle_is_loaded_and_the_wall_pieces_come_from_the_track_mesh_pool()
    {
        Assert.False(Levels.LoadFromBundles);
        var w = new TrackModelWorld();
        Assert.Empty(TrackPiece.Bundles);
        var wall = TrackPiece.InstantiateTrackPiece(PT.kTPGreatWallStraight)!;
        Assert.Same(w.Track.World.Pool(DynamicElement.TrackMeshPoolName), wall.Pool);
    }

    [Fact]
    public void Loading_a_level_twice_or_unloading_it_twice_fails_and_unloading_forgets_its_models()
    {
        Levels.LoadFromBundles = true;
        _ = new TrackModelWorld();
        var again = TrackPiece.LoadLevelFromBundle(Levels.Greatwall);
        // Loading is a routine advanced by MoveNext, so it has to be driven for the error to
        // appear.
        var loadError = Assert.Throws<InvalidOperationException>(() => { while (again.MoveNext()) { } });
        Assert.Equal("Bundle already loaded: greatwall", loadError.Message);

        // The reference is kept before unloading so that the bundle's own state can still be
        // checked afterwards.
        var bundle = TrackPiece.Bundles[Levels.Greatwall];
        TrackPiece.UnloadLevel(Levels.Greatwall);
        Assert.True(bundle.IsUnloaded);
        // The entrance models are left out of the check because they belong to the game, not to
        // the bundle.
        Assert.DoesNotContain(DynamicElement.loaded_prefabs.Keys, n => n.StartsWith("greatwall_", StringComparison.Ordinal) && !n.Contains("entrance"));
        // With its model forgotten, the piece comes back as null rather than as an exception.
        Assert.Null(TrackPiece.InstantiateTrackPiece(PT.kTPGreatWallStraight));
        var unloadError = Assert.Throws<InvalidOperationException>(() => TrackPiece.UnloadLevel(Levels.Greatwall));
        Assert.Equal("Unloading level that wasn't loaded: greatwall", unloadError.Message);
    }
}
