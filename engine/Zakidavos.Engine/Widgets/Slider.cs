using System.Numerics;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// A value 0..1 shown by a foreground widget (filled, or stretched along the axis) and a thumb, set by
/// pressing and dragging on the slider's tap area or from code. Steps above 1 snap to even values.
/// Every change raises the change event; letting go raises the release event.
/// </summary>
public class Slider : Component
{
    private float _value = 1f;
    private int _steps;
    private Vector2 _foregroundFullSize;
    private bool _haveFullSize;

    public Widget? Foreground { get; set; }
    public Transform? Thumb { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.Horizontal;

    /// <summary>Whether a press sets the value where it lands; when false only a drag moves it (a switch).</summary>
    public bool SetsOnPress { get; set; } = true;

    /// <summary>Number of values the slider snaps to; 0 or 1 for a continuous slider.</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(0, value);
            Value = _value;
        }
    }

    /// <summary>Receiver of <see cref="FunctionName"/> (value changes) and <see cref="ReleaseFunctionName"/>.</summary>
    public SceneObject? EventReceiver { get; set; }
    public string FunctionName { get; set; } = "";
    public string ReleaseFunctionName { get; set; } = "";

    /// <summary>Raised with the new value whenever it changes, from input, code or a tween.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Raised with the value when the pointer lets go of the slider.</summary>
    public event Action<float>? Released;

    public float Value
    {
        get => _value;
        set
        {
            var v = Snap(Mathf.Clamp01(value));
            if (v == _value) return;
            _value = v;
            UpdateVisuals();
            Notify(ValueChanged, FunctionName, v);
        }
    }

    /// <summary>Sets the value without raising events.</summary>
    public void SetValueSilently(float value)
    {
        _value = Snap(Mathf.Clamp01(value));
        UpdateVisuals();
    }

    private float Snap(float v) => _steps > 1 ? MathF.Round(v * (_steps - 1)) / (_steps - 1) : v;

    protected internal override void OnStarted() => UpdateVisuals();

    private void Notify(Action<float>? handlers, string method, float v)
    {
        if (handlers != null)
        {
            foreach (var d in handlers.GetInvocationList())
            {
                try { ((Action<float>)d)(v); }
                catch (Exception e) { Log.Exception(e, $"Slider {Name} handler"); }
            }
        }
        if (method.Length > 0 && EventReceiver != null && SceneObject.Exists(EventReceiver)) EventReceiver.SendMessage(method, v);
    }

    private void OnPress(bool down)
    {
        if (!IsActiveAndEnabled) return;
        if (down)
        {
            if (SetsOnPress) SetFromPointer();
        }
        else Notify(Released, ReleaseFunctionName, _value);
    }

    private void OnDrag(Vector2 delta)
    {
        if (IsActiveAndEnabled) SetFromPointer();
    }

    private void SetFromPointer()
    {
        var root = WidgetSystem.RootOf(Transform);
        var fg = Foreground;
        if (root == null || fg == null) return;
        CaptureFullSize();
        var world = root.ScreenToWorld(World.Input.MousePosition);
        var parent = fg.Transform.Parent;
        var local = parent == null ? world : parent.InverseTransformPoint(world);
        var (min, length) = Track();
        var along = Direction == SliderDirection.Horizontal ? local.X : local.Y;
        if (length > 0) Value = (along - min) / length;
    }

    private void CaptureFullSize()
    {
        if (_haveFullSize || Foreground == null) return;
        _foregroundFullSize = Foreground.Size;
        _haveFullSize = true;
    }

    /// <summary>Start and length of the full track along the axis, in the foreground's parent space.</summary>
    private (float Min, float Length) Track()
    {
        var fg = Foreground!;
        var p = fg.PivotOffset;
        var pos = fg.Transform.LocalPosition;
        return Direction == SliderDirection.Horizontal
            ? (pos.X - p.X * _foregroundFullSize.X, _foregroundFullSize.X)
            : (pos.Y - p.Y * _foregroundFullSize.Y, _foregroundFullSize.Y);
    }

    private void UpdateVisuals()
    {
        var fg = Foreground;
        if (fg == null || Object == null) return;
        CaptureFullSize();
        if (fg is Sprite { Kind: SpriteKind.Filled } filled) filled.FillAmount = _value;
        else if (Direction == SliderDirection.Horizontal) fg.Size = new Vector2(_foregroundFullSize.X * _value, _foregroundFullSize.Y);
        else fg.Size = new Vector2(_foregroundFullSize.X, _foregroundFullSize.Y * _value);
        if (Thumb != null)
        {
            var (min, length) = Track();
            var t = Thumb.LocalPosition;
            var at = min + length * _value;
            Thumb.LocalPosition = Direction == SliderDirection.Horizontal ? t with { X = at } : t with { Y = at };
        }
    }
}
