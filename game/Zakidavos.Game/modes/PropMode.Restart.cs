namespace Zakidavos.Game;

public static partial class PropMode
{
    /// <summary>The race's answer to a restart request from the pause screen; false refuses it.</summary>
    public static bool canRestartGame = true;
}
