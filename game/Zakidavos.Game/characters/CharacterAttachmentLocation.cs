namespace Zakidavos.Game.Characters;

/// <summary>Where an attachment is worn.</summary>
public enum CharacterAttachmentLocation { Head = 0 }
