/*
 * Builds a riding mount out of coloured boxes hung on named bones, and gives it the clips its
 * animator plays. Build picks a Beast row by card id, lays out the skeleton and boxes from its
 * length and height, turns the rig into one visual, then adds a ClipPlayer filled by Gallop and
 * Pose. The clips find their bones by name, so the strings in the tracks must match those passed
 * to rig.Bone. The returned visual is switched off, and the caller has to activate it.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Game.Companions;

namespace Zakidavos.Game.Content;

/// <summary>
/// The mounts: a snow leopard, a sika deer and a lion-like festival beast, four-legged with the seat at about 0.9 m,
/// each with the clips the mount animator plays.
/// </summary>
public static class RideModels
{
    /// <summary>
    /// Length is the body's extent along z and Height is how far the body bone sits above the root;
    /// the bones and legs scale from these two. The colours are reused: Belly also paints muzzle,
    /// feet and mane, and Mark paints the saddle patch, antlers and the horn on the maned beast.
    /// </summary>
    private readonly record struct Beast(string Name, Color Coat, Color Belly, Color Spots, Color Mark, float Length, float Height, bool Antlers, bool Mane);

    /// <summary>
    /// The order is the card order, since Build reads row cardId - 1. Inserting a row in the middle
    /// would change the mount of every later card.
    /// </summary>
    private static readonly Beast[] Beasts =
    {
        new("leopard", new(0.88f, 0.88f, 0.84f), new(0.97f, 0.97f, 0.95f), new(0.25f, 0.25f, 0.28f), new(0.55f, 0.75f, 0.35f), 1.25f, 0.62f, false, false),
        new("deer", new(0.7f, 0.42f, 0.2f), new(0.95f, 0.88f, 0.75f), new(0.97f, 0.95f, 0.9f), new(0.25f, 0.15f, 0.08f), 1.05f, 0.72f, true, false),
        new("nian", new(0.85f, 0.15f, 0.12f), new(0.98f, 0.8f, 0.2f), new(0.98f, 0.75f, 0.15f), new(0.1f, 0.55f, 0.3f), 1.2f, 0.62f, false, true),
    };

    /// <summary>The model of a mount card id (1 to 3), inactive.</summary>
    public static GamePetVisual Build(int cardId)
    {
        // Ids out of range fall back to the nearest row instead of throwing: 0 gives the leopard
        // and 7 gives the nian.
        var b = Beasts[Math.Clamp(cardId - 1, 0, Beasts.Length - 1)];
        var rig = new CompanionRig("ride_" + b.Name);
        var h = b.Height;
        var l = b.Length;
        // The body bone is the parent of head, tail and legs, so turning it in a clip carries the
        // whole animal along. The front is +z and the left side is -x.
        var body = rig.Bone("body", null, new Vector3(0, h, 0));
        var head = rig.Bone("head", body, new Vector3(0, 0.2f, l * 0.5f));
        var tail = rig.Bone("tail", body, new Vector3(0, 0.05f, -l * 0.5f));
        // Legs stand at 0.36 of the length from the middle, a little inside the body's ends at
        // 0.5; for the leopard that is 0.45 against 0.625.
        var legs = new[]
        {
            rig.Bone("leg_fl", body, new Vector3(-0.16f, -0.05f, l * 0.36f)), rig.Bone("leg_fr", body, new Vector3(0.16f, -0.05f, l * 0.36f)),
            rig.Bone("leg_bl", body, new Vector3(-0.16f, -0.05f, -l * 0.36f)), rig.Bone("leg_br", body, new Vector3(0.16f, -0.05f, -l * 0.36f)),
        };
        rig.Box(body, new Vector3(0, 0.05f, 0), new Vector3(0.42f, 0.34f, l), b.Coat);
        rig.Box(body, new Vector3(0, -0.1f, 0), new Vector3(0.36f, 0.08f, l * 0.8f), b.Belly);
        // The saddle patch spans 0.21 to 0.25 above the body bone and the coat ends at 0.22, so it
        // stands 0.03 proud of the back.
        rig.Box(body, new Vector3(0, 0.23f, 0.05f), new Vector3(0.3f, 0.04f, 0.36f), b.Mark);
        // Four spots run from back to front, left and right in turn. With a length of 1.25 their z
        // values are -0.375, -0.15, 0.075 and 0.3.
        for (var i = 0; i < 4; i++)
            rig.Box(body, new Vector3(i % 2 == 0 ? -0.12f : 0.12f, 0.2f, -l * 0.3f + i * l * 0.18f), new Vector3(0.08f, 0.04f, 0.1f), b.Spots);
        rig.Box(head, new Vector3(0, 0.05f, 0.1f), new Vector3(0.28f, 0.26f, 0.32f), b.Coat);
        rig.Box(head, new Vector3(0, -0.02f, 0.3f), new Vector3(0.18f, 0.14f, 0.14f), b.Belly);
        rig.Box(head, new Vector3(-0.08f, 0.1f, 0.25f), new Vector3(0.05f, 0.05f, 0.03f), new Color(0.05f, 0.05f, 0.05f));
        rig.Box(head, new Vector3(0.08f, 0.1f, 0.25f), new Vector3(0.05f, 0.05f, 0.03f), new Color(0.05f, 0.05f, 0.05f));
        rig.Box(head, new Vector3(-0.11f, 0.22f, 0.02f), new Vector3(0.07f, 0.1f, 0.04f), b.Coat);
        rig.Box(head, new Vector3(0.11f, 0.22f, 0.02f), new Vector3(0.07f, 0.1f, 0.04f), b.Coat);
        if (b.Antlers)
        {
            rig.Box(head, new Vector3(-0.1f, 0.38f, 0), new Vector3(0.04f, 0.3f, 0.04f), b.Mark);
            rig.Box(head, new Vector3(0.1f, 0.38f, 0), new Vector3(0.04f, 0.3f, 0.04f), b.Mark);
            rig.Box(head, new Vector3(-0.16f, 0.46f, 0.05f), new Vector3(0.12f, 0.04f, 0.04f), b.Mark);
            rig.Box(head, new Vector3(0.16f, 0.46f, 0.05f), new Vector3(0.12f, 0.04f, 0.04f), b.Mark);
        }
        if (b.Mane)
        {
            // The mane is wider and taller than the head box (0.46 by 0.42 against 0.28 by 0.26),
            // so it shows as a collar round the back of the head.
            rig.Box(head, new Vector3(0, 0.08f, -0.06f), new Vector3(0.46f, 0.42f, 0.12f), b.Belly);
            rig.Box(head, new Vector3(0, 0.3f, 0.12f), new Vector3(0.08f, 0.12f, 0.08f), b.Mark);
        }
        rig.Box(tail, new Vector3(0, 0.02f, -0.25f), new Vector3(0.08f, 0.08f, b.Antlers ? 0.12f : 0.5f), b.Mane ? b.Belly : b.Coat);
        foreach (var leg in legs)
        {
            // The leg bone is h - 0.05 above the ground and the box hangs down by that same
            // length, so the foot ends at y 0 for any height. The deer's legs are 0.67 long.
            rig.Box(leg, new Vector3(0, -(h - 0.05f) * 0.5f, 0), new Vector3(0.11f, h - 0.05f, 0.12f), b.Coat);
            rig.Box(leg, new Vector3(0, -(h - 0.05f) + 0.03f, 0.03f), new Vector3(0.12f, 0.06f, 0.16f), b.Belly);
        }
        var renderer = rig.Finish("ride_" + b.Name, out var trans);
        var visual = rig.Root.AddComponent<GamePetVisual>();
        visual.meshRenderer = renderer;
        visual.transparentMaterial = trans;
        // Every beast gets the same animator type, so each needs the full set of clip names below.
        visual.animatorType = AnimatorType.Leopard;
        var player = rig.Root.AddComponent<ClipPlayer>();
        // Run, idle and show are one gait with different numbers: a 40 degree swing in half a
        // second for the run, 3 degrees over two seconds for the idle.
        player.AddClip(Gallop("Run01", 0.5f, 40, WrapMode.Loop));
        player.AddClip(Gallop("Idle01", 2f, 3, WrapMode.Loop));
        player.AddClip(Gallop("show", 2f, 6, WrapMode.Loop));
        player.AddClip(Pose("Jump01", WrapMode.Clamp, 0.35f, -45, 45, -10));
        player.AddClip(Pose("Slide01", WrapMode.Loop, 1f, -70, 70, 0, -0.25f));
        player.AddClip(Pose("SlideEnter01", WrapMode.Clamp, 0.2f, -70, 70, 0, -0.25f));
        player.AddClip(Pose("Stumble01", WrapMode.Once, 0.5f, 20, -20, 20));
        player.AddClip(Pose("Death01", WrapMode.Clamp, 1f, 80, 80, 0, -0.45f));
        player.AddClip(Pose("DeathFalling01", WrapMode.Loop, 0.5f, -60, -60, 30));
        player.AddClip(Pose("DeathWaterfall01", WrapMode.Clamp, 1f, -60, -60, 60));
        // The lookup goes by name, so it has to come after the clip has been added.
        player.DefaultClip = player.GetClip("Idle01");
        visual.Object.SetActive(false);
        return visual;
    }

    /// <summary>
    /// Makes a clip in which all parts swing over the same length but start at different points.
    /// The front legs are 0.15 apart, and each back leg is 0.5 behind the front leg on its side.
    /// Tail and head take half and a tenth of the amplitude, so a run at 40 gives 20 and 4.
    /// </summary>
    private static AnimationClip Gallop(string name, float length, float amplitude, WrapMode wrap)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        clip.Add(new TransformTrack("leg_fl", rotations: CompanionRig.Swing(length, amplitude, 0, CompanionRig.Pitch)));
        clip.Add(new TransformTrack("leg_fr", rotations: CompanionRig.Swing(length, amplitude, 0, CompanionRig.Pitch, 0.15f)));
        clip.Add(new TransformTrack("leg_bl", rotations: CompanionRig.Swing(length, amplitude, 0, CompanionRig.Pitch, 0.5f)));
        clip.Add(new TransformTrack("leg_br", rotations: CompanionRig.Swing(length, amplitude, 0, CompanionRig.Pitch, 0.65f)));
        clip.Add(new TransformTrack("tail", rotations: CompanionRig.Swing(length, amplitude * 0.5f, 10, CompanionRig.Pitch, 0.25f)));
        clip.Add(new TransformTrack("head", rotations: CompanionRig.Swing(length, amplitude * 0.1f, 0, CompanionRig.Pitch, 0.1f)));
        return clip;
    }

    /// <summary>
    /// Makes a clip that turns from the rest pose at time 0 to the given pitches, in degrees, at
    /// its last key. Leg pitches are relative to the body, so they add to bodyPitch: Jump01 with
    /// -45, 45 and -10 leaves the front legs at -55 and the back legs at 35 overall.
    /// </summary>
    private static AnimationClip Pose(string name, WrapMode wrap, float length, float front, float back, float bodyPitch, float drop = 0)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        void Hold(string bone, float pitch) => clip.Add(new TransformTrack(bone, rotations: new[]
        {
            new Key<Quaternion>(0, Quaternion.Identity), new Key<Quaternion>(length, VectorMath.Euler(pitch, 0, 0)),
        }));
        Hold("leg_fl", front);
        Hold("leg_fr", front);
        Hold("leg_bl", back);
        Hold("leg_br", back);
        clip.Add(new TransformTrack("body", rotations: new[] { new Key<Quaternion>(0, Quaternion.Identity), new Key<Quaternion>(length, VectorMath.Euler(bodyPitch, 0, 0)) }));
        return clip;
    }
}
