namespace Zakidavos.Game.Track;

public partial class TrackBuilder
{
    /// <summary>
    /// The most pieces the track holds at once: the few behind the runner, the look-ahead and both branches of
    /// every junction in it. A junction in a fast-turn stretch may lay another on each of its branches, so the
    /// table sets no ceiling; simulated hours of play never held more than 63.
    /// </summary>
    public const int MostPiecesOnTrack = 64;

    /// <summary>Compound stretches of one type on the track at once: the one underfoot and one on each branch of a junction ahead.</summary>
    public const int MostCompoundsAtOnce = 3;

    /// <summary>
    /// The most pieces of a model the track can hold at once, from the types that lay it (0 when none says more
    /// than the pool's own count). A side environment's straight pads every group and branch there and is never
    /// interrupted by a forced turn or obstacle (only the base forces those), so its pieces can fill the whole
    /// track; a compound's middle pieces come in runs of at most its longest middle. A type with several models
    /// never lays the same one twice running, so each of them is at most every other piece of the type.
    /// </summary>
    public int MostPiecesOfModel(string pieceName)
    {
        var most = 0;
        foreach (var d in PieceTypes.Values)
        {
            if (!LaysModel(d, pieceName)) continue;
            var pieces = 0;
            if (d.Environment != TrackPieceEnvironment.Base && StraightOf(d) == d.TrackType) pieces = MostPiecesOnTrack;
            else if (d.TrackCategory == TrackPieceTypeCategory.kTrackPieceCategoryCompoundPieceMiddle) pieces = MostCompoundsAtOnce * LongestMiddleRun(d.TrackType);
            most = Math.Max(most, d.Variations.Count > 1 ? (pieces + 1) / 2 : pieces);
        }
        return most;
    }

    private static bool LaysModel(TrackPieceTypeDefinition d, string pieceName)
    {
        foreach (var v in d.Variations)
            if (string.Equals(v.PieceName, pieceName, StringComparison.Ordinal)) return true;
        return false;
    }

    private int LongestMiddleRun(TrackPiece.PieceType middle)
    {
        var longest = 0;
        foreach (var d in PieceTypes.Values)
            if (d.TrackCategory == TrackPieceTypeCategory.kTrackPieceCategoryCompoundPieceStart && d.CompoundPieceMiddleType == middle)
                longest = Math.Max(longest, d.CompoundPieceMaxMiddleCount);
        return longest;
    }
}
