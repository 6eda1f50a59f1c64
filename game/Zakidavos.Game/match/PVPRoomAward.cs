namespace Zakidavos.Game.Matches;

/// <summary>The prizes of one place in a room.</summary>
public sealed class PVPRoomAward
{
    /// <summary>The place, 1 for the winner.</summary>
    public int m_rank;

    public List<PVPProp>? m_list;
}
