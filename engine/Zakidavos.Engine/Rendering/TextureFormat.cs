namespace Zakidavos.Engine.Rendering;

/// <summary>The channels a texture was created with; pixels are always kept as 8-bit RGBA.</summary>
public enum TextureFormat { RGBA32, RGB24, Alpha8 }
