namespace Zakidavos.Game.Content;

/// <summary>
/// One key pose of the runner: joint angles in degrees (x bends a limb forward when negative; z swings a left
/// limb in toward the body when positive, so arms spread with negative z) and the hips' height and lean.
/// Joints not set stay at rest.
/// </summary>
public sealed class RunnerPose
{
    public readonly Dictionary<string, Vector3> Angles = new();
    public float HipHeight = 0.95f;
    public float HipForward;

    public RunnerPose Set(string bone, float x, float y = 0, float z = 0)
    {
        Angles[bone] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Both sides at once: the left gets (x, y, z), the right (x2, -y, -z).</summary>
    public RunnerPose Pair(string part, float left, float right, float y = 0, float z = 0)
    {
        Angles["Bone L " + part] = new Vector3(left, y, z);
        Angles["Bone R " + part] = new Vector3(right, -y, -z);
        return this;
    }

    public RunnerPose Hips(float height, float forward = 0)
    {
        HipHeight = height;
        HipForward = forward;
        return this;
    }

    public static RunnerPose New() => new();
}
