using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

public partial class UIInGameViewController
{
    public SceneObject? m_titleRoot, m_introRoot;
    public Label? m_titleLabel, m_introLabel;

    public void TitleFlyIn()
    {
        if (m_introRoot != null)
        {
            var s = m_introRoot.Transform.LocalScale;
            TweenScale.Begin(m_introRoot, 0.5f, new Vector3(s.X, 1, s.Z));
        }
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
