namespace Zakidavos.Game.Matches;

/// <summary>What a result notice is about.</summary>
public enum PVPNoticeType
{
    /// <summary>The award of a match.</summary>
    Competition = 1,
    /// <summary>The award of a weekly ranking.</summary>
    WeekRank = 2,
}
