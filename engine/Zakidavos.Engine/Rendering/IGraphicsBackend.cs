namespace Zakidavos.Engine.Rendering;

/// <summary>What the engine asks of a drawing backend outside the regular frame.</summary>
public interface IGraphicsBackend
{
    /// <summary>Draws one camera now into its target (or the screen canvas).</summary>
    void RenderCamera(Camera camera);

    /// <summary>Copies a rectangle (bottom-left origin) of a render target, or the screen when null.</summary>
    void ReadPixels(RenderTexture? source, RectInt rect, Color32[] into);
}
