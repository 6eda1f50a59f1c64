/*
 * Carries a promotion's link, texts and dates; until filled, texts are empty and dates
 * DateTime.MinValue.
 */
namespace Zakidavos.Game.Economy;

/// <summary>The parsed merchandise promotion.</summary>
public sealed partial class MerchandiseData
{
    public string URL = "";
    public DateTime StartDate;
    public DateTime NewItemDate;
    public string NewItemDateString = "";
    public string Description = "";
}
