namespace Zakidavos.Engine.Rendering;

/// <summary>Kind of light.</summary>
public enum LightType { Directional, Point }
