/*
 * Adds one public flag, false until set, to the base screen.
 */
namespace Zakidavos.Game.Ui;

/// <summary>The leaderboard screen.</summary>
public partial class UILeaderboardViewController : UIViewController
{
    public bool bFromGame;
}
