/*
 * Checks that a JointMap finds bones by name, and that instantiating the model gives a copy whose
 * map points into the copy's own hierarchy.
 */
using Zakidavos.Engine.Animation;

namespace Zakidavos.Engine.Tests.Animation;

public class JointMapTests
{
    [Fact]
    public void Joints_map_to_bones_by_name_and_a_clone_maps_to_its_own_bones()
    {
        var rig = new AnimationRig();
        var map = rig.Model.AddComponent<JointMap>();
        map.MapByName(new Dictionary<HumanoidJoint, string>
        {
            [HumanoidJoint.Hips] = "Bone Hips", [HumanoidJoint.LeftFoot] = "Bone L Foot", [HumanoidJoint.Head] = "Bone Head",
        });
        Assert.Same(rig.Foot, map.GetBone(HumanoidJoint.LeftFoot));
        // No bone is found for "Bone Head", so its entry gives null and only two of the three
        // names count.
        Assert.Null(map.GetBone(HumanoidJoint.Head));
        Assert.Equal(2, map.MappedCount);

        var copy = rig.World.Instantiate(rig.Model);
        var copyFoot = copy.GetComponent<JointMap>()!.GetBone(HumanoidJoint.LeftFoot)!;
        Assert.NotSame(rig.Foot, copyFoot);
        Assert.True(copyFoot.IsChildOf(copy.Transform));
    }
}
