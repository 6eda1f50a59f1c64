namespace Zakidavos.Game;

/// <summary>The notice marquee of the menus.</summary>
public partial class UIRunNoticeViewController : Component
{
    /// <summary>The server's entries were asked for in this launch.</summary>
    public bool m_askServer;

    /// <summary>The menu the marquee is shown for, or none while hidden.</summary>
    public BossMenu? ShownFor { get; private set; }

    /// <summary>Shows the marquee for a menu.</summary>
    public virtual void Show(BossMenu menu) => ShownFor = menu;

    public virtual void Hide() => ShownFor = null;

    /// <summary>Takes the server's reply of entries.</summary>
    public virtual void SetNoticeInfoByNet(string text) { }

    /// <summary>Empties the server's entries.</summary>
    public virtual void ClearNetData() { }
}
