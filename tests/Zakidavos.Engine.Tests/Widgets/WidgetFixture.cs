using System.Numerics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

/// <summary>Builds small interface trees: a world with a screen size and a root of one unit per pixel.</summary>
internal static class WidgetFixture
{
    public static (World World, InterfaceRoot Root) NewScreen(int width = 540, int height = 960)
    {
        var world = new World();
        world.Input.ScreenWidth = width;
        world.Input.ScreenHeight = height;
        var rootObj = new SceneObject("UI Root");
        var root = rootObj.AddComponent<InterfaceRoot>();
        root.Scaling = ScalingStyle.FixedSize;
        root.ManualHeight = height;
        return (world, root);
    }

    public static SceneObject Child(Transform parent, string name, Vector3 position = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>A flat sprite of a size at a position, with a tap area covering it.</summary>
    public static Sprite Button(Transform parent, string name, Vector3 position, Vector2 size, int depth = 0)
    {
        var o = Child(parent, name, position);
        var s = o.AddComponent<Sprite>();
        s.Size = size;
        s.Depth = depth;
        o.AddComponent<TapArea>();
        return s;
    }

    /// <summary>A point in root units (origin at the screen centre) as a screen pixel, origin bottom-left.</summary>
    public static Vector2 Pixel(World world, Vector2 units) =>
        new(units.X + world.Input.ScreenWidth * 0.5f, units.Y + world.Input.ScreenHeight * 0.5f);

    public static void Click(World world, Vector2 units)
    {
        var p = Pixel(world, units);
        world.Input.ReportMouse(p, true);
        world.StepFrame();
        world.Input.ReportMouse(p, false);
        world.StepFrame();
    }

    /// <summary>Presses at a point, moves by <paramref name="step"/> for each frame, releases at the end.</summary>
    public static void Drag(World world, Vector2 fromUnits, Vector2 step, int frames)
    {
        var p = Pixel(world, fromUnits);
        world.Input.ReportMouse(p, true);
        world.StepFrame();
        for (var i = 0; i < frames; i++)
        {
            p += step;
            world.Input.ReportMouse(p, true);
            world.StepFrame();
        }
        world.Input.ReportMouse(p, false);
        world.StepFrame();
    }

    public static void Frames(World world, int n)
    {
        for (var i = 0; i < n; i++) world.StepFrame();
    }
}
