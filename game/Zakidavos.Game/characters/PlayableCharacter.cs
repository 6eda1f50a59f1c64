/*
 * Holds one character's saved choices and moves them between memory and the save. The dictionary
 * constructor reads a record, while ToDict and WriteSave both produce one, so a key added or
 * renamed in one place has to change in all three. The attachment getters and setter work on
 * CurrAttachments, where a missing location counts as InvalidId. Definitions are looked up through
 * GameProfile by id and are not stored here.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>One owned character: the saved character record.</summary>
public sealed partial class PlayableCharacter
{
    public int Version = 1;
    public int CharacterId;
    public int CurrSkinId;
    public int CurrPowerId;
    public Dictionary<CharacterAttachmentLocation, int> CurrAttachments = new();

    public PlayableCharacter() { }

    public PlayableCharacter(IDictionary<string, object?> dict)
    {
        // Starts below the accepted minimum of 1, so the three ids are read only when the record
        // yields a version of 1 or more; otherwise they stay 0.
        var version = 0;
        DictionaryHelper.ReadInt(dict, "Version", ref version);
        if (version >= 1)
        {
            DictionaryHelper.ReadInt(dict, "CharId", ref CharacterId);
            DictionaryHelper.ReadInt(dict, "SkinId", ref CurrSkinId);
            DictionaryHelper.ReadInt(dict, "PowerId", ref CurrPowerId);
        }
        // Attachments are read whatever the version was.
        if (!dict.TryGetValue("Attachments", out var a)) return;
        CurrAttachments.Clear();
        if (a is IDictionary<string, object?> map)
            foreach (var kv in map)
            {
                // Unknown location names and InvalidId entries are dropped, so one bad entry does
                // not lose the rest.
                var id = JSONTools.ReadInt(kv.Value);
                if (EnumName.TryParse<CharacterAttachmentLocation>(kv.Key, out var loc) && id != CharacterAttachmentData.InvalidId)
                    CurrAttachments[loc] = id;
            }
    }

    public OrderedDict ToDict()
    {
        var d = new OrderedDict
        {
            ["Version"] = Version,
            ["CharId"] = CharacterId,
            ["SkinId"] = CurrSkinId,
            ["PowerId"] = CurrPowerId,
        };
        // The count includes InvalidId entries, so a dictionary holding only those still writes an
        // empty map.
        if (CurrAttachments.Count > 0)
        {
            var map = new OrderedDict();
            foreach (var kv in CurrAttachments)
                if (kv.Value != CharacterAttachmentData.InvalidId) map[kv.Key.ToString()] = kv.Value;
            d["Attachments"] = map;
        }
        return d;
    }

    /// <summary>Writes what <see cref="ToDict"/> holds, as its JSON text.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        // Keys, their order and the InvalidId filter must match ToDict.
        w.BeginObject();
        w.Member("Version", Version);
        w.Member("CharId", CharacterId);
        w.Member("SkinId", CurrSkinId);
        w.Member("PowerId", CurrPowerId);
        if (CurrAttachments.Count > 0)
        {
            w.BeginObject("Attachments");
            foreach (var kv in CurrAttachments)
                if (kv.Value != CharacterAttachmentData.InvalidId)
                {
                    w.KeyName(kv.Key);
                    w.Value(kv.Value);
                }
            w.EndObject();
        }
        w.EndObject();
    }

    /// <summary>
    /// Keeps CharacterId and the attachments.
    /// </summary>
    public void Reset()
    {
        CurrSkinId = 0;
        CurrPowerId = 0;
    }

    public int GetCurrentAttachmentId(CharacterAttachmentLocation location) =>
        CurrAttachments.TryGetValue(location, out var id) ? id : CharacterAttachmentData.InvalidId;

    /// <summary>
    /// Only compares the ids; neither record is changed.
    /// </summary>
    public bool ResolveConflicts(PlayableCharacter other) => other.CharacterId == CharacterId;

    public CharacterData? GetCharacterData() => GameProfile.SharedInstance?.GetCharacterDataByCharacterId(CharacterId);

    /// <summary>
    /// Storing InvalidId keeps the entry in memory, but neither writer saves it.
    /// </summary>
    public void SetCurrentAttachment(CharacterAttachmentLocation location, int attachmentId) => CurrAttachments[location] = attachmentId;

    public CharacterAttachmentData? GetAttachmentData(CharacterAttachmentLocation location) =>
        CurrAttachments.TryGetValue(location, out var id) ? GameProfile.SharedInstance?.GetCharacterAttachmentData(id, CharacterId) : null;

    public PlayableCharacter Copy()
    {
        var c = (PlayableCharacter)MemberwiseClone();
        // The memberwise clone shares the dictionary, so without this an attachment set on the
        // copy would also change the source.
        c.CurrAttachments = new Dictionary<CharacterAttachmentLocation, int>(CurrAttachments);
        return c;
    }
}
