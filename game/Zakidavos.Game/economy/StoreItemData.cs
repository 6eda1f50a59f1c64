namespace Zakidavos.Game;

/// <summary>Base of every definition sold in a store: its prices and their sale windows. Every rule reads the first price only.</summary>
public abstract partial class StoreItemData : Component
{
    public string ProductId = "";
    public List<ItemUnlockInfo> UnlockInfos = new();

    private ItemUnlockInfo? First => UnlockInfos.Count > 0 ? UnlockInfos[0] : null;

    /// <summary>A sale is configured and now lies within its window, both ends included.</summary>
    public bool IsOnSale
    {
        get
        {
            var u = First;
            if (u == null || !u.OnSale) return false;
            var now = Timetools.LocalNow;
            return now >= u.SaleStartDate && now <= u.SaleEndDate;
        }
    }

    public bool IsLimited => First?.IsLimited ?? false;

    /// <summary>Reads the date texts of every price.</summary>
    public virtual void InitializeData()
    {
        foreach (var u in UnlockInfos) u?.InitializeDateTimeDefaults();
    }

    /// <summary>Not a limited-time item outside its window (both ends included).</summary>
    public virtual bool IsAvailable
    {
        get
        {
            var u = First;
            if (u == null || !u.IsLimited) return true;
            var now = Timetools.LocalNow;
            return now >= u.LimitedStartDate && now <= u.LimitedEndDate;
        }
    }

    /// <summary>Time to the sale's end; zero when not on sale or, with the timer check, before the timer date.</summary>
    public TimeSpan GetSaleTimeRemainingOnItem(bool timerCheck)
    {
        if (!IsOnSale) return TimeSpan.Zero;
        var u = First!;
        var now = Timetools.LocalNow;
        if (timerCheck && now < u.SaleTimerDate) return TimeSpan.Zero;
        var left = u.SaleEndDate - now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Time to the limited window's end; zero when not limited or, with the timer check, before the timer date.</summary>
    public TimeSpan GetLimitedTimeRemainingOnItem(bool timerCheck)
    {
        var u = First;
        if (u == null || !u.IsLimited) return TimeSpan.Zero;
        var now = Timetools.LocalNow;
        if (timerCheck && now < u.LimitedTimerDate) return TimeSpan.Zero;
        var left = u.LimitedEndDate - now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Fills the unlock info that a split promotion line names (word 3 cost type, word 4 cost).</summary>
    public void SetItemInfo(string[] words)
    {
        if (words.Length < 5) return;
        if (!Enum.TryParse<CostType>(words[3], true, out var type) || !int.TryParse(words[4], out var cost)) return;
        if (UnlockInfos.Count == 0) UnlockInfos.Add(new ItemUnlockInfo());
        UnlockInfos[0].CostType = type;
        UnlockInfos[0].Cost = cost;
    }
}
