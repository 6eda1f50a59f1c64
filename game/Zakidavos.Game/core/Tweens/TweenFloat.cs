using Zakidavos.Engine.Tweens;

namespace Zakidavos.Game.Core;

/// <summary>Animates a plain number its user reads each frame; the factor is clamped.</summary>
public sealed class TweenFloat : Tweener
{
    public float from = 1f;
    public float to = 1f;
    public float result = 1f;

    protected override void OnUpdate(float factor, bool isFinished) => result = from + Mathf.Clamp01(factor) * (to - from);

    public static TweenFloat Begin(SceneObject go, float duration, float fromValue, float toValue)
    {
        var t = Begin<TweenFloat>(go, duration);
        t.from = t.result = fromValue;
        t.to = toValue;
        t.FinishIfInstant();
        return t;
    }
}
