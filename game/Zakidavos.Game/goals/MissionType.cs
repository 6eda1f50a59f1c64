namespace Zakidavos.Game;

/// <summary>Daily mission kinds counted by the game.</summary>
public enum MissionType { BuyGameProp_3 = 7, PVPGameNum_10 = 20, GameNum_20 = 21 }
