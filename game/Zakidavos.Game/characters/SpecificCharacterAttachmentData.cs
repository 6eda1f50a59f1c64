namespace Zakidavos.Game;

/// <summary>The placement of an attachment on one character.</summary>
public sealed partial class SpecificCharacterAttachmentData
{
    public int CharacterId;
    public float Scale;
    public Vector3 Offset;
    public Vector3 Rotation;
}
