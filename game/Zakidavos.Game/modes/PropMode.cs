namespace Zakidavos.Game;

/// <summary>The prop race: the parts of it the track reads.</summary>
public static partial class PropMode
{
    /// <summary>The race's goal distance.</summary>
    public static int totalDistance;

    /// <summary>Set while the race is about to start from a play button; the prop store stays away.</summary>
    public static bool propModeOnClick;

    /// <summary>Set once the race's end countdown has begun; pending race tips are dropped from then on.</summary>
    public static bool startToCounterEnd;
}
