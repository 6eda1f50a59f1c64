namespace Zakidavos.Game;

/// <summary>The championship screen.</summary>
public partial class UIChampionship : UIViewController
{
}
