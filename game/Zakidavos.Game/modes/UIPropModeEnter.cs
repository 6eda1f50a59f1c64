namespace Zakidavos.Game;

/// <summary>The prop race's entry screen.</summary>
public partial class UIPropModeEnter : UIViewController
{
    public static UIPropModeEnter? SharedInstance;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }
}
