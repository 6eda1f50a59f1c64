using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

public partial class AIGamePlayer
{
    /// <summary>The animation of the rival's current action state; wall traps tell a jump or a slide by it.</summary>
    public GamePlayer.AnimType GetActionAnimType() => curState?.animType ?? GamePlayer.AnimType.kRun;

    /// <summary>The chasing monkeys catch the rival.</summary>
    public void ProcessCatchState()
    {
        curState?.ProcessCatchState();
        Quilix.OnPexoCustomEvent("PropMode", "BK2_TrackEvent_PropMode_Catch", "");
    }

    public void RecoverCatchState() => curState?.RecoverCatchState();

    /// <summary>Pauses the run and tells the player a rival was caught; going on ends the race.</summary>
    public void OpenCatchDialog()
    {
        var gc = GameController.SharedInstance;
        if (gc != null) gc.IsPaused = true;
        UIConfirmDialog.onPositiveResponse -= OnPositiveButton;
        UIConfirmDialog.onPositiveResponse += OnPositiveButton;
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("", StringZh.Txt("PropMode_3"), StringZh.Txt("PropMode_4"), false);
    }

    public void OnPositiveButton()
    {
        curState?.RecoverCatchState();
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame == null) return;
        inGame.chooseToResurrect = false;
        inGame.OnPropModePostGame();
    }
}
