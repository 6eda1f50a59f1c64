using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The menu of the platform kit's score competition: its ranking, a competition run, the prize centre and the
/// rules. Rank and run are open only while the competition takes scores.
/// </summary>
public partial class UICometitionMenuViewControlller : UIViewController
{
    public const string TitleMaterial = "interface/UI/Texture/tianzhan_material";

    private static readonly Color Brown = new(91f / 255f, 53f / 255f, 34f / 255f, 1f);
    private static readonly Color Grey = new(141f / 255f, 141f / 255f, 141f / 255f, 1f);

    public ImageButton? RankButton, CompetitionButton, RuleButton;
    public TextureWidget? CompetionTitle;

    public override void appear()
    {
        base.appear();
        Competitions.Subscribe(this, OnRegisterSuccess, OnRegisterFaile);
        if (CompetionTitle != null && CompetionTitle.Material == null) CompetionTitle.Material = Resources.Load<Material>(TitleMaterial);
        var status = GameProfile.CompetitionInfo.Status;
        if (status == 1)
        {
            Style(RankButton, true, Brown);
            Style(CompetitionButton, true, Brown);
        }
        else if (status is 2 or 3)
        {
            Style(RankButton, false, Grey);
            Style(CompetitionButton, false, Grey);
        }
        if (status is 1 or 2 or 3) Style(RuleButton, true, Brown);
    }

    // Enables or disables an image button and colours the labels that belong to it.
    private static void Style(ImageButton? button, bool enabled, Color colour)
    {
        if (button == null) return;
        button.IsEnabled = enabled;
        foreach (var label in button.Object.GetComponentsInChildren<Label>(true)) label.Color = colour;
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        Competitions.Unsubscribe(this, OnRegisterSuccess, OnRegisterFaile);
        UIManager.SharedInstance?.CloseLoadingDialog();
    }

    /// <summary>The competition button: the nickname dialog first when the kit knows none, else a competition run.</summary>
    public void OnBeginCompetition() => Competitions.BeginVariantA(this);

    /// <summary>Marks the coming run as a competition run.</summary>
    public static void DoCompetiton()
    {
        UIPostGameViewController.IsChangllenge = true;
        Quilix.ClickBeginCompetition();
    }

    public void OnGotoRankPage()
    {
        disappear(false);
        var rank = UIManager.SharedInstance?.competitionRankVC;
        if (rank == null) return;
        // the ranking's back button returns here; without the link it would lead nowhere
        rank.previousViewController = this;
        rank.appear();
    }

    public void OnPrizeCenter()
    {
        disappear(false);
        var prizes = UIManager.SharedInstance?.prizeCenterVC;
        if (prizes == null) return;
        prizes.previousViewController = this;
        prizes.appear();
    }

    public void OnRuleButton()
    {
        disappear(false);
        UIManager.SharedInstance?.competitionRuleVC?.appear();
    }

    public override void OnBackButton()
    {
        disappear(true);
        UIManager.SharedInstance?.journalVC?.OnHomeButton();
    }

    public void OnRegisterSuccess()
    {
        UIManager.SharedInstance?.CloseLoadingDialog();
        OnBeginCompetition();
    }

    public void OnRegisterFaile() => Competitions.RegistrationFailed();
}
