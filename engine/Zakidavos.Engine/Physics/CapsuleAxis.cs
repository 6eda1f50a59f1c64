namespace Zakidavos.Engine.Physics;

/// <summary>The local axis a capsule's height runs along.</summary>
public enum CapsuleAxis { X, Y, Z }
