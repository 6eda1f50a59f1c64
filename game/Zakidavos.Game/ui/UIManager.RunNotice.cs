namespace Zakidavos.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>The notice marquee of the menus.</summary>
    public UIRunNoticeViewController? m_runNoticeVC;

    public void ShowRunNotice(BossMenu menu) => m_runNoticeVC?.Show(menu);

    public void HideRunNotice() => m_runNoticeVC?.Hide();
}
