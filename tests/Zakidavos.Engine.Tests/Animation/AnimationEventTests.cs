/*
 * Checks which animation events a clip player sends as playback time moves, and in what order.
 * Each playback test adds a clip to the rig's player, steps the world at 60 frames per second and
 * compares the strings that the rig's EventSink has recorded. Expected lists depend on both the
 * order of events and the frame count.
 */
using Zakidavos.Engine.Animation;

namespace Zakidavos.Engine.Tests.Animation;

public class AnimationEventTests
{
    private readonly AnimationRig _rig = new();

    /// <summary>
    /// The clip lasts one second. 0.26 and 0.76 fall between frames (15.6 and 45.6), so a footstep
    /// fires only if the player checks the span a frame covers, not an exact time.
    /// </summary>
    private AnimationClip Walk(WrapMode wrap) =>
        AnimationRig.Slide("walk", 1, 0, 10, wrap: wrap)
            .AddEvent(0, "Land")
            .AddEvent(0.26f, "Footstep", 0)
            .AddEvent(0.76f, "Footstep", 1);

    [Fact]
    public void Every_event_passed_fires_across_loop_wraps_with_its_argument()
    {
        _rig.Player.AddClip(Walk(WrapMode.Loop));
        _rig.Player.Play("walk");
        // Two full cycles and half of a third: the last one passes 0.26 but stops short of 0.76.
        _rig.Frames(150);  // 2.5 s
        Assert.Equal(new[]
        {
            "Land", "Footstep:0", "Footstep:1",
            "Land", "Footstep:0", "Footstep:1",
            "Land", "Footstep:0",
        }, _rig.Sink.Calls);
    }

    [Fact]
    public void A_long_frame_over_a_wrap_fires_in_time_order()
    {
        _rig.Player.AddClip(Walk(WrapMode.Loop));
        _rig.Player.Play("walk");
        // This frame fires the Land at 0, so the long frame runs from 1/60 s to just past the wrap
        // and ends with the next Land.
        _rig.Frames(1);
        _rig.Player["walk"]!.Speed = 60;  // one frame = one second of clip
        _rig.Frames(1);
        Assert.Equal(new[] { "Land", "Footstep:0", "Footstep:1", "Land" }, _rig.Sink.Calls);
    }

    [Fact]
    public void Ping_pong_fires_events_going_back_as_well()
    {
        _rig.Player.AddClip(Walk(WrapMode.PingPong));
        _rig.Player.Play("walk");
        // Going back, 0.76 is passed at 1.24 s and 0.26 at 1.74 s; the frame after 2 s carries
        // time over the turn at 0.
        _rig.Frames(121);
        Assert.Equal(new[] { "Land", "Footstep:0", "Footstep:1", "Footstep:1", "Footstep:0", "Land" }, _rig.Sink.Calls);
    }

    [Fact]
    public void Setting_time_and_sampling_fire_nothing()
    {
        _rig.Player.AddClip(Walk(WrapMode.Once).AddEvent(0.5f, "Say", "hi"));
        var s = _rig.Player["walk"]!;
        s.Enabled = true;
        // Jumping to 0.9 skips four events and jumping back crosses them again, yet only stepped
        // frames may fire.
        s.Time = 0.9f;
        _rig.Player.Sample();
        s.NormalizedTime = 0.1f;
        _rig.Player.Sample();
        Assert.Empty(_rig.Sink.Calls);
        _rig.Frames(30);  // 0.1 → 0.6 passes 0.26 and 0.5
        Assert.Equal(new[] { "Footstep:0", "Say:hi" }, _rig.Sink.Calls);
    }

    [Fact]
    public void States_at_weight_zero_fire_nothing()
    {
        _rig.Player.AddClip(Walk(WrapMode.Loop));
        _rig.Player.Play("walk");
        _rig.Player["walk"]!.Weight = 0;
        _rig.Frames(90);
        Assert.Empty(_rig.Sink.Calls);
    }

    [Fact]
    public void Once_fires_each_event_once_and_a_handler_may_switch_clips()
    {
        _rig.Player.AddClip(Walk(WrapMode.Once).AddEvent(0.9f, "Rest"));
        _rig.Player.AddClip(AnimationRig.Slide("rest", 1, 3, 3, wrap: WrapMode.Loop));
        _rig.Player.Play("walk");
        // The sink's Rest handler calls Play("rest") while events are being sent, which stops
        // walk; the rest clip then holds x at 3.
        _rig.Frames(120);
        Assert.Equal(new[] { "Land", "Footstep:0", "Footstep:1", "Rest" }, _rig.Sink.Calls);
        Assert.True(_rig.Player.IsPlaying("rest"));
        Assert.False(_rig.Player.IsPlaying("walk"));
        Assert.Equal(3f, _rig.Model.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Event_arguments_are_int_float_or_text()
    {
        // 2.0 is a double, which is refused; the float 1.5f is accepted.
        Assert.Throws<ArgumentException>(() => new AnimationEvent(0, "Bad", 2.0));
        Assert.Equal(1.5f, new AnimationEvent(0, "Ok", 1.5f).Argument);
    }
}
