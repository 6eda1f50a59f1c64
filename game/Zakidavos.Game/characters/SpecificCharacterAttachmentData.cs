namespace Zakidavos.Game.Characters;

/// <summary>
/// The placement of an attachment on one character. In an attachment's list the id is the character's; in a
/// character definition's list it is the attachment's.
/// </summary>
public sealed partial class SpecificCharacterAttachmentData
{
    public int CharacterId = -1;
    public float Scale;
    public Vector3 Offset;
    public Vector3 Rotation;
}
