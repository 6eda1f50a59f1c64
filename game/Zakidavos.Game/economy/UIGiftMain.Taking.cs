/*
 * Handles a press on a pack's button from the lookup of the pack to its grant. OnGetGift finds the
 * pack through its cell, stores its id and product id in the screen's fields, and picks one route:
 * a claim over the network, a coin or gem purchase, a paid purchase, or a direct grant. The routes
 * end in GiftManager, which does the granting, while ShowPurchase reports the outcome of
 * purchases. Offers elsewhere can enter through the static BuyDiamondGift and GetBuyDesc2, which
 * look packs up by product id instead of by cell.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// Taking a pack: the free newcomer claim, the diamond pack for coins or gems, and packs sold for money.
public partial class UIGiftMain
{
    public const string ClaimPath = "newgift/getgiftawards";

    /// <summary>
    /// Being listed here is not enough: IsSoldForMoney also requires the RMB price type.
    /// </summary>
    private static readonly HashSet<string> SoldForMoney = new()
    {
        nameof(Quilix.ProductsEnum.Zakidavos2_1000C_1D), nameof(Quilix.ProductsEnum.Zakidavos2_CheapGift),
        nameof(Quilix.ProductsEnum.Zakidavos2_NormalGift), nameof(Quilix.ProductsEnum.Zakidavos2_ExpensiveGift),
        "Zakidavos2_WeXi1", "Zakidavos2_WeXi2", "Zakidavos2_WeXi3",
    };

    /// <summary>
    /// Event key per product id. A product missing here, such as the diamond pack, is not reported
    /// by ReportGiftEvent.
    /// </summary>
    private static readonly Dictionary<string, string> EventKeys = new()
    {
        [nameof(Quilix.ProductsEnum.Zakidavos2_FreshMan)] = "BK2_TrackEvent_Gift_Freshman",
        [nameof(Quilix.ProductsEnum.Zakidavos2_1000C_1D)] = "BK2_TrackEvent_Gift_01",
        [nameof(Quilix.ProductsEnum.Zakidavos2_CheapGift)] = "BK2_TrackEvent_Gift_Cheap",
        [nameof(Quilix.ProductsEnum.Zakidavos2_NormalGift)] = "BK2_TrackEvent_Gift_Normal",
        [nameof(Quilix.ProductsEnum.Zakidavos2_ExpensiveGift)] = "BK2_TrackEvent_Expensive",
    };

    /// <summary>A pack is sold for money when the store sells its product as a paid pack and no coin or gem price is set.</summary>
    public static bool IsSoldForMoney(GiftNode pack) => pack.priceType == GiftPriceType.RMB && SoldForMoney.Contains(pack.productID);

    /// <summary>The button of a cell.</summary>
    public void OnGetGift(SceneObject? button)
    {
        // The cell is expected exactly two levels above the button, so moving the button within
        // the cell template breaks this lookup and the press does nothing.
        var cell = button?.Transform.Parent?.Parent?.Object.GetComponent<UIGiftCell>();
        if (cell == null) return;
        var manager = GiftManager.GetInstance();
        var index = manager.GetGiftNodeIndexByID(cell.m_id);
        if (index < 0) return;
        var pack = manager.m_giftList![index];
        // Both fields have to be set before the calls below: ReportGiftEvent picks its key from
        // the product id, and the claim sends the gift id and later hands the product id to the
        // manager.
        m_giftID = pack.id;
        m_productIDForBuy = pack.productID;
        ReportGiftEvent("WantToGet");
        if (pack.productID == nameof(Quilix.ProductsEnum.Zakidavos2_FreshMan)) AskGetGift();
        else if (pack.productID == nameof(Quilix.ProductsEnum.Zakidavos2_DiamondGift)) BuyDiamondGift(pack);
        else if (IsSoldForMoney(pack)) BuyForMoney(pack.productID);
        else
        {
            manager.GetGift(pack.productID);
            ShowPurchase(UIConfirmDialog.DialogTitle.SuccessTitle);
        }
    }

    // Money-priced packs are granted only once the purchase service says they were paid.
    private void BuyForMoney(string productID) =>
        Quilix.RequestPurchase(productID, paid =>
        {
            // The callback works on the captured productID rather than the screen's field. A
            // refusal grants nothing and shows the failure dialog with its own description.
            if (paid)
            {
                GiftManager.GetInstance().GetGift(productID);
                ShowPurchase(UIConfirmDialog.DialogTitle.SuccessTitle);
                return;
            }
            Log.Info("Purchase of the gift pack " + productID + " refused by the purchase service");
            ShowPurchase(UIConfirmDialog.DialogTitle.FaildTilte, StringZh.Txt("UIIAPViewController_PurchaseRefused"));
        });

    private static void ShowPurchase(UIConfirmDialog.DialogTitle title, string? description = null)
    {
        var dialog = UIManager.SharedInstance?.confirmDialog;
        if (dialog == null) return;
        // The description is written after this call, so it replaces whatever text the dialog has
        // by then. Without a description the dialog's text is left alone.
        dialog.ShowPurchaseDialog(title);
        if (description != null && dialog.DescriptionText != null) dialog.DescriptionText.Text = description;
    }

    public void AskGetGift() => StartRoutine(AskGetGiftByNet());

    /// <summary>Claims the free pack from the service; the manager grants it when the reply accepts the claim.</summary>
    public IEnumerator AskGetGiftByNet()
    {
        // Without a form no request is sent, and a failed request ends the routine too; neither
        // path shows a dialog.
        var form = ChampionshipNet.Form(false);
        if (form == null) yield break;
        form.Add("giftid", m_giftID.ToString(CultureInfo.InvariantCulture));
        var request = ChampionshipNet.Post(ClaimPath, form);
        yield return request;
        if (ChampionshipNet.Failed(request)) yield break;
        // C# does not allow yield inside a try block with a catch, so the wait comes before it and
        // only the handling of the reply is guarded. A malformed reply is logged as a warning;
        // exception types outside the list still propagate.
        try
        {
            GiftManager.GetInstance().GetGiftResult(request.Text, m_productIDForBuy);
        }
        catch (Exception e) when (e is FormatException or JsonParseException or InvalidCastException or KeyNotFoundException
                                      or NullReferenceException or OverflowException or ArgumentException)
        {
            Log.Warning("AskGetGiftByNet() error : " + e.Message);
        }
    }

    /// <summary>Buys a pack with its coin or gem price; a shortfall opens the offer of the currency pack that covers it.</summary>
    public void BuyDiamondGift(GiftNode pack)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var player = profile.Player;
        switch (pack.priceType)
        {
            case GiftPriceType.Coin:
                // A balance equal to the price is enough. On a shortfall the pack's whole price,
                // not the missing part, selects the currency product, and the method returns with
                // nothing charged or granted.
                if (player.coinCount < pack.price)
                {
                    OfferCurrency(UIIAPViewController.getProductFromValue(pack.price, true), true);
                    return;
                }
                // Reported before the deduction because the third argument works out the remaining
                // balance itself. With 500 coins and a price of 300 it passes 300 and 200; placed
                // after the deduction, it would pass -100.
                Quilix.OnPexoMoneyFlow(1, pack.price, player.coinCount - pack.price, 1, 31, 0);
                player.coinCount -= pack.price;
                break;
            case GiftPriceType.Diamond:
                // Same steps as for coins, but against the gem balance and with 2 instead of 1 as
                // the first argument of the report.
                if (player.specialCurrencyCount < pack.price)
                {
                    OfferCurrency(UIIAPViewController.getProductFromValue(pack.price, false), false);
                    return;
                }
                Quilix.OnPexoMoneyFlow(2, pack.price, player.specialCurrencyCount - pack.price, 1, 31, 0);
                player.specialCurrencyCount -= pack.price;
                break;
            // Any other price type, RMB included, leaves here with nothing charged, granted or
            // saved.
            default:
                return;
        }
        // Reached only once the price has been deducted. Serializing afterwards means the profile
        // is written with the lowered balance, and the currency display is refreshed from there.
        GiftManager.GetInstance().GetGift(pack.productID);
        profile.Serialize();
        var ui = UIManager.SharedInstance;
        ui?.updateCurrency();
        ShowPurchase(UIConfirmDialog.DialogTitle.SuccessTitle);
        var offer = ui?.GameOverPushDialog;
        // When the purchase was made while the game-over offer was open, that offer is closed and
        // the character, pet and ride panels get their colliders opened again. A shortfall returns
        // earlier and leaves the offer open.
        if (offer != null && offer.Object.ActiveSelf)
        {
            offer.Object.SetActive(false);
            ui!.characterSelectVC?.OpenCollider();
            PetCard.sharedInstance?.OpenCollider();
            RideCardPanel.sharedInstance?.OpenCollider();
        }
    }

    /// <summary>The diamond pack of the offers, bought through the gift screen.</summary>
    public static void BuyDiamondGift(string productId)
    {
        // Needs both a listed pack and an existing gift screen, because the purchase itself is an
        // instance method. This route bypasses OnGetGift, so it sends no gift event and leaves
        // m_giftID and m_productIDForBuy unchanged.
        var manager = GiftManager.GetInstance();
        var index = manager.GetGiftNodeIndexByProductID(productId);
        var screen = UIManager.SharedInstance?.m_giftMain;
        if (index < 0 || screen == null)
        {
            Log.Info("BuyDiamondGift: no gift pack listed for " + productId);
            return;
        }
        screen.BuyDiamondGift(manager.m_giftList![index]);
    }

    /// <summary>The currency store's offer of the pack that covers a shortfall, bought through the purchase service.</summary>
    public static void OfferCurrency(string product, bool coins)
    {
        var ui = UIManager.SharedInstance;
        var dialog = ui?.confirmDialog;
        if (dialog == null) return;
        dialog.ShowConfirmDialog(StringZh.Txt(coins ? "UIGiftMain_NeedCoins" : "UIGiftMain_NeedGems"), UIIAPViewController.GetBuyInfo(product),
            StringZh.Txt("UIPostGameViewController5"), StringZh.Txt("UIGiftMain_BuyPack"));
        // Confirming only starts the purchase of the currency. The pack that caused the offer is
        // not retried here, so the player has to take it again afterwards.
        UIConfirmDialog.onPositiveResponse += () =>
            Quilix.RequestPurchase(product, paid =>
            {
                // ui cannot be null here, since the dialog checked above was reached through it.
                if (paid) ui!.IAPStoreVC?.purchaseProduct(product, "");
                else ShowPurchase(UIConfirmDialog.DialogTitle.FaildTilte, StringZh.Txt("UIIAPViewController_PurchaseRefused"));
            });
    }

    public void ReportGiftEvent(string notice)
    {
        if (EventKeys.TryGetValue(m_productIDForBuy, out var key)) Quilix.OnPexoCustomEvent("Gift", key, notice);
    }

    /// <summary>A pack's contents for the offers that show it: "caption*count" joined by full-width commas.</summary>
    public static string GetBuyDesc2(string productId)
    {
        var manager = GiftManager.GetInstance();
        var index = manager.GetGiftNodeIndexByProductID(productId);
        // An unlisted product gives an empty text. A pack with captions A and B, counts 2 and 1,
        // gives "A*2，B*1".
        if (index < 0) return "";
        var parts = new List<string>();
        foreach (var item in manager.m_giftList![index].propList)
            parts.Add(string.Format(CultureInfo.InvariantCulture, "{0}*{1}", item.caption, item.num));
        return string.Join("，", parts);
    }
}
