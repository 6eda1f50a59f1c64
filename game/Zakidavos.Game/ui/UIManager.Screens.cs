namespace Zakidavos.Game;

public sealed partial class UIManager
{
    /// <summary>The title screen.</summary>
    public UIIdolMenuViewController? idolMenuVC;

    /// <summary>The activity screen.</summary>
    public UIActivityViewController? mActivityVC;

    /// <summary>The currency store.</summary>
    public UIIAPViewController? IAPStoreVC;

    /// <summary>The main menu; may be absent.</summary>
    public UIMainMenuViewController? journalVC;
}
