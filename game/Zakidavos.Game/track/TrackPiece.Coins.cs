namespace Zakidavos.Game;

public partial class TrackPiece
{
    /// <summary>Coins a single coin run may hold before it ends.</summary>
    public static int MaxCoinsPerRun = 30;

    // The pickup layer places at most one item on a completed piece; until it exists, nothing is placed.
    private static bool PlacePickup(TrackPiece p) => false;

    private static void StartCoinRun(TrackPiece p) { }

    /// <summary>Starts a wild-pet appearance on this piece when one is due.</summary>
    public bool AddPetCatch() => false;

    /// <summary>Returns the coins the magnet is pulling, on this piece and the enabled ones after it.</summary>
    public void RemoveMagnetizedCoins()
    {
        for (var p = this; p != null && p.BonusItems is { Count: > 0 } && p.IsActiveAndEnabled; p = p.NextTrackPiece)
        {
            var items = p.BonusItems;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item == null || !item.IsMagnetized) continue;
                item.DestroySelf();
                items.RemoveAt(i);
            }
        }
    }

    private static bool LowQuality => Zakidavos.Engine.Services.Device.QualityLevel == 0;
}
