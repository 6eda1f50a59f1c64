using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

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

    // The championship each entry opens: the first of its kind on offer; with two of one kind, the other entry
    // takes the second, so both can be reached.
    private ChampionshipNode? _special, _classic;

    private string? _classicCaption;

    public void Open()
    {
        Object.SetActive(true);
        (_special, _classic) = Entries(Championship.GetInstance().m_championshipList);
        m_specialBadge?.SetActive(_special is { m_showRewardTips: true });
        m_classicBadge?.SetActive(_classic is { m_showRewardTips: true });
        if (_special != null && m_specialLabel != null) m_specialLabel.Text = _special.m_title;
        if (m_classicLabel != null)
        {
            _classicCaption ??= m_classicLabel.Text;
            // two of one kind: the classic entry names the one it opens, as the special entry does
            m_classicLabel.Text = _classic != null && _special != null && _classic.m_type == _special.m_type ? _classic.m_title : _classicCaption;
        }
        m_brRoot?.SetActive(false);
        Slide(m_specialRoot, m_endX, 0.4f, null);
        Slide(m_classicRoot, m_endX, 0.6f, FlyIn);
        if (m_classicRoot == null) FlyIn(null);
    }

    private static (ChampionshipNode? Special, ChampionshipNode? Classic) Entries(List<ChampionshipNode>? list)
    {
        if (list == null) return (null, null);
        var valid = list.Where(n => n.IsValid).ToList();
        var special = valid.FirstOrDefault(n => n.m_type == (int)ChampionshipType.Special);
        var classic = valid.FirstOrDefault(n => n.m_type == (int)ChampionshipType.Classic);
        special ??= valid.FirstOrDefault(n => n != classic);
        classic ??= valid.FirstOrDefault(n => n != special);
        return (special, classic);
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

    public void OnSpecial() => Choose(_special);

    public void OnClassic() => Choose(_classic);

    private void Choose(ChampionshipNode? node)
    {
        if (!m_isOK) return;
        if (!UIManager.CheckNetworkStatus())
        {
            UIChampionship.NoNetwork();
            return;
        }
        if (node == null) return;
        var championship = Championship.GetInstance();
        championship.m_currentChampionship = node;
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_Championshop", ((ChampionshipType)node.m_type).ToString());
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
