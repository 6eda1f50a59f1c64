/*
 * Fills a row from one ranking entry, both for a new row and for one reused from another entry.
 * SetData therefore hides the medal, place and frame first and then shows what this entry needs.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Matches;

/// <summary>One row of the weekly ranking: medal or place, name, name frame and amount won.</summary>
public sealed class UIPVPRankCell : Component
{
    public Sprite? m_rankSprite;
    public Label? m_rankLabel;
    public Label? m_nameLabel;
    public Label? m_countLabel;
    public Sprite? m_skinSprite;

    public void SetData(UIPVPRank target, PVPRankInfo entry)
    {
        m_rankSprite?.Object.SetActive(false);
        m_rankLabel?.Object.SetActive(false);
        m_skinSprite?.Object.SetActive(false);
        var place = entry.m_rank.ToString(CultureInfo.InvariantCulture);
        // Medal and place exclude each other: rank 3 shows the sprite rank_3, rank 4 the text 4.
        if (entry.m_rank < 4)
        {
            if (m_rankSprite != null)
            {
                m_rankSprite.Object.SetActive(true);
                m_rankSprite.SpriteName = "rank_" + place;
            }
        }
        else if (m_rankLabel != null)
        {
            m_rankLabel.Object.SetActive(true);
            m_rankLabel.Text = place;
        }
        if (m_nameLabel != null) m_nameLabel.Text = entry.m_base.m_name;
        // Groups thousands with commas in any locale: 1234567 reads 1,234,567, and 0 still reads
        // 0.
        if (m_countLabel != null) m_countLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0:#,###0}", entry.m_won);
        // The frame was hidden above, so it stays hidden unless this call shows it.
        PVPController.SharedInstance?.SetSkinSprite(m_skinSprite, PVPFace.Id(entry.m_base.m_skin));
    }
}
