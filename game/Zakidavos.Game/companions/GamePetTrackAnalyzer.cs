/*
 * Walks the track from the runner's current piece and reduces what it finds to four flags, which
 * steer the pet's limits and swimming height. Everything is rebuilt on each Update, and the
 * nearest obstacle decides, so at most one flag is set.
 */
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Companions;

/// <summary>Looks up to five pieces ahead for the water-slide obstacles the pet must dodge.</summary>
public sealed class GamePetTrackAnalyzer
{
    private readonly TrackPiece?[] _pieces = new TrackPiece?[5];
    private readonly GamePlayer _player;
    private bool hasFullObstacleSoon, hasLeftObstacleSoon, hasRightObstacleSoon, hasSidesObstacleSoon;

    public GamePetTrackAnalyzer(GamePlayer player) => _player = player;

    public bool HasFullObstacleSoon => hasFullObstacleSoon;
    public bool HasLeftObstacleSoon => hasLeftObstacleSoon;
    public bool HasRightObstacleSoon => hasRightObstacleSoon;
    public bool HasSidesObstacleSoon => hasSidesObstacleSoon;

    public void Update()
    {
        // A shorter walk than last time would otherwise leave old pieces in the later slots.
        Array.Clear(_pieces);
        // The piece under the runner takes the first slot; with no piece the flags all end up
        // false.
        var piece = _player.OnTrackPiece;
        for (var i = 0; i < _pieces.Length && piece != null; i++)
        {
            _pieces[i] = piece;
            // Nothing behind a junction is known yet: its branch is the runner's choice.
            if (piece.Alternate_NextTrackPiece != null) break;
            piece = piece.NextTrackPiece;
        }
        // Must come before the scan, which returns at the first match.
        hasFullObstacleSoon = hasLeftObstacleSoon = hasRightObstacleSoon = hasSidesObstacleSoon = false;
        foreach (var p in _pieces)
        {
            if (p == null) break;
            switch (p.TrackType)
            {
                case PT.kTPWaterSlideDuckCenter: hasFullObstacleSoon = true; return;
                // A left tilt counts as an obstacle on the right, which keeps a swimming runner's
                // pet on the left.
                case PT.kTPWaterSlideTiltLeft: hasRightObstacleSoon = true; return;
                case PT.kTPWaterSlideTiltRight: hasLeftObstacleSoon = true; return;
                case PT.kTPRunBetween: hasSidesObstacleSoon = true; return;
            }
        }
    }
}
