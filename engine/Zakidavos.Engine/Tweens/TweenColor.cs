/*
 * Fades a colour from its current value to a target, reading and writing through Value. The widget
 * lookup is kept between steps, while the renderer is looked up on each access.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tweens;

/// <summary>Tweens the colour of the widget on its object, else of its renderer's own material.</summary>
public class TweenColor : Tweener
{
    private Widget? _widget;
    private bool _searched;

    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    public Color Value
    {
        get
        {
            var w = FindWidget();
            if (w != null) return w.Color;
            return GetComponent<Renderer>()?.Material?.Color ?? Color.White;
        }
        set
        {
            var w = FindWidget();
            if (w != null) w.Color = value;
            else if (GetComponent<Renderer>()?.Material is { } m) m.Color = value;
        }
    }

    /// <summary>
    /// Also remembers that no widget was found, so one added later goes unnoticed until
    /// ResetCloneState. A found widget that no longer exists triggers a new search.
    /// </summary>
    private Widget? FindWidget()
    {
        if (!_searched || (_widget != null && !Exists(_widget)))
        {
            _widget = GetComponent<Widget>();
            _searched = true;
        }
        return _widget;
    }

    /// <summary>
    /// Makes a clone search its own object instead of relying on a remembered widget.
    /// </summary>
    protected internal override void ResetCloneState()
    {
        base.ResetCloneState();
        _widget = null;
        _searched = false;
    }

    protected override void OnUpdate(float factor, bool isFinished) => Value = Color.LerpUnclamped(From, To, factor);

    public static TweenColor Begin(SceneObject obj, float duration, Color color)
    {
        var t = Begin<TweenColor>(obj, duration);
        t.From = t.Value;
        t.To = color;
        t.FinishIfInstant();
        return t;
    }
}
