namespace Zakidavos.Game.Characters;

/// <summary>A celebrity character's release state: teaser, pre-sale, released.</summary>
public enum CharacterState { NULL = 0, YURE = 1, YUSOU = 2, ZHENGSHI = 3 }
