namespace Zakidavos.Game;

/// <summary>The competition menu.</summary>
public partial class UICometitionMenuViewControlller : UIViewController
{
}
