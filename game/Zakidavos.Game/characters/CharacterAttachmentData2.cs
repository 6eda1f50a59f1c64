/*
 * Carries a head attachment's id and display name between the data file and memory, beside
 * placements looked up by character. The dictionary constructor reads the id and name, while
 * ToDict writes these and the two editor flags. Placements, prefabs and materials take no part in
 * either, so they have to be set separately after reading.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Characters;

/// <summary>The portable mirror of a general head attachment in the attachments data file.</summary>
public sealed class CharacterAttachmentData2
{
    public const int InvalidId = -1;

    public static readonly IReadOnlyDictionary<CharacterAttachmentLocation, string> AttachmentPoints = new Dictionary<CharacterAttachmentLocation, string>()
    {
        [CharacterAttachmentLocation.Head] = "Bone Head",
    };

    public string DisplayName = "New Attachment";
    public int AttachmentId = InvalidId;
    public Template? AttachmentPrefab;
    public Material? DefaultMaterial, TransMaterial, SimpleMaterial, MenuMaterial;
    public Template? MenuDataPrefab;
    public CharacterAttachmentLocation AttachLocation;
    public List<SpecificCharacterAttachmentData> SpecificCharacterData = new();
    public bool EditorExpanded = true;
    public bool EditorExpandedCharacters = true;

    /// <summary>
    /// Shared by the constructor and ToDict; changing a key's text makes entries already written
    /// under the old one unreadable.
    /// </summary>
    public static readonly string AttachmentIdStr = "AttachmentId";
    public static readonly string DisplayNameStr = "DisplayName";
    public static readonly string EditorExpandedStr = "EditorExpanded";
    public static readonly string EditorExpandedCharactersStr = "EditorExpandedCharacters";

    public CharacterAttachmentData2() { }

    /// <summary>Reads the id and, with it, a text name; everything else stays at its default.</summary>
    public CharacterAttachmentData2(IDictionary<string, object?> dict)
    {
        // Without an id the name is not read either, so the entry keeps InvalidId and the default
        // name.
        if (!dict.TryGetValue(AttachmentIdStr, out var id)) return;
        AttachmentId = JSONTools.ReadInt(id);
        if (dict.TryGetValue(DisplayNameStr, out var name) && name is string text) DisplayName = text;
    }

    /// <summary>
    /// Needs a listed placement for the character; an entry with InvalidId gets no exception.
    /// </summary>
    public bool IsValidCharacter(int characterId) => GetSpecificData(characterId) != null;

    public SpecificCharacterAttachmentData? GetSpecificData(int characterId)
    {
        // Null entries are skipped and the first match wins. The list's own object is returned, so
        // editing it changes this attachment.
        foreach (var s in SpecificCharacterData) if (s != null && s.CharacterId == characterId) return s;
        return null;
    }

    public static string GetAttachPointName(CharacterAttachmentLocation location) =>
        AttachmentPoints.TryGetValue(location, out var bone) ? bone : "";

    public OrderedDict ToDict() => new()
    {
        [AttachmentIdStr] = AttachmentId,
        [DisplayNameStr] = DisplayName,
        [EditorExpandedStr] = EditorExpanded,
        [EditorExpandedCharactersStr] = EditorExpandedCharacters,
    };
}
