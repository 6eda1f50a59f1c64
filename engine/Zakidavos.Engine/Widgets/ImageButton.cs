namespace Zakidavos.Engine.Widgets;

/// <summary>Swaps a sprite's name for normal, hover, pressed and disabled states, optionally sizing it to the sprite.</summary>
public class ImageButton : Component
{
    private bool _isEnabled = true;
    private bool _hover, _pressed;

    /// <summary>The sprite whose name changes; the one on this object or below when null.</summary>
    public Sprite? Target { get; set; }

    public string NormalSprite { get; set; } = "";
    public string HoverSprite { get; set; } = "";
    public string PressedSprite { get; set; } = "";
    public string DisabledSprite { get; set; } = "";

    /// <summary>Resize the sprite to its pixel size after each change.</summary>
    public bool PixelSnap { get; set; }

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

    protected internal override void OnStarted()
    {
        Target ??= GetComponentInChildren<Sprite>(true);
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

    /// <summary>Shows the sprite of the current state now.</summary>
    public void Apply()
    {
        Target ??= GetComponentInChildren<Sprite>(true);
        if (Target == null) return;
        var name = !_isEnabled ? DisabledSprite : _pressed ? PressedSprite : _hover ? HoverSprite : NormalSprite;
        if (name.Length == 0) name = NormalSprite;
        Target.SpriteName = name;
        if (PixelSnap) Target.MakePixelPerfect();
    }
}
