/*
 * Drives ParticleSystem components through whole world frames and checks what they emit, how
 * particles move and age, and how the play state changes. Tests build systems with Make, set the
 * values they depend on, then advance time with Frames or add particles at once with Emit. Sixty
 * frames make one second of game time, so the expected counts follow from rate, lifetime and frame
 * number. Bursts from a stopped system keep the particle number exact, as rate emission adds
 * nothing there.
 */
using System.Numerics;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// xUnit creates a new test class instance for each case, so no objects or clock settings carry
    /// over. Scene objects are built without naming a world, yet stepping this one advances them.
    /// </summary>
    private readonly World _world = new();

    private ParticleSystem Make(string name = "fx", Transform? parent = null, bool play = true)
    {
        var o = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        var p = o.AddComponent<ParticleSystem>();
        // Ten seconds outlasts the frames stepped here, so particles die of age only in tests that
        // set a shorter lifetime.
        p.StartLifetime = 10;
        // A new system is already playing once added, so a quiet one has to be stopped.
        if (!play) p.Stop();
        return p;
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) _world.StepFrame();
    }

    [Fact]
    public void Emits_by_rate_while_playing_and_each_particle_dies_at_its_lifetime()
    {
        var p = Make();
        p.EmissionRate = 30;
        p.StartLifetime = 0.5f;
        p.StartSize = 2;
        p.StartColor = Color.Red;
        // 20 frames are a third of a second, and at 30 per second that makes 10 particles; 9
        // allows for float rounding at the last one.
        Frames(20);
        Assert.InRange(p.ParticleCount, 9, 10);
        Assert.Equal(2f, p.Particles[0].Size);
        Assert.Equal(Color.Red, p.Particles[0].Color);
        Frames(40);
        // Half a second of emission is alive at any time.
        Assert.InRange(p.ParticleCount, 14, 15);
        foreach (var particle in p.Particles) Assert.True(particle.Age < 0.5f);
    }

    [Fact]
    public void Emit_adds_now_whether_playing_or_not_and_zero_adds_nothing()
    {
        var p = Make(play: false);
        p.Emit(0);
        Assert.Equal(0, p.ParticleCount);
        p.Emit(5);
        Assert.Equal(5, p.ParticleCount);
        Assert.False(p.IsPlaying);
        // 5 live plus 5 asked for would make 10, so the cap lets just 2 more in.
        p.MaxParticles = 7;
        p.Emit(5);
        Assert.Equal(7, p.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_down_in_game_time_and_time_scale_zero_freezes()
    {
        var p = Make(play: false);
        p.StartSpeed = 0;
        p.GravityModifier = 1;
        p.Emit(1);
        Frames(60);
        Assert.Equal(-ParticleSystem.Gravity, p.Particles[0].Velocity.Y, 2);
        // With a pull near 9.8, half of g·t² after one second is about 4.9 m. Stepping in 60
        // frames gives about 4.8 or 5.0, depending on whether position or velocity is updated
        // first, and the range takes both.
        Assert.InRange(p.Particles[0].Position.Y, -5.1f, -4.8f);
        _world.Clock.TimeScale = 0;
        // Taken after the clock is frozen and compared without tolerance, since no movement at all
        // is allowed in the 30 frames that follow.
        var y = p.Particles[0].Position.Y;
        Frames(30);
        Assert.Equal(y, p.Particles[0].Position.Y);
        Assert.Equal(1f, p.Particles[0].Age, 2);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 10f)]
    [InlineData(ParticleSpace.World, 0f)]
    public void Local_particles_follow_the_system_and_world_ones_stay_behind(ParticleSpace space, float expectedX)
    {
        var p = Make(play: false);
        p.Space = space;
        // Zero speed and zero radius pin the particle to the emitter's origin, so the system's
        // later move to x = 10 is the one thing that can shift it.
        p.StartSpeed = 0;
        p.ShapeRadius = 0;
        p.Emit(1);
        p.Transform.Position = new Vector3(10, 0, 0);
        Frames(1);
        var world = Vector3.Transform(p.Particles[0].Position, p.ParticleToWorld);
        Assert.Equal(expectedX, world.X, 3);
    }

    [Fact]
    public void Play_pause_and_stop_reach_child_systems_unless_asked_not_to()
    {
        var parent = Make("effect");
        var child = Make("sparks", parent.Transform);
        Assert.True(parent.IsPlaying && child.IsPlaying);

        parent.Pause(withChildren: false);
        Assert.True(parent.IsPaused);
        Assert.False(child.IsPaused);
        // The parent was paused before its first frame, so it has no particles, while the child
        // has been emitting.
        Frames(10);
        Assert.Equal(0, parent.ParticleCount);
        Assert.True(child.ParticleCount > 0);

        // The parent is paused already; the call must still go down to the child.
        parent.Pause();
        Assert.True(child.IsPaused);
        var frozen = child.ParticleCount;
        Frames(10);
        Assert.Equal(frozen, child.ParticleCount);

        parent.Play();
        Assert.False(parent.IsPaused || child.IsPaused);
        // No frame runs between Play and Stop, so the child's count is still the frozen one.
        parent.Stop();
        Assert.False(parent.IsPlaying || child.IsPlaying);
        Frames(10);
        Assert.Equal(frozen, child.ParticleCount); // stopped: no new ones, the live ones go on
        // Clearing must reach the child although both systems have stopped already.
        parent.Stop(clear: true);
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void A_one_shot_cycle_emits_its_duration_then_stops_playing_when_the_last_particle_dies()
    {
        var p = Make();
        p.Looping = false;
        p.Duration = 0.5f;
        p.EmissionRate = 20;
        p.StartLifetime = 0.2f;
        // 30 frames are the whole 0.5 s duration, but the latest particles still live, so the
        // system counts as playing. They are gone by about 0.7 s, or frame 42, well before the
        // second check at frame 60.
        Frames(30);
        Assert.True(p.IsPlaying);
        Frames(30);
        Assert.False(p.IsPlaying);
        Assert.False(p.IsAlive);
    }

    [Fact]
    public void Plays_from_the_start_on_each_activation_when_asked()
    {
        var p = Make();
        var quiet = Make("quiet");
        quiet.PlayOnActivation = false;
        // Make has already started it, so clearing the flag alone would leave it playing.
        quiet.Stop();
        Frames(10);
        p.Object.SetActive(false);
        quiet.Object.SetActive(false);
        // Deactivation itself empties the system, before any further frame runs.
        Assert.Equal(0, p.ParticleCount);
        p.Object.SetActive(true);
        quiet.Object.SetActive(true);
        Assert.True(p.IsPlaying);
        Assert.Equal(0f, p.Time);
        Assert.False(quiet.IsPlaying);
    }

    [Theory]
    [InlineData(EmitterShape.Sphere)]
    [InlineData(EmitterShape.Cone)]
    [InlineData(EmitterShape.Box)]
    public void Shapes_start_particles_inside_and_send_them_the_right_way(EmitterShape shape)
    {
        var p = Make(play: false);
        p.Shape = shape;
        p.ShapeRadius = 0.5f;
        p.ConeAngle = 30;
        p.BoxSize = new Vector3(1, 2, 3);
        p.Emit(300);
        // Counts particles that head the right way. The cone and box cases assert direction
        // themselves, so a shortfall from 300 can come only from the sphere case.
        var outward = 0;
        foreach (var q in p.Particles)
        {
            var dir = Vector3.Normalize(q.Velocity);
            switch (shape)
            {
                case EmitterShape.Sphere:
                    Assert.True(q.Position.Length() <= 0.5001f);
                    if (Vector3.Dot(dir, q.Position) >= 0) outward++;
                    break;
                case EmitterShape.Cone:
                    Assert.Equal(0f, q.Position.Z, 4);
                    Assert.True(new Vector2(q.Position.X, q.Position.Y).Length() <= 0.5001f);
                    Assert.True(VectorMath.Angle(Vector3.UnitZ, dir) <= 30.01f);
                    outward++;
                    break;
                default:
                    // Half of each box side: 1, 2, 3 gives 0.5, 1, 1.5.
                    Assert.True(MathF.Abs(q.Position.X) <= 0.5f && MathF.Abs(q.Position.Y) <= 1f && MathF.Abs(q.Position.Z) <= 1.5f);
                    Assert.Equal(1f, dir.Z, 4);
                    outward++;
                    break;
            }
        }
        Assert.Equal(300, outward);
    }

    [Fact]
    public void Variation_lowers_start_values_at_random_within_the_fraction()
    {
        var p = Make(play: false);
        p.StartSize = 1;
        p.SizeVariation = 0.5f;
        p.Emit(100);
        var min = float.MaxValue;
        foreach (var q in p.Particles)
        {
            Assert.InRange(q.Size, 0.5f, 1f);
            min = MathF.Min(min, q.Size);
        }
        // If sizes spread evenly over 0.5 to 1, a fifth fall below 0.6, and the chance that none
        // of 100 does is about 2 in 10 billion.
        Assert.True(min < 0.6f);
    }

    [Fact]
    public void A_clone_keeps_its_own_particles()
    {
        var p = Make(play: false);
        p.Emit(3);
        var copy = _world.Instantiate(p.Object).GetComponent<ParticleSystem>()!;
        // A count of 2 rather than 5 shows that the source's 3 particles were not carried over.
        copy.Emit(2);
        Assert.Equal(3, p.ParticleCount);
        Assert.Equal(2, copy.ParticleCount);
        Assert.True(copy.IsPlaying);  // plays on activation
    }
}
