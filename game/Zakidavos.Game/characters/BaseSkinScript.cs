using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Characters;

/// <summary>One skin entry of a skin panel: its marks, ownership and looks.</summary>
public class BaseSkinScript
{
    /// <summary>Not shown since it appeared: counts toward the character card's badge until the panel opens.</summary>
    public bool bFirstShowNew = true;

    /// <summary>Newly obtained: an owned skin with this mark counts toward the badge until the panel opens.</summary>
    public bool bNew = true;

    /// <summary>Offered: gets a skin card when the panel builds its cards.</summary>
    public bool bActivate = true;

    public bool bGet;

    /// <summary>The skin id.</summary>
    public int attachmentID = -1;

    public Template? OressaSkinMenuPrefab;
    public Template? OressaIngameSkinPrefab;
    public Material? simpleMaterial, transparentMaterial, menuMaterial, defaultMaterial;
}
