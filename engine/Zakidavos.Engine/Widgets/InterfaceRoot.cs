using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Top of a widget tree: maps its active height (interface units) onto the screen height, square units,
/// origin at the screen centre, y up.
/// </summary>
public sealed class InterfaceRoot : Component
{
    /// <summary>Cap on every root height of a portrait screen.</summary>
    public const float DefaultMaximumHeight = 1113f;

    private InterfaceCamera? _camera;

    public ScalingStyle Scaling { get; set; } = ScalingStyle.FixedSize;
    public int ManualHeight { get; set; } = 960;
    public int MinimumHeight { get; set; } = 320;
    public int MaximumHeight { get; set; } = 1536;

    /// <summary>Height of the screen in interface units.</summary>
    public int ActiveHeight => ActiveHeightFor(World.Input.ScreenHeight);

    /// <summary>Active height for a screen of that many pixels.</summary>
    public int ActiveHeightFor(int screenHeight)
    {
        if (Scaling == ScalingStyle.FixedSize) return Math.Max(1, ManualHeight);
        var min = Math.Max(1, MinimumHeight);
        var max = Math.Max(min, MaximumHeight);
        return Math.Clamp(screenHeight, min, max);
    }

    /// <summary>Interface units per screen pixel.</summary>
    public float PixelSizeAdjustment => ActiveHeight / (float)Math.Max(1, World.Input.ScreenHeight);

    /// <summary>Half width and half height of the visible view in interface units.</summary>
    public Vector2 HalfViewSize
    {
        get
        {
            var input = World.Input;
            var h = ActiveHeight * 0.5f;
            return new Vector2(h * input.ScreenWidth / Math.Max(1, input.ScreenHeight), h);
        }
    }

    /// <summary>The interface camera on or below this root, if any.</summary>
    public InterfaceCamera? Camera
    {
        get
        {
            if (_camera != null && !Exists(_camera)) _camera = null;
            return _camera;
        }
    }

    internal void SetCamera(InterfaceCamera? camera) => _camera = camera;

    /// <summary>Whether this root's widgets are drawn and receive input: it has no interface camera, or an enabled one.</summary>
    public bool IsVisible
    {
        get
        {
            var cam = Camera;
            return cam == null || cam.IsDrawing;
        }
    }

    /// <summary>Draw order of a root without an interface camera; higher draws over lower and takes taps first.</summary>
    public float Depth { get; set; }

    /// <summary>Draw order of the root: its camera's depth, or <see cref="Depth"/> without a camera.</summary>
    public float DrawDepth => Camera?.Depth ?? Depth;

    /// <summary>A screen pixel (origin bottom-left, y up) in this root's units.</summary>
    public Vector2 ScreenToRoot(Vector2 pixel)
    {
        var input = World.Input;
        var k = PixelSizeAdjustment;
        return new Vector2((pixel.X - input.ScreenWidth * 0.5f) * k, (pixel.Y - input.ScreenHeight * 0.5f) * k);
    }

    /// <summary>A screen pixel (origin bottom-left) as a world point on the root's plane.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel)
    {
        var p = ScreenToRoot(pixel);
        return Transform.TransformPoint(new Vector3(p.X, p.Y, 0));
    }

    /// <summary>A point in root units as a screen pixel (origin bottom-left, y up).</summary>
    public Vector2 RootToScreen(Vector2 point)
    {
        var input = World.Input;
        var k = 1f / PixelSizeAdjustment;
        return new Vector2(point.X * k + input.ScreenWidth * 0.5f, point.Y * k + input.ScreenHeight * 0.5f);
    }

    /// <summary>
    /// The interface height a portrait screen of that size lays out in: 640 × h / w when taller than 2:3,
    /// 960 at exactly 2:3, and the cap on any wider screen: the screens are laid out for the cap's height, and a
    /// small wide window would otherwise cut them off; never above the cap.
    /// </summary>
    public static float PortraitRootHeight(int width, int height, float cap = DefaultMaximumHeight)
    {
        if (width <= 0 || height <= 0) return cap;
        var r = height / (float)width;
        float result;
        if (r > 1.5f) result = 640f * r;
        else if (r < 1.5f) result = cap;
        else result = 960f;
        return Math.Min(result, cap);
    }

    /// <summary>Every interface root of the world, inactive ones included, in hierarchy order.</summary>
    public static InterfaceRoot[] All(World world) => world.FindObjectsOfType<InterfaceRoot>(true);

    protected internal override void OnEnabled()
    {
        World.Widgets.AddRoot(this);
        _camera ??= GetComponentInChildren<InterfaceCamera>(true);
    }
    protected internal override void OnDisabled() => World.Widgets.RemoveRoot(this);

    protected internal override void ResetCloneState() => _camera = null;
}
