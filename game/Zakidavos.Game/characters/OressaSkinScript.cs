using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Characters;

/// <summary>A skin entry with the hair materials the actress's looks exchange.</summary>
public sealed class OressaSkinScript : BaseSkinScript
{
    public Material? hairInMenu, hairInGame, hairDiffuseIngame;

    /// <summary>A copy whose marks and looks change alone.</summary>
    public OressaSkinScript Copy() => (OressaSkinScript)MemberwiseClone();
}
