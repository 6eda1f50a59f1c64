namespace Zakidavos.Game.Track;

/// <summary>Whether a type stands alone, is part of a compound, or opens or closes an environment.</summary>
public enum TrackPieceTypeCategory
{
    kTrackPieceCategoryNormal = 0,
    kTrackPieceCategoryCompoundPieceStart = 1,
    kTrackPieceCategoryCompoundPieceMiddle = 2,
    kTrackPieceCategoryCompoundPieceEnd = 3,
    kTrackPieceCategoryEnvironmentSetTransitionStart = 4,
    kTrackPieceCategoryEnvironmentSetTransitionEnd = 5,
    kTrackPieceCategoryEnvironmentTransitionStart = 6,
    kTrackPieceCategoryEnvironmentTransitionEnd = 7,
    kTrackPieceMaxx = 8,
}
