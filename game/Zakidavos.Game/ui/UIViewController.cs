namespace Zakidavos.Game;

/// <summary>Base of menu screens: shown and hidden as a whole, with a one-link back chain.</summary>
public partial class UIViewController : Component
{
    public delegate void voidClickedHandler();

    /// <summary>The screen the back button returns to.</summary>
    public UIViewController? previousViewController;

    /// <summary>Guards a screen's one-time subscription of kit events.</summary>
    public bool IsRegisterEvents;

    public virtual void viewDidLoad() { }

    public virtual void appear() => Object.SetActive(true);

    public virtual void disappear(bool hidePaper = true) => Object.SetActive(false);

    public virtual void OnBackButton()
    {
        disappear();
        previousViewController?.appear();
    }
}
