namespace Zakidavos.Game;

/// <summary>The currency store screen.</summary>
public partial class UIIAPViewController : UIViewController
{
}
