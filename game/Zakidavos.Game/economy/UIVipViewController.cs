namespace Zakidavos.Game;

/// <summary>The VIP screen.</summary>
public partial class UIVipViewController : UIViewController
{
}
