namespace Zakidavos.Game.Core;

/// <summary>Marks an object whose material takes a ramp texture; carries no behaviour.</summary>
public sealed class RampTexture : Component { }
