namespace Zakidavos.Game;

public partial class ActivityIcoManager : Component
{
    /// <summary>The title screen's activity icons, while they exist.</summary>
    public static ActivityIcoManager? activityIcoManager;

    /// <summary>The badge over the activity icons.</summary>
    public SceneObject? ActivityBadge;

    protected override void OnCreated() => activityIcoManager = this;

    protected override void OnDestroyed()
    {
        if (activityIcoManager == this) activityIcoManager = null;
    }

    /// <summary>Shows the icons remembered while the title screen was hidden.</summary>
    public void ShowIcoList() { }
}
