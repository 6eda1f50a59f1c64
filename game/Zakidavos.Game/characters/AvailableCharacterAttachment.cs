/*
 * Keeps the id and new mark of an unlocked attachment and moves them to and from save data, where
 * the dictionary constructor, ToDict and WriteSave must agree on the member names.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Characters;

/// <summary>One unlocked head attachment.</summary>
public sealed partial class AvailableCharacterAttachment
{
    public int Version = 1;
    public int AttachmentId = CharacterAttachmentData.InvalidId;
    public bool NewAttachment = true;

    public AvailableCharacterAttachment(int attachmentId) => AttachmentId = attachmentId;

    public AvailableCharacterAttachment(IDictionary<string, object?> dict)
    {
        var version = 0;
        DictionaryHelper.ReadInt(dict, "Version", ref version);
        // A version still below 1 ends the read with the field defaults: the invalid id, marked as
        // new. The version read is not stored, so Version stays 1.
        if (version < 1) return;
        DictionaryHelper.ReadInt(dict, "AttachmentId", ref AttachmentId);
        DictionaryHelper.ReadBool(dict, "NewAttachment", ref NewAttachment);
    }

    public OrderedDict ToDict() => new()
    {
        ["Version"] = Version,
        ["AttachmentId"] = AttachmentId,
        ["NewAttachment"] = NewAttachment,
    };

    /// <summary>Writes what <see cref="ToDict"/> holds, as its JSON text.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        w.BeginObject();
        w.Member("Version", Version);
        w.Member("AttachmentId", AttachmentId);
        w.Member("NewAttachment", NewAttachment);
        w.EndObject();
    }

    /// <summary>
    /// Clears only the id; the new mark keeps its value.
    /// </summary>
    public void Reset() => AttachmentId = CharacterAttachmentData.InvalidId;

    public int GetAttachmentId() => AttachmentId;

    public void ClearNew() => NewAttachment = false;

    public bool IsNew() => NewAttachment;

    /// <summary>
    /// Only compares ids: neither record changes, and differing new marks do not matter.
    /// </summary>
    public bool ResolveConflicts(AvailableCharacterAttachment other) => other.AttachmentId == AttachmentId;

    public AvailableCharacterAttachment Copy() => (AvailableCharacterAttachment)MemberwiseClone();
}
