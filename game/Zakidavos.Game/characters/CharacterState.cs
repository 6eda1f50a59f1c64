namespace Zakidavos.Game;

/// <summary>Whether the local player owns a character.</summary>
public enum CharacterState { NULL = 0, ZHENGSHI = 3 }
