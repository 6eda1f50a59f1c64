namespace Zakidavos.Game;

/// <summary>The screen registry.</summary>
public sealed partial class UIManager : Component
{
    public static UIManager? SharedInstance;

    /// <summary>The save-me screen; none when the scene has none.</summary>
    public UISaveMeMenuViewController? saveMeVC;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }
}
