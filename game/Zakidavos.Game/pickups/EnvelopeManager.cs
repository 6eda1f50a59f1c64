using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// Announces an envelope for a point a fixed distance ahead; the track places it on the first piece reaching that
/// point, and the announcement ends once the runner passes a piece holding one.
/// </summary>
public class EnvelopeManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public EnvelopeManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static EnvelopeManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public int notifyBeforeMeters = 500;
    public bool envelopeComing;
    public bool announceEnvelop;
    public float announcedAt;
    public float envelopeAt;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    protected override void OnFrame()
    {
        if (announceEnvelop)
        {
            AnnounceEnvelope();
            announceEnvelop = false;
        }
        var piece = GamePlayer.SharedInstance?.OnTrackPiece;
        if (envelopeComing && piece != null && HasEnvelopeHereOrBefore(piece)) envelopeComing = false;
    }

    public void AnnounceEnvelope()
    {
        envelopeComing = true;
        announcedAt = GameController.SharedInstance?.DistanceTraveled ?? 0f;
        envelopeAt = announcedAt + notifyBeforeMeters;
    }

    public void Reset()
    {
        envelopeComing = false;
        announceEnvelop = false;
    }

    public bool ShouldPlaceEnvelope(TrackPiece piece) => IsTimeToPlaceEnvelope(piece) && !HasEnvelopeBefore(piece);

    public bool IsTimeToPlaceEnvelope(TrackPiece piece)
    {
        var distance = GameController.SharedInstance?.DistanceTraveled ?? 0f;
        var from = GamePlayer.SharedInstance?.OnTrackPiece ?? piece;
        return envelopeAt <= distance + Distance(from, piece);
    }

    /// <summary>Estimated path length from <paramref name="from"/> (included) through <paramref name="to"/>.</summary>
    public static float Distance(TrackPiece from, TrackPiece to)
    {
        var total = to.EstimatedPathLength;
        if (from == to) return total;
        for (var p = to.PreviousTrackPiece; p != null; p = p.PreviousTrackPiece)
        {
            total += p.EstimatedPathLength;
            if (p == from) break;
        }
        return total;
    }

    public static bool HasEnvelope(TrackPiece piece)
    {
        var items = piece.BonusItems;
        if (items == null) return false;
        foreach (var item in items)
            if (item != null && item.BonusType == BonusItemType.Envelope) return true;
        return false;
    }

    public static bool HasEnvelopeBefore(TrackPiece piece)
    {
        for (var p = piece.PreviousTrackPiece; p != null; p = p.PreviousTrackPiece)
            if (HasEnvelope(p)) return true;
        return false;
    }

    public static bool HasEnvelopeHereOrBefore(TrackPiece piece) => HasEnvelope(piece) || HasEnvelopeBefore(piece);
}
