namespace Zakidavos.Game.Matches;

/// <summary>
/// A scheduled check on the real-time clock: due <see cref="m_delayTime"/> seconds after its start, with a
/// second, later check <see cref="m_overTime"/> seconds after the start while <see cref="m_isDelayMode"/> holds.
/// </summary>
public sealed class PVPTimeNode
{
    public double m_startTime;
    public float m_delayTime;
    public float m_overTime;
    public bool m_isDelayMode;
}
