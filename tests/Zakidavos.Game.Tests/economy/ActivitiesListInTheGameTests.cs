using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The events screen's list in the main scene, under the pointer: it folds, scrolls and springs back inside its window.</summary>
public class ActivitiesListInTheGameTests : RunTestBase
{
    private static World Game()
    {
        var world = MainSceneAtTitle();
        return world;
    }

    private static Vector2 Pixel(Transform t)
    {
        var root = WidgetSystem.RootOf(t)!;
        var p = root.Transform.InverseTransformPoint(t.Position);
        return root.RootToScreen(new Vector2(p.X, p.Y));
    }

    private static void Press(World world, Vector2 from, Vector2 step, int frames)
    {
        world.Input.ReportMouse(from, true);
        world.StepFrame();
        for (var i = 0; i < frames; i++)
        {
            from += step;
            world.Input.ReportMouse(from, true);
            world.StepFrame();
        }
        world.Input.ReportMouse(from, false);
        for (var i = 0; i < 120; i++) world.StepFrame();
    }

    [Fact]
    public void Tapping_a_header_brings_it_up_and_a_pull_springs_the_short_list_back_into_its_window()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnActivityIconClick();
        for (var i = 0; i < 30; i++) world.StepFrame();
        var screen = ui.mActivityVC!;
        var drag = screen.DragPanel!;
        var clip = drag.Panel!;
        float Window() => drag.Transform.LocalPosition.Y + clip.ClipRange.Y;
        var window = Window();
        var luck = screen.ActivityList[(int)ActivityController.ActiveKind.luck]!;
        Assert.Equal(1f, luck.Info!.LocalScale.Y);

        // the tap folds the open entry; the list would bring the first shown entry's parent 270 above the window's
        // centre, but goes no further than it scrolls: the short list's top rests at the window's top, its tiles in reach
        Press(world, Pixel(luck.Bg!), Vector2.Zero, 0);
        Assert.Equal(0f, luck.Info.LocalScale.Y);
        Assert.False(screen.IsDropDown);
        Assert.Equal(window, Window(), 1);
        Assert.Equal(clip.ClipRange.Y + clip.ClipRange.W / 2, drag.ContentBounds.Max.Y, 1);

        // a pull on the header lets go into the spring: the short list's top meets the window's top again
        Press(world, Pixel(luck.Bg!), new Vector2(0, -12), 5);
        Assert.Equal(window, Window(), 1);
        var (_, max) = drag.ContentBounds;
        Assert.Equal(clip.ClipRange.Y + clip.ClipRange.W / 2, max.Y, 1);
    }
}
