using System.Numerics;
using Zakidavos.Engine.Physics;

namespace Zakidavos.Engine.Rendering;

/// <summary>
/// A view into the scene: perspective (vertical field of view) or orthographic, clip planes, depth order,
/// culling layers, clear mode and an optional render target. Screen points are pixels with the origin at the
/// bottom-left and y up; a screen point's z is the distance along the view direction.
/// </summary>
public partial class Camera : Component
{
    internal int RegistrySlot = -1;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>
    /// Geometry nearer the camera than this is not drawn, so nothing right in front of the lens hides what the
    /// camera films; 0 turns it off. Across the last <see cref="ClearBand"/> before it the geometry thins out in
    /// a dither instead of ending in a hard edge. Perspective cameras only.
    /// </summary>
    public float ClearRadius { get; set; }

    /// <summary>Depth of the dithered band inside <see cref="ClearRadius"/>.</summary>
    public float ClearBand { get; set; } = 1.5f;

    /// <summary>
    /// Depth along the view of what the camera films (the runner), 0 when none. Renderers marked
    /// <see cref="Renderer.ClearsBeforeFocus"/> thin out once they come nearer than this, while the clear radius is on.
    /// </summary>
    public float FocusDistance { get; set; }

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    /// <summary>Bit mask of the layers this camera draws.</summary>
    public int CullingMask { get; set; } = Layers.AllMask;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Where the camera draws; the screen when null.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width in pixels of what the camera draws into.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Graphics.ScreenWidth;

    public int PixelHeight => TargetTexture?.Height ?? Graphics.ScreenHeight;

    public float Aspect => PixelHeight == 0 ? 1f : PixelWidth / (float)PixelHeight;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => World.HasCurrent ? World.Current.Rendering.MainCamera : null;

    /// <summary>The camera drawing right now (during render callbacks), else null.</summary>
    public static Camera? Current
    {
        get => _drawing;
        internal set => _drawing = value;
    }

    // Set only while this thread draws a camera.
    [ThreadStatic] private static Camera? _drawing;

    /// <summary>Whether this camera draws the layer.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to the camera's own space (x right, y up, z forward), ignoring scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            var toWorld = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(toWorld, out var inv);
            return inv;
        }
    }

    /// <summary>World point to screen pixels (origin bottom-left) and distance along the view in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        var (halfW, halfH) = HalfExtentsAt(v.Z);
        var nx = halfW == 0 ? 0 : v.X / halfW;
        var ny = halfH == 0 ? 0 : v.Y / halfH;
        return new Vector3((nx * 0.5f + 0.5f) * PixelWidth, (ny * 0.5f + 0.5f) * PixelHeight, v.Z);
    }

    /// <summary>Screen pixels with a distance along the view in z, back to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (halfW, halfH) = HalfExtentsAt(screen.Z);
        var nx = PixelWidth == 0 ? 0 : screen.X / PixelWidth * 2f - 1f;
        var ny = PixelHeight == 0 ? 0 : screen.Y / PixelHeight * 2f - 1f;
        var local = new Vector3(nx * halfW, ny * halfH, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>World point to viewport coordinates: (0,0) bottom-left, (1,1) top-right, z distance.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(PixelWidth == 0 ? 0 : s.X / PixelWidth, PixelHeight == 0 ? 0 : s.Y / PixelHeight, s.Z);
    }

    /// <summary>The ray from the near plane through a screen point, into the scene.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClipPlane));
        if (Orthographic) return new Ray(near, Transform.Forward);
        var far = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0));

    /// <summary>Draws this camera now, into its target (or the screen); nothing happens headless.</summary>
    public void Render()
    {
        Graphics.Backend?.RenderCamera(this);
        TargetTexture?.MarkDrawn();
    }

    /// <summary>Half width and height of the view at a distance along it.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        var halfH = Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * MathF.PI / 360f);
        return (halfH * Aspect, halfH);
    }

    protected internal override void OnEnabled() => World.Rendering.Add(this);

    protected internal override void OnDisabled() => World.Rendering.Remove(this);

    protected internal override void ResetCloneState() => RegistrySlot = -1;
}
