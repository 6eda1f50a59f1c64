/*
 * Checks two parts of the pause screen in a small hand-built run world: the objectives page and
 * the restart confirmation of a race. WithObjectivesPage creates the page with its slots and makes
 * it the one page of the carousel; a test then sets the active objectives and calls
 * InitializeMenuContent, which fills the slots from them. The race test goes through OnPause,
 * OnRestartButton and the confirmation, with event handlers that allow or refuse the restart.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class PausePagesTests : RunTestBase
{
    /// <summary>
    /// Each of the NumObjectives slots gets its labels, bar and images before the page is returned,
    /// since InitializeMenuContent writes into parts that must already exist.
    /// </summary>
    private static (RunScreenWorld World, ObjectivesMenu Page) WithObjectivesPage()
    {
        var w = new RunScreenWorld();
        var page = new SceneObject("Objectives", w.InGame.Transform).AddComponent<ObjectivesMenu>();
        page.RankLabel = new SceneObject("Rank", page.Transform).AddComponent<Label>();
        for (var i = 0; i < ObjectivesMenu.NumObjectives; i++)
        {
            // Makes a sprite object under the page and returns its Transform, because the image
            // arrays hold transforms; tests get back to the sprite through GetComponent.
            Transform Part(string name) => new SceneObject(name + i, page.Transform).AddComponent<Sprite>().Transform;
            page.TitleLabels[i] = new SceneObject("Title" + i, page.Transform).AddComponent<Label>();
            page.DescriptionLabels[i] = new SceneObject("Desc" + i, page.Transform).AddComponent<Label>();
            page.ProgressSliders[i] = new SceneObject("Bar" + i, page.Transform).AddComponent<Slider>();
            page.LineImages[i] = Part("Line");
            page.CompleteImages[i] = Part("Mark");
            page.BoxImages[i] = Part("Box");
        }
        page.AllCompleteRoot = new SceneObject("AllDone", page.Transform).Transform;
        // MenuList and MenuScripts run in parallel, the same index meaning the same page, so both
        // get this one page.
        w.InGame.MenuList = new Transform?[] { page.Transform };
        w.InGame.MenuScripts = new PauseMenuElement?[] { page };
        w.InGame.MenuPanel = new SceneObject("Carousel", w.InGame.Transform).AddComponent<DraggablePanel>();
        return (w, page);
    }

    /// <summary>
    /// The two descriptions differ in their first word, so a test can tell from the label whether
    /// the page took the objective for open or for earned.
    /// </summary>
    private static ObjectiveProtoData Objective(string title, int target, int inRun) => new(title)
    {
        _statValue = target,
        _inGameStatValue = inRun,
        _descriptionPreEarned = "open " + title,
        _descriptionEarned = "done " + title,
    };

    [Fact]
    public void Objectives_page_fills_a_slot_per_active_objective_with_its_live_state()
    {
        var (w, page) = WithObjectivesPage();
        // Two objectives for three slots cover three cases in one pass: 400 of 1000 is open with
        // the bar at 0.4, 1 of 1 is reached, and the last slot stays without an objective.
        w.Stats.objectivesActive = new List<ObjectiveProtoData?> { Objective("Run far", 1000, 400), Objective("Jump once", 1, 1) };
        page.InitializeMenuContent();

        Assert.Equal("Run far", page.TitleLabels[0]!.Text);
        Assert.Equal("open Run far", page.DescriptionLabels[0]!.Text);
        Assert.True(page.ProgressSliders[0]!.Object.ActiveSelf);
        Assert.Equal(0.4f, page.ProgressSliders[0]!.Value, 3);
        Assert.Equal(page.uncompleteSpriteName, page.CompleteImages[0]!.Object.GetComponent<Sprite>()!.SpriteName);

        // a target of 1 has no bar; a reached target shows the tick and the earned text
        Assert.False(page.ProgressSliders[1]!.Object.ActiveSelf);
        Assert.Equal("done Jump once", page.DescriptionLabels[1]!.Text);
        Assert.Equal(page.completeSpriteName, page.CompleteImages[1]!.Object.GetComponent<Sprite>()!.SpriteName);

        // the third slot shows only its empty mark
        Assert.False(page.TitleLabels[2]!.Object.ActiveSelf);
        Assert.True(page.CompleteImages[2]!.Object.ActiveSelf);
        Assert.False(page.AllCompleteRoot!.Object.ActiveSelf);
        Assert.StartsWith(StringZh.Txt("ObjectivesMenu_RankLabel"), page.RankLabel!.Text);
    }

    [Fact]
    public void Objectives_page_without_active_objectives_shows_the_all_complete_note()
    {
        var (w, page) = WithObjectivesPage();
        // The list is empty and not null: no objective is left to do, which is the case that
        // brings up the note.
        w.Stats.objectivesActive = new List<ObjectiveProtoData?>();
        page.InitializeMenuContent();
        Assert.True(page.AllCompleteRoot!.Object.ActiveSelf);
        Assert.False(page.TitleLabels[0]!.Object.ActiveSelf);
    }

    [Fact]
    public void A_race_restart_asks_the_race_confirmation_and_a_refused_restart_keeps_the_run_paused()
    {
        var w = new RunScreenWorld();
        var confirm = new SceneObject("RaceRestart").AddComponent<UIPropModeRestartConfirm>();
        confirm.Object.SetActive(false);
        w.Run.Ui.propModeRestartConfirm = confirm;
        w.Straight();
        w.InGame.appear();
        // An empty handler is enough to give the purchase event a subscriber; nothing is bought in
        // this test.
        Action buy = () => { };
        // Handlers refuse a restart by clearing this static flag while the click event runs, and
        // the confirmation reads it afterwards.
        Action refuse = () => PropMode.canRestartGame = false;
        UIInGameViewController.PropModeBuyResurrectEvent += buy;
        UIInGameViewController.RestartGameClickEvent += refuse;
        try
        {
            w.InGame.OnPause();
            w.InGame.OnRestartButton();
            Assert.True(confirm.Object.ActiveSelf);

            // A refusal has to leave the run paused and the confirmation open, so that the player
            // can try again or go back.
            confirm.OnConfirmBtnPress();
            Assert.True(w.Controller.IsPaused);
            Assert.True(confirm.Object.ActiveSelf);

            UIInGameViewController.RestartGameClickEvent -= refuse;
            // Removing the handler does not undo what it set, so the flag is raised again before
            // the second try.
            PropMode.canRestartGame = true;
            confirm.OnConfirmBtnPress();
            Assert.False(confirm.Object.ActiveSelf);
            Assert.Equal(1f, Frame.TimeScale);
        }
        finally
        {
            // The events are static and would carry the handlers into later tests. Removing refuse
            // a second time does no harm, since taking off an absent handler does nothing.
            UIInGameViewController.PropModeBuyResurrectEvent -= buy;
            UIInGameViewController.RestartGameClickEvent -= refuse;
        }
    }
}
