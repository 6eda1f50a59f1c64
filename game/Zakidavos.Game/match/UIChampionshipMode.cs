using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The chooser between the classic and the special championship, sliding in over the title menu when two are
/// offered at once; each entry carries a badge when a prize waits there. Taps count only once the entries are in.
/// </summary>
public partial class UIChampionshipMode : Component
{
    public SceneObject? m_specialRoot;
    public Label? m_specialLabel;
    public SceneObject? m_specialBadge;
    public SceneObject? m_classicRoot;
    public Label? m_classicLabel;
    public SceneObject? m_classicBadge;
    public SceneObject? m_brRoot;

    /// <summary>The entries are in place and take taps.</summary>
    public bool m_isOK;

    /// <summary>Horizontal position of the entries off screen, and on screen.</summary>
    public float m_beginX = 1000f;
    public float m_endX;

    public void Open()
    {
        Object.SetActive(true);
        m_specialBadge?.SetActive(false);
        m_classicBadge?.SetActive(false);
        var list = Championship.GetInstance().m_championshipList;
        if (list != null)
            foreach (var node in list)
            {
                if (node.m_type == (int)ChampionshipType.Special)
                {
                    if (node.m_showRewardTips) m_specialBadge?.SetActive(true);
                    if (m_specialLabel != null) m_specialLabel.Text = node.m_title;
                }
                else if (node.m_type == (int)ChampionshipType.Classic && node.m_showRewardTips) m_classicBadge?.SetActive(true);
            }
        m_brRoot?.SetActive(false);
        Slide(m_specialRoot, m_endX, 0.4f, null);
        Slide(m_classicRoot, m_endX, 0.6f, FlyIn);
        if (m_classicRoot == null) FlyIn(null);
    }

    public void FlyIn(Tweener? tween)
    {
        tween?.RemoveOnFinished(FlyIn);
        m_isOK = true;
        m_brRoot?.SetActive(true);
    }

    public void FlyOut(Tweener? tween)
    {
        tween?.RemoveOnFinished(FlyOut);
        Close();
    }

    public void OnBack()
    {
        if (!m_isOK) return;
        m_isOK = false;
        m_brRoot?.SetActive(false);
        Slide(m_specialRoot, m_beginX, 0.4f, null);
        Slide(m_classicRoot, m_beginX, 0.6f, FlyOut);
        if (m_classicRoot == null) FlyOut(null);
    }

    /// <summary>Puts both entries off screen at once and hides the chooser.</summary>
    public void Close()
    {
        Place(m_specialRoot, m_beginX);
        Place(m_classicRoot, m_beginX);
        m_isOK = false;
        Object.SetActive(false);
    }

    public void OnSpecial() => Choose(ChampionshipType.Special);

    public void OnClassic() => Choose(ChampionshipType.Classic);

    private void Choose(ChampionshipType type)
    {
        if (!m_isOK) return;
        if (!UIManager.CheckNetworkStatus())
        {
            UIChampionship.NoNetwork();
            return;
        }
        var championship = Championship.GetInstance();
        var index = championship.GetChampNodeIndexByType((int)type);
        if (index < 0) return;
        championship.m_currentChampionship = championship.m_championshipList![index];
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_Championshop", type.ToString());
        Close();
        UIIdolMenuViewController.SharedInstance?.disappear(false);
        UIManager.SharedInstance?.m_championship?.appear();
    }

    private static void Slide(SceneObject? root, float x, float seconds, Action<Tweener>? done)
    {
        if (root == null) return;
        var p = root.Transform.LocalPosition;
        var tween = TweenPosition.Begin(root, seconds, new Vector3(x, p.Y, p.Z));
        tween.Method = EaseType.EaseInOut;
        if (done != null) tween.AddOnFinished(done);
    }

    private static void Place(SceneObject? root, float x)
    {
        if (root == null) return;
        var p = root.Transform.LocalPosition;
        root.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
        if (root.GetComponent<TweenPosition>() is { } tween) tween.Enabled = false;
    }
}
