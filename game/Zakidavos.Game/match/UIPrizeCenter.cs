/*
 * Fills the prize list one page at a time from replies that arrive through QuilixSDKController
 * events. Opening the screen asks for the first page, and loadPrizeInfoSuccess turns each entry of
 * the reply into a row cloned from the cell template. BAddMoreInfo decides whether a reply
 * replaces the rows or is appended to them. The three drag callbacks share BTipAddPage, and
 * releasing the list past its end asks for the entries after the last row. Row buttons lead on to
 * the rules and the global ranking, hiding this screen first.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The competitions the player took part in, with the player's place and prize state, five at a time: pulling
/// the list past its end loads the next page.
/// </summary>
public partial class UIPrizeCenter : UIViewController
{
    public DraggablePanel? panel;
    public PlayerPrizeCell? PrizeCellTemplate;
    public SceneObject? parentObj;
    public UIRuleViewController? RuleDialog;
    public UIPhoneNumDialog? PhoneNumDialog;
    public SceneObject? Loading;
    /// <summary>
    /// Rows in the order shown. The last one's ID is where the next page starts, and the count is
    /// how many entries RefreshPrizeInfo asks for.
    /// </summary>
    public List<PlayerPrizeCell> cellList = new();
    public Grid? DragRoot;
    public SceneObject? TipLabel, InfoLabel;
    /// <summary>
    /// Where the last page request started: 0 for the first page, otherwise the ID of the last row
    /// shown at that time.
    /// </summary>
    public int CompetitionId;
    public int Limit = 5;
    public int PageSize = 5;
    /// <summary>
    /// BTipAddPage holds while the list is dragged past its end; BAddMoreInfo marks the next
    /// successful reply as a further page.
    /// </summary>
    public bool BTipAddPage, BAddMoreInfo;

    public override void appear()
    {
        base.appear();
        CompetitionId = 0;
        Limit = 5;
        paperViewController?.SetPlayButtonCallback(Object, nameof(OnBeginCompetition));
        Loading?.SetActive(true);
        TipLabel?.SetActive(false);
        InfoLabel?.SetActive(false);
        Quilix.GetPrizeInfoList(0, 5);
        if (!IsRegisterEvents)
        {
            QuilixSDKController.GetPrizeInfoListSuccessEvent += loadPrizeInfoSuccess;
            QuilixSDKController.GetPrizeInfoListFaileEvent += loadPrizeInfofailed;
        }
        Competitions.Subscribe(this, OnRegisterSuccess, OnRegisterFaile);
        if (panel != null)
        {
            panel.OnDraggedPastLowerBound = onTipAddPage;
            panel.OnDraggedBackFromLowerBound = onDisablePageTip;
            panel.OnReleasedPastLowerBound = onAddPage;
        }
    }

    public override void disappear(bool hidePaper = true)
    {
        if (IsRegisterEvents)
        {
            QuilixSDKController.GetPrizeInfoListSuccessEvent -= loadPrizeInfoSuccess;
            QuilixSDKController.GetPrizeInfoListFaileEvent -= loadPrizeInfofailed;
        }
        Competitions.Unsubscribe(this, OnRegisterSuccess, OnRegisterFaile);
        Loading?.SetActive(false);
        RuleDialog?.Object.SetActive(false);
        PhoneNumDialog?.Object.SetActive(false);
        base.disappear(hidePaper);
    }

    /// <summary>
    /// The append flag is used up by one reply, even an empty one, so a later refresh replaces the
    /// rows again. The old rows go before the text is looked at, which means an empty answer to a
    /// first-page request leaves an empty list and shows the no-prize notice.
    /// </summary>
    public void loadPrizeInfoSuccess(string text)
    {
        if (BAddMoreInfo) BAddMoreInfo = false;
        else if (cellList.Count > 0) ClearCellList();
        Loading?.SetActive(false);
        if (string.IsNullOrEmpty(text) || text == "{}" || text == "[]")
        {
            // An empty further page only means there is nothing more to add, so the notice is kept
            // for a list without rows.
            if (cellList.Count == 0) NoPrize();
            return;
        }
        try
        {
            var answer = ChampionshipReply.Object(JsonCodec.Parse(text), "answer");
            // A "list" of another type becomes a FormatException, which the catch below logs like
            // unreadable JSON instead of passing it to the event's sender.
            var list = ChampionshipReply.Member(answer, "list") as List<object?> ?? throw new FormatException("\"list\" is not a list");
            if (list.Count == 0 && cellList.Count == 0) NoPrize();
            foreach (var e in list)
            {
                if (PrizeCellTemplate == null || parentObj == null) break;
                var entry = ChampionshipReply.Object(e, "list");
                var row = World.Instantiate(PrizeCellTemplate.Object, parentObj.Transform);
                row.SetActive(true);
                parentObj.GetComponent<Grid>()?.Reposition();
                row.Transform.LocalScale = Vector3.One;
                if (row.GetComponent<Panel>() is { } p) Component.Destroy(p, true);
                var state = ChampionshipReply.Int(entry, "myPrizeStatus");
                var start = Day(ChampionshipReply.Double(entry, "startTime"));
                var end = Day(ChampionshipReply.Double(entry, "endTime"));
                var cell = row.GetComponent<PlayerPrizeCell>()!;
                cell.setup(Object, ChampionshipReply.Text(entry, "id"), ChampionshipReply.Text(entry, "name"), ChampionshipReply.Text(entry, "myPlace"),
                    ChampionshipReply.Text(entry, "joinNum"), ChampionshipReply.Text(entry, "myScore"), state, start, end);
                cellList.Add(cell);
            }
            SizeForScrren();
        }
        catch (Exception e) when (e is FormatException or JsonParseException or OverflowException)
        {
            Log.Info("loadPrizeInfoSuccess: " + e.Message);
        }
    }

    /// <summary>
    /// The unspecified kind keeps the date free of any time zone, and AddSeconds carries that kind
    /// over.
    /// </summary>
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // Seconds after 1970-01-01 00:00, shown as "MM/dd" with no time-zone change; a time no calendar holds shows as none.
    private static string Day(double seconds)
    {
        // The limits stay one day inside DateTime's range, so AddSeconds cannot overflow. The test
        // is written as a negated "inside" check because NaN fails both comparisons and so also
        // ends up as no date.
        if (!(seconds > (DateTime.MinValue - Epoch).TotalSeconds + 86400 && seconds < (DateTime.MaxValue - Epoch).TotalSeconds - 86400))
        {
            Log.Warning("Prize centre: a time out of range is shown as none: " + seconds.ToString(CultureInfo.InvariantCulture));
            return "";
        }
        // For example, 2678400 seconds are 31 days, which gives "02/01". The invariant culture
        // keeps the slash, which other cultures may replace with their own date separator.
        return Epoch.AddSeconds(seconds).ToString("MM/dd", CultureInfo.InvariantCulture);
    }

    private static void NoPrize() =>
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIPrizeCenter_1"), StringZh.Txt("UIPrizeCenter_2"),
            StringZh.Txt("UIIdolMenuViewController_2"), false);

    public void loadPrizeInfofailed(string error) => Loading?.SetActive(false);

    public void onTipAddPage()
    {
        if (BTipAddPage) return;
        BTipAddPage = true;
        TipLabel?.SetActive(true);
    }

    public void onDisablePageTip()
    {
        if (!BTipAddPage) return;
        TipLabel?.SetActive(false);
        BTipAddPage = false;
    }

    /// <summary>
    /// Loads only when the release comes while the tip is on; dragging back first clears the flag
    /// and cancels the load. BAddMoreInfo has to be set before the request, or the reply would
    /// clear the rows it should extend.
    /// </summary>
    public void onAddPage()
    {
        if (!BTipAddPage) return;
        TipLabel?.SetActive(false);
        Loading?.SetActive(true);
        BTipAddPage = false;
        BAddMoreInfo = true;
        GetMorePrizeInfo();
    }

    public void GetMorePrizeInfo()
    {
        if (cellList.Count == 0) return;
        // The last row's ID serves as the starting point: with rows 9, 8, 7, 6 and 5 and a page
        // size of 5, the request is (5, 5). Without rows there is no such point and nothing is
        // sent.
        CompetitionId = cellList[^1].ID;
        Limit = PageSize;
        Quilix.GetPrizeInfoList(CompetitionId, Limit);
    }

    /// <summary>After a prize application: the rows shown are asked for again from the first page.</summary>
    public void RefreshPrizeInfo() => Quilix.GetPrizeInfoList(0, cellList.Count);

    public void RuleButtonOnClick(SceneObject button)
    {
        // Hiding comes first because disappear also switches the rule dialog's object off; the
        // other way round it would switch off the dialog just opened. The rows survive disappear,
        // so showDialog can still find the button's row.
        disappear(false);
        RuleDialog?.showDialog(button);
    }

    public void RewardButtonClick(SceneObject button) => PhoneNumDialog?.ShowDialog(button);

    public void OnRankButton(SceneObject button)
    {
        // The row is the button's parent. The ranking screen is told where it was opened from and
        // where to return before it appears.
        var cell = button.Transform.Parent?.Object.GetComponent<PlayerPrizeCell>();
        disappear(false);
        var rank = UIManager.SharedInstance?.competitionRankVC;
        if (rank == null || cell == null) return;
        rank.IsFromPrizeCenter = true;
        Quilix.GetCompetitionGlobalRankById(cell.ID);
        rank.previousViewController = this;
        rank.appear();
    }

    /// <summary>
    /// Used before a fresh first page. Detaching empties the grid's transform, so the next
    /// Reposition does not count old rows.
    /// </summary>
    public void ClearCellList()
    {
        foreach (var cell in cellList) SceneObject.Destroy(cell.Object);
        DragRoot?.Transform.DetachChildren();
        cellList.Clear();
    }

    /// <summary>
    /// The grid is laid out before the list is fitted, and the scroll position is reset last, when
    /// the sizes are settled.
    /// </summary>
    public void SizeForScrren()
    {
        DragRoot?.Reposition();
        Competitions.FitList(DragRoot?.Transform.Parent, -120f, 550f);
        panel?.ResetPosition();
    }

    public void OnBeginCompetition() => Competitions.BeginVariantB(this);

    public void OnRegisterSuccess()
    {
        UIManager.SharedInstance?.CloseLoadingDialog();
        OnBeginCompetition();
    }

    public void OnRegisterFaile() => Competitions.RegistrationFailed();

    /// <summary>Developer hook: an empty answer.</summary>
    public void LoadPrizeInfoTest()
    {
        Loading?.SetActive(false);
        // With no further page pending, the empty text clears the rows and ends in the no-prize
        // notice.
        loadPrizeInfoSuccess("");
    }
}
