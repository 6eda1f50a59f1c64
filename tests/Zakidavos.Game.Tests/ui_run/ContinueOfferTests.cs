/*
 * Checks the offer to continue after a death: its price, its countdown, when it is made at all,
 * and how the run is closed when it is declined or cannot be honoured. RunScreenWorld joins a run
 * with the in-game, save-me and results screens. Die() brings the runner to the offer or straight
 * to the results, and the tests then press a choice or let time pass. lifetimePlays serves as the
 * count of how often a run was closed.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.UiRun;

public class ContinueOfferTests : RunTestBase
{
    [Fact]
    public void Paid_continues_of_a_run_cost_one_two_four_gems_and_resume_on_the_next_piece()
    {
        var w = new RunScreenWorld(gems: 10);
        var track = w.Straight(12);
        // The price doubles with each paid continue, so three of them take 7 of the 10 gems and
        // leave the next at 8.
        foreach (var expected in new[] { 1, 2, 4 })
        {
            w.Die();
            Assert.True(w.InGame.IsResurrectMenuShowing);
            Assert.Equal(expected.ToString(), w.Cost.Text);
            var before = w.Stats.specialCurrencyCount;
            // Noted before continuing, because the runner is put on the piece after the one where
            // it died.
            var piece = w.Player.OnTrackPiece;
            w.SaveMe.OnResurrectAndSaveMe();
            Assert.Equal(before - expected, w.Stats.specialCurrencyCount);
            Assert.False(w.InGame.IsResurrectMenuShowing);
            Assert.False(w.Player.IsDead);
            Assert.Same(piece!.NextTrackPiece, w.Player.OnTrackPiece);
            Assert.True(w.Controller.IsInCountdown);
            // The resume countdown keeps the run paused; 3.3 seconds is long enough for it to end.
            w.Run.StepSeconds(3.3f);
            Assert.False(w.Controller.IsPaused);
            Assert.False(w.InGame.ResultsShown);
        }
        Assert.Equal(8, w.Controller.ResurrectionCost);
        Assert.Equal(3, w.Controller.ResurrectsThisRun);
        Assert.NotNull(track);
    }

    [Fact]
    public void A_free_continue_leaves_the_next_price_where_it_was()
    {
        var w = new RunScreenWorld(gems: 0);
        w.Straight();
        // This continue raises the price from 1 to 2 although no gems are held. The free one after
        // the second death, Resurrect(true), must leave it at 2.
        w.InGame.OnResurrect();
        Assert.Equal(2, w.Controller.ResurrectionCost);
        w.Die();
        w.InGame.Resurrect(true);
        Assert.Equal(2, w.Controller.ResurrectionCost);
    }

    /// <summary>
    /// The first continue costs 1 gem, and stored gems and those picked up in the run count
    /// together. With neither, the results open at once and the run is already counted as played.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    public void The_offer_opens_when_stored_and_run_gems_pay_it_and_the_run_ends_at_once_otherwise(int stored, int runGems, bool offered)
    {
        var w = new RunScreenWorld(stored);
        w.Straight();
        w.Player.GemCountTotal = runGems;
        w.Die();
        Assert.Equal(offered, w.InGame.IsResurrectMenuShowing);
        Assert.Equal(!offered, w.Post.IsShowing);
        Assert.Equal(offered ? 0 : 1, w.Stats.lifetimePlays);
    }

    [Fact]
    public void The_offer_counts_five_four_three_two_one_and_ends_the_run_after_five_seconds()
    {
        var w = new RunScreenWorld(gems: 3);
        w.Straight();
        w.Die();
        Assert.Equal(5, w.InGame.countNumber);
        for (var expected = 4; expected >= 1; expected--)
        {
            w.InGame.ChangeCountNumber();
            Assert.Equal(expected, w.InGame.countNumber);
        }
        // One call more than there are numbers: the display stops at 1 and does not reach 0.
        w.InGame.ChangeCountNumber();
        Assert.Equal(1, w.InGame.countNumber);
        // The offer opened a little before the end of the death delay.
        w.Run.StepSeconds(4.6f);
        // At 4.6 seconds the offer still stands; the further 0.4 completes the five seconds and
        // closes the run without taking a gem.
        Assert.True(w.InGame.IsResurrectMenuShowing);
        Assert.False(w.Post.IsShowing);
        w.Run.StepSeconds(0.4f);
        Assert.True(w.Post.IsShowing);
        Assert.Equal(3, w.Stats.specialCurrencyCount);
        Assert.Equal(1, w.Stats.lifetimePlays);
    }

    [Fact]
    public void A_held_countdown_resumes_where_it_stopped()
    {
        var w = new RunScreenWorld(gems: 3);
        w.Straight();
        w.Die();
        w.Run.StepSeconds(2f);
        w.InGame.PauseCountNumber();
        w.Run.StepSeconds(60f);
        Assert.True(w.InGame.IsResurrectMenuShowing);
        w.InGame.RecoverCountNumber();
        // The 2 seconds before the hold and these 2.6 make 4.6, just short of the end. The sixty
        // seconds in between must not count.
        w.Run.StepSeconds(2.6f);
        Assert.False(w.Post.IsShowing);
        w.Run.StepSeconds(0.4f);
        Assert.True(w.Post.IsShowing);
    }

    [Fact]
    public void A_paid_continue_with_no_safe_piece_ends_the_run_and_gives_the_gems_back()
    {
        var w = new RunScreenWorld(gems: 5);
        // A single piece with nothing after it, so a paid continue has nowhere to put the runner.
        // The gem taken for it must come back, leaving 5.
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 100);
        w.Run.StartOn(root);
        w.Run.Step();
        w.Die();
        Assert.True(w.InGame.IsResurrectMenuShowing);
        w.SaveMe.OnResurrectAndSaveMe();
        Assert.True(w.Post.IsShowing);
        Assert.False(w.InGame.chooseToResurrect);
        Assert.Equal(1, w.Stats.lifetimePlays);
        Assert.Equal(5, w.Stats.specialCurrencyCount);
    }

    /// <summary>
    /// The save-me setting must make no difference here: there are gems to pay with, yet this kind
    /// of death makes no offer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_auto_kill_death_ends_the_run_whether_the_save_me_screen_is_on_or_off(bool saveMeOn)
    {
        var w = new RunScreenWorld(gems: 5);
        w.Profile.ProfileData.UseSaveMeWOR = saveMeOn;
        // One prop taken into the run and one picked up in it: the run's end settles each once.
        var grid = new SceneObject("Grid");
        var cake = Pickups.PropShop.Cell<MoonCakeGameProp>(grid, 1);
        var radar = Pickups.PropShop.Cell<RadarGameProp>(grid, 3);
        Pickups.PropShop.Open(grid, 1, 3);
        cake.nCount = 5;
        radar.CountFromGame = 1;
        w.Straight();
        w.Player.DeathByAutoKillTimer = true;
        w.Die(DeathTypes.Eaten);
        Assert.False(w.InGame.IsResurrectMenuShowing);
        Assert.True(w.Post.IsShowing);
        Assert.Equal(1, w.Stats.lifetimePlays);
        // The cake taken along goes from 5 to 4 and the radar picked up adds 1. Settling the run
        // twice would take a second cake.
        Assert.Equal((4, 1), (cake.nCount, radar.nCount));
    }

    [Fact]
    public void Declining_folds_the_run_in_once_and_the_results_show_its_figures()
    {
        var w = new RunScreenWorld(gems: 3);
        w.Straight();
        w.Run.StepSeconds(1f);
        w.Player.CoinCountTotal = 40;
        // Score and distance are read before the death, because closing the run resets the
        // runner's figures, as the coin count of 0 below shows. The distance is cut to whole
        // metres, as in the stored best.
        var score = w.Player.Score;
        var metres = (int)w.Controller.DistanceTraveled;
        w.Die();
        w.InGame.OnSkipRes();
        // Called once more after the skip has already closed the run: plays must stay at 1 and
        // coins at 40, not 80.
        w.InGame.OnDiePostGame();
        Assert.Equal(1, w.Stats.lifetimePlays);
        Assert.Equal(40, w.Stats.lifetimeCoins);
        Assert.Equal(score, w.Stats.bestScore);
        Assert.Equal(metres, w.Stats.bestDistanceScore);
        Assert.Equal(0, w.Player.CoinCountTotal);
        Assert.Equal(UIPostGameViewController.State.Stats, w.Post.CurrentState);
    }
}
