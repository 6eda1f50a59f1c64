/*
 * Binds one achievement to the widgets of its cell. SetAchieveData fills everything and keeps only
 * the achievement's id; UpdateUI later looks the achievement up again by that id and redraws,
 * through Progress, just the parts that move with the count. Widgets that are not assigned are
 * skipped.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Goals;

/// <summary>One achievement in an open title cell: badge, name, description with progress, bar and finished mark.</summary>
public class UIAchieve2Cell : Component
{
    public Sprite? m_achieveSprite;
    public Label? m_introLabel, m_howLabel;
    public Slider? m_progressSlider;
    public Label? m_finishLabel;
    public int m_id;

    public void SetAchieveData(AchieveBean achieveData)
    {
        m_id = achieveData.id;
        var name = StringZh.Txt(achieveData.name);
        if (m_introLabel != null && name.Length > 0) m_introLabel.Text = name;
        Progress(achieveData);
        if (m_achieveSprite != null) m_achieveSprite.SpriteName = achieveData.BadgeSprite;
    }

    public void UpdateUI()
    {
        var a = AchieveManager.instance?.getAchieveBean(m_id);
        if (a != null) Progress(a);
    }

    private void Progress(AchieveBean a)
    {
        var format = StringZh.Txt(a.description);
        if (m_howLabel != null && format.Length > 0)
        {
            // The count is capped at the target, so 12 toward a target of 10 reads "10/10"; an
            // achievement that does not accumulate puts its bare target into the text.
            object value = a.canAccumulative
                ? Math.Min(a.nowCount, a.finishCount).ToString(CultureInfo.InvariantCulture) + "/" + a.finishCount.ToString(CultureInfo.InvariantCulture)
                : a.finishCount;
            m_howLabel.Text = string.Format(CultureInfo.InvariantCulture, format, value);
        }
        if (m_progressSlider != null)
        {
            // Requiring a target above 0 also keeps the division below from dividing by zero.
            var show = a.canAccumulative && a.finishCount > 0;
            m_progressSlider.Object.SetActive(show);
            if (show) m_progressSlider.Value = Math.Min(1f, (float)a.nowCount / a.finishCount);
        }
        m_finishLabel?.Object.SetActive(a.hasFinish());
    }
}
