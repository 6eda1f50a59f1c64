namespace Zakidavos.Game;

/// <summary>Daily mission kinds counted by the game.</summary>
public enum MissionType { BuyGameProp_3 = 7 }
