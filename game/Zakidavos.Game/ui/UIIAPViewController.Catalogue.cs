/*
 * Holds the store's product data and the lookups built on it. populateProducts loads the product
 * ids, then fills iapTable with records from GetIAPData, which join a DisplayTable row with the
 * gift counts from the profile. The lookups for icon, currency and amount read iapTable, so they
 * give their empty answers until populateProducts has run. The static lookups for kind, name and
 * description read Catalogue instead and need no such step. Ids are the keys throughout and are
 * compared ordinally, so their case matters.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

// The product catalogue: the shipped product list, the display table, each product's kind, name, price and
// description texts, and the pack that covers a shortfall.
public partial class UIIAPViewController
{
    /// <summary>The ids of the products the store shows, in shipped order; read once per run of the application.</summary>
    public static List<string>? ProductIdentifiers;

    /// <summary>
    /// One line of the display table, copied field by field into an IAP_DATA record. Amount is the
    /// number of coins or gems, with Cost telling which, while Price and Before are ready-made
    /// texts that nothing here calculates with. ShowBefore is turned off only in the row whose
    /// Before text is empty.
    /// </summary>
    private readonly record struct Row(string Icon, CostType Cost, int Amount, string Discount, string Title, string Price, string Before, bool ShowBefore = true);

    /// <summary>
    /// Decides what the store can show: populateProducts drops a record without a price text, so a
    /// newly listed product needs a row here as well as its entry in Catalogue. The order of rows
    /// has no effect on the store, since populateProducts follows the order of ProductIdentifiers.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Row> DisplayTable = new Dictionary<string, Row>(StringComparer.Ordinal)
    {
        ["Zakidavos2_1000C_1D"] = new("store_coins_large", CostType.Coin, 1000, "7.5折", "8000金幣", "￥ 0.10", "", false),
        ["Zakidavos2_8000Coins"] = new("store_coins_large", CostType.Coin, 8000, "7.5折", "8000金幣", "￥ 6.00", "8.00"),
        ["Zakidavos2_20000Coins"] = new("store_coins_large", CostType.Coin, 20000, "7折", "20000金幣", "￥ 14.00", "20.00"),
        ["Zakidavos2_50000Coins"] = new("store_coins_huge", CostType.Coin, 50000, "6折", "50000金幣", "￥ 30.00", "50.00"),
        ["Zakidavos2_150000Coins"] = new("coins_150000", CostType.Coin, 150000, "4.5折", "150000金幣", "￥ 68.00", "150.00"),
        ["Zakidavos2_400000Coins"] = new("coins_400000", CostType.Coin, 400000, "3.2折", "400000金幣", "￥ 128.00", "400.00"),
        ["Zakidavos2_8Diamonds"] = new("store_gems_large", CostType.Special, 8, "7.5折", "8 個鑽", "￥ 6.00", "8.00"),
        ["Zakidavos2_20Diamonds"] = new("gem_50", CostType.Special, 20, "7折", "20 個鑽", "￥ 14.00", "20.00"),
        ["Zakidavos2_50Diamonds"] = new("gem_50", CostType.Special, 50, "6折", "50 個鑽", "￥ 30.00", "50.00"),
        ["Zakidavos2_150Diamonds"] = new("store_gems_huge", CostType.Special, 150, "4.5折", "150 個鑽", "￥ 68.00", "150.00"),
        ["Zakidavos2_500Diamonds"] = new("gem_500", CostType.Special, 500, "2.5折", "500 個鑽", "￥ 128.00", "500.00"),
        ["Zakidavos2_2Diamonds"] = new("store_gems_small", CostType.Special, 2, "-1", "2 個鑽", "￥ 2.00", "2.00"),
        ["Zakidavos2_5Diamonds"] = new("store_gems_medium", CostType.Special, 5, "8折", "5 個鑽", "￥ 4.00", "5.00"),
        ["Zakidavos2_2000Coins"] = new("store_coins_small", CostType.Coin, 2000, "-1", "2000金幣", "￥ 2.00", "2.00"),
        ["Zakidavos2_4500Coins"] = new("store_coins_medium", CostType.Coin, 4500, "8.8折", "4500金幣", "￥ 4.00", "4.50"),
    };

    /// <summary>
    /// Gives each product its kind and the key of its name text; the key is turned into words only
    /// when ProductToChinese asks. Keys may be shared, as the three ride MaxLevel products share
    /// ConfirmToBuy_36. An entry with kind None still has a name but gets an empty description from
    /// GetProductsTypeInfo.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, (Quilix.ProductsType Kind, string Name)> Catalogue = new Dictionary<string, (Quilix.ProductsType Kind, string Name)>(StringComparer.Ordinal)
    {
        ["Zakidavos2_2000Coins"] = (Quilix.ProductsType.Coin, "ConfirmToBuy_10"),
        ["Zakidavos2_4500Coins"] = (Quilix.ProductsType.Coin, "ConfirmToBuy_11"),
        ["Zakidavos2_8000Coins"] = (Quilix.ProductsType.Coin, "ConfirmToBuy_12"),
        ["Zakidavos2_20000Coins"] = (Quilix.ProductsType.Coin, "ConfirmToBuy_13"),
        ["Zakidavos2_50000Coins"] = (Quilix.ProductsType.Coin, "ConfirmToBuy_14"),
        ["Zakidavos2_150000Coins"] = (Quilix.ProductsType.Coin, "ConfirmToBuy_15"),
        ["Zakidavos2_400000Coins"] = (Quilix.ProductsType.Coin, "ConfirmToBuy_16"),
        ["Zakidavos2_2Diamonds"] = (Quilix.ProductsType.Gem, "ConfirmToBuy_3"),
        ["Zakidavos2_5Diamonds"] = (Quilix.ProductsType.Gem, "ConfirmToBuy_4"),
        ["Zakidavos2_8Diamonds"] = (Quilix.ProductsType.Gem, "ConfirmToBuy_5"),
        ["Zakidavos2_20Diamonds"] = (Quilix.ProductsType.Gem, "ConfirmToBuy_6"),
        ["Zakidavos2_50Diamonds"] = (Quilix.ProductsType.Gem, "ConfirmToBuy_7"),
        ["Zakidavos2_150Diamonds"] = (Quilix.ProductsType.Gem, "ConfirmToBuy_8"),
        ["Zakidavos2_500Diamonds"] = (Quilix.ProductsType.Gem, "ConfirmToBuy_9"),
        ["Zakidavos2_1000C_1D"] = (Quilix.ProductsType.Gift, "ConfirmToBuy_2"),
        ["Zakidavos2_Relive"] = (Quilix.ProductsType.Resurrect, "ConfirmToBuy_38"),
        ["Zakidavos2_Lucky_Relive"] = (Quilix.ProductsType.LuckResurrect, "ConfirmToBuy_40"),
        ["Zakidavos2_MasterBall"] = (Quilix.ProductsType.Prop, "ConfirmToBuy_29"),
        ["Zakidavos2_CharacterMaxLevel"] = (Quilix.ProductsType.Level, "ConfirmToBuy_31"),
        ["Zakidavos2_CharacterLevelUp"] = (Quilix.ProductsType.SingleLevel, "ConfirmToBuy_30"),
        ["Zakidavos2_VIP"] = (Quilix.ProductsType.VIP, "ConfirmToBuy_41"),
        ["Zakidavos2_WeXi1"] = (Quilix.ProductsType.WeXiGift, "ConfirmToBuy_42"),
        ["Zakidavos2_WeXi2"] = (Quilix.ProductsType.WeXiGift, "ConfirmToBuy_43"),
        ["Zakidavos2_WeXi3"] = (Quilix.ProductsType.WeXiGift, "ConfirmToBuy_44"),
        ["Zakidavos2_Eagle_pet"] = (Quilix.ProductsType.Pet, "ConfirmToBuy_28"),
        ["Zakidavos2_Rabbit_pet"] = (Quilix.ProductsType.Pet, "ConfirmToBuy_27"),
        ["Zakidavos2_Crane_pet"] = (Quilix.ProductsType.Pet, "ConfirmToBuy_26"),
        ["Zakidavos2_Owl_pet"] = (Quilix.ProductsType.Pet, "ConfirmToBuy_25"),
        ["Zakidavos2_Leopard_ride"] = (Quilix.ProductsType.Ride, "ConfirmToBuy_24"),
        ["Zakidavos2_Deer_ride"] = (Quilix.ProductsType.Ride, "ConfirmToBuy_23"),
        ["Zakidavos2_Nian_ride"] = (Quilix.ProductsType.Ride, "ConfirmToBuy_22"),
        ["Zakidavos2_Leopard_MaxLevel"] = (Quilix.ProductsType.RideLevel, "ConfirmToBuy_36"),
        ["Zakidavos2_Deer_MaxLevel"] = (Quilix.ProductsType.RideLevel, "ConfirmToBuy_36"),
        ["Zakidavos2_Nian_MaxLevel"] = (Quilix.ProductsType.RideLevel, "ConfirmToBuy_36"),
        ["Zakidavos2_kestrel"] = (Quilix.ProductsType.Role, "ConfirmToBuy_21"),
        ["Zakidavos2_tolvo"] = (Quilix.ProductsType.Role, "ConfirmToBuy_17"),
        ["Zakidavos2_pelsu"] = (Quilix.ProductsType.Role, "ConfirmToBuy_20"),
        ["Zakidavos2_vazo"] = (Quilix.ProductsType.Role, "ConfirmToBuy_19"),
        ["Zakidavos2_nimbrey"] = (Quilix.ProductsType.Role, "ConfirmToBuy_33"),
        ["Zakidavos2_dravik1"] = (Quilix.ProductsType.Role, "ConfirmToBuy_18"),
        ["Zakidavos2_dravik2"] = (Quilix.ProductsType.Role, "ConfirmToBuy_18"),
        ["Zakidavos2_orrivane"] = (Quilix.ProductsType.Role, "ConfirmToBuy_32"),
        ["Zakidavos2_sevrin"] = (Quilix.ProductsType.Role, "ConfirmToBuy_37"),
        ["Zakidavos2_marvoth"] = (Quilix.ProductsType.Role, "ConfirmToBuy_39"),
        ["Zakidavos2_Quenlor"] = (Quilix.ProductsType.Role, "ConfirmToBuy_45"),
        ["Zakidavos2_Zerafine"] = (Quilix.ProductsType.Role, "ConfirmToBuy_46"),
        ["Zakidavos2_korvash"] = (Quilix.ProductsType.None, "Character_DisplayName_23"),
        ["Zakidavos2_pellam"] = (Quilix.ProductsType.None, "Character_DisplayName_22"),
        ["Zakidavos2_YuSheWang"] = (Quilix.ProductsType.None, "Character_DisplayName_29"),
    };

    /// <summary>Reads the shipped product list once per run, then builds this screen's table once.</summary>
    public void populateProducts()
    {
        // Must come first, because the loop below uses ProductIdentifiers without a null check.
        // After this call it is a list, though perhaps an empty one.
        LoadProductIdentifiers();
        if (iapTable != null) return;
        iapTable = new Dictionary<string, IAP_DATA>(StringComparer.Ordinal);
        foreach (var id in ProductIdentifiers!)
        {
            // An id listed twice keeps its first record.
            if (iapTable.ContainsKey(id)) continue;
            var record = GetIAPData(id);
            // Ids without a price text are left out of the table, so later lookups treat them
            // exactly like unknown ids.
            if (record.price != "") iapTable[id] = record;
        }
    }

    /// <summary>Reads the shipped product list, at most once per run of the application.</summary>
    public static void LoadProductIdentifiers()
    {
        if (ProductIdentifiers != null) return;
        // Filled before it is published: a world on another thread may be reading it.
        var ids = new List<string>();
        // Stays null when the text cannot be parsed. The test further down then fails, and an
        // empty list is published, which also means the file is not read again during this run.
        // Only a parse error is caught; an exception of another type from reading the file reaches
        // the caller.
        object? root = null;
        try
        {
            root = JsonCodec.Parse(Quilix.GetFileText("ShowProducts"));
        }
        catch (JsonParseException e)
        {
            Log.Exception(e, "Reading the store's product list");
        }
        // The ids are the values of the inner object and its keys are ignored:
        // {"ShowProduct":{"1":"Zakidavos2_8000Coins"}} adds Zakidavos2_8000Coins. If the outer or
        // inner value is not an object, the list stays empty.
        if (root is IDictionary<string, object?> doc && doc.TryGetValue("ShowProduct", out var list)
            && list is IDictionary<string, object?> products)
            foreach (var pair in products) ids.Add(JsonValue.Text(pair.Value));
        // Stores the list only if the field is still null. Should two threads both read the file,
        // the first list stays and the other is dropped, so readers find either null or one
        // finished list that is not replaced here.
        Interlocked.CompareExchange(ref ProductIdentifiers, ids, null);
    }

    /// <summary>The product's display record, with the kit's gifts.</summary>
    public IAP_DATA GetIAPData(string productId)
    {
        var record = IAP_DATA.Empty;
        // Gifts are filled in before the table lookup, so a product without a display row still
        // comes back with its gift counts.
        updateIapData(productId, ref record);
        if (!DisplayTable.TryGetValue(productId, out var row)) return record;
        record.iconname = row.Icon;
        record.costType = row.Cost;
        record.costValueOrID = row.Amount;
        record.priceDiscount = row.Discount;
        record.title = row.Title;
        record.price = row.Price;
        record.DisplayBefprice = row.ShowBefore;
        record.BefPrice = row.Before;
        return record;
    }

    /// <summary>Sets the record's gift coins and gems from what the kit gives with the product.</summary>
    public void updateIapData(string productId, ref IAP_DATA record)
    {
        // Index 0 is coins and index 1 is gems, so GetGivens has to supply at least two entries.
        // No profile, or a null result, counts as no gifts.
        var givens = GameProfile.SharedInstance?.GetGivens(productId) ?? new int[2];
        record.GiftCoinCounts = givens[0];
        record.GiftDiamonCounts = givens[1];
    }

    /// <summary>
    /// An empty string stands for an unknown id as well as for a table that has not been filled
    /// yet.
    /// </summary>
    public string GetIconNameFromProductIdentifer(string productId) =>
        iapTable != null && iapTable.TryGetValue(productId, out var r) ? r.iconname : "";

    /// <summary>
    /// False also for a null id, an unknown id or an unfilled table. The gem version below answers
    /// the same way, so "not coins" does not imply gems; ask both.
    /// </summary>
    public bool DoesProductIdentiferGiveCoins(string? productId) =>
        productId != null && iapTable != null && iapTable.TryGetValue(productId, out var r) && r.costType == CostType.Coin;

    public bool DoesProductIdentiferGiveGems(string? productId) =>
        productId != null && iapTable != null && iapTable.TryGetValue(productId, out var r) && r.costType == CostType.Special;

    /// <summary>
    /// The amount is in coins or gems depending on the product: 8000 for Zakidavos2_8000Coins, 8
    /// for Zakidavos2_8Diamonds. Unknown ids give 0.
    /// </summary>
    public int getCurrencyValueFromProductIdentifier(string productId) =>
        iapTable != null && iapTable.TryGetValue(productId, out var r) ? r.costValueOrID : 0;

    public int getEstimatedRetailPriceFromProductIdentifier(string productId) => 0;

    /// <summary>The pack that covers a shortfall: the smaller one when it is enough, else the larger.</summary>
    public static string getProductFromValue(int value, bool isCoin)
    {
        // Here value is the full price, not the shortfall; the player's balance is taken off
        // below, and counts as 0 without a profile. A price of 12000 coins with 5000 in hand is
        // 7000 short and gives the 8000 pack, while with 1000 in hand it is 11000 short and gives
        // the 50000 pack. A shortfall of exactly 8000 coins or 8 gems still takes the smaller
        // pack.
        var player = GameProfile.SharedInstance?.Player;
        if (isCoin) return value - (player?.coinCount ?? 0) <= 8000 ? IAP_Zakidavos2_8000Coins : IAP_Zakidavos2_50000Coins;
        return value - (player?.specialCurrencyCount ?? 0) <= 8 ? IAP_Zakidavos2_8Diamonds : IAP_Zakidavos2_50Diamonds;
    }

    /// <summary>
    /// Unknown ids give None, the same answer as the entries listed with None, so the result cannot
    /// tell the two apart.
    /// </summary>
    public static Quilix.ProductsType GetProductsType(string productId) =>
        Catalogue.TryGetValue(productId, out var c) ? c.Kind : Quilix.ProductsType.None;

    /// <summary>The price in tenths from the price table, as a number, then the currency word and the product's name.</summary>
    public static string GetBuyInfo(string productId)
    {
        // A price text of "60" becomes 6 and "55" becomes 5.5. When parsing fails, TryParse leaves
        // 0, and the text then starts with "0" instead of raising an error. The invariant culture
        // keeps the decimal point the same under any device language.
        double.TryParse(StringZh.PayNum(productId), NumberStyles.Float, CultureInfo.InvariantCulture, out var tenths);
        return (tenths / 10).ToString("G", CultureInfo.InvariantCulture) + StringZh.Txt("ConfirmToBuy_yuan") + ProductToChinese(productId);
    }

    /// <summary>The display name of a product that is a member of the product list; empty otherwise.</summary>
    public static string ProductToChinese(string productId)
    {
        // IsDefined compares the text with the enum's member names, case included, and throws on
        // null. An id therefore needs both an enum member and a Catalogue entry to get a name;
        // with only one of the two the result is empty.
        if (!Enum.IsDefined(typeof(Quilix.ProductsEnum), productId)) return "";
        return Catalogue.TryGetValue(productId, out var c) ? StringZh.Txt(c.Name) : "";
    }

    /// <summary>
    /// The kind picks a fixed text, and the role, pet, ride and ride-level texts have the product's
    /// name appended. Zakidavos2_Owl_pet is of kind Pet, so it gets the Description_Role text
    /// followed by whatever ProductToChinese returns for it. Kind None, and with it any unknown id,
    /// gives an empty string, so a new kind needs its own arm here.
    /// </summary>
    public static string GetProductsTypeInfo(string productId) => GetProductsType(productId) switch
    {
        Quilix.ProductsType.Coin => StringZh.Txt("Description_Coin"),
        Quilix.ProductsType.Gem => StringZh.Txt("Description_Gem"),
        Quilix.ProductsType.Role or Quilix.ProductsType.Pet or Quilix.ProductsType.Ride => StringZh.Txt("Description_Role") + ProductToChinese(productId),
        Quilix.ProductsType.Prop => StringZh.Txt("Description_MasterBall"),
        Quilix.ProductsType.Gift => StringZh.Txt("Description_Gift"),
        Quilix.ProductsType.Level => StringZh.Txt("Description_Level"),
        Quilix.ProductsType.Resurrect => StringZh.Txt("Description_Resurrect"),
        Quilix.ProductsType.RideLevel => StringZh.Txt("Description_RideLevel") + ProductToChinese(productId),
        Quilix.ProductsType.LuckResurrect => StringZh.Txt("Description_LuckResurrect"),
        Quilix.ProductsType.VIP => StringZh.Txt("Description_VIP"),
        Quilix.ProductsType.WeXiGift => StringZh.Txt("Description_WeXiGift"),
        Quilix.ProductsType.SingleLevel => StringZh.Txt("Description_SingleLevel"),
        _ => "",
    };
}
