using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>The player would not buy gems for the continue: the run ends.</summary>
    public override void OnNeedMoreGemsNo()
    {
        DetachGemAnswersHere();
        chooseToResurrect = false;
        OnDiePostGame();
        UIManager.SharedInstance?.saveMeVC?.disappear(false);
    }

    /// <summary>The player goes for gems: the store comes back through the continue or the end of the run.</summary>
    public override void OnNeedMoreGemsYes()
    {
        DetachGemAnswersHere();
        var store = UIManager.SharedInstance?.IAPStoreVC;
        if (store != null)
        {
            store.previousViewController = this;
            disappear(true);
            store.appear();
            return;
        }
        chooseToResurrect = false;
        UIManager.SharedInstance?.saveMeVC?.disappear(false);
        OnDiePostGame();
    }

    private void DetachGemAnswersHere()
    {
        UIConfirmDialog.onNegativeResponse -= OnNeedMoreGemsNo;
        UIConfirmDialog.onPositiveResponse -= OnNeedMoreGemsYes;
    }

    /// <summary>The continue offer's shortcut to the active character's upgrades; the countdown waits meanwhile.</summary>
    public void OnOpenUpgrade()
    {
        PauseCountNumber();
        var panel = UIManager.SharedInstance?.characterUpgradeVC;
        var stats = GameProfile.SharedInstance?.Player;
        if (panel == null || stats?.ActiveCharacterData == null) return;
        try
        {
            panel.FillAndUpdateCharacterUpgradeUI(stats.activePlayerCharacter);
            panel.appear();
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            Log.Error("FillCharacterUpgradeInfo Failed!!" + e.Message);
        }
    }
}
