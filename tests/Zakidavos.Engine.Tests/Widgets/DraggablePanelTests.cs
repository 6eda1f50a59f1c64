/*
 * Checks scrolling lists built from a DraggablePanel and a clipped Panel on one object. Scrolling
 * moves the object and shifts the clip centre by the opposite amount, so the window stays still on
 * screen while the rows pass through it. The builders return the world, the drag component and the
 * panel, and the tests then feed drags, springs or scroll bar clicks and step frames until motion
 * settles. One test runs SpringPosition on a plain object with no panel.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class DraggablePanelTests
{
    /// <summary>A vertical list of ten 50-unit rows in a 200-unit window centred on the screen.</summary>
    private static (World, DraggablePanel, Panel) BuildList()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var list = WidgetFixture.Child(root.Transform, "List");
        var panel = list.AddComponent<Panel>();
        panel.Clipping = ClipMode.Rectangle;
        panel.ClipRange = new Vector4(0, 0, 300, 200);
        var drag = list.AddComponent<DraggablePanel>();
        // A zero in Scale locks that axis, so the list scrolls along y only.
        drag.Scale = new Vector3(0, 1, 0);
        for (var i = 0; i < 10; i++)
        {
            // Row 0 is centred at 75 and spans 50 to 100, so its top meets the clip's top edge at
            // 100. Row 9 ends at -400, which gives 500 units of contents, 200 visible and 300 left
            // to scroll.
            var row = WidgetFixture.Button(list.Transform, "row" + i, new Vector3(0, 75 - i * 50, 0), new Vector2(280, 50));
            row.Object.AddComponent<DragContents>();
        }
        world.StepFrame();
        return (world, drag, panel);
    }

    /// <summary>The list of <see cref="BuildList"/>, its window held 20 units above the screen centre by an anchor on the panel itself.</summary>
    private static (World, DraggablePanel, Panel) BuildAnchoredList(int rows)
    {
        var (world, root) = WidgetFixture.NewScreen();
        var list = WidgetFixture.Child(root.Transform, "List");
        var anchor = list.AddComponent<Anchor>();
        // The anchor sits on the same object that scrolling moves, so anchoring and scrolling both
        // act on one LocalPosition.
        anchor.Offset = new Vector2(0, 20);
        var panel = list.AddComponent<Panel>();
        panel.Clipping = ClipMode.Rectangle;
        panel.ClipRange = new Vector4(0, 0, 300, 200);
        var drag = list.AddComponent<DraggablePanel>();
        drag.Scale = new Vector3(0, 1, 0);
        for (var i = 0; i < rows; i++)
            WidgetFixture.Button(list.Transform, "row" + i, new Vector3(0, 75 - i * 50, 0), new Vector2(280, 50)).Object.AddComponent<DragContents>();
        world.StepFrame();
        return (world, drag, panel);
    }

    // Where the window shows on screen: the panel's place plus its clip's centre.
    private static float WindowY(DraggablePanel drag, Panel panel) => drag.Transform.LocalPosition.Y + panel.ClipRange.Y;

    /// <summary>
    /// Two rows take 100 units and fit inside the 200-unit window; ten take 500 and overflow it.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void An_anchored_list_scrolls_inside_its_window_and_springs_back_into_it(int rows)
    {
        var (world, drag, panel) = BuildAnchoredList(rows);
        Assert.Equal(20f, WindowY(drag, panel), 3);

        // a tap on a row, and a pull past the top that springs back, leave the list where it was
        WidgetFixture.Click(world, new Vector2(0, 95));
        // 95 is the centre of row 0: 75 in the list plus the anchor's 20. Pulling down opens a gap
        // above the top row, which the spring has to close.
        WidgetFixture.Drag(world, new Vector2(0, 95), new Vector2(0, -15), 4);
        WidgetFixture.Frames(world, 240);
        Assert.Equal(20f, WindowY(drag, panel), 1);
        Assert.Equal(20f, drag.Transform.LocalPosition.Y, 1);

        // a spring started by code scrolls the contents, not the window
        SpringPosition.Begin(drag.Object, drag.Transform.LocalPosition + new Vector3(0, 100, 0), 10f);
        WidgetFixture.Frames(world, 240);
        Assert.Equal(20f, WindowY(drag, panel), 1);
        Assert.Equal(120f, drag.Transform.LocalPosition.Y, 1);
        // The object rose by 100 and the clip centre fell by 100, so 120 - 100 leaves the window
        // at 20.
        Assert.Equal(-100f, panel.ClipRange.Y, 1);
    }

    [Fact]
    public void Dragging_moves_the_panel_and_the_clip_the_other_way()
    {
        var (world, drag, panel) = BuildList();
        WidgetFixture.Drag(world, Vector2.Zero, new Vector2(30, 20), 5); // x is a fixed axis
        var y = drag.Transform.LocalPosition.Y;
        Assert.Equal(0f, drag.Transform.LocalPosition.X);
        Assert.True(y > 50, $"moved {y}");
        // Equal and opposite moves sum to zero, which keeps the window where it was.
        Assert.Equal(-y, panel.ClipRange.Y, 3);
    }

    [Fact]
    public void Released_contents_coast_then_stop()
    {
        var (world, drag, _) = BuildList();
        var finished = 0;
        drag.OnDragFinished = () => finished++;
        WidgetFixture.Drag(world, Vector2.Zero, new Vector2(0, 15), 6);
        var atRelease = drag.Transform.LocalPosition.Y;
        Assert.True(drag.CurrentMomentum.Y > 0);
        // The handler runs once at release, while momentum is still carrying the list, and not
        // when the coasting ends.
        Assert.Equal(1, finished);
        WidgetFixture.Frames(world, 10);
        Assert.True(drag.Transform.LocalPosition.Y > atRelease + 10, "coasts on its momentum");
        WidgetFixture.Frames(world, 200);
        // Compared exactly: momentum must end at true zero and not just fade, or the position
        // check below would keep drifting.
        Assert.Equal(Vector3.Zero, drag.CurrentMomentum);
        var settled = drag.Transform.LocalPosition.Y;
        WidgetFixture.Frames(world, 10);
        Assert.Equal(settled, drag.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Contents_dragged_past_the_top_spring_back_inside_the_clip()
    {
        var (world, drag, panel) = BuildList();
        WidgetFixture.Drag(world, Vector2.Zero, new Vector2(0, -20), 5); // pulls the top row down into the window
        Assert.True(drag.Transform.LocalPosition.Y < 0);
        WidgetFixture.Frames(world, 240);
        // top row's top edge (100) meets the clip's top edge again
        Assert.Equal(0f, drag.Transform.LocalPosition.Y, 1);
        Assert.Equal(0f, panel.ClipRange.Y, 1);
    }

    [Fact]
    public void Reset_position_returns_to_the_top()
    {
        var (world, drag, panel) = BuildList();
        // 180 is inside the 300 units of travel, so this is an ordinary scrolled position and not
        // an overshoot.
        drag.MoveRelative(new Vector3(0, 180, 0));
        Assert.Equal(-180f, panel.ClipRange.Y, 3);
        drag.ResetPosition();
        Assert.Equal(0f, drag.Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, panel.ClipRange.Y, 3);
    }

    [Fact]
    public void A_spring_settles_on_its_target_and_runs_both_kinds_of_finish_handler()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var o = WidgetFixture.Child(root.Transform, "carousel");
        var calls = new List<string>();
        var sp = SpringPosition.Begin(o, new Vector3(300, 0, 0), 8);
        sp.OnFinished = () => calls.Add("set");
        sp.AddOnFinished(() => calls.Add("added"));
        WidgetFixture.Frames(world, 20);
        var x = o.Transform.LocalPosition.X;
        // After 20 frames the spring is well on its way but has not arrived, so it neither jumps
        // nor crawls.
        Assert.InRange(x, 200, 299);
        WidgetFixture.Frames(world, 200);
        // No tolerance is given, because the spring must land on the target itself when it
        // finishes.
        Assert.Equal(300f, o.Transform.LocalPosition.X);
        Assert.Equal(new[] { "set", "added" }, calls);
        Assert.False(sp.Enabled);

        // a new spring replaces the old one and its handlers
        sp = SpringPosition.Begin(o, Vector3.Zero, 8);
        // Begin was called on the same object with no handlers set, so calls must stay at 2 after
        // this second run.
        WidgetFixture.Frames(world, 300);
        Assert.Equal(Vector3.Zero, o.Transform.LocalPosition);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_scroll_bar_follows_the_list_and_scrolls_it_when_dragged()
    {
        var (world, drag, panel) = BuildList();
        // The bar and thumb hang from the list's parent; as children of the list they would scroll
        // along with it.
        var root = drag.Transform.Parent!;
        var track = WidgetFixture.Button(root, "Bar", new Vector3(200, 0, 0), new Vector2(20, 200));
        var thumb = WidgetFixture.Child(root, "Thumb", new Vector3(200, 0, 0)).AddComponent<Sprite>();
        thumb.Size = new Vector2(20, 10);
        var bar = track.Object.AddComponent<ScrollBar>();
        bar.Foreground = thumb;
        drag.VerticalScrollBar = bar;
        world.StepFrame();
        Assert.Equal(0f, bar.Value, 3);
        Assert.Equal(0.4f, bar.BarSize, 3); // 200 of 500 units show
        // The thumb takes 0.4 of the 200-unit track, which is 80. At value 0 its top meets the
        // track's top at 100, so its centre is at 100 - 40 = 60.
        Assert.Equal(80f, thumb.Height, 3);
        Assert.Equal(60f, thumb.Transform.LocalPosition.Y, 3);

        // 500 units of contents less the 200 shown leaves 300 of travel, which is value 1.
        drag.MoveRelative(new Vector3(0, 300, 0)); // to the bottom
        world.StepFrame();
        Assert.Equal(1f, bar.Value, 3);

        var finished = 0;
        bar.OnDragFinished = () => finished++;
        // 95 is above 60, the thumb's centre at value 0, so the value stops at 0 and the list
        // returns exactly to its top. A plain click also counts as one finished drag.
        WidgetFixture.Click(world, new Vector2(200, 95)); // the top of the track
        Assert.Equal(0f, drag.Transform.LocalPosition.Y, 2);
        Assert.Equal(1, finished);
    }
}
