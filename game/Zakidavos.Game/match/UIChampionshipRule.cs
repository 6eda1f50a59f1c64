/*
 * Fills the rules overlay from the current championship each time it opens. Open activates the
 * object and calls MakeRuleInfo, which clears the old prize rows, writes the two texts, adds one
 * row per reward rule from a loaded template, and finally lays out the content and resets the
 * scroll.
 */
using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Matches;

/// <summary>The championship's rules overlay: its introduction, its rules and its prize tiers.</summary>
public partial class UIChampionshipRule : Component
{
    public const string RewardCellResource = "interface/UI/Championship/UIChampionshipRewardCell";

    public Grid? PrizeInfoGrid;
    public DraggablePanel? DragPanel;
    public Table? DragRoot;
    public Label? m_introLabel, m_ruleLabel;

    public void Open()
    {
        Object.SetActive(true);
        MakeRuleInfo();
    }

    public void Close() => Object.SetActive(false);

    public void MakeRuleInfo()
    {
        // Rows of an earlier opening go first; without this each Open would add another full set.
        // They are detached as well as destroyed, so the grid lays out only the new rows.
        if (PrizeInfoGrid != null)
        {
            foreach (var row in PrizeInfoGrid.Transform.Children) SceneObject.Destroy(row.Object);
            PrizeInfoGrid.Transform.DetachChildren();
        }
        // With no current championship both texts become empty and no rows are made, so nothing of
        // a former championship stays visible.
        var node = Championship.GetInstance().m_currentChampionship;
        if (m_introLabel != null) m_introLabel.Text = node?.m_subTitle ?? "";
        if (m_ruleLabel != null) m_ruleLabel.Text = node?.m_content ?? "";
        var template = Resources.Load<SceneObject>(RewardCellResource);
        if (node?.m_rewardRuleList != null && PrizeInfoGrid != null && template != null)
            foreach (var rule in node.m_rewardRuleList)
            {
                var row = World.Instantiate(template, PrizeInfoGrid.Transform);
                row.SetActive(true);
                // Resets the local placement under the grid, which then sets the row's position in
                // Reposition.
                row.Transform.LocalPosition = Vector3.Zero;
                row.Transform.LocalScale = Vector3.One;
                row.Transform.LocalRotation = Quaternion.Identity;
                if (row.GetComponent<PrizeLabelCell>() is { } cell)
                {
                    if (cell.PlaceLabel != null) cell.PlaceLabel.Text = rule.rank;
                    if (cell.NameLabel != null) cell.NameLabel.Text = rule.name;
                    // The count is followed directly by a localized suffix, with no space added
                    // here.
                    if (cell.NumLabel != null) cell.NumLabel.Text = rule.num.ToString(CultureInfo.InvariantCulture) + StringZh.Txt("UICompetitionRule_0");
                }
                PrizeInfoGrid.Reposition();
            }
        // lay the rows out first: the scroll aligns to the content as it stands
        DragRoot?.Reposition();
        DragPanel?.ResetPosition();
    }
}
