/*
 * Builds pickup meshes from boxes, discs, prisms and quads on first use, and keeps them for the
 * life of the process. Each property or method passes a name and a build action to Cached, which
 * returns the stored mesh or runs the action once under Gate. Since the meshes are shared, a
 * change to one shows on every pickup that uses it.
 */
using System.Collections.Concurrent;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>The low-poly meshes of the pickups, each built once and shared by every instance.</summary>
public static partial class PickupMeshes
{
    public static readonly Color Gold = new(1f, 0.78f, 0.16f);
    public static readonly Color DeepGold = new(0.86f, 0.55f, 0.08f);
    private static readonly Color Red = new(0.86f, 0.14f, 0.12f);
    private static readonly Color Blue = new(0.2f, 0.45f, 0.95f);
    private static readonly Color Silver = new(0.85f, 0.87f, 0.9f);
    private static readonly Color Bronze = new(0.72f, 0.45f, 0.2f);
    private static readonly Color Wood = new(0.55f, 0.34f, 0.16f);

    // Shared by worlds on several threads: read without a lock, each mesh built once under Gate.
    private static readonly ConcurrentDictionary<string, Mesh> Cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Held for the whole build, so only one mesh is built at a time, whatever its name.
    /// </summary>
    private static readonly Lock Gate = new();

    /// <summary>
    /// The name alone is the key. Two calls with the same name but different colours both get the
    /// mesh of the first call, so each variant needs a name of its own.
    /// </summary>
    private static Mesh Cached(string name, Action<MeshBuilder> build)
    {
        if (Cache.TryGetValue(name, out var mesh)) return mesh;
        lock (Gate)
        {
            // Another thread may have built the mesh while this one waited for the lock; without
            // this second look it would be built twice.
            if (Cache.TryGetValue(name, out mesh)) return mesh;
            var b = new MeshBuilder();
            build(b);
            // The mesh is stored only when finished, so the lock-free read above can't return half
            // of one. If the build throws, nothing is stored and the next call tries again.
            return Cache[name] = b.ToMesh(name);
        }
    }

    /// <summary>A coin standing up, facing along z, with a raised rim and a knot in the middle in the inlay colour.</summary>
    public static Mesh Coin(string name, Color inlay) => Cached(name, b =>
    {
        // Each part is smaller but thicker than the one round it (0.06, 0.075, 0.09), so it stands
        // out instead of being hidden inside.
        b.Log(Vector3.Zero, Vector3.UnitZ, 0.2f, 0.06f, 14, Gold);
        b.Log(Vector3.Zero, Vector3.UnitZ, 0.14f, 0.075f, 10, DeepGold);
        b.Box(Vector3.Zero, Vector3.UnitZ, new Vector3(0.1f, 0.1f, 0.09f), inlay);
    });

    public static Mesh Magnet => Cached("magnet", b =>
    {
        b.Box(new Vector3(0, -0.15f, 0), Vector3.UnitZ, new Vector3(0.5f, 0.14f, 0.14f), Red);
        b.Box(new Vector3(-0.18f, 0.05f, 0), Vector3.UnitZ, new Vector3(0.14f, 0.3f, 0.14f), Red);
        b.Box(new Vector3(0.18f, 0.05f, 0), Vector3.UnitZ, new Vector3(0.14f, 0.3f, 0.14f), Red);
        // The silver tips start at y 0.2, where the arms end, and are 0.01 wider so that they read
        // as caps.
        b.Box(new Vector3(-0.18f, 0.25f, 0), Vector3.UnitZ, new Vector3(0.15f, 0.1f, 0.15f), Silver);
        b.Box(new Vector3(0.18f, 0.25f, 0), Vector3.UnitZ, new Vector3(0.15f, 0.1f, 0.15f), Silver);
    });

    public static Mesh Sandal => Cached("sandal", b =>
    {
        var leaf = new Color(0.3f, 0.85f, 0.95f);
        b.Box(new Vector3(0, -0.12f, 0), Vector3.UnitZ, new Vector3(0.2f, 0.06f, 0.45f), Wood);
        b.Box(new Vector3(0, -0.02f, -0.05f), Vector3.UnitZ, new Vector3(0.2f, 0.14f, 0.1f), new Color(0.9f, 0.85f, 0.7f));
        // The step of 2 skips 0, so side is only -1 or 1 and mirrors the wing. Each further
        // feather starts 0.05 further out and reaches 0.05 less high: x 0.13, 0.18, 0.23 and tops
        // at 0.22, 0.17, 0.12.
        for (var side = -1; side <= 1; side += 2)
            for (var f = 0; f < 3; f++)
            {
                var x = side * (0.13f + 0.05f * f);
                b.Quad(new Vector3(x, 0, -0.1f), new Vector3(x + side * 0.12f, 0.22f - 0.05f * f, -0.2f + 0.05f * f),
                    new Vector3(x + side * 0.14f, 0.2f - 0.05f * f, 0.05f), new Vector3(x, 0.02f, 0.05f), leaf);
            }
    });

    public static Mesh RoundShield => Cached("shield", b =>
    {
        b.Log(Vector3.Zero, Vector3.UnitZ, 0.3f, 0.06f, 16, Bronze);
        // Each smaller disc is also moved further along +z, so the boss stands out on that side
        // only.
        b.Log(new Vector3(0, 0, 0.02f), Vector3.UnitZ, 0.22f, 0.07f, 16, MeshBuilder.Shade(Bronze, 0.8f));
        b.Log(new Vector3(0, 0, 0.05f), Vector3.UnitZ, 0.08f, 0.08f, 10, Gold);
    });

    public static Mesh Gem => Cached("gem", b =>
    {
        // Two six-sided points share the wide ring at y 0. The negative height turns the second
        // one downwards, and its darker shade sets the halves apart.
        b.Prism(Vector3.Zero, 0.18f, 0f, 0.2f, 6, Blue);
        b.Prism(Vector3.Zero, 0.18f, 0f, -0.16f, 6, MeshBuilder.Shade(Blue, 0.7f));
    });

    public static Mesh MegaCoin => Cached("megacoin", b =>
    {
        // Three discs stacked upwards, with radii 0.4, 0.37 and 0.34, in gold, deep gold and gold.
        for (var i = 0; i < 3; i++) b.Log(new Vector3(0, -0.12f + 0.12f * i, 0), Vector3.UnitY, 0.4f - 0.03f * i, 0.1f, 16, i % 2 == 0 ? Gold : DeepGold);
    });

    public static Mesh Chest => Cached("chest", b =>
    {
        b.Box(new Vector3(0, -0.08f, 0), Vector3.UnitZ, new Vector3(0.45f, 0.26f, 0.3f), Wood);
        // The lid overhangs the box by 0.01 on each side and sinks 0.01 into it, so no gap shows
        // at the seam.
        b.Box(new Vector3(0, 0.1f, 0), Vector3.UnitZ, new Vector3(0.47f, 0.12f, 0.32f), MeshBuilder.Shade(Wood, 1.2f));
        b.Box(new Vector3(0, 0.02f, 0.16f), Vector3.UnitZ, new Vector3(0.08f, 0.1f, 0.02f), Gold);
    });

    /// <summary>
    /// The colour counts only on the first call for a name; see Cached.
    /// </summary>
    public static Mesh Ticket(string name, Color color) => Cached(name, b =>
    {
        b.Box(Vector3.Zero, Vector3.UnitZ, new Vector3(0.5f, 0.28f, 0.03f), color);
        b.Box(new Vector3(0, 0, 0.02f), Vector3.UnitZ, new Vector3(0.12f, 0.12f, 0.02f), Gold);
    });

    public static Mesh Envelope => Cached("envelope", b =>
    {
        b.Box(Vector3.Zero, Vector3.UnitZ, new Vector3(0.5f, 0.32f, 0.04f), Red);
        // The flap lies 0.005 in front of the paper, so the two don't flicker. Its fourth corner
        // is the middle of the top edge, which makes the quad a triangle.
        b.Quad(new Vector3(-0.25f, 0.16f, 0.025f), new Vector3(0f, -0.02f, 0.025f), new Vector3(0.25f, 0.16f, 0.025f),
            new Vector3(0f, 0.16f, 0.025f), MeshBuilder.Shade(Red, 0.8f));
        b.Box(new Vector3(0, 0, 0.04f), Vector3.UnitZ, new Vector3(0.09f, 0.09f, 0.02f), Gold);
    });

    public static Mesh RandomBox => Cached("randombox", b =>
    {
        var glow = new Color(0.7f, 0.35f, 1f);
        b.Box(Vector3.Zero, Vector3.UnitZ, new Vector3(0.5f, 0.5f, 0.5f), glow);
        // The face of the box is at 0.25 and the glyph reaches 0.275, so the dots stand out by
        // 0.025.
        Glyph(b, '?', new Vector3(0, 0, 0.26f), 0.07f, Gold);
        Glyph(b, '?', new Vector3(0, 0, -0.26f), 0.07f, Gold);
    });

    /// <summary>
    /// Quarter must be 0 to 3; any other value throws at the colour lookup. Even numbers go left
    /// and the first two go on top, so 2 is the green piece at (-0.06, -0.04).
    /// </summary>
    public static Mesh PhoneCard(int quarter) => Cached("phonecard" + quarter, b =>
    {
        var colors = new[] { Red, Blue, new Color(0.2f, 0.75f, 0.3f), Gold };
        var x = quarter % 2 == 0 ? -0.06f : 0.06f;
        var y = quarter < 2 ? 0.04f : -0.04f;
        b.Box(new Vector3(x, y, 0), Vector3.UnitZ, new Vector3(0.22f, 0.14f, 0.03f), colors[quarter]);
    });

    public static Mesh Banner => Cached("banner", b =>
    {
        // The origin is on the ground between the posts. They leave an opening 3 m wide, and the
        // cloth starts 2.5 m up.
        b.Box(new Vector3(-1.6f, 1.5f, 0), Vector3.UnitZ, new Vector3(0.2f, 3f, 0.2f), Wood);
        b.Box(new Vector3(1.6f, 1.5f, 0), Vector3.UnitZ, new Vector3(0.2f, 3f, 0.2f), Wood);
        b.Box(new Vector3(0, 2.8f, 0), Vector3.UnitZ, new Vector3(3.4f, 0.6f, 0.08f), Red);
    });

    public static Mesh Ring => Cached("ring", b =>
    {
        const int parts = 16;
        for (var i = 0; i < parts; i++)
        {
            // Blocks sit every 22.5 degrees from the top. Their centres are about 0.29 apart and
            // they are 0.3 wide, so the ring closes, and the lowest one just touches y 0.
            var a = MathF.PI * 2 * i / parts;
            b.Box(new Vector3(MathF.Sin(a) * 0.75f, 0.9f + MathF.Cos(a) * 0.75f, 0), Vector3.UnitZ, new Vector3(0.3f, 0.3f, 0.12f),
                new Color(0.4f, 0.95f, 1f));
        }
    });

    public static Mesh SpeedPad => Cached("speedpad", b =>
    {
        var c = new Color(0.3f, 1f, 0.5f);
        b.Box(new Vector3(0, 0.02f, 0), Vector3.UnitZ, new Vector3(1.2f, 0.04f, 1.2f), MeshBuilder.Shade(c, 0.5f));
        // The arrow lies 0.01 above the top of the plate so that the two surfaces don't coincide.
        b.Quad(new Vector3(-0.4f, 0.05f, -0.3f), new Vector3(0f, 0.05f, 0.45f), new Vector3(0.4f, 0.05f, -0.3f), new Vector3(0f, 0.05f, -0.05f), c);
    });

    /// <summary>The soft round shadow under a pickup.</summary>
    public static Mesh ShadowBlob => Cached("pickup_shadow", b =>
    {
        const int sides = 12;
        var dark = new Color(0f, 0f, 0f, 0.35f);
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.PI * 2 * i / sides;
            var a1 = MathF.PI * 2 * (i + 1) / sides;
            var p0 = new Vector3(MathF.Sin(a0) * 0.25f, 0, MathF.Cos(a0) * 0.25f);
            var p1 = new Vector3(MathF.Sin(a1) * 0.25f, 0, MathF.Cos(a1) * 0.25f);
            // The first and last corners are both the centre, so each quad is a 30 degree slice,
            // and the last slice ends where the first began. The order of p1 and p0 decides which
            // way the slice faces. The 0.35 alpha needs a blending material, which PickupModels
            // supplies.
            b.Quad(Vector3.Zero, p1, p0, Vector3.Zero, dark);
        }
    });
}
