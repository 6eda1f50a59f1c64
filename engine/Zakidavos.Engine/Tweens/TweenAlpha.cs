/*
 * Fades whichever alpha holder the object has. Begin takes the current alpha as the start, and
 * each step writes through Value, which looks the holder up again, so a widget added midway takes
 * over from a panel.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tweens;

/// <summary>Tweens the alpha of the widget on its object, else of its panel, else of its group alpha.</summary>
public class TweenAlpha : Tweener
{
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    public float Value
    {
        get
        {
            var w = GetComponent<Widget>();
            if (w != null) return w.Alpha;
            return GetComponent<Panel>()?.Alpha ?? GetComponent<GroupAlpha>()?.Alpha ?? 1f;
        }
        // With no holder on the object the write does nothing, and reading gives 1.
        set
        {
            var w = GetComponent<Widget>();
            if (w != null) w.Alpha = value;
            else if (GetComponent<Panel>() is { } p) p.Alpha = value;
            else if (GetComponent<GroupAlpha>() is { } g) g.Alpha = value;
        }
    }

    protected override void OnUpdate(float factor, bool isFinished) => Value = Mathf.LerpUnclamped(From, To, factor);

    public static TweenAlpha Begin(SceneObject obj, float duration, float alpha)
    {
        var t = Begin<TweenAlpha>(obj, duration);
        t.From = t.Value;
        t.To = alpha;
        // Needs To already set, since a zero duration applies it here.
        t.FinishIfInstant();
        return t;
    }
}
