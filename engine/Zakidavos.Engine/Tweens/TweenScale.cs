/*
 * Resizes an object from its current local scale to a target, using the same weighted blend as
 * TweenPosition.
 */
using System.Numerics;

namespace Zakidavos.Engine.Tweens;

/// <summary>Tweens an object's local scale (a widget's size).</summary>
public class TweenScale : Tweener
{
    /// <summary>
    /// Both ends default to 1, so a tween enabled without setting them writes scale 1, not 0.
    /// </summary>
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    public Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override void OnUpdate(float factor, bool isFinished) => Value = From * (1f - factor) + To * factor;

    public static TweenScale Begin(SceneObject obj, float duration, Vector3 scale)
    {
        var t = Begin<TweenScale>(obj, duration);
        t.From = t.Value;
        t.To = scale;
        t.FinishIfInstant();
        return t;
    }
}
