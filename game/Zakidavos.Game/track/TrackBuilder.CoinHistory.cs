namespace Zakidavos.Game.Track;

public partial class TrackBuilder
{
    /// <summary>Starts a new, empty ring of coin lanes.</summary>
    public void ResetCoinHistory()
    {
        CoinHistory = new List<TrackPiece.CoinPlacement>(MaxCoinHistorySize);
        CurrCoinHistoryIdx = -1;
    }

    public void AddCoinToHistory(TrackPiece.CoinPlacement newCoinType)
    {
        if (CoinHistory == null) return;
        CurrCoinHistoryIdx = CurrCoinHistoryIdx >= MaxCoinHistorySize - 1 ? 0 : CurrCoinHistoryIdx + 1;
        if (CurrCoinHistoryIdx < CoinHistory.Count) CoinHistory[CurrCoinHistoryIdx] = newCoinType;
        else CoinHistory.Add(newCoinType);
    }

    /// <summary>
    /// A run may stay in the lane of the slot before the cursor; another lane needs 15 recorded slots
    /// back from there without it.
    /// </summary>
    public bool CanPlaceCoinBasedOnHistory(TrackPiece.CoinPlacement placement)
    {
        if (CoinHistory == null || CoinHistory.Count == 0) return true;
        var count = CoinHistory.Count;
        var s = CurrCoinHistoryIdx <= 0 ? count - 1 : CurrCoinHistoryIdx - 1;
        if (CoinHistory[s] == placement) return true;
        if (s == CurrCoinHistoryIdx) return false;
        var steps = 0;
        var i = s;
        while (true)
        {
            if (CoinHistory[i] == placement) break;
            i = i == 0 ? count - 1 : i - 1;
            steps++;
            if (i == CurrCoinHistoryIdx) break;
        }
        return steps > MinCoinsToRepeatPlacement - 1;
    }
}
