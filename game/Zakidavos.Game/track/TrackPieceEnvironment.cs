namespace Zakidavos.Game.Track;

/// <summary>The stretch of scenery a piece type belongs to.</summary>
public enum TrackPieceEnvironment
{
    Base = 0,
    Forest = 1,
    Mine = 2,
    WaterSlide = 3,
    Narrows = 4,
    GreatWall = 5,
    Porch = 6,
    Path = 7,
    VIPEntrance = 8,
    PathExit = 9,
    Maxx = 10,
}
