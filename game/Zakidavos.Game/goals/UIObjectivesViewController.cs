namespace Zakidavos.Game;

/// <summary>The objectives screen: the player's missions and rank.</summary>
public partial class UIObjectivesViewController : UIViewController
{
}
