/*
 * Checks how coin runs are laid on track pieces over successive frames. A run for one piece is
 * laid by the piece after it, called the owner here, and starts once that owner has a successor of
 * its own. The tests therefore attach a chain of pieces, step the world's frames and read the
 * coins from the owner's predecessor. Several tests return or hide a piece halfway through, or
 * send pieces through their pools twice, to pin down when a run stops and what state survives.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Track;
using CP = Zakidavos.Game.Track.TrackPiece.CoinPlacement;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class CoinRunTests : TrackTestBase
{
    /// <summary>
    /// Holds a model world with coin tuning set for predictable runs: coins are on, other bonus
    /// items are off and no distance is required between runs. Run and runner are disabled so that
    /// stepping frames does not advance the game itself.
    /// </summary>
    private sealed class CoinWorld
    {
        public readonly TrackModelWorld W;
        public readonly BonusItemProtoData Tuning;

        public CoinWorld(int maxCoins = 30, bool doubles = true, bool triples = true)
        {
            W = new TrackModelWorld(77);
            W.Run.Enabled = false;
            W.Runner.Enabled = false;
            Tuning = new SceneObject("Tuning").AddComponent<BonusItemProtoData>();
            // The tuning is published through a static, so each CoinWorld replaces the values left
            // by the one before it.
            BonusItemProtoData.SharedInstance = Tuning;
            Tuning.MaxCoinsPerRun = maxCoins;
            Tuning.AllowDoubleCoins = doubles;
            Tuning.AllowTripleCoins = triples;
            Tuning.AllowCoins = true;
            Tuning.MinDistanceBetweenCoinRuns = 0;
            Tuning.AllowBonusItems = false;
            var pool = W.Track.World.Pool(BonusItem.PoolName);
            // The pickup pool and templates are static too. Dropping them keeps coins from being
            // drawn from an earlier test's world.
            BonusItem.sPickupPool = null;
            BonusItem.sTemplates.Clear();
            for (var k = 0; k < 3; k++)
            {
                // The lambda captures a copy because a for loop shares one variable between its
                // passes. A factory run after the loop would otherwise see k as 3 and name its
                // object coin3.
                var kind = k;
                BonusItem.sTemplates.Add(pool.AddEntry(new Template("coin" + k, () =>
                {
                    var o = new SceneObject("coin" + kind);
                    o.AddComponent<BonusItem>();
                    return o;
                }), 5));
            }
        }

        /// <summary>Lays pieces after the root and steps frames until the routines are done.</summary>
        public List<TrackPiece> Lay(params PT[] types)
        {
            // Index 0 is the root, so the requested types start at index 1 and the owner of the
            // run on list[1] is list[2].
            var list = new List<TrackPiece> { W.Root(PT.kTPStraightFlat) };
            foreach (var t in types) list.Add(list[^1].AttachPiece(t, false, false, CP.Any)!);
            // Two extra straights follow the requested pieces: the first owns the run of the last
            // requested piece, and the second completes that owner so that its run can start.
            list.Add(list[^1].AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!);
            list.Add(list[^1].AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!);
            // Coins arrive one per frame, so 120 frames leave ample room for a run of 30.
            for (var i = 0; i < 120; i++) W.Track.World.StepFrame();
            return list;
        }
    }

    /// <summary>
    /// Here the piece receiving the coins goes back, not the owner. The owner's routine is still
    /// active and must notice that its target is gone without logging an error.
    /// </summary>
    [Fact]
    public void A_piece_returned_to_its_pool_while_its_coins_are_being_laid_stops_getting_coins_quietly()
    {
        var c = new CoinWorld();
        var root = c.W.Root(PT.kTPStraightFlat);
        var bridge = root.AttachPiece(PT.kTPBridge, false, false, CP.Any)!;
        var next = bridge.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        next.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
        using var log = new Zakidavos.Game.Tests.Core.LogCapture();
        for (var i = 0; i < 3; i++) c.W.Track.World.StepFrame();
        var laid = bridge.CoinRunCoinCount;
        Assert.InRange(laid, 1, 5);
        bridge.DestroySelf();
        for (var i = 0; i < 60; i++) c.W.Track.World.StepFrame();
        Assert.DoesNotContain(log.Lines, l => l.Level >= Zakidavos.Engine.Diagnostics.LogLevel.Error);
        // Returning the piece drops its item list, but its coin counter keeps the last value,
        // which shows that no coin was added in the 60 frames since.
        Assert.Null(bridge.BonusItems);
        Assert.Equal(laid, bridge.CoinRunCoinCount);
    }

    [Fact]
    public void Coins_come_one_per_frame_from_the_frame_after_completion_and_stop_when_the_owning_piece_goes_back()
    {
        var c = new CoinWorld();
        var world = c.W.Track.World;
        var root = c.W.Root(PT.kTPStraightFlat);
        var bridge = root.AttachPiece(PT.kTPBridge, false, false, CP.Any)!;
        var owner = bridge.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        owner.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
        // Completing the owner lays nothing in that same call; the first coin needs a frame step.
        Assert.Equal(0, bridge.CoinRunCoinCount);
        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            world.StepFrame();
            counts.Add(bridge.CoinRunCoinCount);
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, counts);

        // Returning the owner stops the run; the bridge keeps what it has.
        owner.DestroySelf();
        for (var i = 0; i < 30; i++) world.StepFrame();
        Assert.Equal(4, bridge.CoinRunCoinCount);
        Assert.Equal(4, bridge.BonusItems!.Count);
    }

    [Fact]
    public void An_owner_hidden_for_good_ends_its_coin_run_and_the_piece_keeps_the_coins_laid()
    {
        var c = new CoinWorld();
        var world = c.W.Track.World;
        var root = c.W.Root(PT.kTPStraightFlat);
        var bridge = root.AttachPiece(PT.kTPBridge, false, false, CP.Any)!;
        var owner = bridge.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        owner.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
        for (var i = 0; i < 3; i++) world.StepFrame();
        Assert.Equal(3, bridge.CoinRunCoinCount);
        // The flag is set before rendering is requested, so the owner stays hidden despite the
        // request. Its run then ends at three coins instead of waiting for it to reappear.
        owner.forceInvisible = true;
        owner.SetRendering(true, false);
        for (var i = 0; i < 30; i++) world.StepFrame();
        Assert.Equal(3, bridge.CoinRunCoinCount);
        Assert.Equal(3, bridge.BonusItems!.Count);
    }

    /// <summary>
    /// Guards against run state surviving in a pooled owner. If its stepper stayed marked as
    /// finished, the second bridge would get no coins or only part of a run.
    /// </summary>
    [Fact]
    public void A_reused_owner_lays_a_whole_run_for_its_new_predecessor()
    {
        var c = new CoinWorld();
        var first = c.Lay(PT.kTPBridge);
        var owner = first[2];
        var reused = owner.Object;
        Assert.Equal(30, first[1].BonusItems!.Count);
        foreach (var p in first) p.DestroySelf();

        // The pool hands the same model out again; its finished stepper serves the next run.
        var again = c.Lay(PT.kTPBridge);
        // The check looks for the model anywhere in the new chain, since its position there
        // depends on the order in which the pool hands pieces out.
        Assert.Contains(again, p => p.Object == reused);
        Assert.Equal(30, again[1].BonusItems!.Count);
    }

    /// <summary>
    /// Even with an inactive owner, the first step of the routine marks the predecessor invisible
    /// for bonus time and, if a buffer piece is due, counts it. With buffer true the count rises by
    /// exactly one; with false it is unchanged.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_owner_still_takes_the_first_step_but_lays_no_coins(bool buffer)
    {
        var c = new CoinWorld();
        var bonus = new SceneObject("bonus").AddComponent<BonustimeController>();
        bonus.activateBonustime = true;
        bonus.startBufferPiece = buffer;
        var root = c.W.Root(PT.kTPStraightFlat);
        var p = root.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        var owner = p.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        owner.Object.SetActive(false);
        // Read after the earlier attachments, so only the effect of completing the owner is
        // measured.
        var counted = bonus.bufferPieceCount;
        using var log = new Zakidavos.Game.Tests.Core.LogCapture();
        owner.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
        for (var i = 0; i < 60; i++) c.W.Track.World.StepFrame();
        Assert.DoesNotContain(log.Lines, l => l.Level >= Zakidavos.Engine.Diagnostics.LogLevel.Error);
        Assert.True(p.forceInvisible);
        Assert.Equal(counted + (buffer ? 1 : 0), bonus.bufferPieceCount);
        // Empty differs from null here: the item list was created, but no coin went into it.
        Assert.Empty(p.BonusItems!);
    }

    [Fact]
    public void A_piece_hidden_in_bonus_time_comes_out_of_its_pool_again_visible_and_owning_a_coin_run()
    {
        var c = new CoinWorld();
        var first = c.Lay(PT.kTPBridge);
        var owner = first[2];
        var reused = owner.Object;
        owner.forceInvisible = owner.bonustimeLastPiece = true;
        foreach (var p in first) p.DestroySelf();

        using var log = new Zakidavos.Game.Tests.Core.LogCapture();
        var again = c.Lay(PT.kTPBridge);
        // Single also proves that the model was handed out once; two pieces sharing one object
        // would throw.
        var back = again.Single(p => p.Object == reused);
        Assert.False(back.forceInvisible);
        Assert.False(back.bonustimeLastPiece);
        // Entries whose text is exactly "false" are tolerated; other errors fail the test.
        Assert.DoesNotContain(log.Lines, l => l.Level >= Zakidavos.Engine.Diagnostics.LogLevel.Error && l.Text != "false");
        Assert.Equal(30, again[1].BonusItems!.Count);
    }

    [Fact]
    public void Drawing_lane_offsets_takes_each_once_and_then_falls_back_to_the_middle()
    {
        _ = new CoinWorld();
        var offsets = new List<float> { 0f, 1f, -1f };
        var drawn = new List<float>();
        // Each draw removes its value from the list passed in. The order is random, so the result
        // is sorted before it is compared.
        for (var i = 0; i < 3; i++) drawn.Add(TrackPiece.RandomCoinsInHorizontal(offsets));
        Assert.Equal(new[] { -1f, 0f, 1f }, drawn.OrderBy(x => x));
        Assert.Empty(offsets);
        // An empty list gives 0, the middle lane, rather than an exception.
        Assert.Equal(0f, TrackPiece.RandomCoinsInHorizontal(offsets));
    }

    [Fact]
    public void A_run_of_thirty_is_nineteen_plain_two_triple_four_double_then_plain_again()
    {
        var c = new CoinWorld();
        var bridge = c.Lay(PT.kTPBridge)[1];
        var kinds = bridge.BonusItems!.Select(i => i!.BonusType).ToList();
        // By index, coins 0 to 18 are plain, 19 and 20 triple, 21 to 24 double and 25 to 29 plain,
        // which adds up to 30.
        var expected = Enumerable.Repeat(BonusItemType.Coin, 19).Concat(Enumerable.Repeat(BonusItemType.CoinTriple, 2))
            .Concat(Enumerable.Repeat(BonusItemType.CoinDouble, 4)).Concat(Enumerable.Repeat(BonusItemType.Coin, 5)).ToList();
        Assert.Equal(expected, kinds);
        Assert.All(bridge.BonusItems!, i => Assert.True(i!.Transform.Position.Y > bridge.Transform.Position.Y - 0.5f));
    }

    [Fact]
    public void With_twenty_five_a_run_ends_after_the_doubles_and_without_either_all_are_plain()
    {
        // The limit of 25 equals 19 + 2 + 4, so the closing plain stretch is never reached. With
        // both special kinds switched off, their slots are filled with plain coins instead of
        // being left out.
        var c = new CoinWorld(25, doubles: false, triples: false);
        var bridge = c.Lay(PT.kTPBridge)[1];
        Assert.Equal(25, bridge.BonusItems!.Count);
        Assert.All(bridge.BonusItems, i => Assert.Equal(BonusItemType.Coin, i!.BonusType));
    }

    [Fact]
    public void Ledges_keep_their_lane_and_mine_coins_keep_off_the_centre()
    {
        var c = new CoinWorld();
        var pieces = c.Lay(PT.kTPLedgeLeftMiddle, PT.kTPMineStraight);
        Assert.Equal(CP.Left, pieces[1].LastCoinPlacement);
        Assert.NotEqual(CP.Center, pieces[2].LastCoinPlacement);
    }

    [Fact]
    public void A_zip_line_hangs_its_coins_at_wire_height_away_from_its_ends_and_ignores_the_run_limit()
    {
        var c = new CoinWorld(maxCoins: 5);
        var zip = c.Lay(PT.kTPZipLine)[1];
        var path = zip.GeneratedPath!;
        Assert.True(zip.BonusItems!.Count > 5);
        foreach (var item in zip.BonusItems)
        {
            var p = item!.Transform.Position;
            // Distance is measured in X and Z alone, because the coins hang about three units
            // above the path and height would distort the match.
            var nearest = path.OrderBy(q => Vector2.Distance(new Vector2(q.X, q.Z), new Vector2(p.X, p.Z))).First();
            // Both bounds are inclusive, so the first eight and the last five path points stay
            // free. On a path of 30 points the coins lie between indices 8 and 24.
            Assert.InRange(path.IndexOf(nearest), 8, path.Count - 6);
            Assert.InRange(p.Y - nearest.Y, 2.9f, 3.5f);
        }
    }

    [Fact]
    public void Jumps_and_turns_get_no_coin_run()
    {
        var c = new CoinWorld();
        var pieces = c.Lay(PT.kTPJumpOver, PT.kTPTurnLeft);
        // A piece without a run may have no list or an empty one, and either is accepted.
        Assert.Empty(pieces[1].BonusItems ?? new List<BonusItem?>());
        Assert.Empty(pieces[2].BonusItems ?? new List<BonusItem?>());
    }
}
