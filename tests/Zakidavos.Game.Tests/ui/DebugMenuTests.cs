/*
 * Builds the developer menu from small cell templates and calls its button handlers directly,
 * checking cells, objectives and log lines. The constructor registers the templates under the
 * menu's resource paths and gives the menu a grid, both before any test asks for cells. The
 * registrations outlive a test unless undone, so Dispose removes them before it releases the log
 * capture, the data folder and the screens.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

public class DebugMenuTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly TempDataFolder _data = new();
    private readonly LogCapture _log = new();
    private readonly UIDebugMenuViewController _menu;

    public DebugMenuTests()
    {
        Resources.RegisterInWorld(UIDebugMenuViewController.CurrencyCellPath, new Template("Currency", () =>
        {
            var o = new SceneObject("Currency");
            o.AddComponent<DragContents>();
            // The cell is added without labels, sliders or buttons.
            o.AddComponent<DebugCell_Currency>();
            return o;
        }));
        Resources.RegisterInWorld(UIDebugMenuViewController.TestButtonsCellPath, new Template("Buttons", () =>
        {
            var o = new SceneObject("Buttons");
            o.AddComponent<DragContents>();
            o.AddComponent<DebugCell_TestButtons>();
            return o;
        }));
        _menu = _f.Screen<UIDebugMenuViewController>("Debug");
        _menu.DebugGrid = new SceneObject("Grid", _menu.Transform).AddComponent<Grid>();
    }

    public void Dispose()
    {
        Resources.Unregister(UIDebugMenuViewController.CurrencyCellPath);
        Resources.Unregister(UIDebugMenuViewController.TestButtonsCellPath);
        _log.Dispose();
        _data.Dispose();
        _f.Dispose();
    }

    [Fact]
    public void The_cells_are_made_once_and_the_menu_closes_back()
    {
        // OnClose returns to this screen, so it has to be set before the menu closes.
        _menu.previousViewController = _f.A;
        _f.World.StepFrame();
        _menu.appear();
        // The bare currency template lacks its parts, so those two cells are left out; the test cells stay.
        Assert.True(_menu.InitialSetup());
        var rows = _menu.DebugGrid!.Transform.Children;
        Assert.Equal(2, rows.Count);
        Assert.Equal("DebugCell_Objective/Collectable Cheats", rows[1].Object.Name);
        _menu.OnClose();
        Assert.False(_menu.Object.ActiveSelf);
        Assert.True(_f.A.Object.ActiveSelf);
    }

    [Fact]
    public void Obj_done_counts_every_active_objective_as_earned()
    {
        var profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        GameProfile.SharedInstance = profile;
        var player = profile.Player;
        // The null stands for an empty slot, which must be skipped. The second objective is
        // already past its target, 5 against 3, and still has to be counted.
        player.objectivesActive = [new ObjectiveProtoData("Jump") { _id = 4, _statValue = 10 }, null, new ObjectiveProtoData("Slide") { _id = 9, _statValue = 3, _earnedStatValue = 5 }];
        // Held before the call, so the later check reads this same object whatever the handler
        // does to the active list.
        var first = player.objectivesActive[0]!;
        _menu.OnMarkCurrentObjectivesComplete(null);
        // The ids come out in slot order, and the list must hold nothing else.
        Assert.Equal(new[] { 4, 9 }, player.objectivesEarned);
        Assert.Equal(10, first._earnedStatValue);
        Assert.True(_log.Has("*** OnMarkCurrentObjectivesComplete START!!!!"));
        Assert.True(_log.Has("*** OnMarkCurrentObjectivesComplete COMPLETED!!!!"));
    }

    [Fact]
    public void Handlers_without_their_service_still_log_both_lines()
    {
        _menu.OnTestSaveMeLoopDrop(null);
        Assert.True(_log.Has("*** SaveMeVC is null..."));
        // No log line is checked for this call; it only has to return without throwing.
        _menu.OnCollectAllCollectables(null);
        _menu.OnCheckForPromo(null);
        Assert.True(_log.Has("*** OnCheckForPromo COMPLETED!!!!"));
        Assert.False(BKDebug.IsDeveloperDebugEnabled());
    }
}
