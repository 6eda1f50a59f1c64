namespace Zakidavos.Game;

/// <summary>The race's rivals as they stand in the scene.</summary>
public class PropModePlayerManager : Component
{
    /// <summary>The rivals were brought back after a continue; cleared when the resume countdown ends.</summary>
    public static bool hasResurrect;
}
