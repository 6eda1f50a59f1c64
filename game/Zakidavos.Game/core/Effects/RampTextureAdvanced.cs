namespace Zakidavos.Game.Core;

/// <summary>Marks an object whose material takes an advanced ramp texture; carries no behaviour.</summary>
public sealed class RampTextureAdvanced : Component { }
