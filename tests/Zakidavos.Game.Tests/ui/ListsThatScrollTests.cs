/*
 * Runs the whole main scene at several window sizes and checks lists and settings as a player
 * would meet them. The store tests resize the window, open the store from the title and then
 * either drag the list with reported mouse input or measure the gaps between cards. The last test
 * moves the picture quality slider twice and compares which characters are loaded before and
 * after. Waits between steps give the scene frames to settle before anything is measured.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>Scrolling lists of the whole main scene, dragged as the window reports a drag: every row can be reached.</summary>
public class ListsThatScrollTests : RunTestBase
{
    /// <summary>A press at a pixel from the top-left, moved up by <paramref name="rise"/> pixels over a few frames, then let go.</summary>
    private static void DragUp(World world, Vector2 from, float rise)
    {
        // Input counts y from the bottom while the caller counts from the top: pixel 576 of a 960
        // high window becomes 384. Adding the rise therefore moves the pointer up.
        var at = new Vector2(from.X, world.Input.ScreenHeight - from.Y);
        // The pointer arrives unpressed for one frame, so the press that follows begins on the
        // spot and is not read as part of a move.
        world.Input.ReportMouse(at, false);
        world.StepFrame();
        world.Input.ReportMouse(at, true);
        world.StepFrame();
        for (var i = 1; i <= 12; i++)
        {
            world.Input.ReportMouse(at + new Vector2(0, rise * i / 12f), true);
            world.StepFrame();
        }
        world.Input.ReportMouse(at + new Vector2(0, rise), false);
        world.StepFrame();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 700)]
    [InlineData(360, 640)]
    public void The_stores_last_row_can_be_dragged_into_view(int width, int height)
    {
        var world = MainSceneAtTitle();
        world.Input.SetScreenSize(width, height);
        SceneTaps.Wait(world, 0.5f);
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnOpenStroe();
        SceneTaps.Wait(world, 1f);
        var store = ui.IAPStoreVC!;
        // Hidden cells are skipped, so the last entry is the last row a player could actually see.
        var cells = store.gridRoot!.Transform.Children.Where(c => c.Object.ActiveSelf).ToList();
        var last = cells[^1].Object;
        // Each drag goes from 60% to 20% of the height from the top, inside the window. Eight of
        // them ask for up to 3.2 window heights of scrolling.
        for (var i = 0; i < 8; i++)
        {
            // on the first column, a little below the middle of the window
            DragUp(world, new Vector2(SceneTaps.OnScreen(world, cells[0].Object).X, world.Input.ScreenHeight * 0.6f), world.Input.ScreenHeight * 0.4f);
            SceneTaps.Wait(world, 0.3f);
        }
        SceneTaps.Wait(world, 1.5f);
        var bottom = SceneTaps.OnScreen(world, last).Y;
        // Being on screen is not enough: the hit test, which counts y from the bottom, must land
        // inside the last cell and not on something covering it.
        var hit = world.Widgets.HitTest(new Vector2(SceneTaps.OnScreen(world, last).X, world.Input.ScreenHeight - bottom));
        Assert.True(hit != null && hit.Transform.IsChildOf(last.Transform), $"the last store cell at {bottom} is not reachable, a click there lands on {hit?.Name ?? "nothing"}");
    }

    [Theory]
    [InlineData(1000, 700)]
    [InlineData(360, 640)]
    public void Store_cards_first_shown_after_the_window_changed_size_keep_apart(int width, int height)
    {
        var world = MainSceneAtTitle();
        world.Input.SetScreenSize(width, height);
        SceneTaps.Wait(world, 0.5f);
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnOpenStroe();
        SceneTaps.Wait(world, 1f);
        var grid = ui.IAPStoreVC!.gridRoot!;
        var frames = grid.Transform.Children.Where(c => c.Object.ActiveSelf).Take(4)
            .Select(c => c.Find("CellContents")!.Find("Frame")!.Object.GetComponent<Sprite>()!).ToList();
        // side by side and one above the other, neighbouring cards keep a margin between their frames (in grid units),
        // so the price tag at a card's top corner stays off the card above
        (Vector2 Min, Vector2 Max) Box(Sprite s)
        {
            // The rectangle holds two opposite corners, X,Y and Z,W, not a corner and a size. Both
            // go through world space into the grid's, so the margin of 10 means the same at each
            // window size.
            var r = s.LocalRect;
            var a = grid.Transform.InverseTransformPoint(s.Transform.TransformPoint(new Vector3(r.X, r.Y, 0)));
            var b = grid.Transform.InverseTransformPoint(s.Transform.TransformPoint(new Vector3(r.Z, r.W, 0)));
            return (Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
        }
        var (l, r) = (Box(frames[0]), Box(frames[1]));
        Assert.True(r.Min.X - l.Max.X >= 10, $"cards 1 and 2 are {r.Min.X - l.Max.X} apart");
        // The third card lies under the first because the grid has two columns; y grows upwards,
        // so the gap is the upper card's bottom less the lower card's top.
        var below = Box(frames[2]);
        Assert.True(l.Min.Y - below.Max.Y >= 10, $"cards 1 and 3 are {l.Min.Y - below.Max.Y} apart");
    }

    [Fact]
    public void Two_picture_changes_leave_every_character_loaded_that_was_and_the_slider_answering()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var profile = GameProfile.SharedInstance!;
        SceneTaps.Wait(world, 1f);
        // A character counts as loaded when its data exists and has at least one skin.
        List<int> Loaded() => Enumerable.Range(0, profile.CharacterDatas!.Count).Where(id => profile.CharacterDatas[id] is { Skins.Count: > 0 }).ToList();
        var before = Loaded();
        Assert.True(before.Count > 1);
        ui.idolMenuVC!.OnMainMenuClicked();
        // The second value differs from the first, and the settings are closed and opened again in
        // between, so the slider has to answer a fresh move on the second visit too.
        foreach (var value in new[] { 1f, 0f })
        {
            ui.journalVC!.OnSettings();
            SceneTaps.Wait(world, 0.5f);
            var settings = ui.journalVC.settingsVC!;
            settings.qualtySlider!.Value = value;
            Assert.True(settings.qualityChanged, $"the slider did not answer a move to {value}");
            settings.OnBackButton();
            SceneTaps.Wait(world, 2f);
        }
        Assert.Equal(before, Loaded());
    }
}
