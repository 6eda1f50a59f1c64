using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Ui;

/// <summary>An alert about a friend's challenge that leads to the challenges screen's friends tab.</summary>
public class NewGameCenterChallenge : NewChallenge
{
    public NewGameCenterChallenge() => Type = AlertMessageType.NewGameCenterChallenge;

    public override void OnPositiveButton()
    {
        // the base answer of every alert, then this alert's own way to the challenges
        Promotion.ShowNextAlertMessage();
        Detach();
        var ui = UIManager.SharedInstance;
        var challenges = ui?.challengeVC;
        if (ui == null || challenges == null) return;
        if (ui.idolMenuVC is { } title && title.Object.ActiveSelf)
        {
            challenges.previousViewController = ui.journalVC;
            title.disappear(false);
        }
        else if (ui.postGameVC is { } post && post.Object.ActiveSelf)
        {
            challenges.previousViewController = post;
            post.disappear(false);
        }
        else return;
        challenges.currentState = UIChallengesViewController.TabState.friends;
        challenges.appear();
    }
}
