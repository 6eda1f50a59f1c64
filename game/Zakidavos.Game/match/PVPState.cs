namespace Zakidavos.Game.Matches;

/// <summary>The match client's state; anything but <see cref="None"/> means a match is under way.</summary>
public enum PVPState
{
    None = 0,
    Search = 1,
    SearchOver = 2,
    ReadyGo = 3,
    Play = 4,
    Result = 5,
    GameOver = 6,
}
