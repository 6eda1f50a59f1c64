namespace Zakidavos.Game;

/// <summary>One character definition; a full one has its skins, a temporary one stands in while its bundle is away.</summary>
public sealed partial class CharacterData : StoreItemData
{
    public int CharacterId;
    public string ProductId = "";
    public string DisplayName = "";
    public string DisplayDescription = "";
    public List<int> DefaultAttachments = new();
    public bool bDisplayCard = true;
    public List<CharacterSkinInfo> Skins = new();
    public List<SpecificCharacterAttachmentData> AttachmentData = new();
    public List<CharacterAttachmentData> PersonalAttachments = new();
    public bool IsLoading;
    public bool FailedToLoad;
    public bool IsDownloadable;
    public bool bDownloading;
    public float LoadingProgress;
    public int AttemptedLoadCount;
    public bool IsFemale;
    public float SoundFrequencyMult = 1f;

    public CharacterSkinInfo? GetSkinInfo(int skinID)
    {
        foreach (var s in Skins) if (s.SkinId == skinID) return s;
        return null;
    }

    public bool IsPersonalAttachment(int attachmentId)
    {
        foreach (var a in PersonalAttachments) if (a.AttachmentId == attachmentId) return true;
        return false;
    }

    /// <summary>Only with a bundle record for the id, and not outside a limited-time window.</summary>
    public override bool IsAvailable =>
        GameProfile.SharedInstance?.GetBundleInfoFromCharacterID(CharacterId) != null && base.IsAvailable;
}
