namespace Zakidavos.Game;

public static partial class CharacterSkinCardPanelManager
{
    /// <summary>The skin cards are to refresh for the start of a game once they are loaded.</summary>
    public static bool GameStartUpdatePending { get; private set; }

    internal static void ResetClassState()
    {
        GameStartUpdatePending = false;
        ResetForTests();
    }

    /// <summary>Queues the skin cards' refresh for the start of a game.</summary>
    public static void DoSkinCardUpdateFromGameStart() => GameStartUpdatePending = true;
}
