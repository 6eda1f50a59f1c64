namespace Zakidavos.Game;

/// <summary>The gift pack screen.</summary>
public partial class UIGiftMain : UIViewController
{
}
