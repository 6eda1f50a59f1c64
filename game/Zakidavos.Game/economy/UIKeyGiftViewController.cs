namespace Zakidavos.Game;

/// <summary>The key-gift screen: the goods keys can be exchanged for, and the player's key count.</summary>
public partial class UIKeyGiftViewController : UIViewController
{
    /// <summary>The player's key count, as the game web service last sent it.</summary>
    public static int KeyNum { get; private set; }

    /// <summary>The goods cells, one per goods the service sent.</summary>
    public static readonly List<KeyGift> KeyGifts = new();

    public static void SetKeyNum(int keyNum) => KeyNum = keyNum;

    internal static void ResetClassState()
    {
        KeyNum = 0;
        KeyGifts.Clear();
    }

    /// <summary>Rebuilds the cells from the goods list ("goodsid", "keynum" as texts).</summary>
    public static void CreateKeyGift(List<Dictionary<string, string>> goods)
    {
        KeyGifts.Clear();
        foreach (var g in goods)
        {
            if (!g.TryGetValue("goodsid", out var id)) continue;
            var gift = new KeyGift { productsID = id };
            if (g.TryGetValue("keynum", out var price) && int.TryParse(price, System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out var p))
                gift.Price = p;
            KeyGifts.Add(gift);
        }
    }

    public static KeyGift? GetKeyGiftByProductsID(string productsID)
    {
        foreach (var g in KeyGifts) if (g.productsID == productsID) return g;
        return null;
    }

    public static void UpdateGiftUI()
    {
        foreach (var g in KeyGifts) g.UpdateUI();
    }
}
