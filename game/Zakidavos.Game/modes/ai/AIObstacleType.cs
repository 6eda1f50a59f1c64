namespace Zakidavos.Game.Modes;

/// <summary>The kinds of obstacle a rival drops on the track.</summary>
public enum AIObstacleType
{
    NONE = 0,
    BOG = 1,
    FOG = 2,
    MAX = 3,
}
