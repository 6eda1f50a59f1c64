/*
 * Answers the desktop kit from the shared player, profile and interface objects. A missing player
 * or profile gives 0 or an empty address, and a missing dialog makes the exit question return
 * false.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

/// <summary>The game's side of the desktop kit: the runner's score, the profile's share address and the exit question.</summary>
public sealed class KitGame : IKitGame
{
    public int RunScore() => GamePlayer.SharedInstance?.Score ?? 0;

    public string ShareAddress() => GameProfile.SharedInstance?.ProfileData.TwitterURL ?? "";

    public bool AskToQuit(Action quit)
    {
        var ui = UIManager.SharedInstance;
        var dialog = ui?.confirmDialog;
        if (ui == null || dialog == null) return false;
        // Whichever confirm dialog is open, the request presses its left button and does not
        // subscribe quit.
        if (dialog.IsShown)
        {
            dialog.OnLeftButtonPress();
            return true;
        }
        UIConfirmDialog.onPositiveResponse += quit;
        ui.ShowConfirmDialog(StringZh.Txt("DesktopKit_ExitTitle"), StringZh.Txt("DesktopKit_ExitQuestion"),
            StringZh.Txt("DesktopKit_ExitNo"), StringZh.Txt("DesktopKit_ExitYes"));
        return true;
    }
}
