namespace Zakidavos.Engine.Rendering;

/// <summary>Colour format of a render target.</summary>
public enum RenderTextureFormat { Default, RGB565 }
