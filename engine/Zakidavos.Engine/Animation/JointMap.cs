namespace Zakidavos.Engine.Animation;

/// <summary>A humanoid model's joints mapped to its bone transforms; a joint the model lacks maps to none.</summary>
public sealed class JointMap : Component
{
    /// <summary>Number of joints in <see cref="HumanoidJoint"/>.</summary>
    public static readonly int JointCount = Enum.GetValues<HumanoidJoint>().Length;

    // An array of transforms, so a clone of the model maps to its own bones.
    private Transform?[] _bones = new Transform?[JointCount];

    /// <summary>The bone of a joint, or null when the model has none (or it was destroyed).</summary>
    public Transform? GetBone(HumanoidJoint joint)
    {
        var t = _bones[(int)joint];
        return t != null && !t.Object.IsDestroyed ? t : null;
    }

    public void SetBone(HumanoidJoint joint, Transform? bone) => _bones[(int)joint] = bone;

    /// <summary>Maps each joint to the bone of the given name found below this object (see <see cref="Transform.FindDeep"/>).</summary>
    public void MapByName(IReadOnlyDictionary<HumanoidJoint, string> boneNames)
    {
        foreach (var (joint, name) in boneNames) SetBone(joint, Transform.Find(name) ?? Transform.FindDeep(name));
    }

    /// <summary>How many joints have a bone.</summary>
    public int MappedCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _bones.Length; i++)
                if (_bones[i] != null) n++;
            return n;
        }
    }
}
