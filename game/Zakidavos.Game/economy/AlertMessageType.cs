namespace Zakidavos.Game.Economy;

/// <summary>The kinds of queued alert.</summary>
public enum AlertMessageType
{
    None = 0,
    BKCrossPromo = 1,
    GiveCurrency = 2,
    NewChallenge = 3,
    NewGameCenterChallenge = 4,
    PlayGameServicesReminder = 5,
}
