/*
 * Builds the runner's animation clips in code and adds them to a ClipPlayer. Pose methods give the
 * body's joint angles at one moment, some from a phase that runs 0 to 1 through a repeating
 * motion. Build turns poses into clips through Keys, which takes hand-timed poses, or through
 * Cycle, which samples a phase pose evenly and hands the result to Keys. Keys then writes one
 * rotation track per joint, plus hip positions on the pelvis. The finished clips are looked up by
 * name.
 */
using Zakidavos.Engine.Animation;

namespace Zakidavos.Game.Content;

/// <summary>The runner's clip library, built from key poses: run, jumps, slides, rides, swims, flights and deaths.</summary>
public static class RunnerClips
{
    /// <summary>
    /// Keys writes a track for each of these sixteen bones in every clip. An angle set on a bone
    /// that is not listed here never reaches a clip.
    /// </summary>
    private static readonly string[] Joints =
    {
        "Bone Pelvis", "Bone Spine", "Bone Spine1", "Bone Spine2", "Bone Neck", "Bone Head",
        "Bone L UpperArm", "Bone R UpperArm", "Bone L Forearm", "Bone R Forearm",
        "Bone L Thigh", "Bone R Thigh", "Bone L Calf", "Bone R Calf", "Bone L Foot", "Bone R Foot",
    };

    private static Dictionary<string, AnimationClip>? _library;
    private static object? _gate;

    /// <summary>Every clip by name; built once (under a lock, for worlds on several threads) and only read after.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> Library => LazyInitializer.EnsureInitialized(ref _library, ref _gate, Build);

    public static void AddTo(ClipPlayer player)
    {
        // Run01 must stay in the library, because the lookup below throws on a missing name.
        foreach (var clip in Library.Values) player.AddClip(clip);
        player.DefaultClip = Library["Run01"];
    }

    // ----- the poses -----
    private static RunnerPose Stride(float phase)
    {
        // phase 0: left leg forward, right back; 0.5 the other way.
        var s = MathF.Cos(phase * MathF.Tau);
        // Each knee bends while its leg swings forward: lift drives the right calf in the first
        // half of the cycle, liftR the left calf in the second. At phase 0.25 the right calf is at
        // 90 degrees and the left at 20.
        var lift = MathF.Max(0, MathF.Sin(phase * MathF.Tau));
        var liftR = MathF.Max(0, -MathF.Sin(phase * MathF.Tau));
        return RunnerPose.New()
            .Hips(0.93f + 0.04f * MathF.Abs(MathF.Sin(phase * MathF.Tau * 2)))
            .Set("Bone Spine", -10)
            .Pair("Thigh", -40 * s, 40 * s)
            .Pair("Calf", 20 + 70 * liftR, 20 + 70 * lift)
            .Pair("Foot", -10, -10)
            .Pair("UpperArm", 45 * s, -45 * s, 0, 8)
            .Pair("Forearm", -70, -70);
    }

    // Seen from behind, a tuck reads by the feet: they come up behind the knees, which part a little.
    private static RunnerPose Tuck() => RunnerPose.New().Hips(1.1f).Set("Bone Spine", -25)
        .Pair("Thigh", -100, -90, 0, -8).Pair("Calf", 150, 140).Pair("UpperArm", -150, -140, 0, -15).Pair("Forearm", -30, -30);

    private static RunnerPose Reach() => RunnerPose.New().Hips(0.95f).Set("Bone Spine", -5)
        .Pair("Thigh", -30, 10).Pair("Calf", 30, 40).Pair("UpperArm", -100, -90, 0, -20).Pair("Forearm", -20, -20);

    // A baseball slide: lying back on the hips, the lead leg out straight, the other folded under it, the hands
    // trailing low beside the hips and the head up, so from behind it reads as a body flat to the ground.
    private static RunnerPose SlideLow() => RunnerPose.New().Hips(0.3f).Set("Bone Pelvis", -45).Set("Bone Spine", 5).Set("Bone Head", 45)
        .Pair("Thigh", -45, -5).Pair("Calf", 5, 100).Pair("UpperArm", 40, 40, 0, -15).Pair("Forearm", -10, -10);

    private static RunnerPose Crouch() => RunnerPose.New().Hips(0.55f).Set("Bone Spine", -20)
        .Pair("Thigh", -100, -100).Pair("Calf", 120, 120).Pair("UpperArm", -40, -40, 0, 10).Pair("Forearm", -60, -60);

    private static RunnerPose Duck() => RunnerPose.New().Hips(0.35f).Set("Bone Spine", -55).Set("Bone Head", -20)
        .Pair("Thigh", -120, -120).Pair("Calf", 140, 140).Pair("UpperArm", -20, -20, 0, 5).Pair("Forearm", -100, -100);

    /// <summary>
    /// Sway moves the two sides in opposite directions: at 8 the arms are at -167 and -183 and the
    /// thighs at -17 and -23.
    /// </summary>
    private static RunnerPose Hang(float sway) => RunnerPose.New().Hips(0.95f)
        .Pair("UpperArm", -175 + sway, -175 - sway, 0, 5).Pair("Forearm", -5, -5)
        .Pair("Thigh", -25 + sway, -15 - sway).Pair("Calf", 40, 30);

    /// <summary>
    /// The pelvis pitch of 70 lays the whole body forward, and the head's -50 bends back against it
    /// so the face stays up. The arms stroke in opposition, at -40 and -200 when the phase is 0.25.
    /// </summary>
    private static RunnerPose Swim(float phase)
    {
        var s = MathF.Sin(phase * MathF.Tau);
        return RunnerPose.New().Hips(0.35f).Set("Bone Pelvis", 70).Set("Bone Head", -50)
            .Pair("UpperArm", -120 + 80 * s, -120 - 80 * s, 0, 10).Pair("Forearm", -20, -20)
            .Pair("Thigh", 15 * s, -15 * s).Pair("Calf", 10, 10);
    }

    private static RunnerPose Flail(float phase)
    {
        var s = MathF.Sin(phase * MathF.Tau);
        return RunnerPose.New().Hips(0.95f).Set("Bone Spine", 15)
            .Pair("UpperArm", -150 + 40 * s, -150 - 40 * s, 0, -30).Pair("Forearm", -30, -30)
            .Pair("Thigh", -30 * s, 30 * s).Pair("Calf", 40, 40);
    }

    private static RunnerPose Splat() => RunnerPose.New().Hips(0.15f, -0.6f).Set("Bone Pelvis", 85)
        .Pair("UpperArm", -160, -160, 0, -45).Pair("Thigh", 0, 0).Pair("Calf", 5, 5);

    // Slumped sideways over the cart's rim with the head and an arm hanging out, so it reads from behind.
    private static RunnerPose CartSlump() => Crouch().Set("Bone Spine", 10, 0, 40).Set("Bone Head", 10, 0, 35)
        .Pair("UpperArm", 10, -40, 0, -30).Pair("Forearm", -10, -30);

    /// <summary>
    /// The calves' 80 cancels the thighs' -80, so the lower legs hang straight down from the knees.
    /// </summary>
    private static RunnerPose Sit() => RunnerPose.New().Hips(0.95f).Set("Bone Spine", -10)
        .Pair("Thigh", -80, -80, 20).Pair("Calf", 80, 80).Pair("UpperArm", -50, -50).Pair("Forearm", -60, -60);

    private static RunnerPose FlyPose(float phase)
    {
        var s = MathF.Sin(phase * MathF.Tau);
        return RunnerPose.New().Hips(0.95f).Set("Bone Spine", -30)
            .Pair("UpperArm", 20 + 10 * s, 20 - 10 * s, 0, -60).Pair("Thigh", 10 * s, -10 * s).Pair("Calf", 30, 30);
    }

    private static RunnerPose Idle(float phase) => RunnerPose.New().Hips(0.95f - 0.01f * MathF.Sin(phase * MathF.Tau))
        .Set("Bone Head", 3 * MathF.Sin(phase * MathF.Tau)).Pair("UpperArm", 0, 0, 0, -8).Pair("Forearm", -10, -10);

    /// <summary>
    /// Only the spine follows t: 1 bends it by -35 degrees and 0.6 by -21. The limbs keep the same
    /// pose.
    /// </summary>
    private static RunnerPose Stumble(float t) => RunnerPose.New().Hips(0.85f).Set("Bone Spine", -35 * t)
        .Pair("Thigh", -20, 30).Pair("Calf", 60, 20).Pair("UpperArm", -110, -60, 0, -35).Pair("Forearm", -20, -40);

    // ----- the clips -----
    private static Dictionary<string, AnimationClip> Build()
    {
        var d = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        // Stores by the clip's own name, so a second clip with the same name replaces the first.
        // The comparison is ordinal, so "idle01" must be asked for in lower case.
        void Add(AnimationClip c) => d[c.Name] = c;

        // Eight samples put a key on each low and high of Stride's hip bounce, 0.93 and 0.97 in
        // turn. Four would land on the lows alone and flatten it. The footstep events sit at
        // phases 0 and 0.5, where the left and then the right leg is furthest forward, so they
        // must move if the length changes.
        var run = Cycle("Run01", 0.6f, 8, Stride);
        run.AddEvent(0.0f, "PlayFootstepLeftOne");
        run.AddEvent(0.3f, "PlayFootstepRightOne");
        Add(run);
        // Giving Tuck twice holds it from 0.1 to 0.25 s; MineCartDuck01 holds Duck in the same
        // way.
        Add(Keys("Jump01", WrapMode.Clamp, (0, Stride(0)), (0.1f, Tuck()), (0.25f, Tuck()), (0.35f, Reach())));
        // An enter clip ends on the pose its loop starts with, here SlideLow, so the change to the
        // loop shows no jump. Keep both ends matched when editing either one; the zipline, cart,
        // water slide and flight clips pair up likewise.
        Add(Keys("SlideEnter01", WrapMode.Clamp, (0, Stride(0.25f)), (0.2f, SlideLow())));
        Add(Keys("Slide01", WrapMode.Loop, (0, SlideLow()), (0.5f, SlideLow().Set("Bone Head", -15)), (1f, SlideLow())));
        Add(Keys("ZiplineEnter01", WrapMode.Clamp, (0, Reach()), (0.3f, Hang(0))));
        // Four samples catch a sine at 0, its peak, 0, its trough and 0, so the sway reaches its
        // full 8 degrees each way.
        Add(Cycle("ZiplineIdle01", 1.2f, 4, p => Hang(8 * MathF.Sin(p * MathF.Tau))));
        Add(Keys("ZiplineExit01", WrapMode.Clamp, (0, Hang(0)), (0.3f, Reach())));
        Add(Keys("MineCartEnter01", WrapMode.Clamp, (0, Stride(0)), (0.2f, Tuck()), (0.4f, Crouch())));
        Add(Cycle("MineCartIdle01", 0.8f, 4, p => Crouch().Hips(0.55f + 0.015f * MathF.Sin(p * MathF.Tau))));
        Add(Keys("MineCartExit01", WrapMode.Clamp, (0, Crouch()), (0.2f, Tuck()), (0.4f, Stride(0))));
        Add(Keys("MineCartDuck01", WrapMode.Clamp, (0, Crouch()), (0.15f, Duck()), (0.85f, Duck()), (1f, Crouch())));
        Add(Keys("RunStumble01", WrapMode.Once, (0, Stride(0)), (0.15f, Stumble(1)), (0.35f, Stumble(0.6f)), (0.5f, Stride(0.5f))));
        Add(Keys("Death01", WrapMode.Clamp, (0, Stride(0)), (0.25f, Flail(0.2f)), (1f, Splat())));
        Add(Cycle("DeathFalling01", 0.5f, 6, Flail));
        // The pelvis turns 0, 120, 180. The middle key keeps each step under 180 degrees, as a
        // single half turn between two rotations has no shorter way round to settle its direction.
        Add(Keys("DeathWaterfall01", WrapMode.Clamp, (0, Flail(0)), (0.5f, Flail(0.4f).Set("Bone Pelvis", 120)), (1f, Swim(0).Set("Bone Pelvis", 180))));
        Add(Keys("DeathCartHead01", WrapMode.Clamp, (0, Crouch()), (0.15f, Crouch().Set("Bone Spine", 25).Set("Bone Head", 30)), (0.6f, CartSlump())));
        Add(Keys("WaterSlideEnter01", WrapMode.Clamp, (0, Stride(0)), (0.2f, Tuck()), (0.45f, Swim(0))));
        Add(Cycle("WaterSlide01", 1f, 8, Swim));
        Add(Cycle("Fly", 1f, 6, FlyPose));
        Add(Keys("TakeOff", WrapMode.Clamp, (0, Stride(0)), (0.3f, Tuck()), (0.8f, FlyPose(0))));
        Add(Keys("TakeOffWithRide", WrapMode.Clamp, (0, Sit()), (0.8f, FlyPose(0))));
        Add(Keys("Landing", WrapMode.Clamp, (0, FlyPose(0)), (0.5f, Reach()), (0.8f, Stride(0))));
        Add(Keys("LandingWithRide", WrapMode.Clamp, (0, FlyPose(0)), (0.8f, Sit())));
        Add(Cycle("idle01", 2f, 5, Idle));

        // The seated set the mounts also carry.
        Add(Cycle("Run02", 0.6f, 4, p => Sit().Set("Bone Spine", -10 - 5 * MathF.Sin(p * MathF.Tau))));
        // Run02 passes through plain Sit at phase 0, and the seated clips here start from Sit too,
        // so they follow on from the ride.
        Add(Keys("Jump02", WrapMode.Clamp, (0, Sit()), (0.2f, Sit().Set("Bone Spine", -30)), (0.35f, Sit())));
        Add(Keys("RunStumble02", WrapMode.Once, (0, Sit()), (0.2f, Sit().Set("Bone Spine", -40)), (0.5f, Sit())));
        Add(Keys("DeathWaterfall02", WrapMode.Clamp, (0, Sit()), (1f, Flail(0.3f))));
        Add(Cycle("DeathFalling02", 0.5f, 6, Flail));
        Add(Keys("Death02", WrapMode.Clamp, (0, Sit()), (1f, Splat())));
        Add(Keys("SlideEnter02", WrapMode.Clamp, (0, Sit()), (0.2f, Sit().Set("Bone Spine", -50))));
        // The pose ignores its phase, so all three keys are equal and the loop is a still hold of
        // SlideEnter02's last pose.
        Add(Cycle("Slide02", 1f, 2, _ => Sit().Set("Bone Spine", -50)));
        Add(Keys("WaterSlideEnter02", WrapMode.Clamp, (0, Sit()), (0.3f, Sit().Set("Bone Spine", -30))));
        return d;
    }

    /// <summary>
    /// Samples a pose at even steps into a looping clip. The pose must be the same at phase 0 and
    /// 1, or the loop jumps where it restarts.
    /// </summary>
    private static AnimationClip Cycle(string name, float length, int samples, Func<float, RunnerPose> pose)
    {
        // One key more than samples, to close the loop at phase 1: length 1.2 with 4 samples gives
        // keys at 0, 0.3, 0.6, 0.9 and 1.2 s. The float cast keeps the phase from being cut to 0
        // by integer division.
        var keys = new (float, RunnerPose)[samples + 1];
        for (var i = 0; i <= samples; i++) keys[i] = (length * i / samples, pose(i / (float)samples));
        return Keys(name, WrapMode.Loop, keys);
    }

    /// <summary>
    /// Turns poses, listed in rising time order by the callers, into one track per joint with a key
    /// at each pose's time.
    /// </summary>
    private static AnimationClip Keys(string name, WrapMode wrap, params (float Time, RunnerPose Pose)[] poses)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        foreach (var joint in Joints)
        {
            var rotations = new Key<Quaternion>[poses.Length];
            for (var i = 0; i < poses.Length; i++)
            {
                // A joint the pose leaves unset reads as zero angles and is keyed at no rotation,
                // so a clip states the whole body and not just the joints its poses name.
                var a = poses[i].Pose.Angles.GetValueOrDefault(joint);
                rotations[i] = new Key<Quaternion>(poses[i].Time, VectorMath.Euler(a.X, a.Y, a.Z));
            }
            Key<Vector3>[]? positions = null;
            // Only the pelvis is given positions, which raise, lower and shift the whole figure.
            // The other joints pass null and only rotate.
            if (joint == "Bone Pelvis")
            {
                positions = new Key<Vector3>[poses.Length];
                for (var i = 0; i < poses.Length; i++)
                    positions[i] = new Key<Vector3>(poses[i].Time, new Vector3(0, poses[i].Pose.HipHeight, poses[i].Pose.HipForward));
            }
            clip.Add(new TransformTrack(joint, positions, rotations));
        }
        return clip;
    }
}
