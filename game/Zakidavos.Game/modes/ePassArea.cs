namespace Zakidavos.Game.Modes;

/// <summary>The cells of a wall trap's 3 by 3 grid.</summary>
public enum ePassArea { None = 0, Up = 1, Down = 2, Left = 3, Right = 4, LeftUp = 5, RightUp = 6, LeftDown = 7, RightDown = 8, Center = 9 }
