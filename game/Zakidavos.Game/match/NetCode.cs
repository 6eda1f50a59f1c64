namespace Zakidavos.Game.Matches;

/// <summary>Error codes of the match service that the player is told about; any other non-zero code is kept silently.</summary>
public enum NetCode
{
    OK = 0,
    ApplyFailed = 2,
    ApplyTooQuick = 3,
}
