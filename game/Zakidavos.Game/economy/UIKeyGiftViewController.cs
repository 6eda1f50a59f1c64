namespace Zakidavos.Game;

/// <summary>The key-gift screen.</summary>
public partial class UIKeyGiftViewController : UIViewController
{
}
