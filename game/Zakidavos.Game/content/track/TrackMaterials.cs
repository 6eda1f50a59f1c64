using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Content;

/// <summary>The shared track materials: an opaque and a see-through one per family, and the invincibility glow.</summary>
public static class TrackMaterials
{
    public const string MasterOpaque = "zedad_master_opaque";
    public const string MasterAlpha = "zedad_master_alpha";
    public const string TalvenmorOpaque = "zedad_talvenmor_a";
    public const string TalvenmorAlpha = "zedad_talvenmor_alpha";

    private static Material? _masterOpaque, _masterAlpha, _talvenmorOpaque, _talvenmorAlpha, _invincible;
    // Worlds on several threads share these: each is made once, under this lock, and read without it after.
    private static object? _gate;

    public static Material Opaque(MaterialsLevelType family) => family == MaterialsLevelType.Normal_zedad
        ? LazyInitializer.EnsureInitialized(ref _masterOpaque, ref _gate, static () => new Material(Shader.LitName, MasterOpaque))
        : LazyInitializer.EnsureInitialized(ref _talvenmorOpaque, ref _gate, static () => new Material(Shader.LitName, TalvenmorOpaque));

    public static Material Alpha(MaterialsLevelType family)
    {
        if (family == MaterialsLevelType.Normal_zedad) return LazyInitializer.EnsureInitialized(ref _masterAlpha, ref _gate, static () => Fade(MasterAlpha));
        return LazyInitializer.EnsureInitialized(ref _talvenmorAlpha, ref _gate, static () => Fade(TalvenmorAlpha));
    }

    /// <summary>The glow over the path edges while the runner is invincible.</summary>
    public static Material Invincible => LazyInitializer.EnsureInitialized(ref _invincible, ref _gate, Glow);

    /// <summary>Gives the run controller the four track materials, faded over the cull distance.</summary>
    public static void AssignTo(GameController run)
    {
        run.TrackPieceOpaqueMaterial = Opaque(MaterialsLevelType.Normal_zedad);
        run.TrackPieceAlphaMaterial = Alpha(MaterialsLevelType.Normal_zedad);
        run.TrackPieceTalvenmorOpaqueMaterial = Opaque(MaterialsLevelType.Greatewall_talvenmor);
        run.TrackPieceTalvenmorAlphaMaterial = Alpha(MaterialsLevelType.Greatewall_talvenmor);
        foreach (var m in new[] { run.TrackPieceAlphaMaterial, run.TrackPieceTalvenmorAlphaMaterial })
        {
            m.SetFloat("_FadeOutDistFar", run.CullDistance);
            m.SetFloat("_FadeOutDistNear", run.CullDistance * 0.9f);
        }
    }

    private static Material Fade(string name)
    {
        var m = new Material(Shader.TrackFadeName, name);
        m.SetFloat("_FadeOutDistFar", 80f);
        m.SetFloat("_FadeOutDistNear", 72f);
        return m;
    }

    private static Material Glow()
    {
        var m = new Material(Shader.UnlitTransparentName, "track_invincible") { Color = new Color(1f, 0.85f, 0.3f, 0.55f) };
        m.SetFloat("_AMultiplier", 1f);
        return m;
    }
}
