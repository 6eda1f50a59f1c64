namespace Zakidavos.Game;

/// <summary>The collectables of one category.</summary>
public partial class UICollectableCategoryViewController : UIViewController
{
}
