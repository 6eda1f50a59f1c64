using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// Keeps the notice band fitted to the window: after a resize the band spans the new width again, the title's band
/// keeps its height below the top edge, where the title's buttons hang, and the bands of the main menu and the
/// character screen keep theirs over the bottom edge, where their Play button sits, whatever the root height. It lives
/// beside the marquee, which is hidden between menus, so a resize meanwhile is caught before the band shows.
/// </summary>
public sealed class NoticeBandFit : Component
{
    /// <summary>Interface units from the top edge to the middle of the title's band.</summary>
    public float TitleBandFromTop = 578.5f;

    /// <summary>Interface units from the bottom edge to the middle of the main menu's band, just over its Play button.</summary>
    public float MainMenuBandFromBottom = 186.5f;

    /// <summary>Interface units from the bottom edge to the middle of the character screen's band, between its Play button and the cards' buttons.</summary>
    public float CharacterBandFromBottom = 184.5f;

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
        Place(marquee, BossMenu.Idol, root.ActiveHeight / 2f - TitleBandFromTop);
        Place(marquee, BossMenu.MainMenu, MainMenuBandFromBottom - root.ActiveHeight / 2f);
        Place(marquee, BossMenu.Character, CharacterBandFromBottom - root.ActiveHeight / 2f);
    }

    private static void Place(UIRunNoticeViewController marquee, BossMenu menu, float y)
    {
        var i = (int)menu;
        if (i >= marquee.m_positionForBossMenu.Count) return;
        var at = marquee.m_positionForBossMenu[i] with { Y = y };
        marquee.m_positionForBossMenu[i] = at;
        if (marquee.ShownFor == menu && marquee.m_noticeRoot != null) marquee.m_noticeRoot.LocalPosition = at;
    }
}
