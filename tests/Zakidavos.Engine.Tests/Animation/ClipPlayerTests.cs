/*
 * Checks how a ClipPlayer turns clips into poses: wrap modes, weights and layers, queued copies,
 * sampling, colour tracks, cloning and allocation. Tests build small clips, start them by name,
 * step the rig's world at 60 frames per second and read back transforms, colours or the states'
 * own fields. Most clips move or hold x, so a blend of weights shows up as a plain number. Frame
 * counts are chosen against clip and fade lengths, so changing either one moves the expected
 * values too.
 */
using System.Numerics;
using Zakidavos.Engine.Animation;

namespace Zakidavos.Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no clips, time scale or
    /// poses carry over from one test to another.
    /// </summary>
    private readonly AnimationRig _rig = new();

    /// <summary>
    /// Slide and Hold use an empty path by default, which drives the model's own transform; clips
    /// with a bone path don't show here.
    /// </summary>
    private float X => _rig.Model.Transform.LocalPosition.X;

    [Theory]
    // 1.5 s into a 1 s clip moving x from 0 to 10.
    [InlineData(WrapMode.Once, false, 0f, 10f)]
    [InlineData(WrapMode.Loop, true, 1.5f, 5f)]
    [InlineData(WrapMode.PingPong, true, 1.5f, 5f)]
    [InlineData(WrapMode.Clamp, true, 1.5f, 10f)]
    public void Wrap_modes_at_one_and_a_half_lengths(WrapMode wrap, bool playing, float time, float x)
    {
        _rig.Player.AddClip(AnimationRig.Slide("move", 1, 0, 10, wrap: wrap));
        _rig.Player.Play("move");
        // State time isn't wrapped: Loop, PingPong and Clamp all read 1.5 while the pose is taken
        // at 0.5, 0.5 and 1. Once has ended, so its time is back at 0 although the model keeps the
        // last pose, x = 10. With a one-second clip, normalized time equals time.
        _rig.Frames(90);
        var state = _rig.Player["move"]!;
        Assert.Equal(playing, _rig.Player.IsPlaying("move"));
        Assert.Equal(time, state.Time, 3);
        Assert.Equal(time, state.NormalizedTime, 3);
        Assert.Equal(x, X, 2);
    }

    [Fact]
    public void The_player_wrap_mode_serves_clips_without_one()
    {
        _rig.Player.WrapMode = WrapMode.Loop;
        // Slide leaves the clip at WrapMode.Default, so the player's Loop decides and 1.5 s lands
        // at x = 5 instead of ending.
        _rig.Player.AddClip(AnimationRig.Slide("move", 1, 0, 10));
        _rig.Player.Play("move");
        _rig.Frames(90);
        Assert.True(_rig.Player.IsPlaying("move"));
        Assert.Equal(5f, X, 2);
    }

    [Fact]
    public void Cross_fade_moves_weights_over_the_fade_and_stops_the_old_state()
    {
        _rig.Player.AddClip(AnimationRig.Hold("idle", 0));
        _rig.Player.AddClip(AnimationRig.Hold("run", 10));
        _rig.Player.Play("idle");
        _rig.Frames(1);
        _rig.Player.CrossFade("run");  // default 0.3 s
        // Nine of the fade's 18 frames: both weights are 0.5, so x = 0.5 * 0 + 0.5 * 10 = 5. The
        // next nine finish the fade, which also disables idle.
        _rig.Frames(9);
        var idle = _rig.Player["idle"]!;
        var run = _rig.Player["run"]!;
        Assert.Equal(0.5f, run.Weight, 3);
        Assert.Equal(0.5f, idle.Weight, 3);
        Assert.Equal(5f, X, 2);
        _rig.Frames(9);
        Assert.Equal(1f, run.Weight, 3);
        Assert.False(idle.Enabled);
        Assert.False(_rig.Player.IsPlaying("idle"));
        Assert.Equal(10f, X, 2);
    }

    [Fact]
    public void Play_stops_only_its_own_layer_and_higher_layers_take_weight_first()
    {
        _rig.Player.AddClip(AnimationRig.Hold("run", 1));
        _rig.Player.AddClip(AnimationRig.Hold("wave", 7));
        _rig.Player.AddClip(AnimationRig.Hold("kick", 3, path: "Bone Hips"));
        // A layer belongs to the state, not the clip, and must be set before Play for wave to
        // survive the Play calls on layer 0.
        _rig.Player["wave"]!.Layer = 1;
        _rig.Player.Play("run");
        _rig.Player.Play("wave");
        _rig.Player.Play("kick");  // layer 0: stops run
        Assert.False(_rig.Player.IsPlaying("run"));
        _rig.Player.Play("run");   // stops kick, leaves wave
        Assert.True(_rig.Player.IsPlaying("wave"));
        _rig.Player["wave"]!.Weight = 0.25f;
        _rig.Frames(1);
        // wave takes a quarter, run the remaining three quarters.
        Assert.Equal(0.25f * 7 + 0.75f * 1, X, 3);
    }

    [Fact]
    public void Queued_play_waits_for_the_layer_then_its_copy_plays_and_is_removed_at_its_end()
    {
        _rig.Player.AddClip(AnimationRig.Slide("stumble", 0.5f, 0, 1));
        _rig.Player.AddClip(AnimationRig.Slide("run", 0.5f, 5, 6));
        _rig.Player.Play("stumble");
        // The copy joins the states at once, even while waiting, which makes three: stumble, run
        // and the copy of run.
        var copy = _rig.Player.PlayQueued("run")!;
        Assert.True(copy.IsQueuedCopy);
        Assert.Contains(copy, _rig.Player.States);
        Assert.Equal(3, _rig.Player.States.Count);
        // 20 frames are 0.33 s of the 0.5 s stumble, so the copy must still wait.
        _rig.Frames(20);
        Assert.False(_rig.Player.IsPlaying("run"));
        Assert.True(_rig.Player.IsPlaying("stumble"));
        _rig.Frames(10);  // stumble ends on frame 30; the copy starts at once
        Assert.False(_rig.Player.IsPlaying("stumble"));
        Assert.True(_rig.Player.IsPlaying("run"));
        // IsPlaying("run") is true through the copy, which shares the name; the clip's own state,
        // returned by the indexer, was never started.
        Assert.False(_rig.Player["run"]!.Enabled);
        Assert.Equal(5f, X, 2);
        _rig.Frames(30);
        Assert.DoesNotContain(copy, _rig.Player.States);
        Assert.False(_rig.Player.IsAnyPlaying);
        Assert.Equal(6f, X, 2);  // the last pose stays
    }

    [Fact]
    public void Queued_cross_fade_starts_when_a_looping_state_finishes_its_cycle()
    {
        _rig.Player.AddClip(AnimationRig.Slide("idle", 1, 0, 0, wrap: WrapMode.Loop));
        _rig.Player.AddClip(AnimationRig.Hold("jump", 10));
        _rig.Player.Play("idle");
        _rig.Frames(30);
        var copy = _rig.Player.CrossFadeQueued("jump", 0.5f)!;
        // Frame 59 in all, one short of the loop's end at frame 60. A looping state never ends by
        // itself, so the queue waits for the end of its cycle instead.
        _rig.Frames(29);
        Assert.True(copy.IsWaiting);
        _rig.Frames(3);
        Assert.False(copy.IsWaiting);
        Assert.InRange(copy.Weight, 0.01f, 0.07f);  // at most two frames into a 0.5 s fade
        // The 0.5 s fade takes 30 frames, so by now idle has been faded out and stopped.
        _rig.Frames(30);
        Assert.False(_rig.Player.IsPlaying("idle"));
        Assert.Equal(10f, X, 2);
    }

    [Fact]
    public void Queued_copies_start_in_turn_and_a_direct_cross_fade_cancels_the_waiting_ones()
    {
        _rig.Player.AddClip(AnimationRig.Slide("slide", 0.25f, 0, 0));
        _rig.Player.AddClip(AnimationRig.Slide("slideIdle", 0.25f, 1, 1));
        _rig.Player.AddClip(AnimationRig.Slide("run", 1, 2, 2, wrap: WrapMode.Loop));
        _rig.Player.Play("slide");
        _rig.Player.PlayQueued("slideIdle");
        _rig.Player.PlayQueued("run");
        // Each short clip lasts 15 frames. At frame 16 the first copy has taken over, and at frame
        // 31 the second; run must not start together with slideIdle.
        _rig.Frames(16);
        Assert.True(_rig.Player.IsPlaying("slideIdle"));
        Assert.False(_rig.Player.IsPlaying("run"));
        _rig.Frames(15);
        Assert.True(_rig.Player.IsPlaying("run"));
        Assert.Equal(2f, X, 3);

        // The slide ends early: the run cross-fade drops the idle still waiting behind it.
        _rig.Player.Play("slide");
        _rig.Player.PlayQueued("slideIdle");
        _rig.Player.CrossFade("run", 0.1f);
        // CrossFade drops the waiting copy right away, before a frame is stepped. Otherwise
        // slideIdle would start once slide ended and pull x away from 2.
        Assert.DoesNotContain(_rig.Player.States, st => st.IsWaiting);
        _rig.Frames(120);
        Assert.Equal(2f, X, 3);
        Assert.False(_rig.Player.IsPlaying("slideIdle"));
    }

    [Fact]
    public void A_queued_copy_made_after_an_earlier_one_ended_plays_its_own_clip_from_the_start()
    {
        _rig.Player.AddClip(AnimationRig.Slide("stumble", 0.5f, 0, 1));
        _rig.Player.AddClip(AnimationRig.Slide("run", 0.5f, 5, 6));
        _rig.Player.AddClip(AnimationRig.Slide("jump", 0.5f, 10, 20));
        _rig.Player.Play("stumble");
        // Speed is set on the copy only. Stumble takes 30 frames and run at double speed 15, so 80
        // frames leave the player idle with the copy ended.
        _rig.Player.PlayQueued("run")!.Speed = 2f;
        _rig.Frames(80);
        Assert.False(_rig.Player.IsAnyPlaying);

        _rig.Player.Play("stumble");
        var copy = _rig.Player.PlayQueued("jump")!;
        Assert.Equal("jump", copy.Name);
        Assert.True(copy.IsWaiting);
        // The earlier copy's doubled speed, like its name and clip, must not show up in a later
        // copy.
        Assert.Equal(1f, copy.Speed);
        _rig.Frames(30);
        Assert.True(_rig.Player.IsPlaying("jump"));
        Assert.Equal(10f, X, 2);
        // 0.25 s is half of jump, so x is about 15; at a leftover speed of 2 the clip would
        // already be at its end.
        _rig.Frames(15);
        Assert.Equal(15f, X, 0);
        _rig.Frames(30);
        Assert.DoesNotContain(copy, _rig.Player.States);
        Assert.Equal(20f, X, 2);
    }

    [Fact]
    public void Queued_play_with_nothing_playing_starts_at_once()
    {
        _rig.Player.AddClip(AnimationRig.Hold("idle", 2));
        // With no state to wait for, the copy skips the waiting stage and plays before any frame
        // is stepped.
        var copy = _rig.Player.PlayQueued("idle")!;
        Assert.False(copy.IsWaiting);
        Assert.True(_rig.Player.IsPlaying("idle"));
    }

    [Fact]
    public void Sample_applies_the_pose_now_and_it_stays_when_nothing_plays()
    {
        _rig.Player.AddClip(AnimationRig.Slide("open", 1, 0, 10, path: "Bone Hips/Bone L Leg/Bone L Foot"));
        var s = _rig.Player["open"]!;
        // Play isn't called, so the state needs to be enabled and given weight by hand before
        // Sample can apply it. A quarter of 0 to 10 gives 2.5.
        s.Enabled = true;
        s.Weight = 1;
        s.NormalizedTime = 0.25f;
        _rig.Player.Sample();
        s.Enabled = false;
        Assert.Equal(2.5f, _rig.Foot.LocalPosition.X, 3);
        // With nothing enabled, stepping frames leaves the bone where Sample put it instead of
        // returning it to a rest pose.
        _rig.Frames(5);
        Assert.Equal(2.5f, _rig.Foot.LocalPosition.X, 3);
    }

    [Fact]
    public void Bones_resolve_by_name_anywhere_below_and_rotations_and_scales_blend()
    {
        // The track gives only the bone's name, though the foot lies two levels down, under hips
        // and leg. After 30 frames both tracks are halfway: 45 degrees and a scale of 2.
        var clip = new AnimationClip("turn").Add(new TransformTrack("Bone L Foot",
            rotations: new[] { new Key<Quaternion>(0, Quaternion.Identity), new Key<Quaternion>(1, VectorMath.Euler(0, 90, 0)) },
            scales: new[] { new Key<Vector3>(0, Vector3.One), new Key<Vector3>(1, new Vector3(3)) }));
        _rig.Player.AddClip(clip);
        _rig.Player.Play("turn");
        _rig.Frames(30);
        Assert.Equal(45f, _rig.Foot.LocalEulerAngles.Y, 1);
        Assert.Equal(2f, _rig.Foot.LocalScale.X, 2);
    }

    [Fact]
    public void Colour_tracks_set_the_property_through_the_hook()
    {
        // The empty path leads to the model itself, where EventSink receives the colour through
        // SetAnimatedColor. White has alpha 1 and clear has 0, hence 0.5 halfway.
        var clip = new AnimationClip("fade").Add(new ColorTrack("", "_TintColor",
            new[] { new Key<Color>(0, Color.White), new Key<Color>(1, Color.Clear) }));
        _rig.Player.AddClip(clip);
        _rig.Player.Play("fade");
        _rig.Frames(30);
        Assert.Equal(0.5f, _rig.Sink.Colors["_TintColor"].A, 2);
    }

    [Fact]
    public void Colour_tracks_reach_a_renderers_own_material()
    {
        var glow = new SceneObject("glow", _rig.Model.Transform);
        var renderer = glow.AddComponent<Zakidavos.Engine.Rendering.MeshRenderer>();
        var shared = new Zakidavos.Engine.Rendering.Material(Zakidavos.Engine.Rendering.Shader.ParticleAdditiveName);
        // The colour must go to the renderer's own material. Writing to the shared one would tint
        // other objects that use it, so the test reads both.
        renderer.SharedMaterial = shared;
        _rig.Player.AddClip(new AnimationClip("FadeMaterialColor") { WrapMode = WrapMode.PingPong }.Add(new ColorTrack("glow", "_TintColor",
            new[] { new Key<Color>(0, Color.Black), new Key<Color>(1, Color.White) })));
        _rig.Player.Play("FadeMaterialColor");
        _rig.Frames(75);  // 1.25 s: on the way back, at 0.75
        Assert.Equal(0.75f, renderer.Material!.GetColor("_TintColor").R, 2);
        Assert.NotEqual(0.75f, shared.GetColor("_TintColor").R, 2);
    }

    [Fact]
    public void Clips_are_replaced_by_name_removed_and_enumerated_in_adding_order()
    {
        _rig.Player.AddClip(AnimationRig.Hold("a", 1));
        _rig.Player.AddClip(AnimationRig.Hold("b", 2));
        // The second argument is the name to store the clip under. It replaces the clip held as
        // "a" but keeps its place, so the order is still a, b.
        _rig.Player.AddClip(AnimationRig.Hold("c", 3), "a");
        Assert.Equal(new[] { "a", "b" }, _rig.Player.States.Select(s => s.Name));
        // Speed 0 holds time at 0, yet the state still poses the model: x is 3, from the
        // replacement clip.
        foreach (var s in _rig.Player.States) s.Speed = 0;
        _rig.Player.Play("a");
        _rig.Frames(1);
        Assert.Equal(3f, X, 3);
        Assert.Equal(0f, _rig.Player["a"]!.Time);
        _rig.Player.RemoveClip("a");
        Assert.Null(_rig.Player["a"]);
        Assert.False(_rig.Player.Play("a"));
        _rig.Player.DefaultClip = AnimationRig.Hold("d", 4);
        Assert.True(_rig.Player.Play());
        // "a" is gone, so the two clips are b and the default, d.
        Assert.Equal(2, _rig.Player.ClipCount);
    }

    [Fact]
    public void Stop_and_rewind_return_time_to_zero()
    {
        _rig.Player.AddClip(AnimationRig.Slide("loop", 1, 0, 10, wrap: WrapMode.Loop));
        _rig.Player.Play("loop");
        _rig.Frames(20);
        // Rewind moves time back without stopping the state; Stop is what ends playback.
        _rig.Player.Rewind("loop");
        Assert.Equal(0f, _rig.Player["loop"]!.Time);
        Assert.True(_rig.Player.IsPlaying("loop"));
        _rig.Player.Stop();
        Assert.False(_rig.Player.IsAnyPlaying);
    }

    [Fact]
    public void Time_scale_zero_freezes_playback()
    {
        _rig.Player.AddClip(AnimationRig.Slide("move", 1, 0, 10));
        _rig.Player.Play("move");
        _rig.Frames(6);
        _rig.World.Clock.TimeScale = 0;
        // Six frames brought time to 0.1 s; at time scale 0, another 30 add nothing to it.
        _rig.Frames(30);
        Assert.Equal(0.1f, _rig.Player["move"]!.Time, 3);
    }

    [Fact]
    public void A_cloned_model_plays_on_its_own_bones_with_its_own_states_and_events()
    {
        _rig.Player.AddClip(AnimationRig.Slide("walk", 1, 0, 10, path: "Bone Hips", wrap: WrapMode.Loop).AddEvent(0.5f, "Land"));
        _rig.Player.Play("walk");
        _rig.Frames(6);
        // The clone takes over playback at 0.1 s but has its own states, so slowing it leaves the
        // original alone. After 0.5 s the original is at 0.6 s (x = 6) and the clone at 0.1 + 0.25
        // = 0.35 s (x = 3.5).
        var copy = _rig.World.Instantiate(_rig.Model);
        var copyPlayer = copy.GetComponent<ClipPlayer>()!;
        Assert.NotSame(_rig.Player["walk"], copyPlayer["walk"]);
        copyPlayer["walk"]!.Speed = 0.5f;
        _rig.Frames(30);
        // The copy started at 0.1 s and runs at half speed; only the original passes its 0.5 s event.
        Assert.Equal(0.35f, copyPlayer["walk"]!.Time, 3);
        Assert.Equal(3.5f, copy.Transform.Find("Bone Hips")!.LocalPosition.X, 2);
        Assert.Equal(6f, _rig.Hips.LocalPosition.X, 2);
        Assert.Equal(new[] { "Land" }, _rig.Sink.Calls);
    }

    [Fact]
    public void A_copied_model_poses_cross_fades_queues_and_fires_events_without_allocating_from_its_first_step()
    {
        _rig.Player.AddClip(AnimationRig.Slide("idle", 0.5f, 0, 1, path: "Bone Hips", wrap: WrapMode.Loop).AddEvent(0.1f, "Step").AddEvent(0.3f, "Step"));
        _rig.Player.AddClip(AnimationRig.Slide("run", 0.5f, 0, 5, path: "Bone L Leg", wrap: WrapMode.Loop).AddEvent(0.1f, "Step"));
        // Clones are taken from a model that was never played, so each player starts without any
        // earlier playback and its sink counts from zero.
        ClipPlayer Copy() => _rig.World.Instantiate(_rig.Model).GetComponent<ClipPlayer>()!;
        void Play(ClipPlayer p)
        {
            p.Play("idle");
            _rig.Frames(20);
            p.CrossFade("run", 0.2f);
            _rig.Frames(30);
            p.PlayQueued("idle");
            _rig.Frames(30);
        }
        // A first copy runs every path once, so only the second copy's own lists are measured.
        Play(Copy());
        var player = Copy();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(player);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Idle steps at 0.1 and 0.3 s within its 20 frames, then run steps once in each of its two
        // cycles: 2 + 1 + 1. The queued idle waits for the second cycle to end. Step only raises a
        // number, since adding to a list could allocate and spoil the measurement.
        Assert.Equal(4, player.GetComponent<EventSink>()!.Steps);
    }

    // Parts that join the model after its clip player was enabled, as a mounted rider's do; they count strides.
    private class LateFoot : Component
    {
        public int Strides;
        public void Stride() => Strides++;
    }

    /// <summary>
    /// A separate component type that inherits Stride: the method body is already compiled once
    /// LateFoot has run it, but the type itself is new to the player.
    /// </summary>
    private sealed class LateHoof : LateFoot { }

    [Fact]
    public void Prepare_looks_up_the_events_receivers_so_a_later_parts_first_event_allocates_nothing()
    {
        _rig.Player.AddClip(AnimationRig.Slide("gallop", 0.5f, 0, 5, path: "Bone Hips", wrap: WrapMode.Loop).AddEvent(0.1f, "Stride"));
        // A first part takes the message once, so that the call itself is compiled.
        var foot = _rig.Model.AddComponent<LateFoot>();
        _rig.Model.SendMessage("Stride");
        _rig.Frames(2);
        var hoof = _rig.Model.AddComponent<LateHoof>();
        // Prepare must come after the hoof is added and before the measurement starts, so that
        // finding its receiver isn't counted as part of playback.
        _rig.Player.Prepare();
        var before = GC.GetAllocatedBytesForCurrentThread();
        _rig.Player.Play("gallop");
        _rig.Frames(40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The event at 0.1 s fires in both cycles begun within 40 frames, at about frames 6 and
        // 36. Foot has one more from the SendMessage call, which came before hoof was added.
        Assert.Equal((3, 2), (foot.Strides, hoof.Strides));
    }
}
