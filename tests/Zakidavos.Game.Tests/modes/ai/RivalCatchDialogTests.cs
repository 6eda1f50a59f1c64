/*
 * Follows a caught rival from the catch to the end of the race. ProcessCatchState stops the rival
 * and points the monkey at its model, OpenCatchDialog pauses the run, and the dialog's right
 * button undoes the catch and raises EndGameEvent. The rival is built by hand and stepped so that
 * its parts are ready before the catch.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.UiRun;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Modes.Ai;

public class RivalCatchDialogTests : RunTestBase
{
    [Fact]
    public void A_caught_rivals_dialog_pauses_the_run_and_going_on_lets_the_rival_go_and_ends_the_race()
    {
        var w = new RunScreenWorld();
        w.Straight();
        var dialog = new SceneObject("Confirm").AddComponent<UIConfirmDialog>();
        w.Run.Ui.confirmDialog = dialog;
        var monkey = new SceneObject("Monkeys").AddComponent<Enemy>();
        // Switched off, so its own update cannot change the catch target being checked.
        monkey.Enabled = false;
        w.Controller.Monkey = monkey;
        var ai = RaceRivalsScene.Rival(new SceneObject("Rivals").Transform, 1, [1], 0f, new Template("Ring", () => new SceneObject("Ring")));
        ai.Object.SetActive(true);
        w.Run.Step();
        RivalTestWorld.Enter(ai);
        w.Run.Step();
        // The catch target is this model's transform, so a model must exist before the catch.
        ai.model = new SceneObject("Model", ai.Transform);
        ai.ProcessCatchState();
        Assert.False(ai.isActive);
        Assert.Same(ai.model.Transform, monkey.OverrideCatchTransform);
        Assert.True(w.Controller.isZeroTargetFollowDistance);

        ai.OpenCatchDialog();
        Assert.True(w.Controller.IsPaused);
        Assert.True(dialog.Object.ActiveSelf);
        var ended = 0;
        Action end = () => ended++;
        UIInGameViewController.EndGameEvent += end;
        try
        {
            // Set beforehand to show that going on clears it.
            w.InGame.chooseToResurrect = true;
            dialog.OnRightButtonPress();
        }
        finally
        {
            // The event is static, so the handler has to be removed even when the press throws.
            UIInGameViewController.EndGameEvent -= end;
        }
        Assert.True(ai.isActive);
        Assert.Null(monkey.OverrideCatchTransform);
        Assert.False(w.Controller.isZeroTargetFollowDistance);
        Assert.False(w.InGame.chooseToResurrect);
        // Counted, not just noted, so a race ended twice would fail.
        Assert.Equal(1, ended);
    }
}
