/*
 * Tests the panel that offers a held revive item when the runner dies. Shown puts the runner in
 * that position by setting the item, the panel's time and the death directly, then calls EndGame,
 * which opens the panel and pauses the run. From there the panel either runs out into the continue
 * offer or is pressed, which spends the item and revives the runner. Timing is counted in steps of
 * 60 to the second.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class ReviveItemPanelTests : RunTestBase
{
    private static (RunScreenWorld W, UIGameOverUseProp Panel) Shown(float seconds)
    {
        var w = new RunScreenWorld(gems: 3);
        w.Straight();
        var panel = new SceneObject("Revive").AddComponent<UIGameOverUseProp>();
        panel.timerBar = new SceneObject("Bar").AddComponent<Slider>();
        w.Player.bHaveMedicine = true;
        w.Player.fPropDialogTime = seconds;
        w.Player.IsDead = true;
        w.Run.Ui.EndGame();
        return (w, panel);
    }

    [Fact]
    public void A_three_second_panel_lasts_three_seconds_of_real_time_while_the_run_is_paused()
    {
        var (w, panel) = Shown(3f);
        Assert.True(panel.IsShowing);
        Assert.True(w.Controller.IsPaused);
        // A count by the physics interval (0.02 a frame) would have run out after 150 frames.
        w.Run.Step(170);
        Assert.True(panel.IsShowing);
        // 170 frames leave 10 of 180, so the bar should stand near 10 / 180 = 0.056. Twelve more
        // frames pass the three-second mark.
        Assert.InRange(panel.timerBar!.Value, 0.01f, 0.15f);
        w.Run.Step(12);
        Assert.False(panel.IsShowing);
        Assert.True(w.InGame.IsResurrectMenuShowing);
    }

    [Fact]
    public void A_panel_time_of_zero_or_less_runs_out_at_once_into_the_continue_offer()
    {
        var (w, panel) = Shown(0f);
        // No frame is stepped before these checks: EndGame itself must fall through to the offer.
        Assert.False(panel.IsShowing);
        Assert.False(w.Run.Ui.isShowPropDialog);
        Assert.True(w.InGame.IsResurrectMenuShowing);
    }

    [Fact]
    public void A_death_in_the_revive_phase_gives_one_end_of_game_step()
    {
        var (w, panel) = Shown(3f);
        panel.OnPressProp();
        w.Run.Step(60);
        Assert.False(w.Player.IsDead);
        // Each end-of-game step writes this debug line once.
        Quilix.isDebugMode = true;
        // Capture starts after the first death, so only the second one's line can be counted.
        using var log = new Core.LogCapture();
        w.Player.Kill(DeathTypes.SceneryRock);
        w.Run.StepSeconds(3f);
        // The item's phase ended with that death: the item is spent and its own end does not come later.
        Assert.True(w.InGame.IsResurrectMenuShowing);
        Assert.False(w.Player.bHaveMedicine);
        w.InGame.OnSkipRes();
        // Leaves time for a late second end, which would add another line and fail the count.
        w.Run.StepSeconds(12f);
        Assert.Single(log.Lines, l => l.Text.StartsWith("Zakidavos2_cn:isneedRe:", StringComparison.Ordinal));
    }

    [Fact]
    public void Pressing_the_item_revives_the_runner_and_unpauses_the_run()
    {
        var (w, panel) = Shown(3f);
        panel.OnPressProp();
        Assert.True(panel.bUse);
        Assert.False(panel.IsShowing);
        Assert.False(w.Player.IsDead);
        Assert.False(w.Controller.IsPaused);
        // 200 frames outlast the panel's 180, so a countdown left running after the press would
        // bring up the offer.
        w.Run.Step(200);
        Assert.False(w.InGame.IsResurrectMenuShowing);
    }
}
