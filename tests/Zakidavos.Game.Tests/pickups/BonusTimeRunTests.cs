/*
 * Plays the letter bonus in the full game scene, first its icons and then the whole flight. Both
 * tests start a run through the title menu's play handler and then reach the controllers through
 * their shared instances, which exist only once the scene has been built and stepped. The flight
 * test lets an autopilot run, collects the letters by direct calls, and counts changes of state
 * frame by frame until the runner is back on the track.
 */
using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Pickups;

public class BonusTimeRunTests : RunTestBase
{
    [Fact]
    public void A_collected_letter_lights_opaque_white_and_a_full_set_flashes_every_icon()
    {
        var world = MainSceneAtTitle();
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        for (var i = 0; i < 60; i++) world.StepFrame();
        var icons = UIManager.SharedInstance!.inGameVC!.LetterLabelList;
        Assert.Equal(10, icons.Count);
        var letters = LetterController.sharedInstance!;
        // A collected letter drops the board in.
        UIManager.SharedInstance.inGameVC.ShowBonustimeLetterTips();
        letters.BrightenTheletter(BonusItemType.Letter_Z);
        var z = icons[0].icon!.GetComponent<Zakidavos.Engine.Widgets.Widget>()!;
        Assert.True(icons[0].activate);
        Assert.Equal(Color.White, z.Color);
        Assert.False(icons[1].activate);

        letters.FlashAllLetter();
        // The minimum over 20 frames is kept because a single sampled frame could fall on a bright
        // moment of the flash.
        var lowest = 1f;
        for (var i = 0; i < 20; i++)
        {
            world.StepFrame();
            lowest = MathF.Min(lowest, z.Alpha);
        }
        Assert.True(lowest < 0.5f, $"the icons did not flash (alpha at least {lowest})");
        // No frame is stepped after the reset, so full alpha must be back as soon as the call
        // returns.
        UIManager.SharedInstance.inGameVC.ResetLetterLabelList();
        Assert.Equal(1f, z.Alpha);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(31)]
    public void A_full_letter_set_flies_over_hidden_coin_pieces_and_lands_back_on_the_track(int seed)
    {
        PickupWorld.ResetShared();
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        // Steps at least 300 frames, then goes on only while the profile is not loaded, up to
        // 3000. A profile ready at frame 100 still gives 300 frames; one ready at frame 900 stops
        // the loop there.
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        // Seeding comes after loading, so random draws made while loading do not shift the
        // sequence used by the run.
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(seed));
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        for (var i = 0; i < 10 * 60; i++) world.StepFrame();

        var errors = new List<string>();
        void Collect(string text, string trace, LogLevel level)
        {
            if (level is LogLevel.Error or LogLevel.Exception) errors.Add(text);
        }
        // The hook is static, so the finally block must remove it or later tests would keep
        // writing into this list.
        Log.Hook += Collect;
        var letters = LetterController.sharedInstance!;
        var bonus = BonustimeController.sharedInstance!;
        var runner = GamePlayer.SharedInstance!;
        // Held before collecting, so the final checks read the cell this letter set belongs to
        // even if the current cell changes.
        var cell = letters.curLetterCreateCell!;
        var coinsBefore = runner.CoinCountTotal;
        int flightStarts = 0, flightEnds = 0, hiddenPiecesCrossed = 0;
        var ended = false;
        try
        {
            foreach (var l in letters.letterList) letters.CollectLetter(l, out _);
            Assert.True(bonus.activateBonustime);
            var flying = runner.IsFlying;
            TrackPiece? last = null;
            // The cap is 3600 frames, one minute at 60 frames a second, so a bonus that never
            // finishes fails with the summary instead of hanging.
            for (var i = 0; i < 60 * 60 && !ended; i++)
            {
                world.StepFrame();
                if (runner.IsFlying != flying)
                {
                    flying = runner.IsFlying;
                    if (flying) flightStarts++;
                    else flightEnds++;
                }
                var p = runner.OnTrackPiece;
                // Counted only when the piece changes, so many frames spent on one hidden piece
                // add one.
                if (p != last && p is { forceInvisible: true }) hiddenPiecesCrossed++;
                last = p;
                // The landing count keeps the loop from ending before take-off, when the runner is
                // not flying either.
                ended = !bonus.activateBonustime && !bonus.PlayerInBonusTime && !runner.IsFlying && flightEnds > 0;
            }
        }
        finally
        {
            Log.Hook -= Collect;
        }

        var piece = runner.OnTrackPiece!;
        var summary = $"seed {seed}: {bonus.rewardCoinsLaid} coins laid of {cell.rewardCoins}, {runner.CoinCountTotal - coinsBefore} collected, "
                      + $"{hiddenPiecesCrossed} hidden pieces crossed, flights {flightStarts}/{flightEnds}, buffer {bonus.bufferPieceCount}";
        Console.WriteLine(summary);
        Assert.True(ended, summary);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.True(cell.isFinishThisRun, summary);
        Assert.True(bonus.rewardCoinsLaid >= cell.rewardCoins, summary);
        Assert.Equal(bonus.maxBufferPieceCount, bonus.bufferPieceCount);
        Assert.True(runner.CoinCountTotal - coinsBefore > 20, summary);
        Assert.True(hiddenPiecesCrossed >= 5, summary);
        // Exactly one take-off and one landing; a flight that broke off and resumed would give
        // higher counts.
        Assert.Equal((1, 1), (flightStarts, flightEnds));
        Assert.False(piece.forceInvisible);
        Assert.True(piece.Object.ActiveInHierarchy && piece.LastRenderState == TrackPiece.RenderState.Enabled);
        Assert.False(runner.IsDead);
    }
}
