/*
 * Checks pausing, resuming and restarting a run in a small hand-built world, and the figures on
 * the current-run page. Paused wires the resume and pause buttons and a carousel with one page,
 * then starts a straight run and shows the in-game screen. From there a test pauses by the Escape
 * key or by OnPause, and reads the result from the controller, the time scale and the screen's
 * objects.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Input;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class PauseTests : RunTestBase
{
    /// <summary>
    /// In spite of its name it returns a run that is live and ready to be paused; the tests do the
    /// pausing. The parts are wired before appear, so the screen finds them when it opens.
    /// </summary>
    private static RunScreenWorld Paused()
    {
        var w = new RunScreenWorld();
        w.InGame.resumeButton = new SceneObject("Resume", w.InGame.Transform).Transform;
        w.InGame.pauseSprite = new SceneObject("Pause", w.InGame.Transform).Transform;
        var page = new SceneObject("Page", w.InGame.Transform).AddComponent<CurrentRunMenu>();
        w.InGame.MenuList = new Transform?[] { page.Transform };
        w.InGame.MenuScripts = new PauseMenuElement?[] { page };
        w.InGame.MenuPanel = new SceneObject("Carousel", w.InGame.Transform).AddComponent<Zakidavos.Engine.Widgets.DraggablePanel>();
        w.Straight();
        w.InGame.appear();
        return w;
    }

    [Fact]
    public void Escape_pauses_a_live_run_and_again_resumes_it_through_three_two_one_on_real_time()
    {
        var w = Paused();
        // Down and up are reported in separate steps, so that the later press is seen as a new one
        // and not as a key still held.
        w.Run.World.Input.ReportKey(Key.Escape, true);
        w.Run.Step();
        w.Run.World.Input.ReportKey(Key.Escape, false);
        w.Run.Step();
        Assert.True(w.Controller.IsPaused);
        Assert.Equal(0f, Frame.TimeScale);
        Assert.True(w.InGame.resumeButton!.Object.ActiveSelf);
        Assert.True(w.InGame.bMenusEnabled);
        // OnPause does not toggle: a second call leaves the run paused.
        w.InGame.OnPause();
        Assert.True(w.Controller.IsPaused);

        w.Run.World.Input.ReportKey(Key.Escape, true);
        w.Run.Step();
        w.Run.World.Input.ReportKey(Key.Escape, false);
        Assert.False(w.InGame.resumeButton.Object.ActiveSelf);
        Assert.False(w.InGame.bMenusEnabled);
        var seen = new List<int>();
        // The limit of 240 steps makes a countdown that never ends fail the checks below and not
        // hang the test.
        for (var i = 0; i < 4 * 60 && w.Controller.IsInCountdown; i++)
        {
            w.Run.Step();
            // A number stays up for many steps, so it is noted only when it differs from the last
            // one: 3, 3, 2, 2, 1 becomes 3, 2, 1. Zero means that no number is showing.
            if (w.InGame.CountDownNumber > 0 && (seen.Count == 0 || seen[^1] != w.InGame.CountDownNumber)) seen.Add(w.InGame.CountDownNumber);
        }
        Assert.Equal(new[] { 3, 2, 1 }, seen);
        Assert.False(w.Controller.IsPaused);
        Assert.True(w.InGame.pauseSprite!.Object.ActiveSelf);
    }

    [Fact]
    public void The_current_run_page_shows_the_runs_figures()
    {
        var w = Paused();
        var page = (CurrentRunMenu)w.InGame.MenuScripts[0]!;
        // The four titles can share one label because only the values are checked; each value
        // needs a label of its own, or the last one written would hide the others.
        page.CurrScoreTitle = page.CurrDistTitle = page.CurrCoinTitle = page.CurrSpecialCurrencyTitle = new SceneObject("T").AddComponent<Zakidavos.Engine.Widgets.Label>();
        page.CurrScoreValue = new SceneObject("S").AddComponent<Zakidavos.Engine.Widgets.Label>();
        page.CurrDistValue = new SceneObject("D").AddComponent<Zakidavos.Engine.Widgets.Label>();
        page.CurrCoinValue = new SceneObject("C").AddComponent<Zakidavos.Engine.Widgets.Label>();
        page.CurrSpecialCurrencyValue = new SceneObject("G").AddComponent<Zakidavos.Engine.Widgets.Label>();
        w.Player.Score = 12345;
        w.Player.CoinCountTotal = 67;
        // The figures are set before the pause, because opening the pause is what copies them into
        // the page.
        w.InGame.OnPause();
        Assert.Equal("12,345", page.CurrScoreValue.Text);
        Assert.Equal("67", page.CurrCoinValue.Text);
    }

    [Fact]
    public void Restart_from_pause_begins_a_new_run_without_folding_the_old_one_in()
    {
        var w = Paused();
        w.InGame.OnPause();
        w.InGame.OnRestartGame();
        Assert.Equal(1f, Frame.TimeScale);
        Assert.True(w.InGame.trueFirstUpdate);
        // A run abandoned from the pause must not count as played, so the lifetime total stays at
        // 0 although a new run has begun.
        Assert.Equal(0, w.Stats.lifetimePlays);
        Assert.True(w.Controller.IsGameStarted);
    }
}
