/*
 * Holds one entry of the character list that CharacterManager loads, and turns it back into a
 * dictionary. Reading and writing are not symmetrical: ToDict gives three keys, while the
 * dictionary constructor takes in one. Skins, SoundFrequencyMult and IsFemale pass through
 * neither, so they keep their defaults until other code sets them.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Characters;

/// <summary>The portable mirror of a character definition in the characters data file.</summary>
public sealed class CharacterData2
{
    public int CharacterId;
    public List<CharacterSkinInfo> Skins = new();
    public float SoundFrequencyMult = 1f;
    public bool IsFemale;
    public bool EditorExpanded = true;
    public bool EditorExpandedSkins = true;

    public static readonly string CharacterIdStr = "CharacterId";
    public static readonly string EditorExpandedStr = "EditorExpanded";
    public static readonly string EditorExpandedSkinsStr = "EditorExpandedSkins";

    public CharacterData2() { }

    public CharacterData2(int characterId) => CharacterId = characterId;

    /// <summary>Only the id is read back; the editor flags stay at their defaults.</summary>
    public CharacterData2(IDictionary<string, object?> dict)
    {
        // Without the key the id stays 0, a real character's id, so such a record answers a lookup
        // for 0.
        if (dict.TryGetValue(CharacterIdStr, out var id)) CharacterId = JSONTools.ReadInt(id);
    }

    public CharacterSkinInfo? GetSkinInfo(int skinId)
    {
        foreach (var s in Skins) if (s != null && s.SkinId == skinId) return s;
        return null;
    }

    public OrderedDict ToDict() => new()
    {
        [CharacterIdStr] = CharacterId,
        [EditorExpandedStr] = EditorExpanded,
        [EditorExpandedSkinsStr] = EditorExpandedSkins,
    };
}
