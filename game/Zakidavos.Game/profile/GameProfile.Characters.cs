/*
 * Keeps the live character and attachment definitions and answers questions about them.
 * BuildCharacterDatas copies the template id lists and then either instantiates the templates or,
 * with UseOldCharacterLoader off, starts from an empty list that bundle loads fill. Attachments
 * are built the same way from their own templates, and the characters' placement values are then
 * written into them. Characters should therefore be built before attachments, or there is nothing
 * to apply at that point.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Economy;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    public List<int> CharacterIdTemplateList = new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };
    /// <summary>
    /// Not numeric: 4 stands after 6. Besides sorting, this list decides availability, since an id
    /// missing from the order is not available even when bought.
    /// </summary>
    public List<int> CharacterOrderTemplateList = new() { 0, 1, 2, 3, 5, 6, 4, 7, 8, 9, 10, 11, 12 };
    public List<CharacterData> CharacterDataTemplateList = new();
    public List<CharacterAttachmentData> CharacterAttachmentTemplateList = new();
    public bool UseOldCharacterLoader = true;

    public List<int>? CharacterIds;
    public List<int>? CharacterIdOrder;
    /// <summary>
    /// Null until first built. Entries can be null, because bundle loading pads the list up to the
    /// id it needs.
    /// </summary>
    public List<CharacterData?>? CharacterDatas;
    public List<CharacterAttachmentData> CharacterAttachmentDatas = new();

    public void BuildCharacterDatas()
    {
        // Templates are made once and reused by later builds, so changes to the bundle records
        // after that do not reach them.
        if (UseOldCharacterLoader && CharacterDataTemplateList.Count == 0)
            CharacterDataTemplateList = CharacterDataTemplates.CreateDefaults(CharacterIdTemplateList, ProfileData.CharacterDataBundleInfoList);
        // Copied, because SetCharacterIdList and callers of the getters can change the live lists
        // while the templates must stay as they are.
        CharacterIds = new List<int>(CharacterIdTemplateList);
        CharacterIdOrder = new List<int>(CharacterOrderTemplateList);
        InstanceCharacterDatas();
    }

    public void BuildCharacterAttahcmentDatas() => InstanceCharacterAttachmentDatas();

    public List<CharacterData?> GetCharacterDataList()
    {
        if (CharacterDatas == null) InstanceCharacterDatas();
        return CharacterDatas!;
    }

    public void InstanceCharacterDatas()
    {
        // Comes before the new list is assigned, as it finds the objects to destroy through the
        // old one.
        DestroyInstancedCharacterData();
        // Assigned before any lookup below: GetCharacterDataList calls this method while the list
        // is null, so a lookup made earlier would recurse.
        CharacterDatas = new List<CharacterData?>();
        FindPlayerStats(1)?.ClearCharacterDataCache();
        if (!UseOldCharacterLoader)
        {
            LoadActiveCharacterOnly();
            return;
        }
        // Entries are added in template order, while the bundle code uses the id as index. The two
        // agree as long as the templates run from id 0 without gaps.
        foreach (var template in CharacterDataTemplateList)
        {
            var copy = CopyDefinition(template);
            copy.InitializeData();
            CharacterDatas.Add(copy);
        }
        // An active character without a template ships in its bundle: load it now, or the runner has no look.
        var active = FindPlayerStats(1)?.ActiveCharacter?.CharacterId ?? -1;
        if (active >= 0 && GetCharacterDataByCharacterId(active) == null) LoadCharacterBundleForID(active, true);
    }

    /// <summary>
    /// Leaves the list itself in place with its destroyed entries, so the caller has to replace it.
    /// Objects that no longer exist are skipped.
    /// </summary>
    public void DestroyInstancedCharacterData()
    {
        if (CharacterDatas == null) return;
        foreach (var c in CharacterDatas)
            if (c != null && Component.Exists(c)) SceneObject.Destroy(c.Object);
    }

    public List<int> GetCharacterIdList() => CharacterIds ??= new List<int>(CharacterIdTemplateList);

    /// <summary>
    /// Null leaves the current list. Otherwise the passed list itself is kept, not a copy.
    /// </summary>
    public void SetCharacterIdList(List<int>? list)
    {
        if (list == null) return;
        CharacterIds = list;
        var player = FindPlayerStats(1);
        if (player?.Characters == null) return;
        // The player's characters stay listed even when the new list leaves them out: {0, 1} with
        // player characters 1 and 7 becomes {0, 1, 7}, in the caller's own list.
        foreach (var c in player.Characters) if (!list.Contains(c.CharacterId)) list.Add(c.CharacterId);
    }

    public List<int> GetCharacterOrder() => CharacterIdOrder ??= new List<int>(CharacterOrderTemplateList);

    public void SetCharacterOrder(List<int>? list)
    {
        if (list == null) return;
        // Compares the list object, not its contents: passing the current list back after editing
        // it loads nothing, while a new list with equal ids does reload, and unloads all but the
        // active character.
        var changed = !ReferenceEquals(list, CharacterIdOrder);
        CharacterIdOrder = list;
        if (changed) LoadActiveCharacterOnly();
    }

    /// <summary>
    /// A bought character needs just a definition and a place in the order. One not bought must
    /// also be in the id list, be available by its own data and have its card switched on.
    /// </summary>
    public bool IsCharacterAvailable(int id)
    {
        var definition = GetCharacterDataByCharacterId(id);
        if (definition == null) return false;
        if (!GetCharacterOrder().Contains(id)) return false;
        if (Player.IsCharacterPurchased(id)) return true;
        if (!GetCharacterIdList().Contains(id)) return false;
        if (!definition.IsAvailable()) return false;
        return definition.bDisplayCard;
    }

    public int GetNumUnpurchasedSpecialCharacters()
    {
        var n = 0;
        // A character that is both on sale and limited counts once.
        foreach (var c in GetCharacterDataList())
            if (c != null && (c.IsOnSale() || c.IsLimited()) && !Player.IsCharacterPurchased(c.CharacterId) && c.IsAvailable()) n++;
        return n;
    }

    /// <summary>
    /// Searches by CharacterId rather than by index, so it does not depend on the list's layout.
    /// The first call may build the list.
    /// </summary>
    public CharacterData? GetCharacterDataByCharacterId(int id)
    {
        foreach (var c in GetCharacterDataList()) if (c != null && c.CharacterId == id) return c;
        return null;
    }

    /// <summary>
    /// Returns the shared template, not a live copy, so a caller that changes it affects later
    /// builds.
    /// </summary>
    public CharacterData? GetDefaultCharacterDataByCharacterId(int id)
    {
        foreach (var c in CharacterDataTemplateList) if (c.CharacterId == id) return c;
        return null;
    }

    public CharacterData? GetCharacterDataByProductId(string productId)
    {
        foreach (var c in GetCharacterDataList()) if (c != null && c.ProductId == productId) return c;
        return null;
    }

    public bool IsValidCharacterId(int id) => GetCharacterDataByCharacterId(id) != null;

    public void InstanceCharacterAttachmentDatas()
    {
        DestroyInstancedCharacterAttachmentData();
        CharacterAttachmentDatas = new List<CharacterAttachmentData>();
        if (CharacterAttachmentTemplateList.Count == 0) CharacterAttachmentTemplateList = CharacterAttachmentTemplates.CreateDefaults();
        foreach (var template in CharacterAttachmentTemplateList)
        {
            var copy = World.Current.Instantiate(template);
            copy.InitializeData();
            CharacterAttachmentDatas.Add(copy);
        }
        // Last, because the placements are written into the attachments just added.
        UpdateCharacterAttachmentDataForLoadedCharacters();
    }

    public void DestroyInstancedCharacterAttachmentData()
    {
        foreach (var a in CharacterAttachmentDatas)
            if (Component.Exists(a)) SceneObject.Destroy(a.Object);
    }

    public void UpdateCharacterAttachmentDataForLoadedCharacters()
    {
        // Reads the field directly, so a missing character list is left missing rather than built
        // here.
        if (CharacterDatas == null) return;
        foreach (var c in CharacterDatas) if (c != null) UpdateCharacterAttachmentDataForCharacter(c);
    }

    public void UpdateCharacterAttachmentDataForCharacter(CharacterData definition)
    {
        foreach (var entry in definition.AttachmentData)
        {
            // A scale of 0 marks an entry without values, and the attachment keeps its own
            // placement.
            if (entry.Scale == 0) continue;
            // The entry's CharacterId is used as an attachment id here. Passing -1 limits the
            // search to the common attachments.
            var attachment = GetCharacterAttachmentData(entry.CharacterId, -1);
            var placement = attachment?.GetSpecificData(definition.CharacterId, true);
            if (placement == null) continue;
            placement.Scale = entry.Scale;
            placement.Offset = entry.Offset;
            placement.Rotation = entry.Rotation;
        }
    }

    /// <summary>
    /// Common attachments come first, so they win over a personal one with the same id. Personal
    /// ones are searched only when a character is given.
    /// </summary>
    public CharacterAttachmentData? GetCharacterAttachmentData(int attachmentId, int characterId)
    {
        foreach (var a in CharacterAttachmentDatas) if (a.AttachmentId == attachmentId) return a;
        if (characterId == -1) return null;
        var character = GetCharacterDataByCharacterId(characterId);
        if (character == null) return null;
        foreach (var p in character.PersonalAttachments) if (p.AttachmentId == attachmentId) return p;
        return null;
    }

    public List<int> GetPossibleCharacterAttachments(CharacterAttachmentLocation attachLoc, int characterId)
    {
        var ids = new List<int>();
        var character = GetCharacterDataByCharacterId(characterId);
        // Personal attachments are listed whatever their location; the location and character
        // tests apply to the common ones.
        if (character != null) foreach (var p in character.PersonalAttachments) ids.Add(p.AttachmentId);
        foreach (var a in CharacterAttachmentDatas)
            if (a.AttachLocation == attachLoc && a.IsValidCharacter(characterId)) ids.Add(a.AttachmentId);
        return ids;
    }

    /// <summary>
    /// Covers the common attachments; the personal ones held by the characters are not unlocked
    /// here.
    /// </summary>
    public void UnlockAllCharacterAttachments()
    {
        foreach (var a in CharacterAttachmentDatas)
            if (a.AttachmentId != CharacterAttachmentData.InvalidId) Player.UnlockAttachment(a.AttachmentId);
    }

    /// <summary>A live copy of a definition template, with its lists copied so the template stays untouched.</summary>
    private static CharacterData CopyDefinition(CharacterData template)
    {
        var copy = World.Current.Instantiate(template);
        copy.UnlockInfos = new List<ItemUnlockInfo>();
        foreach (var u in template.UnlockInfos) copy.UnlockInfos.Add(u.Copy());
        copy.Skins = new List<CharacterSkinInfo>();
        foreach (var skin in template.Skins) copy.Skins.Add(skin.Copy());
        return copy;
    }
}
