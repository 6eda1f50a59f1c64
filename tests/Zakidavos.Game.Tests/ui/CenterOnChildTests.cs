/*
 * Builds a clipped strip that drags along X, with a grid holding the centring scroller below it,
 * and checks the scroller through its centred object, its two callbacks and the strip's final
 * position. Tests add children at chosen offsets, then either call Recenter() directly or imitate
 * the end of a drag. Springs take time, so positions are read after Settle() has stepped the
 * world. World state is static and is reset before and after each test.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The centring scroller on a bare strip: which child it picks and where it springs.</summary>
public class CenterOnChildTests : IDisposable
{
    private readonly World _world = new();
    private readonly DraggablePanel _drag;
    private readonly UICenterOnChild _center;
    private int _different, _same;

    public CenterOnChildTests()
    {
        World.ResetState();
        var strip = new SceneObject("Strip");
        var clip = strip.AddComponent<Panel>();
        clip.Clipping = ClipMode.Rectangle;
        clip.ClipRange = new Vector4(0, 0, 1000, 400);
        _drag = strip.AddComponent<DraggablePanel>();
        _drag.Scale = new Vector3(1, 0, 0);
        var grid = new SceneObject("Grid", strip.Transform);
        _center = grid.AddComponent<UICenterOnChild>();
        _center.onDifferentObject = () => _different++;
        _center.onSameObject = () => _same++;
    }

    public void Dispose() => World.ResetState();

    private Transform Child(float x, float y = 0)
    {
        var c = new SceneObject("C" + x, _center.Transform);
        c.Transform.LocalPosition = new Vector3(x, y, 0);
        return c.Transform;
    }

    /// <summary>
    /// Runs 200 frames so that a spring started by recentring reaches its target before positions
    /// are compared.
    /// </summary>
    private void Settle()
    {
        for (var i = 0; i < 200; i++) _world.StepFrame();
    }

    [Fact]
    public void An_empty_strip_centres_nothing_and_the_first_of_two_equally_near_children_wins()
    {
        _center.Recenter();
        Assert.Null(_center.centeredObject);
        var first = Child(-100);
        Child(100);
        _center.Recenter();
        Assert.Same(first.Object, _center.centeredObject);
    }

    [Fact]
    public void The_first_recentring_is_a_change_and_a_repeat_is_not()
    {
        var only = Child(0);
        _center.Recenter();
        Assert.Equal((1, 0), (_different, _same));
        _center.Recenter();
        Assert.Equal((1, 1), (_different, _same));
        Assert.Same(only.Object, _center.oldcenteredObject);
    }

    [Fact]
    public void A_fast_drag_picks_the_child_ahead_yet_springs_it_exactly_to_the_centre_on_the_strip_axis_only()
    {
        Child(0);
        var ahead = Child(300, 50);
        // After this move the children sit at -100 and 200 from the centre, so distance alone
        // would keep the first; the leftward momentum of -20 tips the choice to the second.
        _drag.MoveRelative(new Vector3(-100, 0, 0)); // the first child is still the nearer
        _drag.CurrentMomentum = new Vector3(-20, 0, 0);
        _drag.OnDragFinished!(); // hooked by the first recentring when the scroller was enabled
        Assert.Same(ahead.Object, _center.centeredObject);
        Assert.Equal(Vector3.Zero, _drag.CurrentMomentum);
        Settle();
        // The child at 300 reaches the centre when the strip stands at -300, and the clip centre
        // moves to +300 to keep the window in place. The child's Y of 50 is ignored because the
        // panel's Scale is zero on Y.
        Assert.Equal(-300f, _drag.Transform.LocalPosition.X, 2);
        Assert.Equal(0f, _drag.Transform.LocalPosition.Y);
        Assert.Equal(300f, _drag.Panel!.ClipCenter.X, 2);
    }

    [Fact]
    public void A_disabled_scroller_does_not_recentre_on_a_drag_end_but_still_tells_the_listeners()
    {
        var child = Child(0);
        _center.Recenter();
        Settle();
        var told = 0;
        UICenterOnChild.OnDragFinishResponse += () => told++;
        _center.Enabled = false;
        Child(200);
        // The children now stand at -190 and 10, so an enabled scroller would have chosen the
        // second one and sprung the strip to -200.
        _drag.MoveRelative(new Vector3(-190, 0, 0));
        _center.OnDragFinished();
        Settle();
        Assert.Equal(1, told);
        Assert.Same(child.Object, _center.centeredObject);
        Assert.Equal(-190f, _drag.Transform.LocalPosition.X);
    }

    [Fact]
    public void Without_a_draggable_panel_above_it_the_scroller_turns_itself_off()
    {
        var loose = new SceneObject("Loose").AddComponent<UICenterOnChild>();
        loose.Recenter();
        Assert.False(loose.Enabled);
    }
}
