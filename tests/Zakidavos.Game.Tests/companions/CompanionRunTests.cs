/*
 * Plays long runs of the main scene with an autopilot steering, to see companions behave over real
 * track: a pet that follows, a mount that gives way to mines, and a wild pet caught and kept. Game
 * builds the world, waits for the profile, seeds the random numbers and turns the tutorial off;
 * calling it again in one test acts as a restart that keeps the saved profile. The loops gather
 * flags or wait for an event within a frame limit, and the assertions come after them, with
 * messages that describe the run.
 */
using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Companions;

/// <summary>Whole runs of the main scene with a called pet, a mount and wild pets.</summary>
public class CompanionRunTests : RunTestBase
{
    /// <summary>
    /// The random stream is set after the loading frames, so the numbers they used up do not shift
    /// the run that follows. The autopilot is added to the already built world, before those
    /// frames.
    /// </summary>
    private static (World World, RunAutopilot Pilot) Game(int seed)
    {
        World.ResetState();
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        var pilot = new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(seed));
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        return (world, pilot);
    }

    [Fact]
    public void The_pet_follows_through_turns_water_and_mines_and_the_mount_steps_off_before_a_mine_and_back_on_after()
    {
        var (world, pilot) = Game(4242);
        pilot.UsesPowers = false;
        var pets = PetCard.sharedInstance!;
        pets.GetPetByPetID(1)!.UnlockPet();
        // Both companions are granted before play is pressed, so the run starts with pet and mount
        // together.
        RideManager.sharedInstance!.BuyRideSuccess("Zakidavos2_Leopard_ride");
        var runner = GamePlayer.SharedInstance!;
        var pet = runner.GamePet!;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();

        bool turn = false, water = false, mine = false, offBeforeMine = false, onAfterMine = false, inMineRiding = false, petAway = false;
        var away = "";
        var lastWasMine = false;
        // Counts the frames since the runner was last dead, paused or not yet started. Nothing is
        // judged until it reaches 180, three seconds at sixty frames a second.
        var settled = 0;
        // Stops as soon as the turn, the slide, the mine and the remounting have been seen, and
        // otherwise after 28,800 frames, eight minutes at sixty a second.
        for (var i = 0; i < 8 * 60 * 60 && !(turn && water && mine && onAfterMine); i++)
        {
            world.StepFrame();
            var piece = runner.OnTrackPiece;
            // The resume countdown after a continue holds the pet frozen at the runner's feet, where the continue put it.
            if (runner.IsDead || piece == null || !GameController.SharedInstance!.IsGameStarted || GameController.SharedInstance.IsPaused)
            {
                settled = 0;
                continue;
            }
            // The pet rises from the runner's feet at each start and continue.
            if (++settled < 180) continue;
            var local = pet.Transform.LocalPosition;
            // Following means being a child of the runner, visible, less than 1.6 to either side
            // and between 0.2 and 3 above its origin.
            var follows = pet.Transform.Parent == runner.Transform && pet.visual!.Visible && MathF.Abs(local.X) < 1.6f && local.Y is > 0.2f and < 3f;
            if (!follows && !petAway)
            {
                // The first frame out of place is the one described; later ones would hide where
                // the trouble began.
                petAway = true;
                away = $"frame {i} on {piece}: parent {pet.Transform.Parent?.Object.Name}, visible {pet.visual!.Visible}, local {local}";
            }
            if (piece.IsTurn()) turn = true;
            if (piece.IsWaterSlide()) water = true;
            var ride = runner.GameRide!;
            // Looks one piece ahead: the runner must be seen off its mount on the piece that leads
            // to a mine entrance. One such frame is enough to set the flag.
            if (piece.NextTrackPiece?.TrackType == TrackPiece.PieceType.kTPMineEntrance && !ride.IsRiding) offBeforeMine = true;
            if (piece.IsMine())
            {
                mine = true;
                // One mounted frame inside a mine is enough to fail the test, so the flag is never
                // cleared.
                if (ride.IsRiding) inMineRiding = true;
            }
            else if (lastWasMine || (mine && !onAfterMine))
            {
                // Reached on pieces outside the mine once one has been passed, frame after frame
                // until the mount is both ridden and visible, so remounting may take a while.
                if (ride.IsRiding && ride.visual!.Visible) onAfterMine = true;
            }
            // Updated last, so that the test above still sees the piece type of the previous
            // judged frame.
            lastWasMine = piece.IsMine();
        }
        Assert.False(petAway, "the pet left the runner's side: " + away);
        Assert.True(turn && water, $"turn {turn}, water slide {water}");
        Assert.True(mine, "no mine section in the run");
        Assert.True(offBeforeMine, "the runner was still mounted on the piece before a mine entrance");
        Assert.False(inMineRiding, "the runner rode its mount inside a mine");
        Assert.True(onAfterMine, "the runner never mounted again after the mine");
    }

    [Fact]
    public void A_launch_with_a_called_mount_rides_it_once_and_stepping_off_gives_the_runner_its_own_jump()
    {
        var (_, _) = Game(3);
        // The first game serves just to put a bought and called mount into the profile that the
        // second one loads.
        RideManager.sharedInstance!.BuyRideSuccess("Zakidavos2_Leopard_ride");
        var errors = new List<string>();
        void Count(string text, string trace, Zakidavos.Engine.Diagnostics.LogLevel level)
        {
            // Keeps exceptions alone, so ordinary warnings during loading do not fail the test.
            if (level == Zakidavos.Engine.Diagnostics.LogLevel.Exception) errors.Add(text);
        }
        Zakidavos.Engine.Diagnostics.Log.Hook += Count;
        try
        {
            // A restart: the saved profile calls the mount before the runner starts.
            var (_, _) = Game(4);
        }
        finally
        {
            // The hook is static, so it is taken off even if the restart throws; otherwise it
            // would go on collecting from later tests.
            Zakidavos.Engine.Diagnostics.Log.Hook -= Count;
        }
        Assert.Empty(errors);
        var runner = GamePlayer.SharedInstance!;
        var ride = runner.GameRide!;
        Assert.True(ride.IsRiding);
        // While riding, the runner jumps with the mount's own velocities; stepping off gives back
        // 9 and 11.
        Assert.Equal((ride.minJumpVelocity, ride.maxJumpVelocity), (runner.MinJumpVelocity, runner.MaxJumpVelocity));
        ride.StopRide(false);
        Assert.Equal((9f, 11f), (runner.MinJumpVelocity, runner.MaxJumpVelocity));
    }

    [Fact]
    public void A_wild_pet_caught_with_a_ball_is_owned_after_the_run_and_still_after_a_restart()
    {
        var (world, pilot) = Game(77);
        pilot.UsesPowers = false;
        var store = UIGamePropViewController.SharedInstance!;
        // The stock must be there before play is pressed, because the run's catch chance is worked
        // out from the balls at its start.
        store.GetPropByID(6)!.nCount = 20;
        var catcher = PetCatch.SharedInstance!;
        // Three short stretches, the first at 60 to 80, bring the wild pet early and give further
        // chances if one passes uncaught.
        catcher.m_appearSegment = new[] { new PetAppearSegment(60, 80), new PetAppearSegment(300, 320), new PetAppearSegment(600, 620) };
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        // The balls in stock set the run's chance at its start (0.3); a sure chance keeps the test from luck.
        Assert.Equal(0.3f, PropBuff.GetPokeBallProbability(), 3);
        PropBuff.pokeBallProbability = 1f;
        var runner = GamePlayer.SharedInstance!;
        for (var i = 0; i < 6 * 60 * 60 && catcher.m_caughtList.Count == 0; i++)
        {
            world.StepFrame();
            // Throws on each frame in which the pet is in its running state and the runner is
            // alive; the loop ends with the first pet caught, or after 21,600 frames.
            if (catcher.m_state == PetCatch.PetState.Running && !runner.IsDead) catcher.OnTrowBall();
        }
        Assert.True(catcher.m_caughtList.Count > 0, $"state {catcher.m_state}, distance {GameController.SharedInstance!.DistanceTraveled}, appear at {catcher.m_appearDistance}, segment {catcher.m_appearSegmentIndex}, pets {catcher.m_petList.Count}, valid {catcher.m_isValid}, balls {PokeBall.GetBestOneCount()}, dead {runner.IsDead}, chance {PropBuff.GetPokeBallProbability()}, type {PropBuff.pokeBallType}");
        var caught = catcher.m_caughtList[0];
        // A catch during the run is not ownership yet, so this must hold before the runner dies
        // for the later check to mean anything.
        Assert.False(PetCard.sharedInstance!.IsPetInBuyList(caught));

        // The run ends without a continue: the caught pet is granted and saved.
        pilot.Enabled = false;
        var inGame = UIManager.SharedInstance!.inGameVC!;
        runner.Kill(DeathTypes.Eaten);
        // Death leads either to the offer to continue or straight to the results, so the wait of
        // up to 300 frames ends with whichever shows first. Declining the offer is what ends the
        // run in the first case.
        for (var i = 0; i < 5 * 60 && !inGame.IsResurrectMenuShowing && !UIPostGameViewController.SharedInstance!.IsShowing; i++) world.StepFrame();
        if (inGame.IsResurrectMenuShowing) inGame.OnSkipRes();
        Assert.True(PetCard.sharedInstance.IsPetInBuyList(caught));

        var (_, _) = Game(78);
        Assert.True(PetCard.sharedInstance!.IsPetInBuyList(caught), "the caught pet was not kept in the profile");
        // The buy list and the pet's own card are checked separately, since the card has to pick
        // up its owned state again from the loaded profile.
        Assert.True(PetCard.sharedInstance.GetPetByPetID(caught)!.IsBuy);
    }
}
