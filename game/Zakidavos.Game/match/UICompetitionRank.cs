namespace Zakidavos.Game;

/// <summary>The competition ranks.</summary>
public partial class UICompetitionRank : UIViewController
{
}
