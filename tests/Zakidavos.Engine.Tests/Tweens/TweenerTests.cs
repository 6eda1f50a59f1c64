/*
 * Drives tweens frame by frame through a test world and checks values, end state and finish
 * callbacks. The expected numbers rest on a frame of 1/60 s: 15 frames are 0.25 s, and where a
 * tween must have ended a test runs at least one frame more than its duration needs, to absorb
 * rounding. Begin is the common entry point; it attaches a tween to an object or restarts the one
 * already there. Finish callbacks come in two forms, delegates added with AddOnFinished and a
 * method named by CallWhenFinished on EventReceiver.
 */
using System.Numerics;
using Zakidavos.Engine.Tests.Widgets;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Tweens;

public class TweenerTests
{
    /// <summary>
    /// The expected values can be checked by hand: EaseIn at 0.5 equals 1 - sin(pi/4) = 0.2929,
    /// EaseOut equals sin(pi/4) = 0.7071, and EaseInOut at 0.25 equals 0.25 - 1/(2 pi) = 0.0908.
    /// BounceIn mirrors BounceOut: 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0.25f, 0.25f)]
    [InlineData(EaseType.EaseIn, 0.5f, 0.2928932f)]
    [InlineData(EaseType.EaseOut, 0.5f, 0.7071068f)]
    [InlineData(EaseType.EaseInOut, 0.25f, 0.0908451f)]
    [InlineData(EaseType.EaseInOut, 0.5f, 0.5f)]
    [InlineData(EaseType.BounceOut, 0.5f, 0.765625f)]
    [InlineData(EaseType.BounceIn, 0.5f, 0.234375f)]
    [InlineData(EaseType.BounceOut, 1f, 1f)]
    [InlineData(EaseType.EaseIn, 0f, 0f)]
    public void Easing_curves(EaseType type, float f, float expected)
    {
        Assert.Equal(expected, Easing.Apply(type, f), 4);
    }

    [Fact]
    public void A_once_tween_ends_on_its_value_disables_itself_and_runs_its_handlers()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var o = WidgetFixture.Child(root.Transform, "o");
        var t = TweenPosition.Begin(o, 0.5f, new Vector3(100, 0, 0));
        var finished = 0;
        t.AddOnFinished(_ => finished++);
        WidgetFixture.Frames(world, 15);
        Assert.Equal(50f, o.Transform.LocalPosition.X, 1);
        // Makes 31 frames in all where 0.5 s needs 30. The end value is compared exactly, so the
        // last step must land on 100 and not merely near it.
        WidgetFixture.Frames(world, 16);
        Assert.Equal(100f, o.Transform.LocalPosition.X);
        Assert.False(t.Enabled);
        Assert.Equal(1, finished);

        // re-enabled without a reset it finishes again at once
        t.Enabled = true;
        world.StepFrame();
        // The count rises to 2 because finishing does not remove the handler; Begin does, as the
        // next test shows.
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Begin_restarts_from_the_current_value_and_drops_old_handlers()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var o = WidgetFixture.Child(root.Transform, "o");
        var receiver = new SceneObject("Receiver").AddComponent<Receiver>();
        var t = TweenPosition.Begin(o, 1f, new Vector3(100, 0, 0));
        var old = 0;
        t.AddOnFinished(_ => old++);
        t.EventReceiver = receiver.Object;
        t.CallWhenFinished = "Done";
        WidgetFixture.Frames(world, 30);

        // Called halfway through the first run, at x = 50. The same component is reused with From
        // set to 50, and the delegate, receiver and method name of the first run must all be gone.
        var again = TweenPosition.Begin(o, 0.25f, new Vector3(0, 50, 0));
        Assert.Same(t, again);
        Assert.Equal(50f, again.From.X, 1);
        WidgetFixture.Frames(world, 20);
        Assert.Equal(new Vector3(0, 50, 0), o.Transform.LocalPosition);
        Assert.Equal(0, old);
        Assert.Equal(0, receiver.Calls);
    }

    [Fact]
    public void A_finish_handler_may_chain_the_next_tween_of_the_same_kind()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var sprite = WidgetFixture.Child(root.Transform, "s").AddComponent<Sprite>();
        var receiver = new SceneObject("Receiver").AddComponent<Receiver>();
        var first = TweenAlpha.Begin(sprite.Object, 0.1f, 0f);
        first.EventReceiver = receiver.Object;
        first.CallWhenFinished = "Done";
        var chained = false;
        first.AddOnFinished(tw =>
        {
            // Begin is called from inside the finish of the same component, so it resets the
            // callbacks while they are being sent. The finished run's named callback must still go
            // out, and the new handler must not be lost.
            var next = TweenAlpha.Begin(sprite.Object, 0.1f, 1f);
            next.AddOnFinished(_ => chained = true);
        });
        // 0.1 s takes 6 frames, so after 8 the first run has ended and the chained one is under
        // way; 8 more are enough to end that too.
        WidgetFixture.Frames(world, 8);
        Assert.Equal(1, receiver.Calls); // named callback of the run that ended still sent
        Assert.True(first.Enabled);      // the chained run is playing
        WidgetFixture.Frames(world, 8);
        Assert.True(chained);
        Assert.Equal(1f, sprite.Alpha);
    }

    [Fact]
    public void Ping_pong_turns_around_and_loops_wrap_with_delay_and_reverse()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var o = WidgetFixture.Child(root.Transform, "o");
        var t = TweenScale.Begin(o, 0.5f, new Vector3(2, 2, 2));
        t.From = Vector3.One;
        t.Style = TweenStyle.PingPong;
        // The first 30 frames scale from 1 to 2, and the next 15 come halfway back, giving 1.5
        // with the direction reversed.
        WidgetFixture.Frames(world, 45); // 0.75 s: back at the middle
        Assert.Equal(1.5f, o.Transform.LocalScale.X, 1);
        Assert.Equal(TweenDirection.Reverse, t.Direction);

        var r = TweenRotation.Begin(WidgetFixture.Child(root.Transform, "r"), 1f, new Vector3(0, 0, 180));
        r.Delay = 0.5f;
        r.ResetToBeginning();
        // The delay of 0.5 s uses up these 30 frames, so the factor is still 0. The next 30 cover
        // half of the 1 s duration: factor 0.5 and 90 of 180 degrees.
        WidgetFixture.Frames(world, 30);
        Assert.Equal(0f, r.Factor);
        WidgetFixture.Frames(world, 30);
        Assert.Equal(0.5f, r.Factor, 2);
        Assert.Equal(90f, VectorMath.Angle(Quaternion.Identity, r.Transform.LocalRotation), 1);
        WidgetFixture.Frames(world, 31);
        Assert.Equal(180f, r.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Tweens_run_at_time_scale_zero()
    {
        var (world, root) = WidgetFixture.NewScreen();
        // Stops scaled time, so the tween can reach its end just by running on unscaled time.
        world.Clock.TimeScale = 0;
        var o = WidgetFixture.Child(root.Transform, "o");
        TweenPosition.Begin(o, 0.5f, new Vector3(10, 0, 0));
        WidgetFixture.Frames(world, 31);
        Assert.Equal(10f, o.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_cloned_object_runs_its_own_tween_and_handlers()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var o = WidgetFixture.Child(root.Transform, "o");
        var t = TweenPosition.Begin(o, 0.5f, new Vector3(100, 0, 0));
        var calls = 0;
        t.AddOnFinished(_ => calls++);
        // Cloned after the handler was added, so the copy carries that handler too, with the same
        // captured counter.
        var copy = world.Instantiate(o);
        var ct = copy.GetComponent<TweenPosition>()!;
        ct.AddOnFinished(_ => calls += 10);
        WidgetFixture.Frames(world, 40);
        Assert.Equal(100f, copy.Transform.LocalPosition.X);
        // The original adds 1 and the copy adds 1 + 10, which makes 12. The count checked next
        // shows that adding to the copy did not touch the original's list.
        Assert.Equal(12, calls); // the original's handler once each, the copy's own once
        Assert.Equal(1, t.FinishedHandlerCount);
    }

    private sealed class Receiver : Component
    {
        public int Calls;
        /// <summary>
        /// Reached through the string "Done" in CallWhenFinished, not by a direct call, so renaming
        /// it means changing those strings as well.
        /// </summary>
        private void Done(Tweener t) => Calls++;
    }
}
