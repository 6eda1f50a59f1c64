namespace Zakidavos.Game;

/// <summary>The current run's prop-buff effects.</summary>
public static partial class PropBuff
{
    public static bool IsUseCharacterBuff;
    public static int randomCharacterID;
    public static float magnetBuffTime;
    public static float shieldBuffTime;
    public static float powerMultiplier;
    public static float itemOdd;
}
