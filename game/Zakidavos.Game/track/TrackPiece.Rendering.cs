/*
 * Draws each piece with an opaque or a see-through material, depending on how near the runner is.
 * The renderer lists and material families come from the piece data at setup. Showing a piece puts
 * the see-through material on its main renderers, then the per-frame step picks a material for
 * both lists from those the run controller holds.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    /// <summary>The shared material of the invincibility objects; the runner fades its "_AMultiplier".</summary>
    public static Material? InvulnerableMatieral { get => S.InvulnerableMaterial; set => S.InvulnerableMaterial = value; }

    /// <summary>Scratch state of the per-frame material step.</summary>
    public static bool MaterialAlpha { get => S.MaterialAlpha; set => S.MaterialAlpha = value; }

    public List<Renderer?> TrackPieceRenderers = new();
    public List<Renderer?> TrackPieceRenderersAlternative = new();
    public MaterialsLevelType MaterialPiece, MaterialPieceAlternative;

    /// <summary>
    /// Takes the data's own lists, not copies, so adding or removing a renderer here changes the
    /// piece data too.
    /// </summary>
    partial void CopyRenderData(TrackPieceData data)
    {
        TrackPieceRenderers = data.TrackPieceRenderers;
        TrackPieceRenderersAlternative = data.TrackPieceRenderersAlternative;
        MaterialPiece = data.MaterialPiece;
        MaterialPieceAlternative = data.MaterialPieceAlternative;
    }

    /// <summary>
    /// Switches the main list only. A shown piece starts with the same see-through material
    /// whatever its family, until OnFrame applies the family's own.
    /// </summary>
    partial void SetMainRenderers(bool enable)
    {
        var alpha = GameController.SharedInstance?.TrackPieceAlphaMaterial;
        foreach (var r in TrackPieceRenderers)
        {
            if (r == null) continue;
            if (enable && alpha != null) r.SharedMaterial = alpha;
            r.Enabled = enable;
        }
    }

    partial void RememberInvulnerableMaterial(TrackPieceData data) => InvulnerableMatieral = data.InvincibleObjectSharedMaterial;

    // Steps the coin runs this piece owns; then near pieces draw opaque, farther ones with the see-through material that
    // fades them in.
    protected override void OnFrame()
    {
        StepCoinRuns();
        var run = GameController.SharedInstance;
        var runner = GamePlayer.SharedInstance;
        if (run == null || runner == null) return;
        var s = S;
        s.MaterialAlpha = true;
        // A path as long as the cull distance or longer keeps the see-through material, even under
        // the runner.
        if (GeneratedPathLength < run.CullDistance)
        {
            if (runner.OnTrackPiece == this) s.MaterialAlpha = false;
            else
            {
                var end = GeneratedPath is { Count: >= 2 } ? GeneratedPath[^1] : Transform.Position;
                // Compares squared distances, so the factor 0.5 means about 0.71 of the cull
                // distance: at 100, the path's end must be nearer than about 70.7.
                if (Vector3.DistanceSquared(runner.currentPosition, end) < run.CullDistance * run.CullDistance * 0.5f) s.MaterialAlpha = false;
            }
        }
        Apply(TrackPieceRenderers, MaterialPiece, run, s.MaterialAlpha);
        Apply(TrackPieceRenderersAlternative, MaterialPieceAlternative, run, s.MaterialAlpha);
    }

    private static void Apply(List<Renderer?> renderers, MaterialsLevelType family, GameController run, bool alpha)
    {
        var m = family == MaterialsLevelType.Normal_zedad
            ? alpha ? run.TrackPieceAlphaMaterial : run.TrackPieceOpaqueMaterial
            : alpha ? run.TrackPieceTalvenmorAlphaMaterial : run.TrackPieceTalvenmorOpaqueMaterial;
        // Without a material to give, the renderers keep the one they have.
        if (m == null) return;
        foreach (var r in renderers)
            if (r != null && r.SharedMaterial != m) r.SharedMaterial = m;
    }
}
