namespace Zakidavos.Game;

/// <summary>The revive-item dialog offered after a death while the runner holds the item.</summary>
public partial class UIGameOverUseProp : Component
{
    public static UIGameOverUseProp? SharedInstance;

    public bool bUse;
    public float TimeLeft { get; private set; }
    public bool IsShowing { get; private set; }

    /// <summary>The revive-item prompt is up.</summary>
    public static bool IsInUse => SharedInstance != null && SharedInstance.bUse;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public void Show(float seconds)
    {
        if (seconds <= 0) return;
        TimeLeft = seconds;
        IsShowing = true;
        bUse = false;
        GameController.SharedInstance?.OnPauseClickedUI();
    }

    /// <summary>The player pressed the item.</summary>
    public void OnUse()
    {
        if (!IsShowing) return;
        IsShowing = false;
        bUse = true;
        GamePlayer.SharedInstance?.MedicineAndKill();
        GameController.SharedInstance?.OnBackToGame();
    }

    protected override void OnFrame()
    {
        if (!IsShowing) return;
        TimeLeft -= Frame.UnscaledDeltaTime;
        if (TimeLeft > 0) return;
        IsShowing = false;
        bUse = false;
        GamePlayer.SharedInstance?.PropDialogKill();
    }
}
