namespace Zakidavos.Game;

/// <summary>A racer's distance relative to the player in the race, in metres (positive ahead).</summary>
public class AIDistanceController
{
    public int playerID;
    public float currentDistance;
}
