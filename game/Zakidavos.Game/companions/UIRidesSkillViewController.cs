namespace Zakidavos.Game;

/// <summary>The mount skill screen.</summary>
public partial class UIRidesSkillViewController : UIViewController
{
    public static UIRidesSkillViewController? SharedInstance;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }
}
