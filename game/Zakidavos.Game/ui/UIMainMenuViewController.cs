namespace Zakidavos.Game;

/// <summary>The main menu screen.</summary>
public partial class UIMainMenuViewController : UIViewController
{
}
