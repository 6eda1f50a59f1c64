namespace Zakidavos.Game;

/// <summary>The settings screen.</summary>
public partial class UISettingsViewController : UIViewController
{
}
