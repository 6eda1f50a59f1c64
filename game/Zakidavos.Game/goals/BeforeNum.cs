namespace Zakidavos.Game.Goals;

/// <summary>
/// Snapshot of the run counters taken by the end-of-run mission report, so that a second report within the
/// same run adds only what is new.
/// </summary>
public sealed class BeforeNum
{
    public int distance;
    public int score;
    public int coin;
    public int megaCoin;
    public int boost;
    public int shield;
    public int vacuum;
    public int stumblesNum;
    public int jumpNum;
    public int slideNum;
    public int crossNum;
}
