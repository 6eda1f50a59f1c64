/*
 * Presents the player's selected title at the start of a run and puts its bonuses into force. Each
 * step starts the next by method name: ShowTitleTips slides the title in, TitleFlyIn unfolds the
 * bonus text, HideTitleTips slides the title out and ResetTitleUI parks both.
 * UIAchievement2.s_showTitleFlag lets this happen once each time it is set.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>
    /// The title root moves sideways between X -1000 and 0; the intro root folds and unfolds by its
    /// Y scale between 0 and 1.
    /// </summary>
    public SceneObject? m_titleRoot, m_introRoot;
    public Label? m_titleLabel, m_introLabel;

    /// <summary>At a run start, flies in the equipped title with its bonuses and applies them for the run.</summary>
    public void ShowTitleTips()
    {
        if (!UIAchievement2.s_showTitleFlag) return;
        var manager = AchieveManager.instance;
        // A missing manager and the default selection both count as having no title.
        var title = manager == null || manager.selectedTitleID == AchieveManager.DEFAULT_SELECTED_TITLE ? null : manager.getTitleBean(manager.selectedTitleID);
        if (title != null)
        {
            var name = StringZh.Txt(title.name);
            if (m_titleLabel != null && name.Length > 0) m_titleLabel.Text = name;
            if (m_introLabel != null && title.attributes.Count > 0)
            {
                var text = UIAchievement2.GetPropertyText(title.attributes[0]);
                // At most two bonuses are listed, one to a line; further ones are not shown.
                if (title.attributes.Count > 1) text += "\n" + UIAchievement2.GetPropertyText(title.attributes[1]);
                m_introLabel.Text = text;
            }
            if (m_titleRoot != null)
            {
                m_titleRoot.SetActive(true);
                var p = m_titleRoot.Transform.LocalPosition;
                var fly = TweenPosition.Begin(m_titleRoot, 0.8f, new Vector3(0, p.Y, p.Z));
                fly.Method = EaseType.EaseInOut;
                fly.EventReceiver = Object;
                fly.CallWhenFinished = nameof(TitleFlyIn);
            }
            // Runs even if the labels or the root are missing, because the bonuses do not depend
            // on the animation.
            UIAchievement2.SetTitleProperty();
        }
        else
        {
            ResetTitleUI();
            // Without a title the values are reset, so bonuses from an earlier selection do not
            // carry over.
            TitlePropertyValue.Reset();
        }
        UIAchievement2.s_showTitleFlag = false;
    }

    public void TitleFlyIn()
    {
        if (m_introRoot != null)
        {
            var s = m_introRoot.Transform.LocalScale;
            TweenScale.Begin(m_introRoot, 0.5f, new Vector3(s.X, 1, s.Z));
        }
        // Counted from the start of the unfolding, which takes 0.5 seconds, so the text stands at
        // full height for about 3.5.
        Invoke(nameof(HideTitleTips), 4f);
    }

    public void HideTitleTips()
    {
        if (m_titleRoot == null) return;
        var p = m_titleRoot.Transform.LocalPosition;
        var fly = TweenPosition.Begin(m_titleRoot, 0.8f, new Vector3(-1000, p.Y, p.Z));
        fly.Method = EaseType.EaseInOut;
        fly.EventReceiver = Object;
        fly.CallWhenFinished = nameof(ResetTitleUI);
    }

    /// <summary>
    /// Puts title and intro back where the next entrance starts: off to the left and hidden, with
    /// the intro folded flat.
    /// </summary>
    public void ResetTitleUI()
    {
        if (m_titleRoot != null)
        {
            var p = m_titleRoot.Transform.LocalPosition;
            m_titleRoot.Transform.LocalPosition = new Vector3(-1000, p.Y, p.Z);
            m_titleRoot.SetActive(false);
        }
        if (m_introRoot != null)
        {
            var s = m_introRoot.Transform.LocalScale;
            m_introRoot.Transform.LocalScale = new Vector3(s.X, 0, s.Z);
        }
    }
}
