/*
 * Builds each pet as a skinned box figure with a visual component and a ClipPlayer. Build picks
 * the rabbit or a row of the bird table; the builders create bones and boxes through CompanionRig,
 * call Finish, and then add the clips. Clip tracks find their bones by name, so a bone and its
 * tracks must be renamed together. The rabbit's cloud is a second rig with its own mesh and
 * materials, hung under the rabbit's root.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Game.Companions;

namespace Zakidavos.Game.Content;

/// <summary>
/// The pets: seven birds and a rabbit on a cloud, each its own silhouette and colours. The birds flap ("flight"),
/// glide, hover and roll over ("deathRole"); the rabbit idles, looks round and runs on its cloud; every model also
/// plays "show" on its card.
/// </summary>
public static class PetModels
{
    /// <summary>
    /// Neck, Legs and Tail are lengths before Size is applied. Zero Legs or Neck leaves those boxes
    /// out, and a Crest with zero alpha means no crest.
    /// </summary>
    private readonly record struct Bird(string Name, Color Body, Color Wing, Color Head, Color Beak, float Size, float Neck, float Legs, float Tail, Color Crest);

    /// <summary>
    /// Keyed by pet id. Id 2 is absent because Build sends it to the rabbit.
    /// </summary>
    private static readonly Dictionary<int, Bird> Birds = new()
    {
        [1] = new("eagle", new(0.45f, 0.28f, 0.14f), new(0.36f, 0.22f, 0.1f), new(0.95f, 0.93f, 0.88f), new(0.98f, 0.78f, 0.2f), 1f, 0.05f, 0f, 0.22f, new(0, 0, 0, 0)),
        [3] = new("crane", new(0.96f, 0.96f, 0.95f), new(0.12f, 0.12f, 0.14f), new(0.96f, 0.96f, 0.95f), new(0.55f, 0.5f, 0.35f), 0.95f, 0.35f, 0.35f, 0.12f, new(0.9f, 0.1f, 0.1f)),
        [4] = new("owl", new(0.93f, 0.93f, 0.9f), new(0.85f, 0.85f, 0.82f), new(0.95f, 0.95f, 0.92f), new(0.2f, 0.18f, 0.15f), 0.85f, 0f, 0f, 0.1f, new(0, 0, 0, 0)),
        [5] = new("goldbird", new(0.95f, 0.75f, 0.15f), new(0.98f, 0.55f, 0.1f), new(0.98f, 0.85f, 0.3f), new(0.75f, 0.2f, 0.1f), 0.9f, 0.08f, 0f, 0.3f, new(0.95f, 0.3f, 0.1f)),
        [6] = new("phoenix", new(0.9f, 0.2f, 0.08f), new(1f, 0.55f, 0.05f), new(0.95f, 0.3f, 0.1f), new(1f, 0.85f, 0.2f), 1.05f, 0.12f, 0f, 0.55f, new(1f, 0.85f, 0.2f)),
        [7] = new("firecrane", new(0.25f, 0.45f, 0.75f), new(0.85f, 0.2f, 0.15f), new(0.3f, 0.5f, 0.8f), new(0.95f, 0.9f, 0.85f), 0.95f, 0.3f, 0.4f, 0.15f, new(0.9f, 0.15f, 0.1f)),
        [8] = new("bluephoenix", new(0.15f, 0.55f, 0.75f), new(0.25f, 0.8f, 0.8f), new(0.2f, 0.6f, 0.8f), new(0.95f, 0.85f, 0.35f), 1f, 0.12f, 0f, 0.5f, new(0.8f, 0.95f, 1f)),
    };

    /// <summary>The model of a pet id, inactive.</summary>
    public static GamePetVisual Build(int petId)
    {
        // An id that is not in the table gets the eagle's shape and colours instead of failing.
        var visual = petId == 2 ? BuildRabbit() : BuildBird(petId, Birds.TryGetValue(petId, out var b) ? b : Birds[1]);
        visual.Object.SetActive(false);
        return visual;
    }

    private static GamePetVisual BuildBird(int id, Bird b)
    {
        var rig = new CompanionRig("pet_" + b.Name);
        // The dimensions below are multiplied by this, so a bird of Size 1 is built at half the
        // written figures: the 0.62 long body comes out 0.31 long.
        var s = b.Size * 0.5f;
        var body = rig.Bone("body", null, Vector3.Zero);
        var head = rig.Bone("head", body, new Vector3(0, (0.18f + b.Neck) * s, 0.3f * s));
        var wingL = rig.Bone("wing_l", body, new Vector3(-0.14f * s, 0.08f * s, 0));
        var wingR = rig.Bone("wing_r", body, new Vector3(0.14f * s, 0.08f * s, 0));
        var tail = rig.Bone("tail", body, new Vector3(0, 0, -0.3f * s));
        rig.Box(body, Vector3.Zero, new Vector3(0.3f, 0.28f, 0.62f) * s, b.Body);
        rig.Box(body, new Vector3(0, -0.06f, 0.12f) * s, new Vector3(0.24f, 0.14f, 0.3f) * s, b.Head);
        // Before scaling, the neck runs from 0.08 to 0.2 + Neck. It starts inside the body, whose
        // top is at 0.14, and ends just above the head bone at 0.18 + Neck, so no gap shows at
        // either end.
        if (b.Neck > 0) rig.Box(body, new Vector3(0, (0.14f + b.Neck * 0.5f) * s, 0.28f * s), new Vector3(0.08f, 0.12f + b.Neck, 0.08f) * s, b.Head);
        rig.Box(head, Vector3.Zero, new Vector3(0.22f, 0.2f, 0.24f) * s, b.Head);
        // Necks longer than 0.2, those of the crane and the firecrane, get the long beak.
        rig.Box(head, new Vector3(0, -0.02f, 0.18f) * s, new Vector3(0.08f, 0.07f, b.Neck > 0.2f ? 0.3f : 0.14f) * s, b.Beak);
        rig.Box(head, new Vector3(-0.09f, 0.04f, 0.08f) * s, new Vector3(0.04f, 0.05f, 0.04f) * s, new Color(0.05f, 0.05f, 0.05f));
        rig.Box(head, new Vector3(0.09f, 0.04f, 0.08f) * s, new Vector3(0.04f, 0.05f, 0.04f) * s, new Color(0.05f, 0.05f, 0.05f));
        if (b.Crest.A > 0) rig.Box(head, new Vector3(0, 0.13f, -0.02f) * s, new Vector3(0.06f, 0.08f, 0.14f) * s, b.Crest);
        // The box is 0.84 wide and centred 0.42 out, which puts its inner edge on the wing bone,
        // so the wing turns at the shoulder.
        rig.Box(wingL, new Vector3(-0.42f, 0, -0.02f) * s, new Vector3(0.84f, 0.04f, 0.4f) * s, b.Wing);
        // The tip spans 0.57 to 0.87 and so reaches a little past the wing's end at 0.84. It takes
        // the crest colour if the bird has one.
        rig.Box(wingL, new Vector3(-0.72f, 0, -0.1f) * s, new Vector3(0.3f, 0.03f, 0.3f) * s, b.Crest.A > 0 ? b.Crest : b.Wing);
        rig.Box(wingR, new Vector3(0.42f, 0, -0.02f) * s, new Vector3(0.84f, 0.04f, 0.4f) * s, b.Wing);
        rig.Box(wingR, new Vector3(0.72f, 0, -0.1f) * s, new Vector3(0.3f, 0.03f, 0.3f) * s, b.Crest.A > 0 ? b.Crest : b.Wing);
        // The tail is 0.1 longer than its nominal length, so it reaches 0.05 in front of its bone
        // and overlaps the body. A longer tail is also wider.
        rig.Box(tail, new Vector3(0, 0, -b.Tail * 0.5f) * s, new Vector3(0.2f + b.Tail * 0.3f, 0.04f, b.Tail + 0.1f) * s, b.Wing);
        if (b.Legs > 0)
        {
            // The legs start at -0.14, the underside of the body, and hang down by their full
            // length. They are skinned to the body and have no motion of their own.
            rig.Box(body, new Vector3(-0.06f, -0.14f - b.Legs * 0.5f, -0.1f) * s, new Vector3(0.03f, b.Legs, 0.03f) * s, b.Beak);
            rig.Box(body, new Vector3(0.06f, -0.14f - b.Legs * 0.5f, -0.1f) * s, new Vector3(0.03f, b.Legs, 0.03f) * s, b.Beak);
        }
        var renderer = rig.Finish("pet_" + b.Name, out var trans);
        var visual = rig.Root.AddComponent<GamePetVisual>();
        visual.meshRenderer = renderer;
        visual.transparentMaterial = trans;
        // All birds share this animator type, whatever their id.
        visual.animatorType = AnimatorType.Eagle;
        var player = rig.Root.AddComponent<ClipPlayer>();
        player.AddClip(Flap("flight", 0.45f, 55, 0, WrapMode.Loop));
        player.AddClip(Flap("glide", 1.6f, 6, 8, WrapMode.Loop));
        player.AddClip(Flap("flightIdle", 0.7f, 30, 10, WrapMode.Loop));
        player.AddClip(Flap("show", 0.9f, 40, 5, WrapMode.Loop));
        player.AddClip(DeathRole());
        // The default clip is looked up by name, so it has to be added first.
        player.DefaultClip = player.GetClip("flight");
        return visual;
    }

    /// <summary>
    /// The wings use opposite roll signs with the same angles, so they beat together as mirror
    /// images. Bias shifts the middle of the beat: glide, with amplitude 6 and bias 8, keeps to one
    /// side between 2 and 14 degrees, while flight swings 55 both ways. Tail and head nod by small
    /// fixed amounts, a quarter and a half cycle ahead of the wings.
    /// </summary>
    private static AnimationClip Flap(string name, float length, float amplitude, float bias, WrapMode wrap)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        clip.Add(new TransformTrack("wing_l", rotations: CompanionRig.Swing(length, amplitude, bias, CompanionRig.RollNeg)));
        clip.Add(new TransformTrack("wing_r", rotations: CompanionRig.Swing(length, amplitude, bias, CompanionRig.Roll)));
        clip.Add(new TransformTrack("tail", rotations: CompanionRig.Swing(length, 8, 0, CompanionRig.Pitch, 0.25f)));
        clip.Add(new TransformTrack("head", rotations: CompanionRig.Swing(length, 4, 0, CompanionRig.Pitch, 0.5f)));
        return clip;
    }

    /// <summary>
    /// One full roll takes a second, in quarter turns, because keys at 0 and 360 degrees alone
    /// would be the same rotation and show no movement. The wings are held at mirrored angles for
    /// the same second, which is the default length of Hold.
    /// </summary>
    private static AnimationClip DeathRole()
    {
        var clip = new AnimationClip("deathRole") { WrapMode = WrapMode.Loop };
        var keys = new Key<Quaternion>[5];
        for (var k = 0; k < 5; k++) keys[k] = new Key<Quaternion>(0.25f * k, VectorMath.Euler(0, 0, 90 * k));
        clip.Add(new TransformTrack("body", rotations: keys));
        clip.Add(new TransformTrack("wing_l", rotations: CompanionRig.Hold(VectorMath.Euler(0, 0, -20))));
        clip.Add(new TransformTrack("wing_r", rotations: CompanionRig.Hold(VectorMath.Euler(0, 0, 20))));
        return clip;
    }

    /// <summary>
    /// The sizes here are final, with no scale factor as for the birds.
    /// </summary>
    private static GamePetVisual BuildRabbit()
    {
        var rig = new CompanionRig("pet_rabbit");
        var white = new Color(0.97f, 0.97f, 0.97f);
        var pink = new Color(0.96f, 0.65f, 0.7f);
        var body = rig.Bone("body", null, new Vector3(0, 0.05f, 0));
        var head = rig.Bone("head", body, new Vector3(0, 0.2f, 0.05f));
        var earL = rig.Bone("ear_l", head, new Vector3(-0.05f, 0.09f, -0.02f));
        var earR = rig.Bone("ear_r", head, new Vector3(0.05f, 0.09f, -0.02f));
        // The legs hang from the body bone, so they rise with it in a hop while also swinging on
        // their own.
        var legs = rig.Bone("legs", body, new Vector3(0, -0.08f, 0));
        rig.Box(body, Vector3.Zero, new Vector3(0.2f, 0.22f, 0.22f), white);
        rig.Box(body, new Vector3(0, 0.02f, -0.13f), new Vector3(0.08f, 0.08f, 0.06f), white);
        rig.Box(head, Vector3.Zero, new Vector3(0.17f, 0.15f, 0.16f), white);
        rig.Box(head, new Vector3(0, -0.02f, 0.085f), new Vector3(0.04f, 0.03f, 0.02f), pink);
        rig.Box(head, new Vector3(-0.05f, 0.02f, 0.08f), new Vector3(0.03f, 0.035f, 0.02f), new Color(0.8f, 0.1f, 0.2f));
        rig.Box(head, new Vector3(0.05f, 0.02f, 0.08f), new Vector3(0.03f, 0.035f, 0.02f), new Color(0.8f, 0.1f, 0.2f));
        rig.Box(earL, new Vector3(0, 0.1f, 0), new Vector3(0.045f, 0.2f, 0.03f), white);
        // The pink lining is centred at 0.016, so its face lies at 0.0185, just in front of the
        // ear's at 0.015. Flush faces would flicker.
        rig.Box(earL, new Vector3(0, 0.1f, 0.016f), new Vector3(0.025f, 0.16f, 0.005f), pink);
        rig.Box(earR, new Vector3(0, 0.1f, 0), new Vector3(0.045f, 0.2f, 0.03f), white);
        rig.Box(earR, new Vector3(0, 0.1f, 0.016f), new Vector3(0.025f, 0.16f, 0.005f), pink);
        rig.Box(legs, new Vector3(0, -0.03f, 0.06f), new Vector3(0.18f, 0.05f, 0.12f), white);
        var renderer = rig.Finish("pet_rabbit", out var trans);

        // A separate rig keeps the cloud's bone indices and materials apart from the rabbit's. No
        // clip has a track for its bone, so the cloud stays level while the body hops above it.
        var cloud = new CompanionRig("cloud");
        var puff = cloud.Bone("puff", null, Vector3.Zero);
        var c = new Color(0.93f, 0.95f, 1f);
        cloud.Box(puff, new Vector3(0, -0.14f, 0), new Vector3(0.5f, 0.1f, 0.34f), c);
        cloud.Box(puff, new Vector3(-0.2f, -0.1f, 0.05f), new Vector3(0.2f, 0.12f, 0.22f), c);
        cloud.Box(puff, new Vector3(0.2f, -0.1f, -0.03f), new Vector3(0.22f, 0.13f, 0.24f), c);
        cloud.Box(puff, new Vector3(0, -0.19f, 0), new Vector3(0.36f, 0.06f, 0.26f), new Color(0.8f, 0.85f, 0.95f));
        var cloudRenderer = cloud.Finish("pet_cloud", out var cloudTrans);
        cloud.Root.Transform.SetParent(rig.Root.Transform, false);

        var visual = rig.Root.AddComponent<RabbitVisual>();
        visual.meshRenderer = renderer;
        visual.transparentMaterial = trans;
        visual.cloudMeshRenderer = cloudRenderer;
        visual.cloudTransMaterial = cloudTrans;
        visual.animatorType = AnimatorType.Rabbit;
        var player = rig.Root.AddComponent<ClipPlayer>();
        player.AddClip(Ears("Rabbit_idle", 1.2f, 6, WrapMode.Loop, 0));
        // This is the only rabbit clip that turns the head, by 20 degrees.
        player.AddClip(Ears("Rabbit_wait", 1.5f, 25, WrapMode.Default, 20));
        player.AddClip(Hop("Rabbit_run"));
        player.AddClip(Ears("show", 1.2f, 12, WrapMode.Loop, 0));
        // Same motion as Rabbit_idle under the name of the birds' default clip, so playing
        // "flight" also finds a clip on the rabbit.
        player.AddClip(Ears("flight", 1.2f, 6, WrapMode.Loop, 0));
        player.DefaultClip = player.GetClip("Rabbit_idle");
        return visual;
    }

    /// <summary>
    /// The half-cycle phase on the right ear cancels its mirrored roll, so the ears sway the same
    /// way, unlike the wings, around a resting spread of 8 degrees each. With amplitude 6, at a
    /// quarter of the clip the left goes from 8 to 2 and the right from -8 to -14. The head turns
    /// to headTurn at half time and back; zero keeps it still.
    /// </summary>
    private static AnimationClip Ears(string name, float length, float amplitude, WrapMode wrap, float headTurn)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        clip.Add(new TransformTrack("ear_l", rotations: CompanionRig.Swing(length, amplitude, -8, CompanionRig.RollNeg)));
        clip.Add(new TransformTrack("ear_r", rotations: CompanionRig.Swing(length, amplitude, -8, CompanionRig.Roll, 0.5f)));
        var keys = new Key<Quaternion>[3];
        keys[0] = new Key<Quaternion>(0, Quaternion.Identity);
        keys[1] = new Key<Quaternion>(length * 0.5f, VectorMath.Euler(0, headTurn, 0));
        keys[2] = new Key<Quaternion>(length, Quaternion.Identity);
        clip.Add(new TransformTrack("head", rotations: keys));
        return clip;
    }

    private static AnimationClip Hop(string name)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Default };
        var keys = new Key<Vector3>[5];
        // Heights go 0.05, 0.13, 0.05, 0.13, 0.05, which makes two hops in 0.8 s. The 0.05 repeats
        // the body bone's rest height from BuildRabbit, so change both together or the rabbit will
        // jump when the clip starts.
        for (var k = 0; k < 5; k++) keys[k] = new Key<Vector3>(0.2f * k, new Vector3(0, 0.05f + (k % 2 == 1 ? 0.08f : 0f), 0));
        clip.Add(new TransformTrack("body", positions: keys));
        // The swing lasts as long as the body track, so the legs go forward and back once over the
        // two hops.
        clip.Add(new TransformTrack("legs", rotations: CompanionRig.Swing(0.8f, 30, 0, CompanionRig.Pitch)));
        return clip;
    }
}
