using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// The box that takes pointer input for its object: centre and size in local units, on while enabled.
/// Until a size is set it covers the widget on its object, or the widgets below it.
/// </summary>
public class TapArea : Component
{
    private Vector3 _size;

    public Vector3 Center { get; set; }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            UseWidgetBounds = false;
        }
    }

    /// <summary>True while the box follows the widgets' bounds.</summary>
    public bool UseWidgetBounds { get; set; } = true;

    /// <summary>Fits the box to the widgets now and keeps it there.</summary>
    public void FitToWidgets()
    {
        var w = GetComponent<Widget>();
        if (w == null) return;
        var r = w.LocalRect;
        Center = new Vector3((r.X + r.Z) * 0.5f, (r.Y + r.W) * 0.5f, 0);
        Size = new Vector3(r.Z - r.X, r.W - r.Y, 0);
    }
}
