namespace Zakidavos.Engine.Widgets;

/// <summary>Tints a target widget for normal, hover, pressed and disabled; disabling it also switches off its tap area.</summary>
public class ButtonColor : Component
{
    private bool _isEnabled = true;
    private bool _hover, _pressed;
    private bool _captured;
    private Color _normal;

    /// <summary>The object whose widget is tinted; the button's own object when null.</summary>
    public SceneObject? TweenTarget { get; set; }

    public Color Hover { get; set; } = new(0.88f, 0.88f, 0.88f, 1f);
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f, 1f);
    public Color Disabled { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The colour shown in the normal state (the widget's colour when first seen).</summary>
    public Color DefaultColor
    {
        get
        {
            Capture();
            return _normal;
        }
        set
        {
            _captured = true;
            _normal = value;
            Apply();
        }
    }

    /// <summary>Whether the button takes input; off shows the disabled colour and switches off its tap area.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (_isEnabled == value) return;
            _isEnabled = value;
            var area = GetComponent<TapArea>();
            if (area != null) area.Enabled = value;
            if (!value) _hover = _pressed = false;
            Apply();
        }
    }

    private Widget? TargetWidget => (TweenTarget ?? Object).GetComponent<Widget>();

    private void Capture()
    {
        if (_captured) return;
        var w = TargetWidget;
        if (w == null) return;
        _normal = w.Color;
        _captured = true;
    }

    protected internal override void OnStarted()
    {
        Capture();
        Apply();
    }

    // A hidden button gets no hover-out or release, so it drops both states and shows normal again.
    protected internal override void OnDisabled()
    {
        _hover = _pressed = false;
        Apply();
    }

    private void OnHover(bool over)
    {
        _hover = over;
        Apply();
    }

    private void OnPress(bool down)
    {
        _pressed = down;
        Apply();
    }

    private void Apply()
    {
        Capture();
        var w = TargetWidget;
        if (w == null || !_captured) return;
        w.Color = !_isEnabled ? Disabled : _pressed ? PressedColor : _hover ? Hover : _normal;
    }
}
