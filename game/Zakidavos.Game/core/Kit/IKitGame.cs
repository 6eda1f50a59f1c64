namespace Zakidavos.Game.Core;

/// <summary>What the desktop stand-in asks of the game, so the kit itself reads no game type.</summary>
public interface IKitGame
{
    /// <summary>The score of the run, named by a link share that gives none.</summary>
    int RunScore();

    /// <summary>The game's own share address; empty when the promotions set none.</summary>
    string ShareAddress();

    /// <summary>
    /// Asks with the game's shared dialog whether to leave, calling <paramref name="quit"/> on yes; a back press
    /// while the dialog is up answers it with no. False when there is no dialog to ask with.
    /// </summary>
    bool AskToQuit(Action quit);
}
