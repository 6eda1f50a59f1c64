namespace Zakidavos.Engine.Rendering;

/// <summary>The volume particles start in and the direction they leave it.</summary>
public enum EmitterShape
{
    /// <summary>Inside a sphere of the shape radius, moving outward.</summary>
    Sphere,
    /// <summary>From a disc of the shape radius, within the cone angle around local forward (+z).</summary>
    Cone,
    /// <summary>Inside a box of the shape size, moving along local forward.</summary>
    Box,
}
