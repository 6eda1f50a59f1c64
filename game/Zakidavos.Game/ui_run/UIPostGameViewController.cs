namespace Zakidavos.Game;

/// <summary>The post-run results screen; its play button starts the next run.</summary>
public partial class UIPostGameViewController : Component
{
    public static UIPostGameViewController? SharedInstance;

    public static event Action? onPlayClickedHandler;

    public bool IsShowing { get; private set; }

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public void appear() => IsShowing = true;
    public void disappear() => IsShowing = false;

    public void OnPlayClicked()
    {
        disappear();
        onPlayClickedHandler?.Invoke();
    }
}
