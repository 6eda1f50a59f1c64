/*
 * Turns an object from its current local angles to a target, blending as quaternions.
 */
using System.Numerics;

namespace Zakidavos.Engine.Tweens;

/// <summary>Tweens an object's local rotation between two sets of Euler angles along the shortest arc.</summary>
public class TweenRotation : Tweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    public Quaternion Value
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    /// <summary>
    /// From 350 to 10 degrees on one axis turns 20 degrees, not back through 340. From 0 to 360
    /// does not move.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) =>
        Value = Quaternion.Slerp(VectorMath.Euler(From), VectorMath.Euler(To), factor);

    public static TweenRotation Begin(SceneObject obj, float duration, Vector3 eulerAngles)
    {
        var t = Begin<TweenRotation>(obj, duration);
        t.From = t.Transform.LocalEulerAngles;
        t.To = eulerAngles;
        t.FinishIfInstant();
        return t;
    }
}
