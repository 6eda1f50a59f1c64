namespace Zakidavos.Engine.Widgets;

/// <summary>A component stepped by the widget animation pass (tweens, springs, scroll momentum) on real frame time.</summary>
internal interface IWidgetAnimated
{
    int AnimationSlot { get; set; }
    void Animate(float realDelta);
}
