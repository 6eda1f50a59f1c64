using System.Numerics;
using Zakidavos.Engine.Services;

namespace Zakidavos.Engine.Rendering;

/// <summary>
/// Emits and moves particles in game time (frozen at time scale 0). Systems on descendant objects are its
/// child systems; play, pause and stop reach them unless asked not to. A particle renderer on the same
/// object draws <see cref="Particles"/> through <see cref="ParticleToWorld"/>.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    // An explicit type initialiser: the class's static actions are made with its first instance, as the scene is
    // built, rather than at their first use, which may fall in a run.
    static ParticleSystem()
    {
    }

    /// <summary>Metres per second squared that a gravity modifier of 1 pulls down.</summary>
    public const float Gravity = 9.81f;

    // Seeds handed out in the current world, so a world's effects look the same each time it is replayed.
    private sealed class Seeds
    {
        public int Counter;
    }

    private Particle[] _particles = new Particle[16];
    private int _count;
    private RandomStream _random = new(NextSeed());
    private float _emitCarry;
    internal int StepSlot = -1;

    // ----- settings -----
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts the cycle again at its end; otherwise emission stops after one.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays from the start whenever the object becomes active in the scene.</summary>
    public bool PlayOnActivation { get; set; } = true;

    public ParticleSpace Space { get; set; } = ParticleSpace.Local;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seconds a particle lives; up to <see cref="LifetimeVariation"/> of it less, at random.</summary>
    public float StartLifetime { get; set; } = 1f;
    public float LifetimeVariation { get; set; }

    /// <summary>Metres per second along the shape's direction; up to <see cref="SpeedVariation"/> of it less.</summary>
    public float StartSpeed { get; set; } = 1f;
    public float SpeedVariation { get; set; }

    /// <summary>Particle size in metres; up to <see cref="SizeVariation"/> of it less.</summary>
    public float StartSize { get; set; } = 0.1f;
    public float SizeVariation { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiple of <see cref="Gravity"/> pulling particles down (world −y).</summary>
    public float GravityModifier { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>Sphere radius or cone base radius.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Seed of this system's own generator (so effects never disturb the game's draws).</summary>
    public int Seed
    {
        get => _random.Seed;
        set => _random.Reset(value);
    }

    // ----- state -----
    /// <summary>Playing: emitting or with live particles, not paused and not stopped.</summary>
    public bool IsPlaying => Playing && !IsPaused && (IsEmitting || _count > 0);

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time { get; private set; }

    /// <summary>Emitting new particles (played, within a cycle or looping).</summary>
    public bool IsEmitting => Playing && (Looping || Time < Duration);

    /// <summary>Whether any particle is alive (or emission goes on).</summary>
    public bool IsAlive => _count > 0 || IsEmitting;

    public int ParticleCount => _count;

    /// <summary>The live particles, oldest first is not guaranteed; valid until the next step or emission.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>From particle positions to the world: the transform in local space, identity in world space.</summary>
    public Matrix4x4 ParticleToWorld => Space == ParticleSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    private bool Playing { get; set; }

    private static int NextSeed() => ++World.State<Seeds>().Counter * 7919;

    // ----- lifecycle -----
    protected internal override void OnCreated() => ReserveForEmission();

    protected internal override void OnEnabled()
    {
        ReserveForEmission();
        World.AddParticleSystem(this);
        if (PlayOnActivation) Play(withChildren: false);
    }

    protected internal override void OnDisabled()
    {
        World.RemoveParticleSystem(this);
        Playing = IsPaused = false;
        Clear(withChildren: false);
    }

    protected internal override void ResetCloneState()
    {
        StepSlot = -1;
        _particles = new Particle[16];
        _count = 0;
        _random = new RandomStream(NextSeed());
        Playing = IsPaused = false;
        Time = 0;
        _emitCarry = 0;
    }

    // Room for what steady emission keeps alive (rate × lifetime), made when the system is built (a pooled effect is
    // built while its pool is filled) and checked again when enabled, so a first play in a run does not grow it.
    private void ReserveForEmission()
    {
        var live = EmissionRate > 0 && StartLifetime > 0 ? (int)MathF.Ceiling(EmissionRate * StartLifetime) + 1 : 0;
        var want = Math.Min(Math.Max(MaxParticles, 16), live);
        if (want > _particles.Length) Array.Resize(ref _particles, want);
    }

    // ----- control -----
    /// <summary>Starts from the beginning (or resumes when paused), with the child systems by default.</summary>
    public void Play(bool withChildren = true) => ForSelfAndChildren(withChildren, PlayOne);

    /// <summary>Freezes emission and particles where they are.</summary>
    public void Pause(bool withChildren = true) => ForSelfAndChildren(withChildren, PauseOne);

    /// <summary>Stops emitting; live particles finish their lives unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForSelfAndChildren(withChildren, clear ? StopAndClear : StopOnly);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => ForSelfAndChildren(withChildren, ClearOne);

    /// <summary>Emits a number of particles now (0 emits nothing), whether playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) EmitOne();
    }

    // The per-system actions, made with the type rather than at their first call (which may fall in a run).
    private static readonly Action<ParticleSystem> PlayOne = static p =>
    {
        if (p.IsPaused && p.Playing)
        {
            p.IsPaused = false;
            return;
        }
        p.IsPaused = false;
        p.Playing = true;
        p.Time = 0;
        p._emitCarry = 0;
    };

    private static readonly Action<ParticleSystem> PauseOne = static p => p.IsPaused = true;
    private static readonly Action<ParticleSystem> ClearOne = static p => p._count = 0;

    private static readonly Action<ParticleSystem> StopOnly = static p =>
    {
        p.Playing = false;
        p.IsPaused = false;
    };

    private static readonly Action<ParticleSystem> StopAndClear = static p =>
    {
        StopOnly(p);
        p._count = 0;
    };

    private void ForSelfAndChildren(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        Visit(Object, action);
    }

    private static void Visit(SceneObject o, Action<ParticleSystem> action)
    {
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ParticleSystem p && !p.IsRemoved) action(p);
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Visit(children[i].Object, action);
    }

    public override string ToString() => $"ParticleSystem({Object?.Name}, {_count} live)";
}
