namespace Zakidavos.Game.Characters;

/// <summary>A model's humanoid joints by joint: the shared skeleton names each joint's bone.</summary>
public sealed class HumanoidAnimator : Component
{
    private static readonly IReadOnlyDictionary<HumanJoint, string> BoneNames = new Dictionary<HumanJoint, string>()
    {
        [HumanJoint.Hips] = "Bone Pelvis", [HumanJoint.Spine] = "Bone Spine", [HumanJoint.Chest] = "Bone Spine1",
        [HumanJoint.UpperChest] = "Bone Spine2", [HumanJoint.Neck] = "Bone Neck", [HumanJoint.Head] = "Bone Head",
        [HumanJoint.LeftShoulder] = "Bone L Clavicle", [HumanJoint.LeftUpperArm] = "Bone L UpperArm",
        [HumanJoint.LeftLowerArm] = "Bone L Forearm", [HumanJoint.LeftHand] = "Bone L Hand",
        [HumanJoint.RightShoulder] = "Bone R Clavicle", [HumanJoint.RightUpperArm] = "Bone R UpperArm",
        [HumanJoint.RightLowerArm] = "Bone R Forearm", [HumanJoint.RightHand] = "Bone R Hand",
        [HumanJoint.LeftUpperLeg] = "Bone L Thigh", [HumanJoint.LeftLowerLeg] = "Bone L Calf", [HumanJoint.LeftFoot] = "Bone L Foot",
        [HumanJoint.LeftToes] = "Bone L Toe0", [HumanJoint.RightUpperLeg] = "Bone R Thigh", [HumanJoint.RightLowerLeg] = "Bone R Calf",
        [HumanJoint.RightFoot] = "Bone R Foot", [HumanJoint.RightToes] = "Bone R Toe0",
    };

    /// <summary>The bone name of a joint on the shared skeleton.</summary>
    public static string BoneName(HumanJoint joint) => BoneNames.TryGetValue(joint, out var name) ? name : "";

    /// <summary>The joint's transform below this model, or none when the rig lacks it.</summary>
    public Transform? GetBoneTransform(HumanJoint joint) => Transform.FindDeep(BoneName(joint));
}
