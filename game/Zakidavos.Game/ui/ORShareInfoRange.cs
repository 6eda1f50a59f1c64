namespace Zakidavos.Game.Ui;

/// <summary>A score range of the share dialog with the kit's share-info answer cached for it.</summary>
public sealed class ORShareInfoRange
{
    public int mStartScore;
    public int mEndScore = 10000;

    /// <summary>The kit's parsed answer for this range; none until fetched.</summary>
    public IDictionary<string, object?>? data;

    public bool Contains(int score) => mStartScore <= score && score < mEndScore;
}
