using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Core;

/// <summary>
/// Moves a slider's value without clamping (an overshooting easing passes the ends); the slider is enabled
/// only while its value is above 0.01, so the settings switches snap to their ends with it.
/// </summary>
public sealed class TweenSlider : Tweener
{
    public float from;
    public float to = 1f;
    private Slider? mSource;

    public Slider? slideSource
    {
        get
        {
            if (mSource != null) return mSource;
            mSource = GetComponent<Slider>() ?? GetComponentInChildren<Slider>(true);
            if (mSource == null)
            {
                Log.Error("TweenSlider needs an AudioSource to work with: " + this);
                Enabled = false;
            }
            return mSource;
        }
    }

    public float sliderValue
    {
        get => slideSource?.Value ?? 0f;
        set
        {
            if (slideSource is { } s) s.Value = value;
        }
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        var s = slideSource;
        if (s == null) return;
        s.Value = from * (1f - factor) + to * factor;
        s.Enabled = s.Value > 0.01f;
    }

    public static TweenSlider Begin(SceneObject go, float duration, float targetValue)
    {
        var t = Begin<TweenSlider>(go, duration);
        t.from = t.sliderValue;
        t.to = targetValue;
        t.FinishIfInstant();
        return t;
    }
}
