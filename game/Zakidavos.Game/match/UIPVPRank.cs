/*
 * Shows one ranking at a time, with m_rankType as the state that the caption, list, own place and
 * tab pictures follow. Choosing a tab sets it, then either draws the list the client holds or
 * waits for the rank event, which leads to the same Fill. Both tabs share one pool of rows,
 * refilled on a switch. OnFrame paints the tab buttons from the same state, so a choice needs no
 * drawing code of its own for them.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The week's match ranking in a coin tab and a gem tab: one row per ranked player and the player's own place
/// and amount below. A tab's list is asked of the service at most once between two match runs of its currency.
/// </summary>
public sealed class UIPVPRank : UIViewController
{
    public ImageButton? m_coinRankButton, m_gemRankButton;
    public SceneObject? m_rankCellTemplate;
    public Grid? m_dragGrid;
    public Label? m_coinLabel, m_gemLabel;
    public Label? m_myRankLabel, m_myCountLabel;
    public SceneObject? m_ruleRoot;
    public Panel? m_rulePanel;
    public Label? m_ruleLabel;
    public PVPRankType m_rankType = PVPRankType.None;
    /// <summary>
    /// Null until the first Fill; hidden rows stay in it for reuse.
    /// </summary>
    public List<UIPVPRankCell>? m_uiRankList;

    private static PVPController? Client => PVPController.SharedInstance;

    public override void appear()
    {
        base.appear();
        PVPController.GetRankInfoEvent += OnGetRankInfoEvent;
        // Disappearing does not clear m_rankType, so a reopened screen keeps its tab and rows, and
        // the coin tab is picked only while none is chosen.
        if (m_rankType == PVPRankType.None) OnCoinRank();
    }

    public override void disappear(bool hidePaper = true)
    {
        // Closed with the screen, so the rules do not stand open at the next appearance.
        m_ruleRoot?.SetActive(false);
        PVPController.GetRankInfoEvent -= OnGetRankInfoEvent;
        base.disappear(hidePaper);
    }

    public void OnCoinRank() => Choose(PVPRankType.Coin);

    public void OnGemRank() => Choose(PVPRankType.Gem);

    private void Choose(PVPRankType kind)
    {
        // Pressing the tab already shown neither asks nor redraws.
        if (m_rankType == kind) return;
        // Set before the request, because Fill reads it, whether called below or through the
        // event.
        m_rankType = kind;
        // the own amount's caption follows the tab at once, also while its list is awaited or never comes
        ShowCaption();
        if (Client?.GetRankInfo((int)kind) != true) Fill();
    }

    public void OnGetRankInfoEvent()
    {
        // The event does not say which list arrived, so the tab now chosen is drawn; before a
        // choice there is nothing to draw.
        if (m_rankType is PVPRankType.Coin or PVPRankType.Gem) Fill();
    }

    private void Fill()
    {
        var client = Client;
        var list = client?.GetRankList((int)m_rankType);
        // Without a list, the rows and the player's own place and amount are left untouched.
        if (client == null || list == null) return;
        if (m_uiRankList == null)
        {
            m_uiRankList = new List<UIPVPRankCell>();
            foreach (var entry in list) MakeRow(entry);
        }
        else
        {
            // Everything is hidden, then the needed rows return: with ten rows, four entries show
            // rows 0 to 3, and twelve entries reuse all ten and make two more.
            foreach (var row in m_uiRankList) row.Object.SetActive(false);
            for (var i = 0; i < list.Count; i++)
            {
                if (i < m_uiRankList.Count)
                {
                    m_uiRankList[i].Object.SetActive(true);
                    m_uiRankList[i].SetData(this, list[i]);
                }
                else MakeRow(list[i]);
            }
        }
        UIPVPHall.Relayout(m_dragGrid);
        client.GetMyRank((int)m_rankType, out var rank, out var won);
        // Rank 0 stands for no listed place and reads 99999+; rank 12 reads 12.
        if (m_myRankLabel != null) m_myRankLabel.Text = rank == 0 ? "99999+" : rank.ToString(CultureInfo.InvariantCulture);
        if (m_myCountLabel != null) m_myCountLabel.Text = won.ToString(CultureInfo.InvariantCulture);
        ShowCaption();
    }

    private void ShowCaption()
    {
        // With no tab chosen, both captions are hidden.
        m_coinLabel?.Object.SetActive(m_rankType == PVPRankType.Coin);
        m_gemLabel?.Object.SetActive(m_rankType == PVPRankType.Gem);
    }

    private void MakeRow(PVPRankInfo entry)
    {
        if (m_rankCellTemplate == null || m_dragGrid == null || m_uiRankList == null) return;
        var o = World.Instantiate(m_rankCellTemplate, m_dragGrid.Transform);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
        if (o.GetComponent<Panel>() is { } panel) Destroy(panel, true);
        // Only a new row is named; reuse in Fill changes its data, not its name.
        o.Name = "rank_" + entry.m_rank.ToString(CultureInfo.InvariantCulture);
        o.SetActive(true);
        var row = o.GetComponent<UIPVPRankCell>();
        if (row == null) return;
        row.SetData(this, entry);
        m_uiRankList.Add(row);
    }

    protected override void OnFrame()
    {
        // Both buttons go to normal before the chosen one is pressed; the other order would wipe
        // the pressed picture. With no tab chosen, the last call gets null and does nothing.
        SetTabSprite(m_coinRankButton, m_coinRankButton?.NormalSprite);
        SetTabSprite(m_gemRankButton, m_gemRankButton?.NormalSprite);
        var selected = m_rankType == PVPRankType.Coin ? m_coinRankButton : m_rankType == PVPRankType.Gem ? m_gemRankButton : null;
        SetTabSprite(selected, selected?.PressedSprite);
    }

    private static void SetTabSprite(ImageButton? button, string? sprite)
    {
        if (button?.Target == null || string.IsNullOrEmpty(sprite)) return;
        // An unchanged picture is skipped, so the unchosen tab is not resized every frame.
        if (button.Target.SpriteName == sprite) return;
        button.Target.SpriteName = sprite;
        button.Target.MakePixelPerfect();
    }

    public void OnRule()
    {
        m_ruleRoot?.SetActive(true);
        // The text goes in before the panel refresh and the scroll reset, so both work on the new
        // text.
        if (m_ruleLabel != null) m_ruleLabel.Text = Client?.m_rankRule ?? "";
        m_rulePanel?.Refresh();
        m_rulePanel?.Object.GetComponent<DraggablePanel>()?.ResetPosition();
    }

    public void OnCloseRule() => m_ruleRoot?.SetActive(false);

    /// <summary>To the record list; its back link stays as it was.</summary>
    public void OnNotice()
    {
        if (!UIPVPHall.CheckNetwork()) return;
        var notices = Client?.m_noticeUI;
        disappear(false);
        if (notices == null) return;
        // reached only from here, the record list goes back where this screen does
        notices.previousViewController ??= previousViewController;
        notices.appear();
    }
}
