using System.Numerics;

namespace Zakidavos.Engine.Rendering;

/// <summary>One live particle, in the system's simulation space (see <see cref="ParticleSystem.ParticleToWorld"/>).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    /// <summary>Seconds since emission.</summary>
    public float Age;
    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Age as a fraction of the lifetime, 0 at emission and 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1f;
}
