/*
 * Turns a delivered product id into its reward and the follow-up on screen.
 * purchaseSuccessfulWithProductID picks one branch by id, adds the gift coins and gems of the
 * product's record, updates the purchase statistics and saves the profile before it turns to
 * dialogs, balances and analytics. The relive and respin modes, fields shared with the rest of the
 * class, are served last because they build on the new balance. Every call grants again, so it
 * must be made once per paid product, with iapTable filled beforehand for packs and gifts.
 */
using System.Globalization;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

// What a delivered product grants: coins or gems of a pack, the coins-and-gems bundle, the big package, master
// catch balls, gift packs, the coin doubler, and the extra coins and gems the platform kit gives with a product.
public partial class UIIAPViewController
{
    /// <summary>Delivers a product that was paid for.</summary>
    public void purchaseProduct(string productId, string developerPayload) => purchaseSuccessfulWithProductID(productId, developerPayload);

    public void purchaseSuccessfulWithProductID(string productID, string developerPayload)
    {
        var profile = GameProfile.SharedInstance;
        var player = profile?.Player;
        // Collects both reasons for new cells, so the grid is rebuilt at most once per delivery.
        var rebuild = false;
        // The fixed ids are tested before the table, and only one branch runs, so such a product
        // never also gets a pack amount from its record.
        if (productID == IAP_Zakidavos2_25000C_25D) AddCurrency(25000, 25, 7);
        else if (productID == IAP_Zakidavos2_1000C_1D)
        {
            BuyBigPackageSuccess();
            rebuild = true;
        }
        else if (productID == "Zakidavos2_MasterBall") GrantMasterBalls();
        else if (productID is "Zakidavos2_CheapGift" or "Zakidavos2_NormalGift" or "Zakidavos2_ExpensiveGift"
                 or "Zakidavos2_WeXi1" or "Zakidavos2_WeXi2" or "Zakidavos2_WeXi3") GiftManager.GetInstance().GetGift(productID);
        else if (iapTable != null && iapTable.TryGetValue(productID, out var pack) && pack.costType is CostType.Coin or CostType.Special)
        {
            // For these two cost types costValueOrID is an amount: 2000 with Coin adds 2000 coins,
            // 20 with Special adds 20 gems.
            if (pack.costType == CostType.Coin) AddCurrency(pack.costValueOrID, 0, 7);
            else AddCurrency(0, pack.costValueOrID, 7);
        }
        else if (productID == IAP_COINDOUBLER && coinDoublerData != null && player != null) BuyCoinDoubler(player, coinDoublerData);

        // Stands apart from the chain above because gifts come on top of the product: a 2000 coin
        // pack with 200 gift coins adds 2200 in two reports.
        if (iapTable != null && iapTable.TryGetValue(productID, out var record) && (record.GiftDiamonCounts > 0 || record.GiftCoinCounts > 0))
        {
            AddCurrency(record.GiftCoinCounts, record.GiftDiamonCounts, 17);
            // Must follow the grant, since it re-reads the gift counts that were just paid out.
            RefreshGivens(productID);
            rebuild = true;
        }
        if (rebuild) RebuildCells();

        if (player != null)
        {
            player.iapPurchaseCount++;
            player.iapMoneySpent += getEstimatedRetailPriceFromProductIdentifier(productID);
        }
        // Saves the grant and the statistics together, before the code below can leave the store.
        profile?.Serialize();
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);

        var ui = UIManager.SharedInstance;
        // Relive mode skips the thank-you dialog, as checkAndTryRelive answers with a toast and
        // may close the store.
        if (!isInReliveMode)
        {
            var dialog = ui?.confirmDialog;
            var inGame = ui?.inGameVC ?? inGameVC;
            if (dialog != null && !dialog.IsShown && !(inGame?.IsEndGameBuyDiamond ?? false))
            {
                dialog.ShowPurchaseDialog(UIConfirmDialog.DialogTitle.SuccessTitle);
                RaiseShowPurchaseDialog();
            }
        }
        ui?.updateCurrency();
        var saveMe = ui?.saveMeVC;
        if (saveMe != null && saveMe.Object.ActiveInHierarchy) saveMe.UpdateGemCount();
        BKAnalytics.logEventWithParameters("IAPPurchaseComplete", new Dictionary<string, string>
        {
            ["ProductId"] = productID,
            ["EstPrice"] = getEstimatedRetailPriceFromProductIdentifier(productID).ToString(CultureInfo.InvariantCulture),
        }, false, false);
        // Kept to the end because it goes through OnBackButton and leaves the store once the gems
        // cover the cost.
        if (isInReliveMode) checkAndTryRelive();
        if (isInRespinMode && saveMe != null) saveMe.OnRespin();
    }

    /// <summary>The big package: its gift, and the first-pay offers stop.</summary>
    public void BuyBigPackageSuccess()
    {
        var gifts = GiftManager.GetInstance();
        gifts.GetGift("Zakidavos2_1000C_1D");
        gifts.m_canPush01Gift = false;
        // Not saved here; purchaseSuccessfulWithProductID serializes the profile after this
        // returns.
        if (GameProfile.SharedInstance is { } profile) profile.HasPayBigPacks = true;
    }

    /// <summary>Re-reads a product's gifts from the kit into its table record.</summary>
    public void RefreshGivens(string productId)
    {
        // The product is out of the table while updateIapData fills its record by ref, so the
        // record has to be put back; an unknown id changes nothing.
        if (iapTable == null || !iapTable.Remove(productId, out var record)) return;
        updateIapData(productId, ref record);
        iapTable[productId] = record;
    }

    /// <summary>Reports each change (coins first, then gems) before setting the balances.</summary>
    private static void AddCurrency(int coins, int gems, int reason)
    {
        var player = GameProfile.SharedInstance?.Player;
        if (player == null) return;
        // The report carries the balance to come, so it has to precede the addition: 100 coins
        // plus 25000 reports 25100. Zero amounts are neither reported nor added.
        if (coins != 0) Quilix.OnPexoMoneyFlow(1, coins, player.coinCount + coins, 0, reason, 0);
        if (gems != 0) Quilix.OnPexoMoneyFlow(2, gems, player.specialCurrencyCount + gems, 0, reason, 0);
        if (coins != 0) player.coinCount += coins;
        if (gems != 0) player.specialCurrencyCount += gems;
    }

    private static void GrantMasterBalls()
    {
        // Nothing is granted or reported unless prop 7 exists and is a PokeBall.
        if (UIGamePropViewController.SharedInstance?.GetPropByID(7) is not PokeBall ball) return;
        Quilix.OnPexoItemMoneyFlow(1, (int)ball.pexoItemID, 5, ball.nCost, 0, 99);
        Quilix.BuyGamePropsTrackEvent(StringZh.Txt("UIPropName_7"));
        // The 5 must match the count reported above; the mission below counts one purchase, not
        // five balls.
        ball.AddCountFromLuckyDraw(5);
        ball.GetComponent<GamePropCell>()?.ShowBuyEffect();
        ball.ShowAddEffect();
        MissionController.SharedInstance?.AddMissionNum(MissionType.BuyGameProp_3, 1, true, false);
        PetCatch.SharedInstance?.RefreshBallButton();
    }

    /// <summary>
    /// The coin doubler is recorded only when the gems cover its cost; the button and the "Purchased!" label
    /// change only when it really was bought.
    /// </summary>
    private void BuyCoinDoubler(PlayerStats player, ArtifactProtoData definition)
    {
        player.PurchaseArtifact(definition._id, definition);
        // Ownership is read back to learn whether the purchase took place; if not, the cell stays
        // on sale.
        if (!player.IsArtifactPurchased(definition._id)) return;
        CoinDoublerBuyButton?.Object.SetActive(false);
        if (CoinDoublerDescLabel != null)
        {
            CoinDoublerDescLabel.Object.SetActive(true);
            CoinDoublerDescLabel.Text = "Purchased!";
        }
    }

    /// <summary>Destroys every cell of the grid and builds them again.</summary>
    private void RebuildCells()
    {
        if (gridRoot != null)
        {
            // Copied first because detaching empties the child list. Detaching before destroying
            // makes CellAt find no children and instantiate fresh cells instead of refilling the
            // ones being destroyed.
            var cells = gridRoot.Transform.Children.ToArray();
            gridRoot.Transform.DetachChildren();
            foreach (var cell in cells) SceneObject.Destroy(cell.Object);
        }
        createStoreCells();
    }
}
