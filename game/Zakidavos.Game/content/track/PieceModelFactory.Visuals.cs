/*
 * Turns a piece's layout into the parts the player sees. AddVisuals asks Once for the piece's
 * meshes; on the first request for a plan name BuildMeshes runs Deck, Sides and Feature into
 * shared builders, and later pieces of that name reuse the result. Only scene objects and
 * renderers are made anew per piece, and they are recorded in the piece data. The glow meshes and
 * the tunnel swirl are attached inactive.
 */
using System.Collections.Concurrent;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Track;
using K = Zakidavos.Game.Content.PieceFeatureKind;
using L = Zakidavos.Game.Content.PieceLook;
using P = Zakidavos.Game.Content.TrackPalette;

namespace Zakidavos.Game.Content;

public static partial class PieceModelFactory
{
    /// <summary>
    /// Keyed by plan name alone, so two plans with the same name would share the meshes of
    /// whichever was built first. A null entry means that builder received no geometry.
    /// </summary>
    private static readonly ConcurrentDictionary<string, (Mesh main, Mesh? decor, Mesh? inv, Mesh? fill)> MeshCache = new(StringComparer.Ordinal);
    private static Mesh? _torchMesh, _tunnelMesh;
    /// <summary>
    /// Lock for both lazy meshes above; EnsureInitialized creates it on first use, so pieces built
    /// on several threads share one torch mesh and one swirl mesh.
    /// </summary>
    private static object? _meshGate;

    static partial void AddVisuals(SceneObject root, TrackPieceData data, PieceModelPlan plan, PieceFrames frames)
    {
        // The plan and frames travel as state so the static lambda captures nothing. Once holds
        // Gate while the meshes are built.
        var meshes = Once(MeshCache, plan.Name, (plan, frames), static s => BuildMeshes(s.plan, s.frames));
        // Set by FillData, which Build must call before this method.
        var family = data.MaterialPiece;
        data.TrackPieceRenderers.Add(Part(root, "mesh_main", meshes.main, TrackMaterials.Opaque(family)));
        if (meshes.decor != null) data.TrackPieceRenderersAlternative.Add(Part(root, "decor_alternative", meshes.decor, TrackMaterials.Opaque(family)));

        for (var i = 0; i < plan.Torches; i++)
        {
            // Torches split the path into equal parts and leave both ends free: two torches on 30
            // m stand at 10 m and 20 m.
            var s = frames.Length * (i + 1) / (plan.Torches + 1);
            Place(plan, frames, s, out var pos, out var fwd);
            // Even torches go left and odd ones right, 0.35 m outside the deck edge.
            var side = i % 2 == 0 ? -1 : 1;
            var torch = new SceneObject("effect_torch_fire", root.Transform);
            torch.Transform.LocalPosition = pos + PieceFrames.RightOf(fwd) * side * (plan.Width / 2 + 0.35f);
            var r = torch.AddComponent<MeshRenderer>();
            r.Mesh = LazyInitializer.EnsureInitialized(ref _torchMesh, ref _meshGate, TorchMesh);
            r.SharedMaterial = TrackMaterials.Opaque(family);
            r.CastShadows = false;
            data.TrackPieceRenderers.Add(r);
            data.Torches.Add(torch);
        }

        data.InvincibleObjectSharedMaterial = TrackMaterials.Invincible;
        if (meshes.inv != null) data.InvincibleObjects.Add(Glow(root, "inv", meshes.inv));
        if (meshes.fill != null) data.InvincibleObjects.Add(Glow(root, "inv_fill", meshes.fill));

        foreach (var f in plan.Features)
        {
            if (f.Kind != K.Tunnel) continue;
            var tunnel = root.AddComponent<PieceWithTunnel>();
            // Its delayed call is looked up with the template rather than on a run's first tunnel exit.
            Messages.Prepare(root, nameof(PieceWithTunnel.InvokeDesactiveTunnel));
            var swirl = new SceneObject("tunnel_transition", root.Transform);
            // One metre past the tunnel's start. The swirl's squares lie across local z, so it has
            // to be turned to the path's direction below.
            Place(plan, frames, f.S0 + 1f, out var pos, out var fwd);
            swirl.Transform.LocalPosition = pos + Vector3.UnitY * 1.6f;
            swirl.Transform.LocalRotation = VectorMath.LookRotation(fwd, Vector3.UnitY);
            var r = swirl.AddComponent<MeshRenderer>();
            r.Mesh = LazyInitializer.EnsureInitialized(ref _tunnelMesh, ref _meshGate, SwirlMesh);
            r.SharedMaterial = TrackMaterials.Opaque(family);
            // Passed, it would stand between the camera and the runner while it stays up.
            r.ClearsBeforeFocus = true;
            swirl.SetActive(false);
            tunnel.TunnelTransition = swirl;
            // One PieceWithTunnel with one swirl per piece: later tunnel features are passed over.
            break;
        }
    }

    private static MeshRenderer Part(SceneObject root, string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(name, root.Transform);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadows = false;
        return r;
    }

    /// <summary>
    /// Unlike Part, hands back the object rather than its renderer, since the glow is switched on
    /// and off as a whole and starts off.
    /// </summary>
    private static SceneObject Glow(SceneObject root, string name, Mesh mesh)
    {
        var o = new SceneObject(name, root.Transform);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = TrackMaterials.Invincible;
        r.CastShadows = false;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The order of calls only appends geometry. Deck alone writes the glow builders, and it adds
    /// no edge strips on turns and no glow at all on bridges, so those results come back null.
    /// </summary>
    private static (Mesh main, Mesh? decor, Mesh? inv, Mesh? fill) BuildMeshes(PieceModelPlan plan, PieceFrames frames)
    {
        var main = new MeshBuilder();
        var decor = new MeshBuilder();
        var inv = new MeshBuilder();
        var fill = new MeshBuilder();
        Deck(main, inv, fill, plan, frames);
        Sides(main, decor, plan, frames);
        foreach (var f in plan.Features) Feature(main, decor, plan, frames, f);
        return (main.ToMesh(plan.Name), decor.VertexCount > 0 ? decor.ToMesh(plan.Name + "_decor") : null,
            inv.VertexCount > 0 ? inv.ToMesh(plan.Name + "_inv") : null, fill.VertexCount > 0 ? fill.ToMesh(plan.Name + "_fill") : null);
    }

    private static Color DeckColor(PieceModelPlan plan) => plan.Look switch
    {
        L.Mine => P.MineFloor,
        L.Forest => P.ForestEarth,
        L.WaterSlide => P.Water,
        L.Narrows => P.Beam,
        L.GreatWall => P.Brick,
        L.Portal => P.RuinsPaving,
        _ => plan.Variant == 1 ? P.Dirt : P.RuinsPaving,
    };

    // The walkable deck with its edges and the slab under it; the glow strips follow the same edges.
    private static void Deck(MeshBuilder b, MeshBuilder inv, MeshBuilder fill, PieceModelPlan plan, PieceFrames frames)
    {
        var half = plan.Width / 2;
        var top = DeckColor(plan);
        var depth = plan.Look switch { L.Ruins => 4f, L.Narrows => 1.2f, L.GreatWall => 0.2f, _ => 0.4f };
        var under = plan.Look == L.Ruins ? P.Cliff : MeshBuilder.Shade(top, 0.6f);
        if (plan.IsTurn)
        {
            var leg = PiecePaths.TurnLeg;
            // These rectangles match the ones in GroundSurface and must change with them, or the
            // runner would stand beside the visible deck. The entry leg already covers the corner,
            // so a single exit starts at its side edge.
            Slab(b, -half, half, 0, leg + half, top, under, depth);
            if (plan.Turn == 2) Slab(b, -leg, leg, leg - half, leg + half, top, under, depth);
            else if (plan.Turn < 0) Slab(b, -leg, -half, leg - half, leg + half, top, under, depth);
            else Slab(b, half, leg, leg - half, leg + half, top, under, depth);
            // On a turn the fill strip covers the entry leg only.
            fill.Quad(new Vector3(-0.6f, 0.03f, 0), new Vector3(-0.6f, 0.03f, leg), new Vector3(0.6f, 0.03f, leg), new Vector3(0.6f, 0.03f, 0), Color.White);
            return;
        }
        var cuts = Cuts(plan, frames.Length, plan.Look == L.WaterSlide ? 1f : 1f);
        var stripe = false;
        for (var i = 1; i < cuts.Count; i++)
        {
            var s0 = cuts[i - 1];
            var s1 = cuts[i];
            // Gap and ledge boundaries are cuts, so the midpoint speaks for the whole segment. A
            // gap from 4.5 to 7.2 m on a 12 m path drops the segments between those distances and
            // keeps 4–4.5 and 7.2–8.
            var mid = (s0 + s1) / 2;
            if (InGap(plan, mid)) continue;
            if (plan.Name.StartsWith("bridge", StringComparison.Ordinal) || plan.Name == "bridge_gap_a")
            {
                Plank(b, plan, frames, s0, s1, half);
                continue;
            }
            Span(plan, mid, half, out var left, out var right);
            frames.At(s0, out var p0, out var f0);
            frames.At(s1, out var p1, out var f1);
            var r0 = PieceFrames.RightOf(f0);
            var r1 = PieceFrames.RightOf(f1);
            // Flips only for drawn segments, so the shading still alternates across a gap.
            stripe = !stripe;
            var c = stripe ? top : MeshBuilder.Shade(top, 0.93f);
            var y = plan.Look == L.WaterSlide ? -0.02f : 0f;
            var a = p0 + r0 * left + Vector3.UnitY * y;
            var bb = p1 + r1 * left + Vector3.UnitY * y;
            var cc = p1 + r1 * right + Vector3.UnitY * y;
            var d = p0 + r0 * right + Vector3.UnitY * y;
            b.Quad(a, bb, cc, d, c);
            var down = Vector3.UnitY * -depth;
            // The right side runs forward and the left side backward, so that both face outward.
            b.Quad(d, cc, cc + down, d + down, under);
            b.Quad(bb, a, a + down, bb + down, under);
            if (plan.Look == L.WaterSlide)
            {
                // The channel floor shows through the water as a darker band below it.
                b.Quad(a + Vector3.UnitY * -0.4f, bb + Vector3.UnitY * -0.4f, cc + Vector3.UnitY * -0.4f, d + Vector3.UnitY * -0.4f, P.Channel);
            }
            // Raises the glow off the deck so the two surfaces do not fight for depth.
            var lift = Vector3.UnitY * 0.04f;
            // Edge strips are 0.15 m wide and lie inside the walkable span, so they follow a
            // collapsed ledge; the fill is 1.2 m wide about the path's line.
            inv.Quad(a + lift, bb + lift, bb + r1 * 0.15f + lift, a + r0 * 0.15f + lift, Color.White);
            inv.Quad(d - r0 * 0.15f + lift, cc - r1 * 0.15f + lift, cc + lift, d + lift, Color.White);
            fill.Quad(p0 - r0 * 0.6f + lift, p1 - r1 * 0.6f + lift, p1 + r1 * 0.6f + lift, p0 + r0 * 0.6f + lift, Color.White);
        }
    }

    private static void Plank(MeshBuilder b, PieceModelPlan plan, PieceFrames frames, float s0, float s1, float half)
    {
        frames.At((s0 + s1) / 2, out var p, out var f);
        // The board's top is level with the path, and it takes 80% of the segment: 1 m gives a 0.8
        // m board and a 0.2 m slit. The ropes below run the full segment so they join up.
        b.Box(p + Vector3.UnitY * -0.06f, f, new Vector3(plan.Width * 0.95f, 0.12f, (s1 - s0) * 0.8f), P.Wood);
        var r = PieceFrames.RightOf(f);
        b.Box(p + r * half + Vector3.UnitY * 0.9f, f, new Vector3(0.06f, 0.06f, s1 - s0), P.Rope);
        b.Box(p - r * half + Vector3.UnitY * 0.9f, f, new Vector3(0.06f, 0.06f, s1 - s0), P.Rope);
    }

    private static void Slab(MeshBuilder b, float x0, float x1, float z0, float z1, Color top, Color under, float depth)
    {
        // Centred half its depth down, which puts the top face at height 0, level with the ground
        // collider.
        var center = new Vector3((x0 + x1) / 2, -depth / 2, (z0 + z1) / 2);
        b.Box(center, Vector3.UnitZ, new Vector3(x1 - x0, depth, z1 - z0), under, top);
    }
}
