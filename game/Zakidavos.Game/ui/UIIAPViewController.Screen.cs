/*
 * Runs the opening of the store and the ways out of it. appear fills the product table, builds the
 * cells and may put up an offer. OnBackButton then decides by previousViewController and the two
 * mode flags: back to an ordinary screen, on to the end of the run, or through
 * OnReturnFromIAPStoreGem, which resurrects when the gems suffice. checkAndTryRelive takes that
 * same way out without a tap, both on opening and after a grant, so relive mode must be set before
 * the store appears.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Ui;

// Showing and leaving the store, the relive and respin modes, and the store offer.
public partial class UIIAPViewController
{
    public override void appear()
    {
        base.appear();
        if (isInReliveMode) checkAndTryRelive();
        if (errorLabel != null)
        {
            errorLabel.Object.SetActive(true);
            errorLabel.Text = "Retrieving the Store...";
        }
        // Hidden until createStoreCells has something to show and turns it on again.
        gridRoot?.Object.SetActive(false);
        paperViewController?.ShowBackButton(true);
        // Needed before the cells are built, because FillCell compares this upgrade with the
        // player's to tell whether the doubler is owned.
        coinDoublerData ??= FindCoinDoubler();
        if (gridRoot != null) gridRoot.Transform.LocalPosition = new Vector3(0, gridRootY1, 0);
        // Comes before createStoreCells, which walks the table filled here.
        populateProducts();
        errorLabel?.Object.SetActive(false);
        Quilix.ClickStoreTrackEvent();
        createStoreCells();
        var remote = PropControllData.ShareInstance;
        FeedBackRoot?.SetActive(remote?.ShowFeedBack ?? false);
        if (ServerPhoneLabel != null) ServerPhoneLabel.Text = remote?.ServicePhone ?? "";
        var notice = UIManager.SharedInstance?.noticeUI;
        if (notice != null && notice.isShowInStore) notice.ShowNotice(false);
        ShowStorePush();
    }

    /// <summary>The first upgrade sold for money that multiplies coins.</summary>
    private static ArtifactProtoData? FindCoinDoubler()
    {
        for (var i = 0; i < ArtifactStore.GetNumberOfArtifacts(); i++)
        {
            var a = ArtifactStore.GetArtifactProtoDataByIndex(i);
            // Both conditions must hold and the lowest index wins. With no match the field stays
            // null, so the next showing searches again.
            if (a != null && a._costType == CostType.RealMoney && a._statType == StatType.CoinMultiplier) return a;
        }
        return null;
    }

    public override void disappear(bool hidePaper = true)
    {
        // A store opened over a run hides the paper even when the caller passes false. The null
        // test keeps a missing previous screen from matching a missing run screen.
        var overRun = previousViewController != null && previousViewController == (UIManager.SharedInstance?.inGameVC ?? inGameVC);
        base.disappear(hidePaper || overRun);
    }

    public override void OnBackButton()
    {
        var ui = UIManager.SharedInstance;
        var offer = ui?.GameOverPushDialog;
        // An open offer takes the back press for itself; the store closes only on the next one.
        if (offer != null && offer.IsShowing)
        {
            offer.CloseUI();
            return;
        }
        var inGame = ui?.inGameVC ?? inGameVC;
        var saveMe = ui?.saveMeVC;
        var previous = previousViewController;
        // Leaving without a respin gives up the resurrection: over a run it goes on to
        // OnDiePostGame, elsewhere it shows the previous screen.
        if (isInRespinMode)
        {
            base.OnBackButton();
            disappear(true);
            isInRespinMode = false;
            if (previous != null && previous == inGame)
            {
                inGame!.chooseToResurrect = false;
                saveMe?.Object.SetActive(false);
                inGame.OnDiePostGame();
            }
            else previous?.appear();
            return;
        }
        // Coming from the run is enough, but the save-me screen counts only in relive mode;
        // otherwise it is an ordinary return.
        if ((previous != null && previous == inGame) || (isInReliveMode && previous != null && previous == saveMe))
        {
            // Cleared before leaving, so a later visit does not start in relive mode.
            isInReliveMode = false;
            OnReturnFromIAPStoreGem();
            return;
        }
        base.OnBackButton();
        // Changed only after the return is done, so the objectives screen gives way to the journal
        // as the stored previous screen.
        if (previous != null && previous == ui?.ObjectivesVC) previousViewController = ui!.journalVC;
    }

    /// <summary>Leaves a store opened over a run or over the save-me screen, resurrecting when the gems now allow it.</summary>
    public void OnReturnFromIAPStoreGem()
    {
        base.OnBackButton();
        disappear(true);
        var ui = UIManager.SharedInstance;
        var inGame = ui?.inGameVC ?? inGameVC;
        var saveMe = ui?.saveMeVC;
        // Read after the base call and disappear, so both have to leave previousViewController in
        // place.
        var previous = previousViewController;
        // The save-me screen takes over from here through OnSaveMe, so this branch deducts no
        // gems.
        if (previous != null && previous == saveMe)
        {
            saveMe!.appear();
            saveMe.OnSaveMe();
            inGame?.GetComponentInChildren<UIBuyResurrectDialog>(true)?.Object.SetActive(false);
            return;
        }
        if (previous != null && previous == inGame)
        {
            var profile = GameProfile.SharedInstance;
            var player = profile?.Player;
            var cost = profile?.GetResurrectionCost() ?? 0;
            var runGems = GamePlayer.SharedInstance?.GemCountTotal ?? 0;
            // The run's gems go into this check, yet the payment below comes from the stored
            // balance alone: at a cost of 5 with 3 stored gems the run ends.
            if (player != null && player.CanAffordResurrect(runGems))
            {
                if (player.specialCurrencyCount >= cost)
                {
                    // In this case the resurrection is handed to the save-me screen and nothing is
                    // deducted here.
                    if (inGame!.bBuyReliveUseSaveMe && saveMe != null)
                    {
                        saveMe.appear();
                        saveMe.OnSaveMe();
                    }
                    else
                    {
                        // Reports the balance after payment, so it must precede the deduction: 10
                        // gems at a cost of 4 report 6.
                        Quilix.OnPexoMoneyFlow(2, cost, player.specialCurrencyCount - cost, 1, 22, 0);
                        player.specialCurrencyCount -= cost;
                        inGame.OnResurrect();
                    }
                }
                else
                {
                    inGame!.chooseToResurrect = false;
                    inGame.OnDiePostGame();
                }
            }
            else
            {
                inGame!.chooseToResurrect = false;
                saveMe?.Object.SetActive(false);
                inGame.OnDiePostGame();
            }
            return;
        }
        previous?.appear();
    }

    /// <summary>In relive mode: leaves (and resurrects) once the gems cover the cost, else says how many are missing.</summary>
    public void checkAndTryRelive()
    {
        if (!isInReliveMode) return;
        var profile = GameProfile.SharedInstance;
        var gems = profile?.Player.specialCurrencyCount ?? 0;
        var cost = profile?.GetResurrectionCost() ?? 0;
        if (gems >= cost)
        {
            Quilix.ShowToast(StringZh.Txt("UIIAPViewController_ReliveSuccess"));
            // OnBackButton, not a plain close, because it clears the mode and leads on to the
            // resurrection.
            OnBackButton();
        }
        else Quilix.ShowToast(string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIIAPViewController_Relive"), cost - gems));
    }

    /// <summary>Each showing may put one of the store's offers in the offer dialog.</summary>
    public void ShowStorePush()
    {
        var push = PushManager.SharedInstance;
        var info = push?.StorePushInfo;
        if (push == null || info == null || !info.TryGetValue("probability", out var probability)) return;
        // Text that is not a number leaves p at 0, which the test below takes as no offer at all.
        float.TryParse(JsonValue.Text(probability), NumberStyles.Float, CultureInfo.InvariantCulture, out var p);
        var r = GameRandom.Range(0, 100);
        // A draw up to and including p shows the offer: with 30, a draw of 30 passes and 31 does
        // not.
        if (p == 0 || p < r) return;
        push.ClearHadGameOverPush(push.storePushGoods);
        var record = push.GetRandomGameOverPush(push.storePushGoods);
        if (record == null) return;
        var n = UIGameOverPushDialog.OfferNum(record) ?? 0;
        var dialog = UIManager.SharedInstance?.GameOverPushDialog;
        // n limits the number of showings and 0 means no limit: with 3, the offer is refused once
        // StorePushNum is 3. UpdateUI is tried last, and its false also drops the offer.
        if ((n != 0 && push.StorePushNum >= n) || dialog == null || !dialog.UpdateUI(record)) return;
        dialog.Object.SetActive(true);
        // The diamond gift pack shows the gift list's price and is bought with it; anything else is an offer to accept.
        dialog.SetOfferButton(JsonValue.Text(record.TryGetValue("pushid", out var id) ? id : ""));
        dialog.pushGood = record;
        // Reached only when the dialog was filled and shown, so a dropped offer does not use up
        // the limit.
        push.StorePushNum++;
        GameProfile.SharedInstance?.Serialize();
    }
}
