using System.Globalization;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Matches;

/// <summary>One row of the championship's rank list; the player's own row carries the nickname reset button.</summary>
public partial class UIChampionshipRankCell : Component
{
    public Label? m_rankLabel, m_nameLabel, m_scoreLabel;
    public Sprite? m_bgSprite;
    public ButtonMessage? m_resetNickButton;

    private static readonly string[] TopColours = { "[F1DA50]", "[D8D8D4]", "[BD650E]" };
    private const string OtherColour = "[907F45]";

    public void Setup(SceneObject target, ChampRankNode rankNode, int userID)
    {
        m_resetNickButton?.Object.SetActive(false);
        var mine = rankNode.userID == userID;
        if (m_bgSprite != null) m_bgSprite.SpriteName = mine ? "rank_item_me" : "rank_item";
        if (mine && m_resetNickButton != null)
        {
            m_resetNickButton.Object.SetActive(true);
            m_resetNickButton.SetCallback(target, "OnResetNickName");
        }
        var top = rankNode.rank is >= 1 and <= 3;
        if (m_rankLabel != null)
        {
            m_rankLabel.Text = (top ? TopColours[rankNode.rank - 1] : OtherColour) + rankNode.rank.ToString(CultureInfo.InvariantCulture) + "[-]";
            // the toolkit's label size is its font size: 35 for the podium, 32 below it
            m_rankLabel.FontSize = top ? 35 : 32;
        }
        if (m_nameLabel != null) m_nameLabel.Text = rankNode.name;
        if (m_scoreLabel != null) m_scoreLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0:#,###0}", rankNode.score);
    }
}
