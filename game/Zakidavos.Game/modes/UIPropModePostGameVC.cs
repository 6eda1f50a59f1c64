namespace Zakidavos.Game;

public partial class UIPropModePostGameVC : UIViewController
{
    /// <summary>The race awards per place.</summary>
    public PropModeAwardManager? awardManager;
}
