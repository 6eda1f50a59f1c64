namespace Zakidavos.Game;

/// <summary>The competition prize centre.</summary>
public partial class UIPrizeCenter : UIViewController
{
}
