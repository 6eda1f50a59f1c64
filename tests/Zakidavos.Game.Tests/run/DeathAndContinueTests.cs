/*
 * Checks the way from a runner's death to the end of the run or a continue: the delay before game
 * over, the revive item, the search for a safe piece, the countdowns and the achievement counts.
 * All but one of the tests use a small RunTestWorld, where track is laid by hand, linked, started
 * on and then stepped; the other plays the main scene, because there the track itself has to grow.
 * Kill only marks the death, and later steps turn it into a game over, so the tests step past the
 * delay before they continue or press the item.
 */
using Zakidavos.Engine;
using System.Numerics;
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Run;

public class DeathAndContinueTests : RunTestBase
{
    /// <summary>
    /// The walk goes p, q, r, t. The turn q is unsafe, and r is passed over too because it comes
    /// straight after q, so the runner lands on t, at the first point of its path.
    /// </summary>
    [Fact]
    public void The_continue_walk_passes_over_the_piece_after_an_unsafe_one()
    {
        var w = new RunTestWorld();
        var p = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 10);
        var q = RunTestWorld.Turn(PT.kTPTurnLeft, new Vector3(0, 0, 10), left: true);
        var r = RunTestWorld.Piece(PT.kTPStraight, new Vector3(-6, 0, 16), -Vector3.UnitX, 10);
        var t = RunTestWorld.Piece(PT.kTPStraight, new Vector3(-16, 0, 16), -Vector3.UnitX, 10);
        RunTestWorld.Link(p, q, r, t);
        w.StartOn(p);
        w.Player.Kill(DeathTypes.SceneryRock);
        Assert.True(w.Player.MovePlayerToNextSafeSpot());
        Assert.Same(t, w.Player.OnTrackPiece);
        Assert.Equal(t.GeneratedPath![0], w.Player.Transform.Position);
        // The continue leaves the stumble timer at twice DeathByMonkeyTime and takes the hold off
        // the runner, so both are part of what MovePlayerToNextSafeSpot must set.
        Assert.Equal(2f * w.Player.DeathByMonkeyTime, w.Player.StumbleKillTimer);
        Assert.False(w.Player.Hold);
    }

    /// <summary>
    /// This needs the main scene, where a builder lays track ahead. With the runner put on the
    /// final piece, the search has nothing linked to walk to, so it succeeds only if new pieces are
    /// laid first.
    /// </summary>
    [Fact]
    public void A_continue_on_the_last_piece_laid_grows_the_track_and_finds_a_safe_piece()
    {
        var world = MainSceneAtTitle();
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        for (var i = 0; i < 300; i++) world.StepFrame();
        var runner = GamePlayer.SharedInstance!;
        var last = runner.OnTrackPiece!;
        while (last.NextTrackPiece != null) last = last.NextTrackPiece;
        // The loop follows only the main link, so this makes sure the piece is a true end with no
        // second branch leading on.
        Assert.Null(last.Alternate_NextTrackPiece);
        runner.OnTrackPiece = last;
        runner.Kill(DeathTypes.SceneryRock);

        Assert.True(runner.MovePlayerToNextSafeSpot());
        var safe = runner.OnTrackPiece!;
        Assert.NotSame(last, safe);
        // A safe piece is no zip line, no obstacle and no turn.
        Assert.False(safe.IsAZipLine || safe.IsObstacle() || safe.IsTurn());
    }

    [Fact]
    public void The_blob_shadow_goes_with_a_death_and_comes_back_with_the_continue()
    {
        var w = new RunTestWorld();
        var pieces = new TrackPiece[6];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10 * i), Vector3.UnitZ, 10);
        RunTestWorld.Link(pieces);
        var blob = new SceneObject("BlobShadow", w.Player.Transform);
        w.Player.BlobShadow = blob;
        w.StartOn(pieces[0]);
        w.Step(2);
        Assert.True(blob.ActiveSelf);

        w.Player.Kill(DeathTypes.Fire);
        w.Step();
        Assert.False(blob.ActiveSelf);

        Assert.True(w.Player.MovePlayerToNextSafeSpot());
        // Moving to a safe spot is only part of a continue, so the test clears the death flag by
        // hand. The shadow is read after one more step, as it was after the death.
        w.Player.IsDead = false;
        w.Step();
        Assert.True(blob.ActiveSelf);
    }

    /// <summary>
    /// The same run is stepped first with counting off and then with it on. Each statistic has a
    /// single-run value and a lifetime value, and the test follows both through a death and a
    /// reset.
    /// </summary>
    [Fact]
    public void With_counting_on_a_run_counts_its_score_jumps_distance_and_death_for_the_achievements()
    {
        var w = new RunTestWorld();
        var achieve = AchieveManager.instance!;
        achieve.inGameStatEnable = false;
        var pieces = new TrackPiece[8];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10 * i), Vector3.UnitZ, 10);
        RunTestWorld.Link(pieces);
        w.StartOn(pieces[0], 18f);
        w.Step(10);
        // Ten frames at speed 18 have covered ground by now, so a zero here shows that the switch
        // holds the distance back.
        Assert.Equal(0f, achieve.getStatAchieveValue(AchieveBean.Type.RunXMeter));

        achieve.inGameStatEnable = true;
        w.Player.AddScore(10);
        w.Step(30);
        w.Player.Kill(DeathTypes.SceneryRock);
        // A second kill of a dead runner must not count: both death counters below are still
        // expected to be 1.
        w.Player.Kill(DeathTypes.None);

        Assert.Equal(w.Player.Score, achieve.getSingleStatValue(AchieveBean.Type.RunXScore));
        Assert.True(achieve.getStatAchieveValue(AchieveBean.Type.RunXScore) >= 10);
        // DistanceTraveled also holds the metres run before counting was switched on, so it is an
        // upper bound for the counted metres and not their exact value.
        Assert.InRange(achieve.getSingleStatValue(AchieveBean.Type.RunXMeter), 1f, w.Controller.DistanceTraveled);
        Assert.Equal(1f, achieve.getStatAchieveValue(AchieveBean.Type.Death_SceneryRock));
        Assert.Equal(1f, achieve.getSingleStatValue(AchieveBean.Type.Death_SceneryRock));
        // The next run starts its single-run counters afresh and keeps the lifetime ones.
        achieve.clearSingleStatAchieveValues();
        Assert.Equal(0f, achieve.getSingleStatValue(AchieveBean.Type.Death_SceneryRock));
        Assert.Equal(1f, achieve.getStatAchieveValue(AchieveBean.Type.Death_SceneryRock));
    }

    [Fact]
    public void The_continue_restarts_at_half_the_speed_after_the_countdown()
    {
        var w = new RunTestWorld();
        var pieces = new TrackPiece[8];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10 * i), Vector3.UnitZ, 10);
        RunTestWorld.Link(pieces);
        w.StartOn(pieces[0], 18f);
        w.Step();
        w.Player.Kill(DeathTypes.SceneryRock);
        // The end-of-game delay runs out between 1.2 and 1.3 seconds after the first death frame,
        // so 1.4 seconds is enough to reach game over, which the continue starts from.
        w.StepSeconds(1.4f);
        Assert.True(w.Controller.IsGameOver);
        Assert.True(w.Controller.IsHandlingEndGame);
        w.InGame.Resurrect(false);
        Assert.False(w.Player.IsDead);
        // The runner started at 18, so a plain half would be 9; the speed expected here is 10.
        Assert.Equal(10f, w.Player.getRunVelocity(), 3);
        Assert.True(w.Controller.IsInCountdown);
        Assert.Equal(2, w.Controller.ResurrectionCost);
        // The countdown lasts a little over three seconds, so 3.2 seconds takes it to its end,
        // where the pause is lifted and the time scale is back at 1.
        w.StepSeconds(3.2f);
        Assert.False(w.Controller.IsInCountdown);
        Assert.False(w.Controller.IsPaused);
        Assert.Equal(1f, Frame.TimeScale);
    }

    /// <summary>
    /// Frame.Time must not move while the countdown does, so the countdown cannot be driven by
    /// scaled time. At 1.5 seconds the number shown is 2; at 3.05 seconds it is still counting; at
    /// 3.15 it is done and the number is back to -1.
    /// </summary>
    [Fact]
    public void The_resume_countdown_runs_on_real_time_while_game_time_stands()
    {
        var w = new RunTestWorld();
        w.Controller.OnPauseClickedUI();
        Assert.Equal(0f, Frame.TimeScale);
        var gameTime = Frame.Time;
        w.Controller.OnUnPauseClickedUI();
        w.StepSeconds(1.5f);
        Assert.Equal(2, w.InGame.CountDownNumber);
        Assert.True(w.Controller.IsInCountdown);
        Assert.Equal(gameTime, Frame.Time);
        w.StepSeconds(1.55f);
        Assert.True(w.Controller.IsInCountdown);
        w.StepSeconds(0.1f);
        Assert.False(w.Controller.IsInCountdown);
        Assert.Equal(-1, w.InGame.CountDownNumber);
    }

    /// <summary>
    /// Skipping the countdown applies to one resume only: a step later IsNeedCountdown is true
    /// again, so the next resume will count.
    /// </summary>
    [Fact]
    public void A_resume_without_countdown_completes_at_once_and_rearms()
    {
        var w = new RunTestWorld();
        w.Controller.OnPauseClickedUI();
        w.InGame.OnUnPauseDontCount();
        w.Step();
        Assert.False(w.Controller.IsInCountdown);
        Assert.True(w.Controller.IsNeedCountdown);
    }

    /// <summary>
    /// The frame after the kill sets the delay to its full EndGameDelay. The run is not yet over
    /// 1.2 seconds later but is at 1.3, which brackets the delay from both sides.
    /// </summary>
    [Fact]
    public void The_first_death_frame_arms_the_delay_and_the_run_is_over_after_it()
    {
        var w = new RunTestWorld();
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 100);
        w.StartOn(root);
        w.Player.Kill(DeathTypes.Fire);
        w.Step();
        Assert.Equal(GameController.EndGameDelay, w.Controller.EndGameDelayTime);
        Assert.False(w.Controller.IsGameOver);
        w.StepSeconds(1.2f);
        Assert.False(w.Controller.IsGameOver);
        w.StepSeconds(0.1f);
        Assert.True(w.Controller.IsGameOver);
        Assert.True(w.Controller.IsHandlingEndGame);
    }

    [Fact]
    public void The_revive_item_without_a_safe_piece_ends_the_run()
    {
        var w = new RunTestWorld();
        var prop = new SceneObject("Prop").AddComponent<UIGameOverUseProp>();
        // The piece has no successor, so the item finds nowhere to put the runner. Pressing it
        // then goes straight to the results, and the item is used up all the same.
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 100);
        w.StartOn(root);
        w.Player.bHaveMedicine = true;
        w.Step();
        w.Player.Kill(DeathTypes.SceneryRock);
        w.StepSeconds(1.4f);
        Assert.True(prop.IsShowing);
        prop.OnPressProp();
        Assert.True(w.Controller.IsGameOver);
        Assert.True(w.InGame.ResultsShown);
        Assert.False(w.Player.bHaveMedicine);
    }

    [Fact]
    public void A_death_in_the_revive_items_phase_ends_the_run_once()
    {
        var w = new RunTestWorld();
        var prop = new SceneObject("Prop").AddComponent<UIGameOverUseProp>();
        // Forty linked pieces of 20 give a straight 800 long, so here the item does find a safe
        // piece and the runner is alive after the press.
        var pieces = new TrackPiece[40];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 20 * i), Vector3.UnitZ, 20);
        RunTestWorld.Link(pieces);
        w.StartOn(pieces[0]);
        w.Player.bHaveMedicine = true;
        w.Step();
        w.Player.Kill(DeathTypes.SceneryRock);
        w.StepSeconds(1.4f);
        prop.OnPressProp();
        Assert.False(w.Player.IsDead);

        // Each end-of-game step that reaches the continue offer is counted where the race would take it over
        // (a run with a try-out character would offer its purchase instead, and an earlier test may have drawn one).
        w.Controller.tryPlaying.type = TryPlayingType.None;
        w.InGame.isNeedResurrect = true;
        var offers = 0;
        void Offer() => offers++;
        // The event is static, so the handler would go on counting in later tests if the finally
        // block did not take it off.
        UIInGameViewController.PropModeBuyResurrectEvent += Offer;
        try
        {
            // Dead again two seconds into the item's ten: the run is still being handed over, so the death and the
            // item's own end, still pending, come to one step between them.
            w.StepSeconds(2f);
            w.Player.Kill(DeathTypes.SceneryRock);
            // Together with the 2 seconds before, this passes both the item's ten seconds and the
            // delay of the second death, so each possible end-of-game step has had its chance to
            // run.
            w.StepSeconds(12f);
            Assert.True(offers <= 1, $"{offers} end-of-game steps reached the continue offer");
            Assert.True(w.Player.IsDead);
        }
        finally
        {
            UIInGameViewController.PropModeBuyResurrectEvent -= Offer;
        }
    }

    /// <summary>
    /// The piece is one plain straight, far longer than the 605 a steady speed of 10 covers in 60.5
    /// seconds, so nothing but the timer can end the run. DeathByAutoKillTimer tells this death
    /// from others of type Eaten.
    /// </summary>
    [Fact]
    public void A_runner_sixty_seconds_without_an_obstacle_is_eaten()
    {
        var w = new RunTestWorld();
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 2000);
        w.StartOn(root, 10f);
        w.StepSeconds(60.5f);
        Assert.True(w.Player.IsDead);
        Assert.Equal(DeathTypes.Eaten, w.Player.DeathType);
        Assert.True(w.Player.DeathByAutoKillTimer);
    }

    /// <summary>
    /// Either flag alone must hold the timer back: 70 seconds is ten more than it allows.
    /// </summary>
    [Theory]
    [InlineData(true, false)]   // bonus time running
    [InlineData(false, true)]   // its flight over the last coin pieces
    public void The_obstacle_free_bonus_time_track_does_not_run_the_timer_out(bool running, bool flying)
    {
        var w = new RunTestWorld();
        var bonus = new SceneObject("Bonustime").AddComponent<BonustimeController>();
        var root = RunTestWorld.Piece(PT.kTPStraightFlatIntro, Vector3.Zero, Vector3.UnitZ, 3000);
        w.StartOn(root, 10f);
        bonus.Init();
        bonus.activateBonustime = running;
        bonus.PlayerInBonusTime = flying;
        w.StepSeconds(70f);
        Assert.False(w.Player.IsDead);
        // After bonus time the clock starts afresh.
        bonus.activateBonustime = bonus.PlayerInBonusTime = false;
        // If any of the 70 seconds had been kept, the runner would die within these 59. Death
        // comes only once a full 60 have passed since both flags were cleared.
        w.StepSeconds(59f);
        Assert.False(w.Player.IsDead);
        w.StepSeconds(1.5f);
        Assert.True(w.Player.DeathByAutoKillTimer);
    }

    [Fact]
    public void A_continue_after_the_timer_death_is_not_eaten_again()
    {
        var w = new RunTestWorld();
        var pieces = new TrackPiece[4];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 1000 * i), Vector3.UnitZ, 1000);
        RunTestWorld.Link(pieces);
        w.StartOn(pieces[0], 10f);
        w.StepSeconds(61f);
        Assert.True(w.Player.IsDead);
        w.InGame.Resurrect(false);
        // Four seconds outlast the countdown of about three, so the runner is running again by the
        // end. A timer left at its old value would kill him in that time.
        w.StepSeconds(4f);
        Assert.False(w.Player.IsDead);
    }

    [Fact]
    public void A_rock_obstacle_kills_and_a_shield_absorbs_it()
    {
        var w = new RunTestWorld();
        var root = RunTestWorld.Piece(PT.kTPJumpOver, Vector3.Zero, Vector3.UnitZ, 100);
        w.StartOn(root);
        var obstacleLayer = 12;
        // HandleContact takes a collider for an obstacle by its layer, so the mask needs the bit
        // of the rock's own layer, 1 << 12.
        w.Player.ObstacleColliderLayerMask = 1 << obstacleLayer;
        var rock = new SceneObject("rock") { Layer = obstacleLayer }.AddComponent<BoxCollider>();
        w.Player.ApplyShield(5f);
        // No frame is stepped between the two contacts, so it is the first hit that ends the
        // shield and not its five seconds. The same rock then kills at the second contact.
        w.Player.HandleContact(rock);
        Assert.False(w.Player.IsDead);
        Assert.False(w.Player.mbBonusTypeShieldEffect);
        w.Player.HandleContact(rock);
        Assert.True(w.Player.IsDead);
        Assert.Equal(DeathTypes.SceneryRock, w.Player.DeathType);
    }

    [Fact]
    public void Going_to_the_background_mid_run_pauses_it()
    {
        var w = new RunTestWorld();
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 500);
        w.StartOn(root);
        w.Step(10);
        // The pause is posted as a message, and its effect on the controller is checked after the
        // next step.
        w.World.PostApplicationPause(true);
        w.Step();
        Assert.True(w.Controller.IsPaused);
        Assert.Equal(0f, Frame.TimeScale);
    }
}
