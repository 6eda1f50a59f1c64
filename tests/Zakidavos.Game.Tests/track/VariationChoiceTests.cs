/*
 * Checks how a track piece type picks the model for its next piece, by drawing from definitions
 * taken from a test world or built by hand. The draw depends on state kept between calls: the last
 * model is left out of the next draw and the others share the chance by weight, unless nothing
 * else has any weight. Hand-built definitions are filled with AddVariation, then initialized, then
 * drawn from.
 */
using Zakidavos.Engine.Services;
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Track;
using CP = Zakidavos.Game.Track.TrackPiece.CoinPlacement;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class VariationChoiceTests : TrackTestBase
{
    [Fact]
    public void Weighted_models_never_repeat_and_keep_the_others_in_proportion()
    {
        var d = new TrackTestWorld(7).Builder.GetTypesFromTrackType(PT.kTPStraight)!;
        string? last = null;
        var afterHillA = new Dictionary<string, int>();
        for (var i = 0; i < 40000; i++)
        {
            var v = d.GetVariation()!.PieceName;
            Assert.NotEqual(last, v);
            // Here last still holds the previous draw, so this counts only what follows hill_a; it
            // must run before last is updated.
            if (last == "hill_a") afterHillA[v] = afterHillA.GetValueOrDefault(v) + 1;
            last = v;
        }
        var total = afterHillA.Values.Sum();
        Assert.False(afterHillA.ContainsKey("hill_a"));
        // With hill_a left out the other weights sum to 85, so weight 35 should come up 35/85 =
        // 0.412 of the time. The band from 0.372 to 0.452 leaves room for chance.
        Assert.InRange(afterHillA["straight_organic_a"] / (double)total, 35 / 85.0 - 0.04, 35 / 85.0 + 0.04);
        Assert.InRange(afterHillA["hill_b"] / (double)total, 15 / 85.0 - 0.04, 15 / 85.0 + 0.04);
    }

    [Fact]
    public void Two_equal_models_alternate_and_a_single_one_always_comes_back()
    {
        var b = new TrackTestWorld().Builder;
        var two = b.GetTypesFromTrackType(PT.kTPCurveLeft)!;
        var first = two.GetVariation()!.PieceName;
        // The first pick is free, so the expected order is built from it: if it was curve_c, i = 1
        // expects curve_a and i = 2 curve_c.
        for (var i = 1; i < 20; i++) Assert.Equal(i % 2 == 0 ? first : (first == "curve_a" ? "curve_c" : "curve_a"), two.GetVariation()!.PieceName);
        var one = b.GetTypesFromTrackType(PT.kTPBridge)!;
        for (var i = 0; i < 5; i++) Assert.Equal("bridge_a", one.GetVariation()!.PieceName);
        Assert.Equal(0, one.LastChosenVariation);
    }

    [Fact]
    public void Unweighted_beside_weighted_is_never_chosen_and_nothing_chosen_yet_gives_none()
    {
        GameRandom.InitState(3);
        var d = new TrackPieceTypeDefinition();
        d.AddVariation("a", 10, CP.Any, true);
        d.AddVariation("b", 0, CP.Any, true);
        d.Initialize();
        Assert.Equal(10, d.TotalFrequencies);
        Assert.Equal("a", d.GetVariation()!.PieceName);
        Assert.Equal("a", d.GetVariation()!.PieceName); // the other weighs 0: the last one comes back

        var zero = new TrackPieceTypeDefinition();
        zero.AddVariation("x", 5, CP.Any, true);
        zero.AddVariation("y", 0, CP.Any, true);
        zero.Variations[0].Frequency = 0;
        zero.Initialize();
        // Cleared again after Initialize, so that the draw meets a zero total whatever Initialize
        // worked out.
        zero.Variations[0].Frequency = 0;
        zero.Variations[1].Frequency = 0;
        zero.TotalFrequencies = 0;
        Assert.Null(zero.GetVariation());
    }

    [Fact]
    public void Adding_an_existing_name_changes_only_its_weight_and_lanes()
    {
        var d = new TrackPieceTypeDefinition();
        d.AddVariation("a", 10, CP.Any, false);
        d.AddVariation("a", 20, CP.Left, true);
        Assert.Single(d.Variations);
        // The second call moves the weight from 10 to 20 and the lanes from Any to Left, but its
        // true for power-ups is ignored.
        Assert.Equal((20, CP.Left, false), (d.Variations[0].Frequency, d.Variations[0].CoinPlacement, d.Variations[0].CanSpawnPowerup));
    }
}
