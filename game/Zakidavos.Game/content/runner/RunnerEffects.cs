using Zakidavos.Engine.Pooling;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Content;

/// <summary>The runner's particle effects, one template each in the order of <see cref="PlayerParticleEffect"/>, pooled as "EffectItems".</summary>
public static class RunnerEffects
{
    public const string PoolName = "EffectItems";

    private readonly record struct Look(string Name, Color Color, float Rate, float Lifetime, float Speed, float Size, float Gravity,
        EmitterShape Shape, float Radius, bool Looping, bool Additive);

    private static readonly Look[] Looks =
    {
        new("DustLand", new Color(0.75f, 0.68f, 0.55f, 0.8f), 60, 0.5f, 1.5f, 0.25f, 0.2f, EmitterShape.Sphere, 0.3f, false, false),
        new("DustSlide", new Color(0.75f, 0.68f, 0.55f, 0.8f), 40, 0.6f, 1.2f, 0.2f, 0.1f, EmitterShape.Cone, 0.2f, false, false),
        new("CoinMagnet", new Color(1f, 0.85f, 0.2f, 0.9f), 30, 0.6f, 1.5f, 0.12f, 0, EmitterShape.Sphere, 0.8f, true, true),
        new("Boost", new Color(1f, 0.95f, 0.7f, 0.8f), 50, 0.3f, 6f, 0.08f, 0, EmitterShape.Box, 0.5f, true, true),
        new("Shield", new Color(0.35f, 0.6f, 1f, 0.5f), 40, 0.5f, 0.3f, 0.6f, 0, EmitterShape.Sphere, 0.6f, true, true),
        new("Activate", new Color(1f, 1f, 1f, 0.9f), 80, 0.3f, 3f, 0.15f, 0, EmitterShape.Sphere, 0.2f, false, true),
        new("ObjectGrab", new Color(1f, 0.95f, 0.5f, 1f), 60, 0.4f, 2.5f, 0.1f, 0, EmitterShape.Sphere, 0.2f, false, true),
        new("DeathByFire", new Color(1f, 0.45f, 0.1f, 0.9f), 80, 0.8f, 2f, 0.35f, -0.3f, EmitterShape.Cone, 0.3f, false, true),
        new("Kestrel", new Color(1f, 0.8f, 0.2f, 0.8f), 60, 0.4f, 5f, 0.1f, 0, EmitterShape.Box, 0.5f, true, true),
        new("SwimTrail", new Color(0.85f, 0.95f, 1f, 0.7f), 30, 0.8f, 0.8f, 0.2f, 0, EmitterShape.Cone, 0.3f, true, false),
        new("SwimSplashIn", new Color(0.8f, 0.92f, 1f, 0.9f), 120, 0.6f, 4f, 0.2f, 1f, EmitterShape.Cone, 0.3f, false, false),
        new("SwimRipples", new Color(0.8f, 0.92f, 1f, 0.5f), 10, 1f, 0.5f, 0.5f, 0, EmitterShape.Sphere, 0.3f, true, false),
        new("SuperMagnet", new Color(1f, 0.7f, 0.2f, 0.8f), 60, 0.8f, 2.5f, 0.15f, 0, EmitterShape.Sphere, 1.5f, true, true),
        new("FlyInBonustime", new Color(1f, 1f, 1f, 0.7f), 40, 0.8f, 1f, 0.3f, 0, EmitterShape.Box, 0.6f, true, false),
        new("DustSlideLoop", new Color(0.75f, 0.68f, 0.55f, 0.7f), 30, 0.5f, 1.2f, 0.2f, 0.1f, EmitterShape.Cone, 0.2f, true, false),
    };

    private static Template[]? _templates;
    private static object? _gate;

    /// <summary>One template per effect, built once.</summary>
    public static Template[] Templates => LazyInitializer.EnsureInitialized(ref _templates, ref _gate, BuildTemplates);

    private static Template[] BuildTemplates()
    {
        var list = new Template[Looks.Length];
        for (var i = 0; i < Looks.Length; i++)
        {
            var look = Looks[i];
            list[i] = new Template(look.Name, () => Build(look));
        }
        return list;
    }

    private static SceneObject Build(Look look)
    {
        var o = new SceneObject(look.Name);
        // The shield is a bubble round the runner's body: its particles stay with the runner, at chest height.
        var bubble = look.Name == "Shield";
        var host = o;
        if (bubble)
        {
            host = new SceneObject("Bubble", o.Transform);
            host.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        }
        var ps = host.AddComponent<ParticleSystem>();
        ps.Looping = look.Looping;
        ps.Duration = look.Looping ? 1f : 0.3f;
        ps.EmissionRate = look.Rate;
        ps.StartLifetime = look.Lifetime;
        ps.StartSpeed = look.Speed;
        ps.SpeedVariation = look.Speed * 0.3f;
        ps.StartSize = look.Size;
        ps.SizeVariation = look.Size * 0.3f;
        ps.StartColor = look.Color;
        ps.GravityModifier = look.Gravity;
        ps.Shape = look.Shape;
        ps.ShapeRadius = look.Radius;
        ps.BoxSize = new Vector3(look.Radius, 1f, look.Radius);
        ps.Space = bubble ? ParticleSpace.Local : ParticleSpace.World;
        var renderer = host.AddComponent<ParticleRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(look.Additive ? Shader.ParticleAdditiveName : Shader.ParticleAlphaName) ?? Shader.Lit, look.Name);
        return o;
    }

    private const int Each = 2;

    // More of those that go back by themselves a second after they start, which can overlap: a buffered jump on a
    // rising slope lands again within frames, so no landing rate bounds the dust. Simulated hours had at most four
    // landing dusts alive at once, and two of the slide's dust and of the grab sparkle.
    private static int Overlapping(string effect) => effect switch
    {
        "DustLand" => 8,
        "DustSlide" or "ObjectGrab" => 4,
        _ => Each,
    };

    /// <summary>
    /// Makes the runner's effect group, one template pool per effect in order, under the runner: two of each at
    /// once, and the rest of the overlapping ones over the scene's first frames. Particle systems take their seeds
    /// in the order they are made, so the systems the scene builds after the runner (the results screen's, the race
    /// items') draw the same seeds however many effects the group holds.
    /// </summary>
    public static SpawnPool Install(World world, GamePlayer player)
    {
        var pool = world.Pool(PoolName);
        for (var i = 0; i < Templates.Length; i++) pool.AddEntry(Templates[i], Each);
        pool.PreloadPerFrame = 4;
        for (var i = 0; i < Templates.Length; i++) pool.AddEntry(Templates[i], Overlapping(Templates[i].Name));
        pool.Transform.SetParent(player.Transform, false);
        return pool;
    }
}
