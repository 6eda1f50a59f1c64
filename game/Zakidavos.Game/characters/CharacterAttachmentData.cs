using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>One wearable head attachment, with a placement per character that may wear it.</summary>
public sealed partial class CharacterAttachmentData : StoreItemData
{
    public const int InvalidId = -1;

    /// <summary>The bone that carries each location.</summary>
    public static readonly IReadOnlyDictionary<CharacterAttachmentLocation, string> AttachmentPoints = new Dictionary<CharacterAttachmentLocation, string>()
    {
        [CharacterAttachmentLocation.Head] = "Bone Head",
    };

    public string DisplayName = "New Attachment";
    public int AttachmentId = InvalidId;

    /// <summary>The worn model, instantiated on the attach point.</summary>
    public Template? AttachmentPrefab;

    /// <summary>Worn with projected shadows on, while see-through, and with projected shadows off.</summary>
    public Material? DefaultMaterial, TransMaterial, SimpleMaterial;

    /// <summary>Given to every renderer of the model on a card.</summary>
    public Material? MenuMaterial;

    public Template? MenuDataPrefab;
    public CharacterAttachmentLocation AttachLocation = CharacterAttachmentLocation.Head;
    public List<SpecificCharacterAttachmentData> SpecificCharacterData = new();

    public static string GetAttachPointName(CharacterAttachmentLocation location) =>
        AttachmentPoints.TryGetValue(location, out var bone) ? bone : "";

    /// <summary>The placement for a character; with adding, a zero placement is appended when there is none.</summary>
    public SpecificCharacterAttachmentData? GetSpecificData(int characterId, bool addIfNotFound)
    {
        foreach (var s in SpecificCharacterData) if (s != null && s.CharacterId == characterId) return s;
        if (!addIfNotFound) return null;
        var added = new SpecificCharacterAttachmentData { CharacterId = characterId };
        SpecificCharacterData.Add(added);
        return added;
    }

    /// <summary>
    /// Wearable through a placement of its own, or through one the character's definition brings (which is
    /// then copied here for later use). The invalid id, meaning no attachment, suits everybody.
    /// </summary>
    public bool IsValidCharacter(int characterId)
    {
        if (AttachmentId == InvalidId) return true;
        foreach (var s in SpecificCharacterData) if (s != null && s.CharacterId == characterId) return true;
        var definition = GameProfile.SharedInstance?.GetCharacterDataByCharacterId(characterId);
        if (definition == null) return false;
        foreach (var entry in definition.AttachmentData)
        {
            if (entry == null || entry.CharacterId != AttachmentId) continue;
            var placement = GetSpecificData(characterId, true)!;
            placement.Scale = entry.Scale;
            placement.Offset = entry.Offset;
            placement.Rotation = entry.Rotation;
            return true;
        }
        return false;
    }

    /// <summary>An authoring step: one placement per character id 0..highest, in order, zero placements filling the gaps.</summary>
    public void SortSpecificAttachmentDataList()
    {
        var max = -1;
        foreach (var s in SpecificCharacterData) if (s != null && s.CharacterId > max) max = s.CharacterId;
        if (SpecificCharacterData.Count == 0 || max < 0) return;
        var sorted = new List<SpecificCharacterAttachmentData>(max + 1);
        var changed = false;
        for (var id = 0; id <= max; id++)
        {
            SpecificCharacterAttachmentData? found = null;
            var at = -1;
            for (var i = 0; i < SpecificCharacterData.Count; i++)
                if (SpecificCharacterData[i] != null && SpecificCharacterData[i].CharacterId == id) { found = SpecificCharacterData[i]; at = i; break; }
            if (found == null)
            {
                found = new SpecificCharacterAttachmentData { CharacterId = id, Scale = 0f };
                changed = true;
            }
            else if (at != sorted.Count) changed = true;
            sorted.Add(found);
        }
        if (changed) SpecificCharacterData = sorted;
    }
}
