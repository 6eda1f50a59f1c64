using System.Text.Json.Nodes;

namespace Zakidavos.Servers.Match;

/// <summary>
/// A match room and its phases on the stand-in clock: lining up, searching until full or until "waitForMatch"
/// runs out, playing for "waitForRun" seconds (plus a settling allowance for late uploads), then over.
/// </summary>
public sealed class MatchRoom
{
    public required string RoomId { get; init; }
    public required int GameType { get; init; }
    public required JsonObject Rule { get; init; }
    public required DateTime CreatedUtc { get; init; }

    public int MaxUser { get; init; } = 2;
    public double WaitForMatchSeconds { get; init; } = 30;
    public double WaitForRunSeconds { get; init; } = 60;

    /// <summary>When the last entrant arrived; null while the room is not full.</summary>
    public DateTime? FullUtc { get; set; }

    public List<MatchPlayer> Players { get; } = new();

    /// <summary>Opponents still to arrive, with the time each arrives.</summary>
    public List<(DateTime At, MatchPlayer Player)> Arriving { get; } = new();

    /// <summary>The room's state as the service reports it: 0 lining up, 1 searching, 2 search timed out, 3 playing, 4 over.</summary>
    public int Status { get; set; } = 1;

    public bool IsSettled => Status is 2 or 4;

    public bool IsFull => Players.Count >= MaxUser;

    public MatchPlayer? Find(string uid) => Players.Find(p => p.Uid == uid);
}
