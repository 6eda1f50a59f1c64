using System.Globalization;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Economy;

/// <summary>Base of every definition sold in a store: its prices and their sale windows. Every rule reads the first price only.</summary>
public abstract partial class StoreItemData : Component
{
    public string ProductId = "";
    public List<ItemUnlockInfo> UnlockInfos = new();

    private ItemUnlockInfo? First => UnlockInfos.Count > 0 ? UnlockInfos[0] : null;

    /// <summary>Reads the date texts of every price.</summary>
    public virtual void InitializeData()
    {
        foreach (var u in UnlockInfos) u?.InitializeDateTimeDefaults();
    }

    /// <summary>A sale is configured and now lies within its window, both ends included.</summary>
    public bool IsOnSale()
    {
        var u = First;
        if (u == null || !u.OnSale) return false;
        var now = Timetools.LocalNow;
        return now >= u.SaleStartDate && now <= u.SaleEndDate;
    }

    /// <summary>Time to the sale's end; zero when not on sale or, with the timer check, until the timer date has passed.</summary>
    public TimeSpan GetSaleTimeRemainingOnItem(bool isTimerCheck)
    {
        if (!IsOnSale()) return TimeSpan.Zero;
        var u = First!;
        var now = Timetools.LocalNow;
        if (isTimerCheck && now <= u.SaleTimerDate) return TimeSpan.Zero;
        return u.SaleEndDate - now;
    }

    /// <summary>Not a limited-time item, or inside its window (both ends included).</summary>
    public virtual bool IsAvailable()
    {
        var u = First;
        if (u == null || !u.IsLimited) return true;
        var now = Timetools.LocalNow;
        return now >= u.LimitedStartDate && now <= u.LimitedEndDate;
    }

    public bool IsLimited() => First?.IsLimited ?? false;

    /// <summary>
    /// Time to the limited window's end, negative once it has passed; zero when not limited or, with the timer check,
    /// until the timer date has passed (so a card can start its countdown some time after the window opened).
    /// </summary>
    public TimeSpan GetLimitedTimeRemainingOnItem(bool isTimerCheck)
    {
        if (!IsLimited()) return TimeSpan.Zero;
        var u = First!;
        var now = Timetools.LocalNow;
        if (isTimerCheck && now <= u.LimitedTimerDate) return TimeSpan.Zero;
        return u.LimitedEndDate - now;
    }

    /// <summary>
    /// Applies one promotion override row. Words 0 to 2 are the caller's (kind and id); word 3 picks the price
    /// (appending empty ones until it exists), then cost type, cost, and, as far as the row reaches, the sale
    /// flag with its price and dates, the limited flag with its dates, and the expiry-notice hours. The date texts
    /// are left alone, so setting the definition up again restores the authored dates.
    /// </summary>
    public void SetItemInfo(string[] words)
    {
        if (words.Length < 6) return;
        var index = Int(words[3]);
        if (index < 0) return;
        while (UnlockInfos.Count <= index) UnlockInfos.Add(new ItemUnlockInfo());
        var u = UnlockInfos[index];
        if (u == null) return;
        u.CostType = ParseCostType(words[4], u.CostType);
        u.Cost = Int(words[5]);
        if (words.Length >= 7)
        {
            u.OnSale = Flag(words[6]);
            if (u.OnSale && words.Length >= 11)
            {
                u.SaleCost = Int(words[7]);
                u.SaleStartDate = ItemUnlockInfo.ParseDate(words[8]);
                u.SaleTimerDate = ItemUnlockInfo.ParseDate(words[9]);
                u.SaleEndDate = ItemUnlockInfo.ParseDate(words[10]);
            }
        }
        if (words.Length >= 12)
        {
            u.IsLimited = Flag(words[11]);
            if (u.IsLimited && words.Length >= 15)
            {
                u.LimitedStartDate = ItemUnlockInfo.ParseDate(words[12]);
                u.LimitedTimerDate = ItemUnlockInfo.ParseDate(words[13]);
                u.LimitedEndDate = ItemUnlockInfo.ParseDate(words[14]);
            }
        }
        if (words.Length >= 16) u.NumHoursExipireNotification = Int(words[15]);
    }

    /// <summary>A member name in any letter case or a member's value; anything else keeps <paramref name="old"/>.</summary>
    private static CostType ParseCostType(string text, CostType old)
    {
        text = text.Trim();
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return (CostType)n;
        foreach (var name in Enum.GetNames<CostType>())
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<CostType>(name);
        return old;
    }

    // Rows come from our own promotion text; a field that does not parse reads as 0 or false rather than throwing.
    private static int Int(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static bool Flag(string text) => string.Equals(text.Trim(), "True", StringComparison.OrdinalIgnoreCase);
}
