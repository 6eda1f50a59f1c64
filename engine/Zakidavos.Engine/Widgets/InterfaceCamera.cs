namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Marks the camera that draws an interface root and dispatches its pointer input; disabling it hides
/// the root's widgets and stops their input. Sits on the root or below it, beside its rendering camera,
/// whose orthographic size it keeps at half the root's active height, so 3D objects under the root
/// line up with the widgets.
/// </summary>
public sealed class InterfaceCamera : Component, IWidgetLayout
{
    int IWidgetLayout.LayoutSlot { get; set; } = -1;

    private float _depth;

    /// <summary>Draw order among cameras, ascending; the highest is in front for input. Follows the rendering camera beside it.</summary>
    public float Depth
    {
        get => GetComponent<Rendering.Camera>()?.Depth ?? _depth;
        set
        {
            _depth = value;
            if (GetComponent<Rendering.Camera>() is { } cam) cam.Depth = value;
        }
    }

    /// <summary>Enabled, and so is the rendering camera beside it (when there is one).</summary>
    public bool IsDrawing => IsActiveAndEnabled && (GetComponent<Rendering.Camera>() is not { } cam || cam.Enabled);

    /// <summary>Layers of the widgets this camera lets receive input (all by default).</summary>
    public int EventMask { get; set; } = -1;

    /// <summary>Whether this camera sends pointer events at all.</summary>
    public bool UseMouse { get; set; } = true;

    /// <summary>
    /// Roots without an interface camera (drawn over the screen) that this camera also draws when it renders into a
    /// target, so a capture holds those parts of the interface as the screen shows them. Drawing to the screen is
    /// unchanged.
    /// </summary>
    public List<InterfaceRoot> CapturedRoots { get; } = new();

    protected internal override void ResetCloneState() => ((IWidgetLayout)this).LayoutSlot = -1;

    protected internal override void OnEnabled()
    {
        World.Widgets.AddLayout(this);
        ((IWidgetLayout)this).Layout();
    }

    protected internal override void OnDisabled() => World.Widgets.RemoveLayout(this);

    void IWidgetLayout.Layout()
    {
        var cam = GetComponent<Rendering.Camera>();
        if (cam == null || !cam.Orthographic) return;
        var root = WidgetSystem.RootOf(Transform);
        if (root == null) return;
        var size = root.ActiveHeight * 0.5f * root.Transform.LossyScale.Y;
        if (cam.OrthographicSize != size) cam.OrthographicSize = size;
    }

    protected internal override void OnCreated()
    {
        var root = WidgetSystem.RootOf(Transform);
        if (root != null && root.Camera == null) root.SetCamera(this);
    }

    protected internal override void OnDestroyed()
    {
        var root = WidgetSystem.RootOf(Transform);
        if (root != null && root.Camera == this) root.SetCamera(null);
    }
}
