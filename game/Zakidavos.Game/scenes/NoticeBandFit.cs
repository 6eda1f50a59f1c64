using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// Keeps the notice band fitted to the window: after a resize the band spans the new width again, and the title's
/// band keeps its height below the top edge, where the title's buttons hang, whatever the root height. It lives
/// beside the marquee, which is hidden between menus, so a resize meanwhile is caught before the band shows.
/// </summary>
public sealed class NoticeBandFit : Component
{
    /// <summary>Interface units from the top edge to the middle of the title's band.</summary>
    public float TitleBandFromTop = 578.5f;

    public UIRunNoticeViewController? Marquee;

    private (int Height, int Width, int ScreenHeight) _fitted;

    protected override void OnFrame()
    {
        var marquee = Marquee;
        var root = marquee?.GetComponent<InterfaceRoot>();
        if (marquee == null || root == null) return;
        var input = World.Input;
        var now = (root.ActiveHeight, input.ScreenWidth, input.ScreenHeight);
        if (now == _fitted) return;
        _fitted = now;
        marquee.FitBandWidth();
        var title = (int)BossMenu.Idol;
        if (title >= marquee.m_positionForBossMenu.Count) return;
        var at = marquee.m_positionForBossMenu[title] with { Y = root.ActiveHeight / 2f - TitleBandFromTop };
        marquee.m_positionForBossMenu[title] = at;
        if (marquee.ShownFor == BossMenu.Idol && marquee.m_noticeRoot != null) marquee.m_noticeRoot.LocalPosition = at;
    }
}
