namespace Zakidavos.Game;

/// <summary>One skin of a character.</summary>
public sealed partial class CharacterSkinInfo
{
    public int SkinId;
    public string DisplayName = "";
    public string PortraitName = "";
}
