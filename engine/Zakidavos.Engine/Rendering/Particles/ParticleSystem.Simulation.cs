/*
 * Advances one particle system by a frame. AdvanceParticles first emits what the rate owes through
 * Emit and EmitOne, then moves all live particles, so new ones are already aged by this frame's
 * dt. Live particles fill the first _count places of _particles, and both steps keep that range
 * free of gaps.
 */
using System.Numerics;

namespace Zakidavos.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>One frame: emission by rate over the cycle, then ageing, gravity and motion.</summary>
    internal void AdvanceParticles(float dt)
    {
        if (IsPaused || dt <= 0) return;
        // Only emission and the cycle clock need Playing; after a stop, live particles still age
        // and move below.
        if (Playing)
        {
            // Read before Time moves, so the frame in which a one-shot cycle ends still emits for
            // its remaining part.
            var emitting = IsEmitting;
            Time += dt;
            if (emitting && EmissionRate > 0)
            {
                // Only the part of the frame inside a one-shot cycle emits.
                var span = Looping ? dt : MathF.Min(dt, MathF.Max(0f, Duration - (Time - dt)));
                // The fraction is carried over: 10 a second with a dt of 0.25 owes 2.5, so 2 are
                // emitted now and 3 next frame.
                _emitCarry += EmissionRate * span;
                var n = (int)_emitCarry;
                _emitCarry -= n;
                Emit(n);
            }
            // Removes all whole cycles at once, even after a long frame: with a Duration of 1, a
            // Time of 2.3 becomes 0.3.
            if (Looping && Duration > 0 && Time >= Duration) Time -= Duration * MathF.Floor(Time / Duration);
            else if (!Looping && Time >= Duration && _count == 0) Playing = false;
        }
        if (_count == 0) return;
        var gravity = new Vector3(0, -Gravity * GravityModifier, 0);
        // Local particles turn with the object, so world down has to be expressed in its axes.
        if (Space == ParticleSpace.Local && GravityModifier != 0) gravity = Transform.InverseTransformDirection(gravity);
        // Survivors are copied down over the dead in their old order; w never passes r, so no
        // unread particle is overwritten.
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var p = _particles[r];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[w++] = p;
        }
        _count = w;
        if (!Looping && Playing && Time >= Duration && _count == 0) Playing = false;
    }

    private void EmitOne()
    {
        if (_count >= MaxParticles) return;
        // Doubles up to the cap. The count is below MaxParticles here, so the new array has room
        // for at least one more.
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(MaxParticles, 16)));
        ShapePoint(out var position, out var direction);
        var speed = Vary(StartSpeed, SpeedVariation);
        var velocity = direction * speed;
        if (Space == ParticleSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Color = StartColor,
            Size = Vary(StartSize, SizeVariation),
            Lifetime = MathF.Max(1e-3f, Vary(StartLifetime, LifetimeVariation)),
        };
    }

    /// <summary>
    /// Only ever lessens the value: 2 with a variation of 0.25 gives 1.5 to 2.
    /// </summary>
    private float Vary(float value, float variation) =>
        variation <= 0 ? value : value * (1f - Math.Clamp(variation, 0f, 1f) * _random.Value());

    /// <summary>A start point and unit direction in the system's local space.</summary>
    private void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
            {
                direction = RandomDirection();
                // Volume grows with the cube of the radius, so the cube root spreads points evenly
                // instead of crowding the centre.
                position = direction * ShapeRadius * MathF.Cbrt(_random.Value());
                break;
            }
            case EmitterShape.Box:
            {
                var h = BoxSize * 0.5f;
                position = new Vector3(_random.Range(-h.X, h.X), _random.Range(-h.Y, h.Y), _random.Range(-h.Z, h.Z));
                direction = Vector3.UnitZ;
                break;
            }
            default:
            {
                var phi = _random.Value() * MathF.Tau;
                // Area grows with the square of the radius, so the square root spreads points
                // evenly over the disc.
                var r = ShapeRadius * MathF.Sqrt(_random.Value());
                position = new Vector3(MathF.Cos(phi) * r, MathF.Sin(phi) * r, 0);
                // Points further out lean further, so the cone widens from the disc.
                var lean = ConeAngle * (MathF.PI / 180f) * (ShapeRadius > 0 ? r / ShapeRadius : _random.Value());
                direction = new Vector3(MathF.Sin(lean) * MathF.Cos(phi), MathF.Sin(lean) * MathF.Sin(phi), MathF.Cos(lean));
                break;
            }
        }
    }

    /// <summary>
    /// An even height z and an even angle around the axis give directions spread evenly over the
    /// sphere. The Max keeps rounding from putting a negative number under the root.
    /// </summary>
    private Vector3 RandomDirection()
    {
        var z = _random.Range(-1f, 1f);
        var phi = _random.Value() * MathF.Tau;
        var s = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(phi), s * MathF.Sin(phi), z);
    }
}
