using System.Collections.Concurrent;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>
/// The models the race items show on runners and on the track: stones, the rock, the thunder and its stun stars,
/// the snail-shell and ban marks, the shield bubble, the lightning aura, glowing shoes with their speed lines,
/// spirit wisps and the intensifier ring's burst. Each is a template object under the given parent; the items
/// attach copies.
/// </summary>
public static class RaceItemEffectModels
{
    private static readonly Color StoneGrey = new(0.55f, 0.53f, 0.5f);
    private static readonly Color StoneDark = new(0.38f, 0.36f, 0.34f);
    private static readonly Color Moss = new(0.36f, 0.48f, 0.24f);
    private static readonly Color Bolt = new(1f, 0.95f, 0.45f);
    private static readonly Color Cloud = new(0.3f, 0.3f, 0.38f);
    private static readonly Color Star = new(1f, 0.86f, 0.2f);
    private static readonly Color Shell = new(0.78f, 0.5f, 0.22f);
    private static readonly Color ShellBand = new(0.98f, 0.86f, 0.55f);
    private static readonly Color BanRed = new(0.92f, 0.12f, 0.1f);
    private static readonly Color ShoeGlow = new(0.35f, 0.95f, 1f);
    private static readonly Color ShoeSole = new(1f, 1f, 1f);
    private static readonly Color Wisp = new(0.72f, 0.45f, 1f);
    private static readonly Color RingGlow = new(0.4f, 0.95f, 1f);

    // Worlds on several threads share the materials and meshes: each is made once, under a lock, and read without it after.
    private static Material? _lit, _glow, _glowSeeThrough;
    private static object? _gate;

    private static Material Lit => LazyInitializer.EnsureInitialized(ref _lit, ref _gate, static () => new Material(Shader.LitName, "race_item_lit"));
    private static Material Glow => LazyInitializer.EnsureInitialized(ref _glow, ref _gate, static () => new Material(Shader.UnlitCullOffName, "race_item_glow"));
    private static Material GlowSeeThrough => LazyInitializer.EnsureInitialized(ref _glowSeeThrough, ref _gate,
        static () => new Material(Shader.UnlitTransparentName, "race_item_glow_alpha") { Color = new Color(1, 1, 1, 0.4f) });

    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);
    private static readonly Lock MeshGate = new();

    private static Mesh Cached(string name, Action<MeshBuilder> build)
    {
        if (Meshes.TryGetValue(name, out var mesh)) return mesh;
        lock (MeshGate)
        {
            if (Meshes.TryGetValue(name, out mesh)) return mesh;
            var b = new MeshBuilder();
            build(b);
            return Meshes[name] = b.ToMesh(name);
        }
    }

    private static SceneObject Part(string name, Transform parent, Mesh mesh, Material material)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadows = false;
        return o;
    }

    // ----- thrown items -----

    /// <summary>A fist-sized stone, centred on its origin.</summary>
    public static SceneObject Stone(string name, Transform parent, Vector3 localPosition)
    {
        var o = Part(name, parent, StoneMesh, Lit);
        o.Transform.LocalPosition = localPosition;
        // larger than life, so that a throw reads from the camera behind the runner
        o.Transform.LocalScale = Vector3.One * 1.8f;
        return o;
    }

    private static Mesh StoneMesh => Cached("race_stone", b =>
    {
        b.ClosedPrism(new Vector3(0, -0.14f, 0), 0.14f, 0.18f, 0.12f, 7, StoneGrey);
        b.ClosedPrism(new Vector3(0, -0.02f, 0), 0.18f, 0.1f, 0.14f, 7, MeshBuilder.Shade(StoneGrey, 0.92f));
        b.Box(new Vector3(0.06f, 0.02f, 0.08f), new Vector3(1, 0, 1), new Vector3(0.12f, 0.08f, 0.1f), StoneDark);
    });

    /// <summary>A boulder with moss on top that stands before a wall trap.</summary>
    public static SceneObject Rock(Transform parent) => Part("race_rock", parent, RockMesh, Lit);

    private static Mesh RockMesh => Cached("race_rock", b =>
    {
        b.ClosedPrism(Vector3.Zero, 0.55f, 0.62f, 0.35f, 8, StoneDark);
        b.ClosedPrism(new Vector3(0, 0.35f, 0), 0.62f, 0.42f, 0.4f, 8, StoneGrey);
        b.ClosedPrism(new Vector3(0.05f, 0.75f, 0), 0.42f, 0.12f, 0.22f, 8, MeshBuilder.Shade(StoneGrey, 1.08f));
        b.ClosedPrism(new Vector3(-0.12f, 0.8f, 0.08f), 0.24f, 0.1f, 0.1f, 6, Moss);
    });

    // ----- marks over a struck runner -----

    /// <summary>
    /// The thunder over the leader: a storm cloud with a zigzag bolt. Built ten times too large and pointing along
    /// its own -z, because the thunder hangs it 5 m up, tipped so that -z points down, at a tenth of its size.
    /// </summary>
    public static SceneObject Thunder(Transform parent) => Part("race_thunder", parent, ThunderMesh, Glow);

    private static Mesh ThunderMesh => Cached("race_thunder", b =>
    {
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI * 2 * i / 5;
            b.Log(new Vector3(MathF.Sin(a) * 5f, MathF.Cos(a) * 4f, 1f), Vector3.UnitZ, 5f, 4f, 8, i % 2 == 0 ? Cloud : MeshBuilder.Shade(Cloud, 1.2f));
        }
        // zigzag: three slanted slabs from the cloud down to the runner's head (about 3 m below it)
        var points = new[] { new Vector3(0, 0, 0), new Vector3(4, 0, -10), new Vector3(-3, 0, -19), new Vector3(3, 0, -28), new Vector3(0, 0, -34) };
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var c = points[i + 1];
            var side = new Vector3(1.4f, 0, 0);
            var depth = new Vector3(0, 1.2f, 0);
            b.Quad(a - side + depth, a + side + depth, c + side * 0.7f + depth, c - side * 0.7f + depth, Bolt);
            b.Quad(a - side - depth, c - side * 0.7f - depth, c + side * 0.7f - depth, a + side - depth, Bolt);
            b.Quad(a - side - depth, a - side + depth, c - side * 0.7f + depth, c - side * 0.7f - depth, MeshBuilder.Shade(Bolt, 0.9f));
            b.Quad(a + side + depth, a + side - depth, c + side * 0.7f - depth, c + side * 0.7f + depth, MeshBuilder.Shade(Bolt, 0.9f));
        }
    });

    /// <summary>A ring of spinning stars over a stunned runner's head.</summary>
    public static SceneObject StunStars(string name, Transform parent)
    {
        var o = Part(name, parent, StarsMesh, Glow);
        o.Transform.LocalPosition = new Vector3(0, 2f, 0);
        o.AddComponent<RaceItemSpin>().degreesPerSecond = 240f;
        return o;
    }

    private static Mesh StarsMesh => Cached("race_stun_stars", b =>
    {
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI * 2 * i / 5;
            StarShape(b, new Vector3(MathF.Sin(a) * 0.38f, 0.05f * (i % 2), MathF.Cos(a) * 0.38f), 0.1f, Star);
        }
    });

    // A flat five-pointed star standing up, facing along z and -z.
    private static void StarShape(MeshBuilder b, Vector3 c, float r, Color color)
    {
        for (var k = 0; k < 5; k++)
        {
            var a0 = MathF.PI * 2 * k / 5;
            var a1 = a0 + MathF.PI / 5;
            var a2 = a0 - MathF.PI / 5;
            var tip = c + new Vector3(MathF.Sin(a0) * r, MathF.Cos(a0) * r, 0);
            var left = c + new Vector3(MathF.Sin(a1) * r * 0.42f, MathF.Cos(a1) * r * 0.42f, 0);
            var right = c + new Vector3(MathF.Sin(a2) * r * 0.42f, MathF.Cos(a2) * r * 0.42f, 0);
            b.Quad(c, right, tip, left, color);
        }
    }

    /// <summary>A snail shell bobbing over a slowed runner's head.</summary>
    public static SceneObject SnailShell(Transform parent)
    {
        var o = Part("race_snail_mark", parent, ShellMesh, Lit);
        o.Transform.LocalPosition = new Vector3(0, 2.1f, 0);
        o.Transform.LocalScale = Vector3.One * 0.8f;
        o.AddComponent<RaceItemSpin>().degreesPerSecond = 90f;
        return o;
    }

    private static Mesh ShellMesh => Cached("race_snail_shell", b =>
    {
        // a coil of shrinking rings around a sideways axis, banded light and dark
        for (var i = 0; i < 6; i++)
        {
            var k = 1f - i * 0.14f;
            var a = i * 1.1f;
            var centre = new Vector3(0, MathF.Sin(a) * 0.06f * k, MathF.Cos(a) * 0.06f * k);
            b.Log(centre, Vector3.UnitX, 0.28f * k, 0.2f * k, 10, i % 2 == 0 ? Shell : ShellBand);
        }
        b.Box(new Vector3(0, -0.26f, 0.12f), Vector3.UnitZ, new Vector3(0.14f, 0.06f, 0.46f), new Color(0.6f, 0.8f, 0.45f));
        b.Prism(new Vector3(0.03f, -0.25f, 0.33f), 0.02f, 0.015f, 0.2f, 5, new Color(0.6f, 0.8f, 0.45f));
        b.Prism(new Vector3(-0.03f, -0.25f, 0.33f), 0.02f, 0.015f, 0.2f, 5, new Color(0.6f, 0.8f, 0.45f));
    });

    /// <summary>
    /// The ban mark: a red circle crossed out. Drawn flat in its own x-z plane and twenty times too large, because
    /// the ban stands it up facing the camera at a twentieth of its size.
    /// </summary>
    public static SceneObject BanMark(Transform parent)
    {
        var o = Part("race_ban_mark", parent, BanMesh, Glow);
        o.Transform.LocalPosition = new Vector3(0, 1.5f, -0.45f);
        return o;
    }

    private static Mesh BanMesh => Cached("race_ban_mark", b =>
    {
        const int parts = 20;
        const float outer = 7f, inner = 5.6f;
        for (var i = 0; i < parts; i++)
        {
            var a0 = MathF.PI * 2 * i / parts;
            var a1 = MathF.PI * 2 * (i + 1) / parts;
            b.Quad(new Vector3(MathF.Sin(a0) * inner, 0, MathF.Cos(a0) * inner), new Vector3(MathF.Sin(a0) * outer, 0, MathF.Cos(a0) * outer),
                new Vector3(MathF.Sin(a1) * outer, 0, MathF.Cos(a1) * outer), new Vector3(MathF.Sin(a1) * inner, 0, MathF.Cos(a1) * inner), BanRed);
        }
        var d = Vector3.Normalize(new Vector3(1, 0, 1));
        var n = new Vector3(-d.Z, 0, d.X);
        b.Quad(-d * inner - n * 0.8f, -d * inner + n * 0.8f, d * inner + n * 0.8f, d * inner - n * 0.8f, BanRed);
        // a white disc behind the bar, so the mark reads on any background
        for (var i = 0; i < parts; i++)
        {
            var a0 = MathF.PI * 2 * i / parts;
            var a1 = MathF.PI * 2 * (i + 1) / parts;
            b.Quad(new Vector3(0, -0.05f, 0), new Vector3(MathF.Sin(a0) * inner, -0.05f, MathF.Cos(a0) * inner),
                new Vector3(MathF.Sin(a1) * inner, -0.05f, MathF.Cos(a1) * inner), new Vector3(0, -0.05f, 0), new Color(1f, 0.96f, 0.92f));
        }
    });

    // ----- effects on the user -----

    /// <summary>A see-through blue bubble around a shielded rival.</summary>
    public static SceneObject ShieldBubble(Transform parent)
    {
        var o = Part("race_shield_bubble", parent, BubbleMesh,
            new Material(Shader.UnlitTransparentName, "race_shield_bubble") { Color = new Color(0.45f, 0.75f, 1f, 0.32f) });
        o.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        return o;
    }

    private static Mesh BubbleMesh => Cached("race_shield_bubble", b => Sphere(b, 0.85f, 1.05f, 12, 8, new Color(0.7f, 0.9f, 1f)));

    // A sphere of latitude bands, squashed by the given heights.
    private static void Sphere(MeshBuilder b, float radius, float halfHeight, int sides, int bands, Color color)
    {
        Vector3 P(int i, int j)
        {
            var lon = MathF.PI * 2 * i / sides;
            var lat = MathF.PI * j / bands - MathF.PI / 2;
            return new Vector3(MathF.Cos(lat) * MathF.Sin(lon) * radius, MathF.Sin(lat) * halfHeight, MathF.Cos(lat) * MathF.Cos(lon) * radius);
        }
        for (var j = 0; j < bands; j++)
            for (var i = 0; i < sides; i++)
                b.Quad(P(i, j), P(i, j + 1), P(i + 1, j + 1), P(i + 1, j), j % 2 == 0 ? color : MeshBuilder.Shade(color, 0.9f));
    }

    /// <summary>The glowing material a lightning puts on a rival's model.</summary>
    public static Material LightningGlow() => new(Shader.UnlitName, "race_lightning_glow") { Color = new Color(1f, 0.92f, 0.4f) };

    /// <summary>Crackling sparks and a faint glow around a rival that dashes.</summary>
    public static SceneObject LightningAura(Transform parent)
    {
        var o = new SceneObject("race_lightning_aura", parent);
        Part("glow", o.Transform, BubbleMesh,
            new Material(Shader.UnlitTransparentName, "race_lightning_aura") { Color = new Color(1f, 0.9f, 0.3f, 0.22f) }).Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        Sparks(o.Transform, "sparks", new Color(1f, 0.95f, 0.5f, 1f), 40, 0.35f, 2.5f, 0.08f, 0.6f, new Vector3(0, 0.9f, 0));
        return o;
    }

    /// <summary>A glowing shoe for one foot, with a little wing on its outer side.</summary>
    public static SceneObject Shoe(string name, Transform parent, bool left)
    {
        var o = Part(name, parent, left ? ShoeMeshLeft : ShoeMeshRight, Glow);
        o.Transform.LocalPosition = new Vector3(0, -0.04f, 0.05f);
        return o;
    }

    private static Mesh ShoeMeshLeft => Cached("race_shoe_left", b => ShoeShape(b, -1));
    private static Mesh ShoeMeshRight => Cached("race_shoe_right", b => ShoeShape(b, 1));

    private static void ShoeShape(MeshBuilder b, int side)
    {
        b.Box(new Vector3(0, 0, 0.02f), Vector3.UnitZ, new Vector3(0.14f, 0.1f, 0.3f), ShoeGlow);
        b.Box(new Vector3(0, -0.06f, 0.02f), Vector3.UnitZ, new Vector3(0.15f, 0.03f, 0.32f), ShoeSole);
        var x = side * 0.075f;
        b.Quad(new Vector3(x, 0.02f, -0.06f), new Vector3(x + side * 0.16f, 0.14f, -0.16f), new Vector3(x + side * 0.18f, 0.1f, 0.02f),
            new Vector3(x, 0.04f, 0.04f), ShoeSole);
    }

    /// <summary>
    /// Speed lines framing the view while the shoes run: streaks on a cone around the object's own +z, which the
    /// shoes point back toward the camera.
    /// </summary>
    public static SceneObject FocusLines(Transform parent) => Part("race_focus_lines", parent, FocusMesh, GlowSeeThrough);

    private static Mesh FocusMesh => Cached("race_focus_lines", b =>
    {
        const int streaks = 18;
        for (var i = 0; i < streaks; i++)
        {
            var a = MathF.PI * 2 * (i + 0.5f * (i % 2)) / streaks;
            var dir = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
            var across = new Vector3(-dir.Y, dir.X, 0) * 0.012f;
            var near = dir * (1.6f + 0.2f * (i % 3)) + new Vector3(0, 1f, 0.8f);
            var far = dir * (2.6f + 0.3f * (i % 2)) + new Vector3(0, 1f, 2.4f + 0.4f * (i % 3));
            b.Quad(near - across, near + across, far + across * 1.5f, far - across * 1.5f, new Color(1f, 1f, 1f));
        }
    });

    /// <summary>Purple wisps circling a runner whose controls are about to turn around.</summary>
    public static SceneObject SpiritWisps(Transform parent)
    {
        var o = new SceneObject("race_spirit_wisps", parent);
        var ring = Part("wisps", o.Transform, WispMesh, new Material(Shader.UnlitTransparentName, "race_spirit_wisps") { Color = new Color(1, 1, 1, 0.7f) });
        ring.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        ring.AddComponent<RaceItemSpin>().degreesPerSecond = -150f;
        Sparks(o.Transform, "trail", new Color(0.75f, 0.5f, 1f, 0.8f), 20, 0.8f, 0.4f, 0.12f, 0.5f, new Vector3(0, 1.6f, 0));
        return o;
    }

    private static Mesh WispMesh => Cached("race_spirit_wisp", b =>
    {
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.PI * 2 * i / 3;
            var c = new Vector3(MathF.Sin(a) * 0.45f, 0.08f * i, MathF.Cos(a) * 0.45f);
            b.ClosedPrism(c - new Vector3(0, 0.08f, 0), 0.08f, 0.11f, 0.09f, 6, Wisp);
            b.Prism(c + new Vector3(0, 0.01f, 0), 0.11f, 0f, 0.2f, 6, MeshBuilder.Shade(Wisp, 1.2f));
        }
    });

    /// <summary>The intensifier ring's burst: a glowing ring at the runner's feet and streaks rising from it.</summary>
    public static SceneObject RingBurst(Transform parent)
    {
        var o = new SceneObject("race_ring_burst", parent);
        var ring = Part("ring", o.Transform, RingMesh, Glow);
        ring.AddComponent<RaceItemSpin>().degreesPerSecond = 200f;
        Sparks(o.Transform, "streaks", new Color(0.45f, 0.95f, 1f, 0.9f), 50, 0.4f, 3f, 0.07f, 0.5f, Vector3.Zero);
        return o;
    }

    private static Mesh RingMesh => Cached("race_ring_burst", b =>
    {
        const int parts = 16;
        for (var i = 0; i < parts; i++)
        {
            var a0 = MathF.PI * 2 * i / parts;
            var a1 = MathF.PI * 2 * (i + 0.7f) / parts;
            b.Quad(new Vector3(MathF.Sin(a0) * 0.5f, 0, MathF.Cos(a0) * 0.5f), new Vector3(MathF.Sin(a0) * 0.65f, 0, MathF.Cos(a0) * 0.65f),
                new Vector3(MathF.Sin(a1) * 0.65f, 0, MathF.Cos(a1) * 0.65f), new Vector3(MathF.Sin(a1) * 0.5f, 0, MathF.Cos(a1) * 0.5f), RingGlow);
        }
    });

    /// <summary>A short burst of grit and sparks where a stone lands.</summary>
    public static SceneObject HitBurst(string name, Transform parent)
    {
        var o = new SceneObject(name, parent);
        var ps = Sparks(o.Transform, "burst", new Color(1f, 0.8f, 0.45f, 1f), 160, 0.5f, 4f, 0.14f, 0.3f, new Vector3(0, 1.2f, 0));
        ps.Looping = false;
        ps.Duration = 0.25f;
        return o;
    }

    private static ParticleSystem Sparks(Transform parent, string name, Color color, float rate, float lifetime, float speed, float size,
        float radius, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var ps = o.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.EmissionRate = rate;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        ps.SpeedVariation = speed * 0.4f;
        ps.StartSize = size;
        ps.SizeVariation = size * 0.4f;
        ps.StartColor = color;
        ps.Shape = EmitterShape.Sphere;
        ps.ShapeRadius = radius;
        ps.Space = ParticleSpace.Local;
        o.AddComponent<ParticleRenderer>().SharedMaterial =
            new Material(Shader.Find(Shader.ParticleAdditiveName) ?? Shader.Lit, "race_" + name);
        return ps;
    }
}
