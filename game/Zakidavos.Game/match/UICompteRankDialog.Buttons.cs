using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

// The result dialog's play-again and ranking buttons.
public partial class UICompteRankDialog
{
    /// <summary>Another competition run, marked without looking at the competition's status.</summary>
    public void CompetitonAgain()
    {
        CloseDialog();
        UICometitionMenuViewControlller.DoCompetiton();
        UIManager.SharedInstance?.postGameVC?.OnPlayClicked();
    }

    /// <summary>The current competition's ranking, over the results (which keep the top bar).</summary>
    public void ShowRankPage()
    {
        CloseDialog();
        var ui = UIManager.SharedInstance;
        ui?.postGameVC?.disappear(false);
        var rank = ui?.competitionRankVC;
        if (rank == null) return;
        // the ranking's back button returns to the results; without the link it would lead nowhere
        rank.previousViewController = ui!.postGameVC;
        rank.appear();
    }
}
