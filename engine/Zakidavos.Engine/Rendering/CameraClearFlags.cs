namespace Zakidavos.Engine.Rendering;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags { SolidColor, Depth, Nothing }
