namespace Zakidavos.Engine.Rendering;

/// <summary>Scene-wide lighting and fog.</summary>
public sealed class RenderSettings
{
    public Color AmbientLight { get; set; } = new(0.45f, 0.45f, 0.5f, 1f);

    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.75f, 0.82f, 0.9f, 1f);

    /// <summary>Linear fog from this distance…</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>…to full fog at this one.</summary>
    public float FogEnd { get; set; } = 160f;
}
