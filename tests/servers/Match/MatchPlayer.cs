namespace Zakidavos.Servers.Match;

/// <summary>One entrant of a match room: a player of the game, or an opponent the stand-in plays itself.</summary>
public sealed class MatchPlayer
{
    public required string Uid { get; init; }
    public string NickName { get; set; } = "";
    public string Role { get; set; } = "0";
    public string Ride { get; set; } = "0";
    public string Pet { get; set; } = "0";
    public string Skin { get; set; } = "0";
    public long Score { get; set; }

    /// <summary>Sent its final score (opponents have theirs from the start).</summary>
    public bool Uploaded { get; set; }

    /// <summary>Played by the stand-in: it has no awards to collect.</summary>
    public bool IsOpponent { get; init; }

    /// <summary>Place after settling, from 1.</summary>
    public int Place { get; set; }
}
