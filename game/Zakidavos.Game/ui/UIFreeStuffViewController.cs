namespace Zakidavos.Game;

/// <summary>The free-stuff screen: ways to earn currency without paying.</summary>
public partial class UIFreeStuffViewController : UIViewController
{
}
