/*
 * Hands out one cached template per head attachment id, each built from coloured boxes. For checks
 * the id and creates the template, whose factory is Build; Build fills a mesh builder, takes the
 * shared mesh through MeshOf and adds the two clips. Templates and meshes are kept for the life of
 * the process, and both caches are written under the same lock. The clips move the child named
 * "shape", so the root stays free to follow whatever it is attached to.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>The eight head attachments: small vertex-coloured shapes pivoted at the head bone, each with a bouncing "Run" and a still "Idle".</summary>
public static class AttachmentModels
{
    /// <summary>
    /// The position in this list is the id: it must match the cases in Build and the length of both
    /// caches.
    /// </summary>
    public static readonly string[] Names =
        { "Straw Hat", "Bandana", "Feather Cap", "Flower Crown", "Jade Circlet", "Fox Mask", "Pith Helmet", "Lantern Hat" };

    // Filled once per id under Gate (worlds on several threads share them) and read without it after.
    private static readonly Template?[] Templates = new Template?[8];
    private static readonly Mesh?[] Meshes = new Mesh?[8];
    private static readonly Lock Gate = new();

    /// <summary>The attachments' shared materials (their colours come from the vertices).</summary>
    public static Material DefaultMaterial { get; } = new(Shader.Find(Shader.LitFigureName) ?? Shader.Lit, "AttachmentDefault") { Color = Color.White };

    public static Material SimpleMaterial { get; } = new(Shader.Find(Shader.UnlitName) ?? Shader.Lit, "AttachmentSimple") { Color = Color.White };

    public static Material TransMaterial { get; } =
        new(Shader.Find(Shader.LitFigureTransparentName) ?? Shader.Lit, "AttachmentTrans") { Color = new Color(1, 1, 1, 0.5f) };

    /// <summary>The template of an attachment id, or null past the eight.</summary>
    public static Template? For(int id)
    {
        if (id < 0 || id >= Templates.Length) return null;
        // Skips the lock once the template exists; the volatile read pairs with the write made
        // under the lock by another thread.
        if (Volatile.Read(ref Templates[id]) is { } template) return template;
        // Checks the slot again, since another thread may have filled it while this one waited;
        // both then get the same template.
        lock (Gate) return Templates[id] ??= new Template("attachment_" + id, () => Build(id));
    }

    private static Mesh MeshOf(int id, MeshBuilder body)
    {
        // ToMesh runs only for an empty slot, so a thread that comes second drops its builder and
        // uses the first mesh.
        lock (Gate) return Meshes[id] ??= body.ToMesh("attachment_" + id);
    }

    private static SceneObject Build(int id)
    {
        var root = new SceneObject("attachment_" + id);
        var shape = new SceneObject("shape", root.Transform);
        var body = new MeshBuilder();
        // Sized for the shared figure's head, whose crown sits about 0.22 m above the bone.
        switch (id)
        {
            case 0:
                Box(body, new Vector3(0.42f, 0.02f, 0.42f), new Vector3(0, 0.24f, 0), new Color(0.9f, 0.8f, 0.45f));
                Box(body, new Vector3(0.22f, 0.1f, 0.22f), new Vector3(0, 0.3f, 0), new Color(0.85f, 0.72f, 0.38f));
                // The band is 0.23 wide against the crown's 0.22, so it stands out 0.005 on each
                // side instead of vanishing inside.
                Box(body, new Vector3(0.23f, 0.025f, 0.23f), new Vector3(0, 0.265f, 0), new Color(0.7f, 0.15f, 0.1f));
                break;
            case 1:
                Box(body, new Vector3(0.235f, 0.06f, 0.235f), new Vector3(0, 0.2f, 0), new Color(0.8f, 0.12f, 0.12f));
                // The knot hangs at negative z, the back of the head; the fox mask sits at
                // positive z.
                Box(body, new Vector3(0.05f, 0.12f, 0.02f), new Vector3(0, 0.14f, -0.13f), new Color(0.8f, 0.12f, 0.12f));
                break;
            case 2:
                Box(body, new Vector3(0.24f, 0.08f, 0.24f), new Vector3(0, 0.26f, 0), new Color(0.2f, 0.45f, 0.3f));
                Box(body, new Vector3(0.02f, 0.22f, 0.05f), new Vector3(0.1f, 0.36f, -0.04f), new Color(0.95f, 0.9f, 0.75f));
                break;
            case 3:
                for (var i = 0; i < 6; i++)
                {
                    // Steps of 60 degrees, starting at the front. With an even count the two
                    // colours still alternate where the ring closes, between flowers 5 and 0.
                    var a = i * MathF.Tau / 6;
                    Box(body, new Vector3(0.06f, 0.06f, 0.06f), new Vector3(0.12f * MathF.Sin(a), 0.24f, 0.12f * MathF.Cos(a)),
                        i % 2 == 0 ? new Color(0.95f, 0.45f, 0.6f) : new Color(0.98f, 0.88f, 0.35f));
                }
                break;
            case 4:
                Box(body, new Vector3(0.24f, 0.025f, 0.24f), new Vector3(0, 0.22f, 0), new Color(0.85f, 0.7f, 0.3f));
                // The stone reaches z 0.135, past the circlet's front face at 0.12, so it shows.
                Box(body, new Vector3(0.05f, 0.05f, 0.02f), new Vector3(0, 0.22f, 0.125f), new Color(0.3f, 0.75f, 0.5f));
                break;
            case 5:
                Box(body, new Vector3(0.2f, 0.14f, 0.03f), new Vector3(0, 0.13f, 0.12f), new Color(0.96f, 0.95f, 0.92f));
                Box(body, new Vector3(0.05f, 0.08f, 0.02f), new Vector3(-0.07f, 0.23f, 0.12f), new Color(0.85f, 0.25f, 0.15f));
                Box(body, new Vector3(0.05f, 0.08f, 0.02f), new Vector3(0.07f, 0.23f, 0.12f), new Color(0.85f, 0.25f, 0.15f));
                break;
            case 6:
                Box(body, new Vector3(0.28f, 0.12f, 0.3f), new Vector3(0, 0.28f, 0), new Color(0.88f, 0.84f, 0.7f));
                Box(body, new Vector3(0.34f, 0.02f, 0.36f), new Vector3(0, 0.22f, 0), new Color(0.82f, 0.78f, 0.64f));
                break;
            // Only id 7 gets here, because For turns away ids outside 0 to 7.
            default:
                Box(body, new Vector3(0.3f, 0.06f, 0.3f), new Vector3(0, 0.25f, 0), new Color(0.25f, 0.22f, 0.2f));
                Box(body, new Vector3(0.08f, 0.12f, 0.08f), new Vector3(0, 0.35f, 0), new Color(1f, 0.6f, 0.2f));
                break;
        }
        var renderer = shape.AddComponent<MeshRenderer>();
        // The boxes above are filled in on each build, but are discarded when the mesh is already
        // cached.
        renderer.Mesh = Volatile.Read(ref Meshes[id]) ?? MeshOf(id, body);
        renderer.SharedMaterial = DefaultMaterial;
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(Bounce());
        player.AddClip(Still());
        // The lookup relies on Bounce naming its clip "Run"; rename one and the other must follow.
        player.DefaultClip = player.GetState("Run")!.Clip;
        return root;
    }

    private static AnimationClip Bounce()
    {
        // Keys at 0, 0.1, 0.2, 0.3 and 0.4 s with heights 0, 0.012, 0, 0.012 and 0 give two hops
        // per loop; equal first and last keys keep the loop from jumping.
        var keys = new Key<Vector3>[5];
        for (var i = 0; i < keys.Length; i++) keys[i] = new Key<Vector3>(i * 0.1f, new Vector3(0, i % 2 == 1 ? 0.012f : 0f, 0));
        return new AnimationClip("Run") { WrapMode = WrapMode.Loop }.Add(new TransformTrack("shape", keys));
    }

    /// <summary>
    /// Holds the shape at zero rather than leaving it untracked, so a hop cut short by the change
    /// to "Idle" does not leave it raised.
    /// </summary>
    private static AnimationClip Still() =>
        new AnimationClip("Idle") { WrapMode = WrapMode.Loop }.Add(new TransformTrack("shape", new[] { new Key<Vector3>(0, Vector3.Zero), new Key<Vector3>(1f, Vector3.Zero) }));

    /// <summary>
    /// Takes size before position, the reverse of MeshBuilder.Box; both are vectors, so a swapped
    /// pair would still compile.
    /// </summary>
    private static void Box(MeshBuilder mesh, Vector3 size, Vector3 position, Color color) => mesh.Box(position, Vector3.UnitZ, size, color);
}
