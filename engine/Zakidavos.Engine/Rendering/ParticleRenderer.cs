/*
 * Turns the live particles of the ParticleSystem on the same object into world-space squares that
 * are read through IBillboardSource. Each read of Billboards finds the system if need be and
 * refills one reused buffer, so a span already handed out is overwritten by the next read.
 */
namespace Zakidavos.Engine.Rendering;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as camera-facing squares with its
/// material (texture, "_TintColor", additive or alpha blending).
/// </summary>
public sealed class ParticleRenderer : Renderer, IBillboardSource
{
    private Billboard[] _billboards = new Billboard[16];
    private ParticleSystem? _system;

    public override Bounds LocalBounds => default;

    int IBillboardSource.Layer => Object.Layer;

    Material? IBillboardSource.Material => SlotMaterial(0);

    /// <summary>This frame's particles in world space; sizes follow the object's scale in local space.</summary>
    public ReadOnlySpan<Billboard> Billboards
    {
        get
        {
            if (_system == null || _system.Object != Object) _system = GetComponent<ParticleSystem>();
            var system = _system;
            // With no system, or one that is not active, the span is empty and nothing is drawn.
            if (system == null || !system.IsActiveAndEnabled) return default;
            var particles = system.Particles;
            if (_billboards.Length < particles.Length) _billboards = new Billboard[Math.Max(particles.Length, _billboards.Length * 2)];
            var toWorld = system.ParticleToWorld;
            var local = system.Space == ParticleSpace.Local;
            var scale = 1f;
            if (local)
            {
                var s = Transform.LossyScale;
                // A square has one size, so an unevenly scaled object uses its largest axis
                // without sign: a scale of (1, -3, 2) gives 3.
                scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            }
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                _billboards[i] = new Billboard
                {
                    Position = local ? System.Numerics.Vector3.Transform(p.Position, toWorld) : p.Position,
                    Size = p.Size * scale,
                    Color = p.Color,
                };
            }
            return new ReadOnlySpan<Billboard>(_billboards, 0, particles.Length);
        }
    }

    protected internal override void ResetCloneState()
    {
        base.ResetCloneState();
        // The clone fills a buffer of its own and looks up the system on its own object at the
        // first read.
        _billboards = new Billboard[16];
        _system = null;
    }
}
