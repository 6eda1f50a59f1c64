/*
 * Checks which object the widget system finds under the pointer and which events that object then
 * receives. Tests build a fresh screen with WidgetFixture and lay out areas in root units around
 * the centre. They then either turn a root point into a pixel with WidgetFixture.Pixel and ask
 * world.Widgets.HitTest, or send pointer input through WidgetFixture.Click and Drag. Where HitTest
 * is called directly, world.StepFrame runs first so that the new layout is in place. Recorder sits
 * on a button and logs events in arrival order, which lets a test compare the sequence.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class HitTestTests
{
    /// <summary>
    /// The handlers are private and nothing here calls them, so events can only reach them by
    /// reflection. Changing a name or parameter list can lose an event without a compile error.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Events = new();
        private void OnClick() => Events.Add("click");
        private void OnPress(bool down) => Events.Add(down ? "down" : "up");
        private void OnHover(bool over) => Events.Add(over ? "over" : "out");
        private void OnDrag(Vector2 d) => Events.Add("drag");
        private void OnDoubleClick() => Events.Add("double");
    }

    [Fact]
    public void The_frontmost_area_wins_by_panel_depth_then_widget_depth()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var back = WidgetFixture.Child(root.Transform, "back");
        back.AddComponent<Panel>().Depth = 1;
        var front = WidgetFixture.Child(root.Transform, "front");
        front.AddComponent<Panel>().Depth = 2;
        var low = WidgetFixture.Button(front.Transform, "low", Vector3.Zero, new Vector2(100, 100), depth: 1);
        var high = WidgetFixture.Button(front.Transform, "high", Vector3.Zero, new Vector2(50, 50), depth: 5);
        // Widget depth 99 is higher than that of both front buttons, but its panel has depth 1
        // against 2, so it may win only where neither of them reaches.
        var behind = WidgetFixture.Button(back.Transform, "behind", Vector3.Zero, new Vector2(300, 300), depth: 99);
        world.StepFrame();
        var ws = world.Widgets;
        // Areas are centred, so half sizes decide: (10, 10) lies within the 25 of "high", (40, 40)
        // is past that but within the 50 of "low", (120, 0) is left to the 150 of "behind", and
        // (200, 0) is outside them all.
        Assert.Same(high.Object, ws.HitTest(WidgetFixture.Pixel(world, new Vector2(10, 10))));
        Assert.Same(low.Object, ws.HitTest(WidgetFixture.Pixel(world, new Vector2(40, 40))));
        Assert.Same(behind.Object, ws.HitTest(WidgetFixture.Pixel(world, new Vector2(120, 0))));
        Assert.Null(ws.HitTest(WidgetFixture.Pixel(world, new Vector2(200, 0))));

        // switching an area off lets the one behind it take the pointer
        high.GetComponent<TapArea>()!.Enabled = false;
        // No frame is stepped after the switch, so HitTest has to see the disabled area at once.
        Assert.Same(low.Object, ws.HitTest(WidgetFixture.Pixel(world, new Vector2(10, 10))));
    }

    [Fact]
    public void Clipped_panels_hide_areas_outside_their_clip_range()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var list = WidgetFixture.Child(root.Transform, "list", new Vector3(0, 100, 0));
        var panel = list.AddComponent<Panel>();
        panel.Clipping = ClipMode.Rectangle;
        panel.ClipRange = new Vector4(0, 0, 200, 100); // y from 50 to 150 in root units
        var inside = WidgetFixture.Button(list.Transform, "inside", Vector3.Zero, new Vector2(180, 40));
        // Its centre is at root y 100 - 60 = 40, so it spans 20 to 60 and only 50 to 60 is inside
        // the clip range. That is why y 55 hits it and y 30 does not.
        var cut = WidgetFixture.Button(list.Transform, "cut", new Vector3(0, -60, 0), new Vector2(180, 40)); // straddles the lower edge
        var under = WidgetFixture.Button(root.Transform, "under", new Vector3(0, 30, 0), new Vector2(400, 30));
        world.StepFrame();
        var ws = world.Widgets;
        Assert.Same(inside.Object, ws.HitTest(WidgetFixture.Pixel(world, new Vector2(0, 100))));
        Assert.Same(cut.Object, ws.HitTest(WidgetFixture.Pixel(world, new Vector2(0, 55))));
        // the part of "cut" below the clip edge is not tappable: the root-level area behind gets it
        Assert.Same(under.Object, ws.HitTest(WidgetFixture.Pixel(world, new Vector2(0, 30))));
    }

    [Fact]
    public void Areas_without_a_widget_cover_the_widgets_below_them()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var group = WidgetFixture.Child(root.Transform, "group", new Vector3(100, 0, 0));
        // The area is given no size of its own. The icon's centre is at root x 100 + 20 = 120, so
        // its 40 units span 100 to 140: x 135 hits and x 95 misses. The hit reports the group that
        // holds the area, not the icon.
        group.AddComponent<TapArea>();
        var icon = WidgetFixture.Child(group.Transform, "icon", new Vector3(20, 0, 0)).AddComponent<Sprite>();
        icon.Size = new Vector2(40, 40);
        world.StepFrame();
        Assert.Same(group, world.Widgets.HitTest(WidgetFixture.Pixel(world, new Vector2(135, 15))));
        Assert.Null(world.Widgets.HitTest(WidgetFixture.Pixel(world, new Vector2(95, 0))));
    }

    [Fact]
    public void Press_release_click_hover_and_drag_reach_the_area_under_the_pointer()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var button = WidgetFixture.Button(root.Transform, "b", Vector3.Zero, new Vector2(100, 100));
        var rec = button.Object.AddComponent<Recorder>();
        WidgetFixture.Click(world, Vector2.Zero);
        Assert.Equal(new[] { "over", "down", "up", "click" }, rec.Events);

        rec.Events.Clear();
        WidgetFixture.Drag(world, Vector2.Zero, new Vector2(0, 10), 3);
        // There is no second "over" because the click before left the pointer on the button. The
        // vector is the movement per step, so three steps give three "drag" events.
        Assert.Equal(new[] { "down", "drag", "drag", "drag", "up" }, rec.Events);

        // a press that is dragged away and released elsewhere is no click
        rec.Events.Clear();
        // One step of 200 ends well outside the button's half width of 50.
        WidgetFixture.Drag(world, Vector2.Zero, new Vector2(200, 0), 1);
        Assert.DoesNotContain("click", rec.Events);
    }

    [Fact]
    public void Two_quick_clicks_make_a_double_click()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var rec = WidgetFixture.Button(root.Transform, "b", Vector3.Zero, new Vector2(100, 100)).Object.AddComponent<Recorder>();
        WidgetFixture.Click(world, Vector2.Zero);
        WidgetFixture.Frames(world, 6);
        WidgetFixture.Click(world, Vector2.Zero);
        // The count must be exactly one: the first click alone may not raise it, and the second
        // may not raise it twice.
        Assert.Equal(1, rec.Events.Count(e => e == "double"));
    }

    [Fact]
    public void A_disabled_interface_camera_hides_its_root_from_input()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var cam = WidgetFixture.Child(root.Transform, "Camera").AddComponent<InterfaceCamera>();
        var b = WidgetFixture.Button(root.Transform, "b", Vector3.Zero, new Vector2(100, 100));
        world.StepFrame();
        Assert.Same(b.Object, world.Widgets.HitTest(WidgetFixture.Pixel(world, Vector2.Zero)));
        cam.Enabled = false;
        // The camera switch is followed by a frame before the hit test, unlike the TapArea switch
        // in the depth test.
        world.StepFrame();
        Assert.Null(world.Widgets.HitTest(WidgetFixture.Pixel(world, Vector2.Zero)));
    }
}
