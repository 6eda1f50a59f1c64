using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>Taps on the whole main scene, given as the window gives them, for the tests that click through its screens.</summary>
internal static class SceneTaps
{
    /// <summary>A press and release at a pixel from the top-left, held a few frames, as the window reports a click.</summary>
    public static void Click(World world, Vector2 topLeft)
    {
        var at = new Vector2(topLeft.X, world.Input.ScreenHeight - topLeft.Y);
        world.Input.ReportMouse(at, false);
        world.StepFrame();
        world.Input.ReportMouse(at, true);
        for (var i = 0; i < 6; i++) world.StepFrame();
        world.Input.ReportMouse(at, false);
        world.StepFrame();
    }

    public static void Wait(World world, float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60); i++) world.StepFrame();
    }

    /// <summary>Where on the screen, from the top-left, a widget's middle is drawn.</summary>
    public static Vector2 OnScreen(World world, SceneObject o)
    {
        var root = o.GetComponentInParent<InterfaceRoot>()!;
        var p = root.RootToScreen(new Vector2(o.Transform.Position.X, o.Transform.Position.Y) - new Vector2(root.Transform.Position.X, root.Transform.Position.Y));
        return new Vector2(p.X, world.Input.ScreenHeight - p.Y);
    }
}
