namespace Zakidavos.Game;

/// <summary>The gifts screen.</summary>
public partial class UIGIftsViewController : UIViewController
{
}
