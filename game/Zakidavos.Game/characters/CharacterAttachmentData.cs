using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game;

/// <summary>One wearable attachment definition.</summary>
public sealed partial class CharacterAttachmentData : StoreItemData
{
    public const int InvalidId = -1;

    public int AttachmentId = InvalidId;
    public CharacterAttachmentLocation AttachLocation = CharacterAttachmentLocation.Head;
    public List<int> ValidCharacters = new();
    public List<SpecificCharacterAttachmentData> SpecificData = new();

    /// <summary>The worn model, instantiated on the attach point.</summary>
    public Template? AttachmentPrefab;

    /// <summary>Worn with projected shadows on, off, and while see-through.</summary>
    public Material? DefaultMaterial, SimpleMaterial, TransMaterial;

    /// <summary>The model child an attachment at that location sits on.</summary>
    public static string GetAttachPointName(CharacterAttachmentLocation location) => location switch
    {
        CharacterAttachmentLocation.Head => "Bone Head",
        _ => "",
    };

    public SpecificCharacterAttachmentData? GetSpecificData(int characterId, bool create)
    {
        foreach (var s in SpecificData) if (s.CharacterId == characterId) return s;
        if (!create) return null;
        var added = new SpecificCharacterAttachmentData { CharacterId = characterId };
        SpecificData.Add(added);
        return added;
    }

    /// <summary>The invalid id and listed characters pass; an empty list lets every character wear it.</summary>
    public bool IsValidCharacter(int characterId) =>
        characterId == InvalidId || ValidCharacters.Count == 0 || ValidCharacters.Contains(characterId);
}
