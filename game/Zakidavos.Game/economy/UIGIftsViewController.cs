using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>The gifts screen.</summary>
public partial class UIGIftsViewController : UIViewController
{
}
