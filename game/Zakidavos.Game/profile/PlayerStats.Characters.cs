/*
 * Manages the characters and attachments a player owns: which character is active, what can be
 * bought, and what can be worn. Owning a character means having a record in Characters, while
 * prices, names and personal attachments come from the definitions in GameProfile.SharedInstance.
 * PurchaseCharacter takes the price and then calls CompleteCharacterPurchase, which adds the
 * record, counts objectives, grants a linked power and saves. The active character and its data
 * are cached, and each cache is checked by character id before use.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Profile;

public sealed partial class PlayerStats
{
    public PlayableCharacter? ActiveCharacter => GetActiveCharacter();

    public CharacterData? ActiveCharacterData => GetActiveCharacterData();

    public PlayableCharacter? GetActiveCharacter()
    {
        // The cached record is used only while its id matches activePlayerCharacter, so assigning
        // a new id is enough to cause a fresh lookup.
        if (ActiveCharacterCache != null && ActiveCharacterCache.CharacterId == activePlayerCharacter) return ActiveCharacterCache;
        var found = GetPlayableCharacter(activePlayerCharacter);
        if (found != null) return ActiveCharacterCache = found;
        // The active id has no owned record: keep the last character found, or else take the first
        // one owned. activePlayerCharacter itself stays unchanged, so the search runs again on the
        // next call.
        if (ActiveCharacterCache != null) return ActiveCharacterCache;
        return ActiveCharacterCache = Characters is { Count: > 0 } ? Characters[0] : null;
    }

    public CharacterData? GetActiveCharacterData()
    {
        var active = GetActiveCharacter();
        if (active == null)
        {
            // Dropped so that data of an earlier character does not outlive the character it
            // belonged to.
            ActiveCharacterDataCache = null;
            return null;
        }
        // Compared with the resolved character, not with activePlayerCharacter, because
        // GetActiveCharacter may have fallen back to another one.
        if (ActiveCharacterDataCache != null && ActiveCharacterDataCache.CharacterId == active.CharacterId) return ActiveCharacterDataCache;
        return ActiveCharacterDataCache = active.GetCharacterData();
    }

    /// <summary>
    /// Scans the list and returns the first match; a null list counts as owning nobody.
    /// </summary>
    public PlayableCharacter? GetPlayableCharacter(int characterId)
    {
        if (Characters == null) return null;
        foreach (var c in Characters) if (c.CharacterId == characterId) return c;
        return null;
    }

    public bool IsCharacterPurchased(int characterID) => GetPlayableCharacter(characterID) != null;

    /// <summary>
    /// Asks the local player's record, which need not be this one; IsCharacterPurchased asks this
    /// record.
    /// </summary>
    public bool IsHeroPurchased(int characterID) => LocalPlayer.IsCharacterPurchased(characterID);

    /// <summary>
    /// An unowned character gives 0, the same as an owned one whose power id is 0.
    /// </summary>
    public int GetPowerIdOfCharacter(int CharacterId) => GetPlayableCharacter(CharacterId)?.CurrPowerId ?? 0;

    public int GetSkinIdOfCharacter(int CharacterId) => GetPlayableCharacter(CharacterId)?.CurrSkinId ?? 0;

    /// <summary>
    /// An unowned character is looked up with skin id 0. Null when there is no profile or no
    /// definition.
    /// </summary>
    public CharacterSkinInfo? GetSkinInfoOfCharacterData(int CharacterId) =>
        GameProfile.SharedInstance?.GetCharacterDataByCharacterId(CharacterId)?.GetSkinInfo(GetSkinIdOfCharacter(CharacterId));

    /// <summary>
    /// Only the first unlock entry is priced. Owned characters, unknown ids and definitions without
    /// an unlock entry give false.
    /// </summary>
    public bool CanAffordCharacter(int characterID)
    {
        var definition = GameProfile.SharedInstance?.GetCharacterDataByCharacterId(characterID);
        if (definition == null || IsCharacterPurchased(characterID) || definition.UnlockInfos.Count == 0) return false;
        var price = definition.UnlockInfos[0];
        // Real money is not paid from a balance, so such a character is never affordable here; a
        // negative cost also rules it out.
        if (price.Cost < 0 || price.CostType == CostType.RealMoney) return false;
        // An exact balance is enough: 500 coins meet a price of 500. Cost types other than Coin
        // are compared with the gem balance.
        return (price.CostType == CostType.Coin ? coinCount : specialCurrencyCount) >= price.GetCost();
    }

    /// <summary>
    /// Charges for the character and grants it. A real-money price skips both the balance test and
    /// the deduction and goes straight to the grant.
    /// </summary>
    public void PurchaseCharacter(int characterID)
    {
        var definition = GameProfile.SharedInstance?.GetCharacterDataByCharacterId(characterID);
        if (definition == null || definition.UnlockInfos.Count == 0) return;
        var info = definition.UnlockInfos[0];
        var offer = UIManager.SharedInstance?.TryPlayPurchaseMenu;
        if (info.CostType != CostType.RealMoney)
        {
            if (!CanAffordCharacter(characterID))
            {
                // An offer started from this menu is closed and its flag reset even though nothing
                // was bought, so the flag does not carry over to a later purchase.
                if (offer != null && offer.isBuyFromHere)
                {
                    offer.isBuyFromHere = false;
                    offer.disappear();
                }
                return;
            }
            var price = Math.Abs(info.GetCost());
            if (info.CostType != CostType.Coin)
            {
                // The report must come before the balance changes, because the setter logs an
                // error for an unreported change. Its third argument is the balance afterwards: 90
                // gems and a price of 25 report 65.
                Quilix.OnPexoMoneyFlow(2, price, specialCurrencyCount - price, 1, 1, characterID);
                specialCurrencyCount -= price;
            }
            else
            {
                Quilix.OnPexoMoneyFlow(1, price, coinCount - price, 1, 1, characterID);
                coinCount -= price;
            }
        }
        CompleteCharacterPurchase(characterID);
        if (offer == null || !offer.isBuyFromHere) return;
        // The grant has already saved the profile, so switching to the new character here needs
        // the second Serialize below to be stored.
        activePlayerCharacter = characterID;
        VerifyLevelRewards();
        offer.isBuyFromHere = false;
        GameProfile.SharedInstance?.Serialize();
        offer.disappear();
    }

    /// <summary>
    /// Grants a character without charging for it. It also runs without a profile or definition;
    /// the record then gets no head attachment and the logged name is empty.
    /// </summary>
    public void CompleteCharacterPurchase(int characterID)
    {
        var profile = GameProfile.SharedInstance;
        var definition = profile == null ? null
            : profile.UseOldCharacterLoader ? profile.GetDefaultCharacterDataByCharacterId(characterID)
            : profile.GetCharacterDataByCharacterId(characterID);
        var record = new PlayableCharacter { CharacterId = characterID, CurrSkinId = 0 };
        if (definition is { DefaultAttachments.Count: > 0 })
            record.SetCurrentAttachment(CharacterAttachmentLocation.Head, definition.DefaultAttachments[0]);
        Characters ??= new List<PlayableCharacter>();
        Characters.Add(record);
        AddObjectiveStat(ObjectiveType.UnlockCharacters, ObjectiveTimeType.OverTime, ObjectiveFilterType.None, 1, false);
        AddObjectiveStat(ObjectiveType.UnlockCharacters, ObjectiveTimeType.LifeTime, ObjectiveFilterType.None, 1, false);
        // Gives and equips the first power not yet owned whose unlock value is this character. The
        // loop stops there, so one purchase grants at most one power.
        foreach (var power in PowerStore.Powers)
        {
            if (IsPowerPurchased(power.mPowerID) || power.mUnlockType != UnlockType.Character || power.mUnlockValue != characterID) continue;
            AddPowerupToStats(power.mPowerID);
            record.CurrPowerId = power.mPowerID;
            break;
        }
        // Saved after the record, the objective counts and the power are in place, so the save
        // holds them together.
        profile?.Serialize();
        // The old loader's definitions take the name from their first skin when they have one. A
        // definition can only be present when the profile is, hence the null-forgiving mark.
        var heroName = definition == null ? "" : profile!.UseOldCharacterLoader && definition.Skins.Count > 0
            ? definition.Skins[0].DisplayName : definition.DisplayName;
        BKAnalytics.logEventWithParameters("purchaseHero", new Dictionary<string, string> { ["Hero"] = heroName }, true, false);
        Quilix.BuygoodsTrackEvent("Buy Character ID :" + characterID);
        if (profile == null) return;
        // Recounted from the template list instead of raised by one, so owned ids outside that
        // list do not count toward the achievement.
        var owned = 0;
        foreach (var id in profile.CharacterIdTemplateList) if (IsHeroPurchased(id)) owned++;
        AchieveManager.instance?.setStatValue(AchieveBean.Type.UnlockXCharacter, owned, true, true);
        AchieveManager.instance?.setStatValue(AchieveBean.Type.UnlockXCharacter, owned, false, true);
    }

    /// <summary>
    /// Does nothing when the attachment is already unlocked or has no definition, so repeated calls
    /// add one entry and log one event.
    /// </summary>
    public void UnlockAttachment(int attachmentId)
    {
        foreach (var a in CharacterAttachments) if (a.AttachmentId == attachmentId) return;
        if (GameProfile.SharedInstance?.GetCharacterAttachmentData(attachmentId, -1) == null) return;
        CharacterAttachments.Add(new AvailableCharacterAttachment(attachmentId));
        BKAnalytics.logEvent("UnlockedAttachment_" + attachmentId, true, false);
    }

    /// <summary>
    /// Entries with a negative id are not counted.
    /// </summary>
    public int GetNumAttachmentsUnlocked()
    {
        var n = 0;
        foreach (var a in CharacterAttachments) if (a.AttachmentId >= 0) n++;
        return n;
    }

    /// <summary>
    /// Looks at unlocked attachments first, then at the character's personal ones, which need no
    /// unlock entry.
    /// </summary>
    public bool IsAnyAttachmentAvailable(CharacterAttachmentLocation location, int characterId)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return false;
        foreach (var a in CharacterAttachments)
        {
            var def = profile.GetCharacterAttachmentData(a.AttachmentId, -1);
            if (def != null && def.AttachmentId != CharacterAttachmentData.InvalidId && def.AttachLocation == location
                && def.IsValidCharacter(characterId)) return true;
        }
        var character = profile.GetCharacterDataByCharacterId(characterId);
        if (character == null) return false;
        foreach (var p in character.PersonalAttachments)
            if (p.AttachmentId != CharacterAttachmentData.InvalidId && p.AttachLocation == location && p.IsValidCharacter(characterId))
                return true;
        return false;
    }

    public bool IsAttachmentAvailable(int attachmentId, int inCharacterId)
    {
        var profile = GameProfile.SharedInstance;
        // An unlocked entry settles the answer: if its definition is missing the result is false,
        // and the personal attachments are not consulted.
        foreach (var a in CharacterAttachments)
            if (a.AttachmentId == attachmentId) return profile?.GetCharacterAttachmentData(attachmentId, -1) != null;
        // -1 means no character was given, so there are no personal attachments to check.
        if (inCharacterId == -1) return false;
        var character = profile?.GetCharacterDataByCharacterId(inCharacterId);
        return character != null && character.IsPersonalAttachment(attachmentId);
    }

    public int GetBadgeCountForAttachments()
    {
        var n = 0;
        foreach (var a in CharacterAttachments)
            if (a.AttachmentId != CharacterAttachmentData.InvalidId && a.NewAttachment) n++;
        return n;
    }

    public bool IsNewAttachment(int attachmentId)
    {
        foreach (var a in CharacterAttachments) if (a.AttachmentId == attachmentId && a.NewAttachment) return true;
        return false;
    }

    public void ClearNewAttachment(int attachmentId)
    {
        foreach (var a in CharacterAttachments)
            if (a.AttachmentId == attachmentId)
            {
                a.ClearNew();
                return;
            }
    }

    /// <summary>
    /// Steps to the next attachment the character can wear in the given location, wrapping round at
    /// the end. The order is personal attachments first, then unlocked ones.
    /// </summary>
    public CharacterAttachmentData? GetNextAvailableCharacterAttachmentData(int characterAttachmentId,
        CharacterAttachmentLocation location, int characterId)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return null;
        var candidates = new List<CharacterAttachmentData>();
        var current = -1;
        // Adds a definition once even if it is both personal and unlocked, and remembers the index
        // of the starting attachment. Location and validity are tested later, so the start is
        // found even when it fits neither.
        void Consider(CharacterAttachmentData? def)
        {
            if (def == null || candidates.Contains(def)) return;
            candidates.Add(def);
            if (def.AttachmentId == characterAttachmentId) current = candidates.Count - 1;
        }
        var character = profile.GetCharacterDataByCharacterId(characterId);
        if (character != null) foreach (var p in character.PersonalAttachments) Consider(p);
        foreach (var a in CharacterAttachments) Consider(profile.GetCharacterAttachmentData(a.AttachmentId, characterId));
        // Without a known starting point there is no next one, so the result is null and not the
        // first candidate.
        if (current < 0) return null;
        // With 4 candidates and the current one at index 2, the indexes tried are 3, 0, 1, 2. The
        // last step returns to the start, so a sole fitting attachment yields itself.
        for (var step = 1; step <= candidates.Count; step++)
        {
            var c = candidates[(current + step) % candidates.Count];
            if (c.IsValidCharacter(characterId) && c.AttachLocation == location) return c;
        }
        return null;
    }
}
