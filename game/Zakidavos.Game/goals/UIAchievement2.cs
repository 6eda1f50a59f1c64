namespace Zakidavos.Game;

/// <summary>The achievements and titles screen.</summary>
public partial class UIAchievement2 : UIViewController
{
    protected override void OnCreated()
    {
        base.OnCreated();
        SetTitleProperty();
    }
}
