using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>
/// Lets a two-state switch flip on a click as well as by a drag: a press that does not become a drag sets its
/// slider to the other end. Sits before the slider on the switch's object, so it sees the state from before the
/// press moved the slider, and flips before the slider's release handler runs.
/// </summary>
public sealed class SwitchClick : Component
{
    public Slider? Slider;
    public float OnValue = 0.75f, OffValue = 0.25f;

    private bool _wasOn, _dragged, _pressed;

    private void OnPress(bool down)
    {
        if (Slider == null) return;
        if (down)
        {
            _pressed = true;
            _dragged = false;
            _wasOn = Slider.Value > 0.5f;
            return;
        }
        if (!_pressed) return;
        _pressed = false;
        if (!_dragged) Slider.Value = _wasOn ? OffValue : OnValue;
    }

    private void OnDragStart() => _dragged = true;
}
