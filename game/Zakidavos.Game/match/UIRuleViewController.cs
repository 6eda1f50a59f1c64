namespace Zakidavos.Game;

/// <summary>The competition rules.</summary>
public partial class UIRuleViewController : UIViewController
{
}
