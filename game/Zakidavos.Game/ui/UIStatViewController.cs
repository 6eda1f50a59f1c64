namespace Zakidavos.Game;

/// <summary>The statistics screen: best runs and lifetime totals.</summary>
public partial class UIStatViewController : UIViewController
{
}
