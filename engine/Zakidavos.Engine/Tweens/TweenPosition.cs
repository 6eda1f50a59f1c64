/*
 * Moves an object in its parent's space, from where it stands when Begin is called to a target.
 */
using System.Numerics;

namespace Zakidavos.Engine.Tweens;

/// <summary>Tweens an object's local position.</summary>
public class TweenPosition : Tweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    public Vector3 Value
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>
    /// Weighting both ends gives exactly To at factor 1. From x = 0 to 8, factor 0.25 gives 2.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => Value = From * (1f - factor) + To * factor;

    /// <summary>Starts from the current position toward <paramref name="position"/>.</summary>
    public static TweenPosition Begin(SceneObject obj, float duration, Vector3 position)
    {
        var t = Begin<TweenPosition>(obj, duration);
        t.From = t.Value;
        t.To = position;
        t.FinishIfInstant();
        return t;
    }
}
