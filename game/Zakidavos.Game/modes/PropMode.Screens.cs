namespace Zakidavos.Game;

public static partial class PropMode
{
    /// <summary>The race has never been played on this device.</summary>
    public static bool firstTimeToPlay = true;
}
