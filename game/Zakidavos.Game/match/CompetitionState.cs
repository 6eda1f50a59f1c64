namespace Zakidavos.Game.Matches;

/// <summary>The match service's state of the player's match.</summary>
public enum CompetitionState
{
    LineUp = 0,
    Search = 1,
    SearchTimeOut = 2,
    Play = 3,
    GameOver = 4,
}
