namespace Zakidavos.Game.Economy;

/// <summary>The VIP state's portal choice.</summary>
public enum VIPType { NotBuy = 0, Purchased = 1, OpenDoor = 2, CloseDoor = 3 }
