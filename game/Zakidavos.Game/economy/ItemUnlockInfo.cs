using System.Globalization;

namespace Zakidavos.Game.Economy;

/// <summary>One price of a store item, with its sale and limited-time windows.</summary>
public sealed partial class ItemUnlockInfo
{
    /// <summary>The form of the authored date texts, read as local midnight.</summary>
    public const string DateFormat = "ddd, dd MMM yyyy";

    public bool IsAvailable;
    public CostType CostType = CostType.Coin;
    public int Cost;
    public bool OnSale;
    public int SaleCost;
    public DateTime SaleStartDate;
    public DateTime SaleTimerDate;
    public DateTime SaleEndDate;
    public bool IsLimited;
    public DateTime LimitedStartDate;
    public DateTime LimitedTimerDate;
    public DateTime LimitedEndDate;
    public int NumHoursExipireNotification;
    public string SaleStartDateString = "";
    public string SaleTimerDateString = "";
    public string SaleEndDateString = "";
    public string LimitedStartDateString = "";
    public string LimitedTimerDateString = "";
    public string LimitedEndDateString = "";

    public ItemUnlockInfo() { }

    public ItemUnlockInfo(CostType costType, int cost)
    {
        CostType = costType;
        Cost = cost;
    }

    /// <summary>The sale price whenever a sale is configured (its window is not consulted), else the price.</summary>
    public int GetCost() => OnSale ? SaleCost : Cost;

    /// <summary>Reads each non-empty date text into its date; a text of another form gives the minimum date.</summary>
    public void InitializeDateTimeDefaults()
    {
        if (SaleStartDateString.Length > 0) SaleStartDate = ParseDate(SaleStartDateString);
        if (SaleTimerDateString.Length > 0) SaleTimerDate = ParseDate(SaleTimerDateString);
        if (SaleEndDateString.Length > 0) SaleEndDate = ParseDate(SaleEndDateString);
        if (LimitedStartDateString.Length > 0) LimitedStartDate = ParseDate(LimitedStartDateString);
        if (LimitedTimerDateString.Length > 0) LimitedTimerDate = ParseDate(LimitedTimerDateString);
        if (LimitedEndDateString.Length > 0) LimitedEndDate = ParseDate(LimitedEndDateString);
    }

    public static DateTime ParseDate(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var d)
            ? DateTime.SpecifyKind(d, DateTimeKind.Local) : DateTime.MinValue;

    public ItemUnlockInfo Copy() => (ItemUnlockInfo)MemberwiseClone();
}
