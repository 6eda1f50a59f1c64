/*
 * Makes one model mimic another by passing on how far each joint has turned since a captured
 * set-up pose. SetTargetBone stores the source and looks up its named joints, SetUp pairs the
 * joints and records both poses, and Retarget applies the differences, once at the end of SetUp
 * and then on each physics step. SetUp reads what SetTargetBone stored, so a source given later
 * takes effect only when SetUp runs again. Any difference between the two poses at set-up is kept
 * as a lasting offset.
 */
namespace Zakidavos.Game.Characters;

/// <summary>
/// An extra model of the showcase rig that copies the source model's pose every physics step: the rotations of
/// a fixed list of humanoid joints, relative to both models' set-up poses, and the hips' position.
/// </summary>
public sealed class NewCharacterBone : Component
{
    /// <summary>
    /// Source joints that SetTargetBone fills from the matching _str names; pairing reads them only
    /// when NoAnimator is set.
    /// </summary>
    public Transform? Hips, LeftUpperLeg, LeftLowerLeg, LeftFoot, LeftToes, RightUpperLeg, RightLowerLeg, RightFoot, RightToes;
    public Transform? Spine, Head, LeftShoulder, LeftLowerArm, LeftHand, RightShoulder, RightLowerArm, RightHand;
    public string Hips_str = "", LeftUpperLeg_str = "", LeftLowerLeg_str = "", LeftFoot_str = "", LeftToes_str = "";
    public string RightUpperLeg_str = "", RightLowerLeg_str = "", RightFoot_str = "", RightToes_str = "", Spine_str = "", Head_str = "";
    public string LeftShoulder_str = "", LeftLowerArm_str = "", LeftHand_str = "", RightShoulder_str = "", RightLowerArm_str = "", RightHand_str = "";

    public Transform? srcModel;

    /// <summary>The source has no humanoid animator: its joints come from the named fields.</summary>
    public bool NoAnimator;

    public HumanoidAnimator? srcAnimator, selfAnimator;
    /// <summary>
    /// Parallel lists: index i is the same joint in both and in the two rotation lists below, so an
    /// entry may be null but must not be left out.
    /// </summary>
    public List<Transform?> srcJoints = new(), selfJoints = new();
    public Quaternion srcInitRotation, selfInitRotation;
    public List<Quaternion> srcJointsInitRotation = new(), selfJointsInitRotation = new();
    public Transform? srcRoot, selfRoot;
    public Vector3 srcInitPosition, selfInitPosition;
    /// <summary>
    /// Scales the whole resulting hips position, not just its movement: 0 puts the hips at their
    /// parent's origin.
    /// </summary>
    public float Weight = 1f;

    public static readonly HumanJoint[] jointsToUse =
    {
        HumanJoint.Neck, HumanJoint.Head, HumanJoint.Hips, HumanJoint.Spine, HumanJoint.Chest, HumanJoint.UpperChest,
        HumanJoint.LeftShoulder, HumanJoint.LeftUpperArm, HumanJoint.LeftLowerArm, HumanJoint.LeftHand,
        HumanJoint.RightShoulder, HumanJoint.RightUpperArm, HumanJoint.RightLowerArm, HumanJoint.RightHand,
        HumanJoint.LeftUpperLeg, HumanJoint.LeftLowerLeg, HumanJoint.LeftFoot, HumanJoint.LeftToes,
        HumanJoint.RightUpperLeg, HumanJoint.RightLowerLeg, HumanJoint.RightFoot, HumanJoint.RightToes,
    };

    /// <summary>
    /// Leaves out the neck, chest, upper chest and both upper arms, which have no named field and
    /// would get null from NamedSource.
    /// </summary>
    public static readonly HumanJoint[] NoAnimatorJointsToUse =
    {
        HumanJoint.Head, HumanJoint.Hips, HumanJoint.Spine, HumanJoint.LeftShoulder, HumanJoint.LeftLowerArm, HumanJoint.LeftHand,
        HumanJoint.RightShoulder, HumanJoint.RightLowerArm, HumanJoint.RightHand, HumanJoint.LeftUpperLeg, HumanJoint.LeftLowerLeg,
        HumanJoint.LeftFoot, HumanJoint.LeftToes, HumanJoint.RightUpperLeg, HumanJoint.RightLowerLeg, HumanJoint.RightFoot, HumanJoint.RightToes,
    };

    /// <summary>
    /// Keeps physics steps from retargeting before SetUp has filled the lists.
    /// </summary>
    private bool _ready;

    /// <summary>Takes the source model and finds its seventeen named joints below it.</summary>
    public void SetTargetBone(Transform source)
    {
        srcModel = source;
        // Tries the name as given from the source first, then searches deeper; an empty name gives
        // null, so that joint is not driven.
        Transform? Find(string name) => name.Length == 0 ? null : source.Find(name) ?? source.FindDeep(name);
        Hips = Find(Hips_str); LeftUpperLeg = Find(LeftUpperLeg_str); LeftLowerLeg = Find(LeftLowerLeg_str); LeftFoot = Find(LeftFoot_str);
        LeftToes = Find(LeftToes_str); RightUpperLeg = Find(RightUpperLeg_str); RightLowerLeg = Find(RightLowerLeg_str);
        RightFoot = Find(RightFoot_str); RightToes = Find(RightToes_str); Spine = Find(Spine_str); Head = Find(Head_str);
        LeftShoulder = Find(LeftShoulder_str); LeftLowerArm = Find(LeftLowerArm_str); LeftHand = Find(LeftHand_str);
        RightShoulder = Find(RightShoulder_str); RightLowerArm = Find(RightLowerArm_str); RightHand = Find(RightHand_str);
    }

    private Transform? NamedSource(HumanJoint joint) => joint switch
    {
        HumanJoint.Hips => Hips,
        HumanJoint.LeftUpperLeg => LeftUpperLeg,
        HumanJoint.LeftLowerLeg => LeftLowerLeg,
        HumanJoint.LeftFoot => LeftFoot,
        HumanJoint.LeftToes => LeftToes,
        HumanJoint.RightUpperLeg => RightUpperLeg,
        HumanJoint.RightLowerLeg => RightLowerLeg,
        HumanJoint.RightFoot => RightFoot,
        HumanJoint.RightToes => RightToes,
        HumanJoint.Spine => Spine,
        HumanJoint.Head => Head,
        HumanJoint.LeftShoulder => LeftShoulder,
        HumanJoint.LeftLowerArm => LeftLowerArm,
        HumanJoint.LeftHand => LeftHand,
        HumanJoint.RightShoulder => RightShoulder,
        HumanJoint.RightLowerArm => RightLowerArm,
        HumanJoint.RightHand => RightHand,
        _ => null,
    };

    protected override void OnStarted() => SetUp();

    /// <summary>Pairs the joints and takes both models' set-up rotations and hips positions, then copies the pose once.</summary>
    public void SetUp()
    {
        if (!NoAnimator) srcAnimator = srcModel?.Object.GetComponent<HumanoidAnimator>();
        // Needed in both modes: without it each own joint is null and Retarget moves nothing.
        selfAnimator = GetComponent<HumanoidAnimator>();
        // Emptied first so that a repeated SetUp rebuilds the pairs instead of appending a second
        // set.
        srcJoints.Clear();
        selfJoints.Clear();
        foreach (var joint in NoAnimator ? NoAnimatorJointsToUse : jointsToUse)
        {
            srcJoints.Add(NoAnimator ? NamedSource(joint) : srcAnimator?.GetBoneTransform(joint));
            selfJoints.Add(selfAnimator?.GetBoneTransform(joint));
        }
        Log.Info("srcJoints:" + srcJoints.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        srcInitRotation = srcModel?.LocalRotation ?? Quaternion.Identity;
        selfInitRotation = Transform.LocalRotation;
        srcJointsInitRotation.Clear();
        selfJointsInitRotation.Clear();
        for (var i = 0; i < srcJoints.Count; i++)
        {
            var src = srcJoints[i];
            var self = selfJoints[i];
            if (src == null || self == null)
            {
                // The lists stay paired: a joint one side lacks keeps identity rotations and is skipped later.
                if (NoAnimator) Log.Error("NewCharacter joint missing: " + (NoAnimator ? NoAnimatorJointsToUse : jointsToUse)[i]);
                srcJointsInitRotation.Add(Quaternion.Identity);
                selfJointsInitRotation.Add(Quaternion.Identity);
                continue;
            }
            // World rotation times the inverse of the model's root rotation; Retarget undoes this
            // with the same factors, so both places must change together.
            srcJointsInitRotation.Add(src.Rotation * Quaternion.Inverse(srcInitRotation));
            selfJointsInitRotation.Add(self.Rotation * Quaternion.Inverse(selfInitRotation));
        }
        srcRoot = NoAnimator ? Hips : srcAnimator?.GetBoneTransform(HumanJoint.Hips);
        selfRoot = selfAnimator?.GetBoneTransform(HumanJoint.Hips);
        // With either hips missing, no start position is taken and Retarget leaves the position
        // alone.
        if (srcRoot != null && selfRoot != null)
        {
            srcInitPosition = srcRoot.LocalPosition;
            selfInitPosition = selfRoot.LocalPosition;
        }
        _ready = true;
        Retarget();
    }

    protected override void OnFixedStep()
    {
        if (_ready) Retarget();
    }

    /// <summary>One step: every paired joint's world rotation and the hips' local position follow the source.</summary>
    public void Retarget()
    {
        for (var i = 0; i < srcJoints.Count && i < selfJoints.Count; i++)
        {
            var src = srcJoints[i];
            var self = selfJoints[i];
            if (src == null || self == null) continue;
            // With both roots unrotated this is the source's turn since set-up applied to the own
            // set-up rotation: an unmoved source gives the set-up pose, and a source joint turned
            // by 30 degrees turns this one by 30 degrees from its own start.
            self.Rotation = selfInitRotation * src.Rotation * Quaternion.Inverse(srcJointsInitRotation[i]) * selfJointsInitRotation[i];
        }
        // Adds the source's hips movement to the own start: source height 1.0 at set-up and 1.2
        // now, own start 0.9, gives 1.1 at Weight 1 and 0.55 at Weight 0.5.
        if (srcRoot != null && selfRoot != null)
            selfRoot.LocalPosition = (srcRoot.LocalPosition - srcInitPosition + selfInitPosition) * Weight;
    }
}
