using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>One character definition; a full one has its skins, a placeholder without skins stands in while its bundle is away.</summary>
public partial class CharacterData : StoreItemData, IBundleMainAsset
{
    public int CharacterId;
    public List<CharacterSkinInfo> Skins = new();
    public float SoundFrequencyMult = 1f;
    public bool IsFemale;
    public List<SpecificCharacterAttachmentData> AttachmentData = new();
    public List<CharacterAttachmentData> PersonalAttachments = new();
    public List<int> DefaultAttachments = new();
    public bool IsLoading;
    public bool FailedToLoad;
    public bool IsDownloadable;
    public float LoadingProgress;
    public string DisplayName = "";
    public string DisplayDescription = "";
    public int AttemptedLoadCount;
    public bool bDisplayCard;
    public bool bDownloading;
    public bool AddThisVariableToMakeTheSerializeIDDifferent;
    public bool AddThisVariableToMakeTheSerializeIDDifferent2;
    public bool AddThisVariableToMakeTheSerializeIDDifferent3;
    private int _unLockGiftCoins;
    private int _unLckGiftDiamonds;

    public int UnLockGiftCoins { get => _unLockGiftCoins; set => _unLockGiftCoins = value; }
    public int UnLckGiftDiamonds { get => _unLckGiftDiamonds; set => _unLckGiftDiamonds = value; }

    public CharacterState characterState =>
        GameProfile.SharedInstance?.Player.IsCharacterPurchased(CharacterId) == true ? CharacterState.ZHENGSHI : CharacterState.NULL;

    private ItemUnlockInfo? FirstUnlock => UnlockInfos.Count > 0 ? UnlockInfos[0] : null;

    /// <summary>The regular price of the first unlock info (not the sale price); 0 without one.</summary>
    public int GetCost() => FirstUnlock?.Cost ?? 0;

    public bool IsCoin() => FirstUnlock?.CostType == CostType.Coin;
    public bool IsRealMoney() => FirstUnlock?.CostType == CostType.RealMoney;
    public bool IsGem() => FirstUnlock?.CostType == CostType.Special;
    public bool IsCollectables() => FirstUnlock?.CostType == CostType.Collectable;
    public bool CanDisplay() => bDisplayCard;

    /// <summary>Owned by every player: the first price is in none of coins, gems, a draw or collectables.</summary>
    public bool IsFreeByRule()
    {
        var u = FirstUnlock;
        return u != null && u.CostType is not (CostType.Coin or CostType.Special or CostType.Draw or CostType.Collectable);
    }

    public CharacterSkinInfo? GetSkinInfo(int skinID)
    {
        foreach (var s in Skins) if (s != null && s.SkinId == skinID) return s;
        return null;
    }

    public bool IsPersonalAttachment(int attachmentId)
    {
        foreach (var a in PersonalAttachments) if (a != null && a.AttachmentId == attachmentId) return true;
        return false;
    }

    /// <summary>The store item's dates, then those of every skin's prices.</summary>
    public override void InitializeData()
    {
        base.InitializeData();
        foreach (var s in Skins)
            if (s != null) foreach (var u in s.UnlockInfos) u?.InitializeDateTimeDefaults();
    }

    /// <summary>Only with a bundle record for the id, and not outside a limited-time window.</summary>
    public override bool IsAvailable() =>
        GameProfile.SharedInstance?.GetBundleInfoFromCharacterID(CharacterId) != null && base.IsAvailable();
}
