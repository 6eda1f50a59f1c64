namespace Zakidavos.Game;

/// <summary>The seven-day login award.</summary>
public static partial class FreeSevenDayManager
{
    /// <summary>Starts the request for the award state (once a day).</summary>
    public static void GetTheSevenDayTime() { }
}
