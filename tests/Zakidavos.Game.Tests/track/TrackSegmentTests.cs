/*
 * Checks the table of scripted segments and the methods that append them to a queue of piece
 * types. Segments can be queued by type, by difficulty or as the VIP run-in, whose last piece is
 * drawn at random. The tests compare lengths and a few telling entries instead of whole lists, and
 * check that callers cannot change the stored lists through their queue.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;
using ST = Zakidavos.Game.Track.TrackSegment.SegmentType;
using SD = Zakidavos.Game.Track.TrackSegment.SegmentDifficulty;

namespace Zakidavos.Game.Tests.Track;

public class TrackSegmentTests : TrackTestBase
{
    [Theory]
    [InlineData(ST.Intro, 11)]
    [InlineData(ST.RightLedgeGapLeftLedge, 14)]
    [InlineData(ST.DEMO, 101)]
    [InlineData(ST.MineDuck, 13)]
    [InlineData(ST.TutorialJump, 23)]
    [InlineData(ST.TutorialTurn, 22)]
    [InlineData(ST.TutorialSlide, 20)]
    [InlineData(ST.TutorialTilt, 18)]
    [InlineData(ST.TutorialMeter, 4)]
    [InlineData(ST.TutorialMineTurn, 19)]
    [InlineData(ST.TutorialMineDuck, 19)]
    [InlineData(ST.TutorialWaterSlideIntro, 4)]
    [InlineData(ST.TutorialWaterSlideTilt, 8)]
    [InlineData(ST.TutorialWaterSlideTiltLeft, 10)]
    [InlineData(ST.TutorialWaterSlideTiltRight, 11)]
    [InlineData(ST.TutorialWaterSlideDuck, 16)]
    public void Each_segment_queues_its_count(ST type, int count)
    {
        TrackSegment.PopulateSegmentDictionary();
        // The queue starts with one entry to show that a segment is appended and does not replace
        // what is waiting; hence count + 1 below.
        var queue = new List<PT> { PT.kTPBridge };
        TrackSegment.QueueSegmentWithType(type, queue);
        Assert.Equal(count + 1, queue.Count);
        Assert.Equal(PT.kTPBridge, queue[0]);
    }

    [Fact]
    public void The_table_holds_sixteen_segments_with_their_difficulties()
    {
        TrackSegment.PopulateSegmentDictionary();
        Assert.Equal(16, TrackSegment.SegmentTable.Count);
        var d = TrackSegment.DifficultyBySegmentType;
        // The difficulty table is indexed by the segment type's number and has two entries more
        // than the segment table, so not every type with a difficulty has a stored list.
        Assert.Equal(18, d.Count);
        Assert.Equal(SD.Impossible, d[0]);
        Assert.Equal(SD.Tutorial, d[1]);
        Assert.Equal(SD.Hard, d[2]);
        for (var i = 3; i <= 16; i++) Assert.Equal(SD.Tutorial, d[i]);
        Assert.Equal(SD.Impossible, d[17]);
    }

    [Fact]
    public void Queueing_copies_so_the_stored_list_never_changes()
    {
        var queue = new List<PT>();
        TrackSegment.QueueSegmentWithType(ST.Intro, queue);
        TrackSegment.QueueSegmentWithType(ST.Intro, queue);
        Assert.Equal(22, queue.Count);
        // Index 21 is the last entry of the second copy: 2 × 11 = 22.
        Assert.Equal(PT.kTPZipLine, queue[21]);
        queue.Clear();
        // Clearing the queue must leave the stored segment whole, or the next run would get an
        // empty intro.
        Assert.Equal(11, TrackSegment.SegmentTable[ST.Intro].Count);
        // Neither type has a stored list, so both calls leave the cleared queue empty without
        // failing.
        TrackSegment.QueueSegmentWithType(ST.VIP, queue);
        TrackSegment.QueueSegmentWithType(ST.NONE, queue);
        Assert.Empty(queue);
    }

    [Fact]
    public void The_vip_run_in_ends_in_one_of_three_entrances_about_equally()
    {
        // A fixed seed makes the 3000 draws repeatable, so the range check below cannot fail by
        // chance.
        GameRandom.InitState(11);
        var counts = new Dictionary<PT, int>();
        for (var i = 0; i < 3000; i++)
        {
            var queue = new List<PT>();
            TrackSegment.QueueSegmentWithVIP(queue);
            Assert.Equal(5, queue.Count);
            Assert.Equal(PT.kTPVIPEntrance, queue[3]);
            counts[queue[4]] = counts.GetValueOrDefault(queue[4]) + 1;
        }
        Assert.Equal(new[] { PT.kTPMineEntrance, PT.kTPWaterSlideBegin, PT.kTPNarrowStart }.OrderBy(x => x), counts.Keys.OrderBy(x => x));
        // An even split gives 3000 / 3 = 1000 each; the range allows 10 percent either way.
        foreach (var c in counts.Values) Assert.InRange(c, 900, 1100);
    }

    [Fact]
    public void Queueing_by_difficulty()
    {
        var hard = new List<PT>();
        TrackSegment.QueueSegmentWithDifficulty(SD.Hard, hard);
        // Only one segment is rated Hard, so the length is certain: 14, as for
        // RightLedgeGapLeftLedge.
        Assert.Equal(14, hard.Count);
        var none = new List<PT>();
        // No segment is rated Easy or Medium, and asking for one adds nothing.
        TrackSegment.QueueSegmentWithDifficulty(SD.Easy, none);
        TrackSegment.QueueSegmentWithDifficulty(SD.Medium, none);
        Assert.Empty(none);
        var tutorial = new List<PT>();
        TrackSegment.QueueSegmentWithDifficulty(SD.Tutorial, tutorial);
        // Many segments of different lengths share this rating, so no exact count can be expected.
        Assert.NotEmpty(tutorial);
    }
}
