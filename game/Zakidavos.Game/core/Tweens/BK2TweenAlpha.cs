/*
 * Fades a widget's opacity between two values: Begin takes the widget's current alpha as the
 * start, and each OnUpdate writes the blend through the alpha property, which ignores writes while
 * no widget is found.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Core;

/// <summary>Fades the first widget on its object or below it; the factor is clamped, so it never overshoots.</summary>
public sealed class BK2TweenAlpha : Tweener
{
    public float from = 1f;
    public float to = 1f;
    public Transform? mTrans;
    public Widget? mWidget;

    protected override void OnCreated() => mWidget = GetComponentInChildren<Widget>(true);

    public float alpha
    {
        get => Target?.Alpha ?? 1f;
        set
        {
            if (Target is { } w) w.Alpha = value;
        }
    }

    /// <summary>
    /// Searches again on each access while the field is null, so a widget added later is still
    /// found.
    /// </summary>
    private Widget? Target => mWidget ??= GetComponentInChildren<Widget>(true);

    /// <summary>
    /// Going from 1 to 0, a factor of 0.25 gives 0.75.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => alpha = from + Mathf.Clamp01(factor) * (to - from);

    public static BK2TweenAlpha Begin(SceneObject go, float duration, float alpha)
    {
        var t = Begin<BK2TweenAlpha>(go, duration);
        t.from = t.alpha;
        t.to = alpha;
        t.FinishIfInstant();
        return t;
    }
}
