namespace Zakidavos.Game;

/// <summary>The collectables overview.</summary>
public partial class UICollectablesViewController : UIViewController
{
}
