using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    private const int DiskFullErrno = 28; // ENOSPC
    private const int DiskFullWindows = unchecked((int)0x80070070); // ERROR_DISK_FULL
    private const int HandleDiskFullWindows = unchecked((int)0x80070027); // ERROR_HANDLE_DISK_FULL

    private bool _saveFailureTold;

    /// <summary>Why the last save failed, in the player's words; empty once a save succeeds.</summary>
    public string LastSaveFailure { get; private set; } = "";

    /// <summary>The player-facing reason a save could not be made.</summary>
    public static string SaveFailureText(Exception? error, string path)
    {
        var folder = Path.GetDirectoryName(path) ?? path;
        var reason = error switch
        {
            JsonWriteException => StringZh.Txt("GameProfile_SaveFailed_BadValue"),
            UnauthorizedAccessException => StringZh.Txt("GameProfile_SaveFailed_ReadOnly").Replace("{0}", folder),
            IOException io when io.HResult is DiskFullErrno or DiskFullWindows or HandleDiskFullWindows
                || io.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase)
                => StringZh.Txt("GameProfile_SaveFailed_DiskFull"),
            null => StringZh.Txt("GameProfile_SaveFailed_Other").Replace("{0}", path),
            _ => StringZh.Txt("GameProfile_SaveFailed_Other").Replace("{0}", error.Message),
        };
        return StringZh.Txt("GameProfile_SaveFailed").Replace("{0}", reason);
    }

    /// <summary>
    /// Tells the player once that progress was not saved, with the shared dialog when it is free and no run is
    /// under way. Until the dialog could be shown, each failing save tries again (a toast in the meantime), so the
    /// player is not left unaware; a save that succeeds arms the message for a later failure.
    /// </summary>
    private void OnSaveFailed(string text)
    {
        LastSaveFailure = text;
        if (_saveFailureTold) return;
        var dialog = UIManager.SharedInstance?.confirmDialog;
        var inRun = GameController.SharedInstance is { IsGameStarted: true, IsGameOver: false };
        if (dialog != null && !dialog.IsShown && !inRun)
        {
            _saveFailureTold = true;
            dialog.ClearResponse();
            dialog.ShowInfoDialog(StringZh.Txt("GameProfile_SaveFailedTitle"), text, StringZh.Txt("GameProfile_SaveFailedOk"), false);
            return;
        }
        Quilix.ShowToast(text);
    }

    private void OnSaved()
    {
        LastSaveFailure = "";
        _saveFailureTold = false;
    }
}
