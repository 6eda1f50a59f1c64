using System.Numerics;

namespace Zakidavos.Engine.Rendering;

/// <summary>One camera-facing square: a particle as the backend draws it.</summary>
public struct Billboard
{
    /// <summary>World position of the centre.</summary>
    public Vector3 Position;

    /// <summary>Edge length in world units.</summary>
    public float Size;

    /// <summary>Turn about the view direction, degrees.</summary>
    public float Rotation;

    public Color Color;
}
