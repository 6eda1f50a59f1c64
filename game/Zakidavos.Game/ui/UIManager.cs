namespace Zakidavos.Game;

/// <summary>The screen registry.</summary>
public sealed partial class UIManager : Component
{
    public static UIManager? SharedInstance;

    /// <summary>The save-me screen; none when the scene has none.</summary>
    public UISaveMeMenuViewController? saveMeVC;

    /// <summary>The shared dialog; it counts as shown while its scene object is active.</summary>
    public UIConfirmDialog? confirmDialog;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }
}
