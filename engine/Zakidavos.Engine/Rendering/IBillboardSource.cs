namespace Zakidavos.Engine.Rendering;

/// <summary>
/// Something that draws as camera-facing squares (particle systems). Register it with
/// <see cref="RenderWorld.Add(IBillboardSource)"/> while it is live; the backend draws its billboards with
/// its material after the opaque geometry of every camera that sees its layer.
/// </summary>
public interface IBillboardSource
{
    /// <summary>Layer used for camera culling.</summary>
    int Layer { get; }

    /// <summary>Material (texture, "_TintColor", blending); null draws plain additive squares.</summary>
    Material? Material { get; }

    /// <summary>The live billboards, world space.</summary>
    ReadOnlySpan<Billboard> Billboards { get; }
}
