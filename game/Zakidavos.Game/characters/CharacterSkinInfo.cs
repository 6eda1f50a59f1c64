using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Characters;

/// <summary>One skin of a character; skin 0 is its current look, which the run and the menus take their model and materials from.</summary>
public sealed partial class CharacterSkinInfo
{
    public int Version;
    public int SkinId;
    public string DisplayName = "Dorvy Vorrimel";

    /// <summary>The in-run model.</summary>
    public Template? GameDataPrefab;

    /// <summary>Worn with projected shadows on.</summary>
    public Material? DefaultMaterial;

    /// <summary>Worn while the runner is see-through.</summary>
    public Material? TransMaterial;

    /// <summary>Worn with projected shadows off.</summary>
    public Material? SimpleMaterial;

    /// <summary>Given to the menu model's renderers.</summary>
    public Material? MenuMaterial;

    public string PortraitName = "";
    public MasterAtlasType PortraitAtlasType = MasterAtlasType.MasterAtlas_Second;
    public Atlas? PortraitAtlas;

    /// <summary>The model shown on cards.</summary>
    public Template? MenuDataPrefab;

    public List<ItemUnlockInfo> UnlockInfos = new();

    /// <summary>A copy with its own price list, so that a definition's copy can change its looks alone.</summary>
    public CharacterSkinInfo Copy()
    {
        var c = (CharacterSkinInfo)MemberwiseClone();
        c.UnlockInfos = new List<ItemUnlockInfo>();
        foreach (var u in UnlockInfos) c.UnlockInfos.Add(u.Copy());
        return c;
    }
}
