/*
 * Fills one rules view from two sources. A plain appear copies the current competition from the
 * profile, while showDialog asks the service for the rules of a pressed prize row and
 * LoadRuleInfoSuccess fills the view from the reply. IsInPrizeCenter tells the two apart:
 * showDialog sets it before calling appear, and disappear clears it. Both ways empty the prize
 * rows and rebuild them through AddPrize, then reset the scrolling and lay out the table.
 */
using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>A competition's rules: its name and dates, how it works, how prizes go, and the prizes by place.</summary>
public partial class UIRuleViewController : UIViewController
{
    public const string PrizeLabelResource = "interface/PrizeLabel";

    public SceneObject? Loading;
    public Label? CompetitionNameLabel, ActivityTimeLabel, MethodLabel, IntroductionLabel;
    public Grid? PrizeInfoGrid;
    public DraggablePanel? DragPanel;
    public Table? DragRoot;
    /// <summary>
    /// Both are set to the pressed row by showDialog; disappear clears currentPrizeCell and leaves
    /// playerPrizeCell as it was.
    /// </summary>
    public PlayerPrizeCell? playerPrizeCell, currentPrizeCell;
    public bool IsInPrizeCenter;
    /// <summary>
    /// The prize rows on show. ClearPrizeLabelList destroys what is listed here, so a new row has
    /// to be added to it.
    /// </summary>
    public List<PrizeLabelCell> PrizeLabelList = new();

    public override void appear()
    {
        base.appear();
        if (!IsRegisterEvents)
        {
            QuilixSDKController.GetRuleByIDSuccessEvent += LoadRuleInfoSuccess;
            QuilixSDKController.GetRuleByIDFaileEvent += LoadRuleInfoFailed;
        }
        Competitions.Subscribe(this, OnRegisterSuccess, OnRegisterFaile);
        if (paperViewController != null)
        {
            paperViewController.ShowPlayButton(true, "");
            paperViewController.SetPlayButtonCallback(Object, nameof(OnBeginCompetition));
        }
        // When opened from the prize centre the text comes with the reply, so the profile's
        // competition must not be written into the labels.
        if (!IsInPrizeCenter) showCompetitionInfo();
    }

    public override void disappear(bool hidePaper = true)
    {
        if (IsRegisterEvents)
        {
            QuilixSDKController.GetRuleByIDSuccessEvent -= LoadRuleInfoSuccess;
            QuilixSDKController.GetRuleByIDFaileEvent -= LoadRuleInfoFailed;
        }
        Competitions.Unsubscribe(this, OnRegisterSuccess, OnRegisterFaile);
        // Without this reset the next plain appear would skip the profile's competition and keep
        // the last row's rules on show.
        IsInPrizeCenter = false;
        currentPrizeCell = null;
        base.disappear(hidePaper);
    }

    /// <summary>The current competition's rules, from the profile's record of it.</summary>
    public void showCompetitionInfo()
    {
        previousViewController = UIManager.SharedInstance?.competitionVC;
        var competition = GameProfile.CompetitionInfo;
        if (CompetitionNameLabel != null) CompetitionNameLabel.Text = competition.name;
        if (ActivityTimeLabel != null) ActivityTimeLabel.Text = competition.startTime + "-" + competition.endTime;
        if (IntroductionLabel != null) IntroductionLabel.Text = competition.RuleIntro;
        if (MethodLabel != null) MethodLabel.Text = competition.PrizeIntro;
        // AddPrize only appends, so the rows of the competition shown before have to go first.
        ClearPrizeLabelList();
        foreach (var award in competition.AwardList) AddPrize(award);
        DragPanel?.ResetPosition();
        DragRoot?.Reposition();
    }

    /// <summary>From the prize centre: the rules of the row whose rule button was pressed.</summary>
    public void showDialog(SceneObject button)
    {
        IsInPrizeCenter = true;
        previousViewController = UIManager.SharedInstance?.prizeCenterVC;
        // The button sits directly under its row, so the parent carries the cell. The cell
        // supplies the ID for the request here and the name and dates when the reply arrives.
        playerPrizeCell = currentPrizeCell = button.Transform.Parent?.Object.GetComponent<PlayerPrizeCell>();
        Quilix.GetRuleByCompitionId(currentPrizeCell?.ID ?? 0);
        appear();
        Loading?.SetActive(true);
    }

    public void LoadRuleInfoSuccess(string text)
    {
        if (string.IsNullOrEmpty(text) || text == "{}" || text == "[]")
        {
            Loading?.SetActive(false);
            return;
        }
        try
        {
            // Name and dates are copied from the pressed row's labels, because only the two texts
            // and the awards are read from the reply. A missing row or label gives an empty text.
            if (ActivityTimeLabel != null) ActivityTimeLabel.Text = currentPrizeCell?.TimeLabel?.Text ?? "";
            if (CompetitionNameLabel != null) CompetitionNameLabel.Text = currentPrizeCell?.NameLabel?.Text ?? "";
            var answer = ChampionshipReply.Object(JsonCodec.Parse(text), "answer");
            if (IntroductionLabel != null) IntroductionLabel.Text = ChampionshipReply.Text(answer, "ruleintro");
            if (MethodLabel != null) MethodLabel.Text = ChampionshipReply.Text(answer, "prizeintro");
            ClearPrizeLabelList();
            // A reply whose "awardsItem" is absent or not a list still counts as valid: the texts
            // are shown with no prize rows.
            if (answer.TryGetValue("awardsItem", out var awards) && awards is List<object?> list)
                foreach (var a in list)
                {
                    var award = ChampionshipReply.Object(a, "awardsItem");
                    // AwardsItemInfo holds the place as text, so the number is converted here,
                    // which lets AddPrize treat these awards like those from the profile.
                    AddPrize(new AwardsItemInfo(UIIdolMenuViewController.changeNumToChineseCharacters(ChampionshipReply.Int(award, "place")),
                        ChampionshipReply.Int(award, "num"), ChampionshipReply.Text(award, "name")));
                }
            DragPanel?.ResetPosition();
            DragRoot?.Reposition();
            Loading?.SetActive(false);
        }
        catch (Exception e) when (e is FormatException or JsonParseException)
        {
            Log.Info("LoadRuleInfoSuccess: " + e.Message);
        }
    }

    public void LoadRuleInfoFailed(string error) => Loading?.SetActive(false);

    /// <summary>
    /// Clones one row into the grid, fills it and records it for later clearing. Without the
    /// template or the grid the award is left out and the rest of the view is still filled.
    /// </summary>
    private void AddPrize(AwardsItemInfo award)
    {
        var template = Resources.Load<SceneObject>(PrizeLabelResource);
        if (template == null || PrizeInfoGrid == null) return;
        var row = World.Instantiate(template, PrizeInfoGrid.Transform);
        row.SetActive(true);
        var cell = row.GetComponent<PrizeLabelCell>();
        if (cell == null) return;
        UpdatePrizeInfo(cell, award);
        PrizeLabelList.Add(cell);
    }

    /// <summary>
    /// Resets the row's local position, scale and rotation under the grid, so nothing from the
    /// template shifts it, and then lets the grid place it. Reposition therefore has to stay last.
    /// </summary>
    public void UpdatePrizeInfo(PrizeLabelCell row, AwardsItemInfo award)
    {
        row.Transform.SetParent(PrizeInfoGrid?.Transform, false);
        row.Transform.LocalPosition = Vector3.Zero;
        row.Transform.LocalScale = Vector3.One;
        row.Transform.LocalRotation = Quaternion.Identity;
        if (row.PlaceLabel != null) row.PlaceLabel.Text = award.place;
        if (row.NameLabel != null) row.NameLabel.Text = award.name;
        // The count is followed directly by a localized text, and the invariant culture keeps its
        // digits the same on every device.
        if (row.NumLabel != null) row.NumLabel.Text = award.num.ToString(CultureInfo.InvariantCulture) + StringZh.Txt("UICompetitionRule_0");
        PrizeInfoGrid?.Reposition();
    }

    public void ClearPrizeLabelList()
    {
        // With no recorded rows the grid's children are left alone. Otherwise every child is
        // detached, so anything placed under the grid besides prize rows would be detached too,
        // without being destroyed.
        if (PrizeLabelList.Count == 0) return;
        foreach (var row in PrizeLabelList) SceneObject.Destroy(row.Object);
        PrizeInfoGrid?.Transform.DetachChildren();
        PrizeLabelList.Clear();
    }

    /// <summary>
    /// Lays out the table first, since the fitting works on its parent, and resets the scrolling
    /// once the size is final.
    /// </summary>
    public void SizeForScrren()
    {
        DragRoot?.Reposition();
        Competitions.FitList(DragRoot?.Transform.Parent, 80f, 188f);
        DragPanel?.ResetPosition();
    }

    public void OnBeginCompetition() => Competitions.BeginVariantB(this);

    public void OnRegisterSuccess()
    {
        // The loading dialog is closed before the start, which is the same one the play button
        // uses.
        UIManager.SharedInstance?.CloseLoadingDialog();
        OnBeginCompetition();
    }

    public void OnRegisterFaile() => Competitions.RegistrationFailed();

    /// <summary>Developer hook: an empty answer.</summary>
    public void Test() => LoadRuleInfoSuccess("");
}
