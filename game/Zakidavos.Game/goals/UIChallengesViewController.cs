namespace Zakidavos.Game;

/// <summary>The daily and weekly challenges screen.</summary>
public partial class UIChallengesViewController : UIViewController
{
    public enum State { daily = 0, weekly = 1, friends = 2 }

    /// <summary>The tab shown.</summary>
    public State currentState;
}
