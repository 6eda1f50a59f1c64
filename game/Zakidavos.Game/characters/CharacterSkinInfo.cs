using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game;

/// <summary>One skin of a character.</summary>
public sealed partial class CharacterSkinInfo
{
    public int SkinId;
    public string DisplayName = "";
    public string PortraitName = "";

    /// <summary>The in-run model.</summary>
    public Template? GameDataPrefab;

    /// <summary>Worn with projected shadows on.</summary>
    public Material? DefaultMaterial;

    /// <summary>Worn with projected shadows off.</summary>
    public Material? SimpleMaterial;

    /// <summary>Worn while the runner is see-through.</summary>
    public Material? TransMaterial;
}
