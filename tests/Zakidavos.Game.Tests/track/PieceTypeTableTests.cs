/*
 * Pins down the builder's piece type tables: the slots, model names, weights, type tests and the
 * extra pieces that compound types bring. Each test reads a fresh TrackTestWorld's Builder and
 * compares it with literal numbers, so a change to the tables has to be repeated here.
 * TypeTestSets writes piece types as their PieceType numbers, with Span and Concat joining the
 * runs.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class PieceTypeTableTests : TrackTestBase
{
    [Fact]
    public void Every_slot_holds_its_own_type_and_the_no_type_slot_is_empty()
    {
        var b = new TrackTestWorld().Builder;
        Assert.Equal(103, b.PieceTypes.Count);
        Assert.Equal(104, b.pieceTypesLookupArray.Count);
        Assert.Equal(103, b.AvailablePieceTypes.Length);
        // A slot's index must equal its type's number, from 0 to 102, because lookups go by that
        // number. The extra slot 103 stays null.
        for (var v = 0; v < 103; v++) Assert.Equal((PT)v, b.pieceTypesLookupArray[v]!.TrackType);
        Assert.Null(b.pieceTypesLookupArray[103]);
        Assert.Null(b.GetTypesFromTrackType(PT.kTPMaxx));
        Assert.Null(b.GetTrackDefinitionFromTrackType(PT.kTPMaxx));
    }

    [Fact]
    public void The_tables_name_148_distinct_models_and_every_type_has_one()
    {
        var b = new TrackTestWorld().Builder;
        // The set counts a model shared by several types once. The comparison is ordinal, so names
        // that differ only in case count as two.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var d in b.PieceTypes.Values)
        {
            Assert.NotEmpty(d.Variations);
            foreach (var v in d.Variations) names.Add(v.PieceName);
        }
        Assert.Equal(148, names.Count);
    }

    /// <summary>
    /// Types without weights share 100 by integer division: three models get 33 each and total 99,
    /// not 100. Given weights stay as they are, which is why the mine ledge keeps 65 out of a total
    /// of 110.
    /// </summary>
    [Theory]
    [InlineData(PT.kTPStraightFlat, 4, 25, 100)]
    [InlineData(PT.kTPZipLine, 3, 33, 99)]
    [InlineData(PT.kTPCurveLeft, 2, 50, 100)]
    [InlineData(PT.kTPMineLedgeLeftMiddle, 2, 65, 110)]
    [InlineData(PT.kTPStraight, 4, 35, 100)]
    [InlineData(PT.kTPTurnLeft, 1, 100, 100)]
    public void Weights_are_normalised_only_when_none_is_given(PT type, int count, int first, int total)
    {
        var d = new TrackTestWorld().Builder.GetTypesFromTrackType(type)!;
        Assert.Equal(count, d.Variations.Count);
        Assert.Equal(first, d.Variations[0].Frequency);
        Assert.Equal(total, d.TotalFrequencies);
    }

    /// <summary>
    /// Each key is the name of a TrackBuilder method and each array holds the type numbers it
    /// accepts, in ascending order. Junctions such as 10 are in the left and the right turn sets
    /// alike. An empty array means that the method accepts no type at all.
    /// </summary>
    public static TheoryData<string, int[]> TypeTestSets => new()
    {
        { "IsTurnType", new[] { 3, 7, 10, 29, 30, 31, 42, 43, 46, 65, 70, 71, 73, 80, 81, 82 } },
        { "IsTurnLeftType", new[] { 3, 10, 29, 30, 42, 46, 65, 70, 73, 80, 82 } },
        { "IsTurnRightType", new[] { 7, 10, 29, 31, 43, 46, 65, 71, 73, 81, 82 } },
        { "IsJunctionType", new[] { 10, 29, 46, 65, 73, 82 } },
        { "IsObstacleType", Concat(new[] { 4 }, Span(11, 17), Span(20, 23), new[] { 32 }, Span(34, 39), new[] { 44, 45, 47 }, Span(57, 64), new[] { 66, 69, 72, 75 }, Span(83, 94)) },
        { "IsJumpOverType", new[] { 11, 12, 14, 47, 66, 69, 72, 83, 84, 85, 86 } },
        { "IsSlideUnderType", new[] { 13, 14, 32, 44, 72, 86, 87 } },
        { "IsStumbleType", new[] { 15, 45, 75, 88 } },
        { "IsLedgeType", Concat(Span(16, 17), Span(20, 23), Span(34, 39), Span(67, 69), new[] { 72 }, Span(74, 76), Span(89, 94)) },
        { "IsAnyLeftLedgeType", new[] { 16, 20, 21, 34, 36, 37, 89, 90, 91 } },
        { "IsAnyRightLedgeType", new[] { 17, 22, 23, 35, 38, 39, 92, 93, 94 } },
        { "IsAnyCenterLedgeType", new[] { 67, 68, 69, 72, 74, 75, 76 } },
        { "IsTransitionType", new[] { 24, 33, 40, 48, 49, 56, 67, 74, 77, 98, 102 } },
        { "IsCurveType", new[] { 1, 2, 26, 27, 28 } },
        { "IsMineType", Span(24, 39) },
        { "IsWaterSlideType", Span(49, 65) },
        { "IsGreatWallType", Span(77, 99) },
        { "IsNarrowsType", Span(67, 76) },
        { "IsStairType", new[] { 8, 18, 19, 95, 96, 97 } },
        { "IsAnySpecialLeftLedgeType", Array.Empty<int>() },
        { "IsPathType", Array.Empty<int>() },
        { "IsSawType", Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(TypeTestSets))]
    public void Type_tests_accept_exactly_the_listed_types(string test, int[] expected)
    {
        var b = new TrackTestWorld().Builder;
        // The method is found by name at run time, so renaming it breaks this test without a
        // compile error. It must be public and have no overloads, or the lookup fails.
        var method = typeof(TrackBuilder).GetMethod(test)!;
        var accepted = new List<int>();
        // The loop runs one past the last real type, to show that no test accepts the empty slot
        // 103. Going upwards makes the accepted list ascending, as the comparison needs.
        for (var v = 0; v <= 103; v++)
            if ((bool)method.Invoke(b, new object[] { (PT)v })!) accepted.Add(v);
        Assert.Equal(expected, accepted);
    }

    [Fact]
    public void Stairs_start_brings_one_to_three_middles_an_end_and_a_flat_straight()
    {
        var d = new TrackTestWorld().Builder.GetTypesFromTrackType(PT.kTPUpStairsStart)!;
        // The tuple holds the middle type, the smallest and largest number of middles, and the end
        // type.
        Assert.Equal((PT.kTPUpStairsMiddle, 1, 3, PT.kTPUpStairsEnd), (d.CompoundPieceMiddleType, d.CompoundPieceMinMiddleCount, d.CompoundPieceMaxMiddleCount, d.CompoundPieceEndType));
        Assert.Single(d.PostPieces);
        Assert.Equal(PT.kTPStraightFlat, d.PostPieces[0].PieceType);
    }

    [Fact]
    public void Water_duck_left_leads_coins_to_the_free_lane()
    {
        var d = new TrackTestWorld().Builder.GetTypesFromTrackType(PT.kTPWaterSlideDuckLeft)!;
        var lanes = d.PrePieces.Select(p => (p.PieceType, p.OverrideCoinPlacement, p.CoinPlacement)).ToArray();
        var c = TrackPiece.CoinPlacement.Center;
        var l = TrackPiece.CoinPlacement.Left;
        var n = TrackPiece.CoinPlacement.None;
        var s = PT.kTPWaterSlideStraight;
        // Order matters: coins run in the centre for two pieces, on the left for three, then stop
        // one piece before the duck. The duck itself and the first piece after it carry none
        // either.
        Assert.Equal(new[] { (s, true, c), (s, true, c), (s, true, l), (s, true, l), (s, true, l), (s, true, n) }, lanes);
        Assert.Equal((s, true, n), (d.PostPieces[0].PieceType, d.PostPieces[0].OverrideCoinPlacement, d.PostPieces[0].CoinPlacement));
        Assert.Equal(TrackPiece.CoinPlacement.None, d.Variations[0].CoinPlacement);
    }

    [Fact]
    public void Hills_never_carry_a_power_up()
    {
        var b = new TrackTestWorld().Builder;
        foreach (var d in b.PieceTypes.Values)
            foreach (var v in d.Variations)
                Assert.Equal(!v.PieceName.Contains("hill_") || v.PieceName == "forest_hill_a", v.CanSpawnPowerup);
    }

    /// <summary>
    /// Both ends are included: Span(11, 17) gives seven numbers, hence the + 1 for Range, which
    /// takes a count.
    /// </summary>
    private static int[] Span(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();
    private static int[] Concat(params int[][] parts) => parts.SelectMany(p => p).ToArray();
}
