namespace Zakidavos.Game.Run;

/// <summary>How the runner died; chooses the death's sound, animation and message.</summary>
public enum DeathTypes
{
    Fall = 0,
    Eaten = 1,
    Fire = 2,
    Mine = 3,
    MineLedge = 4,
    MineTurn = 5,
    Wheel = 6,
    WaterFall = 7,
    Ledge = 8,
    SceneryTree = 9,
    SceneryRock = 10,
    None = 11,
    TreasureModeEnd = 12,
    Bayonet = 13,
}
