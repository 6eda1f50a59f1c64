namespace Zakidavos.Game;

/// <summary>The switches that change how the runner is shown and played.</summary>
public partial class UICustomSettingsViewController : UIViewController
{
}
