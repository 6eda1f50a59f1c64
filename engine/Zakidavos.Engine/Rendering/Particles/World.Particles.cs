/*
 * Holds the particle systems to be stepped and advances each by the clock's DeltaTime. Systems
 * join in their OnEnabled and leave in their OnDisabled.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine;

public sealed partial class World
{
    /// <summary>
    /// The list reads and writes its slot number in the system's own StepSlot, so other code must
    /// leave that field alone while the system is listed.
    /// </summary>
    private readonly StepList<ParticleSystem> _particleSystems = new(static p => p.StepSlot, static (p, i) => p.StepSlot = i);
    private static readonly Action<ParticleSystem, float> StepParticleSystem = static (p, dt) => p.AdvanceParticles(dt);

    /// <summary>Particle systems on objects active in the scene.</summary>
    public int ParticleSystemCount => _particleSystems.Count;

    internal void AddParticleSystem(ParticleSystem p) => _particleSystems.Add(p);
    internal void RemoveParticleSystem(ParticleSystem p) => _particleSystems.Remove(p);

    partial void StepParticles() => _particleSystems.Walk(StepParticleSystem, Clock.DeltaTime);
}
