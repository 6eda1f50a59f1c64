namespace Zakidavos.Game;

/// <summary>The currency store screen.</summary>
public partial class UIIAPViewController : UIViewController
{
    public static UIIAPViewController? Instance;

    /// <summary>While set, a grant goes on with the save-me screen's respin.</summary>
    public bool isInRespinMode;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Lays the store out for the interface-root height.</summary>
    public void SizeForScreen() { }
}
