/*
 * Walks the menus from the title through the currency store, objectives, character select and prop
 * store to the exchange dialog, shooting each stop. StoreScreens is one long coroutine that Script
 * runs when StoreScreensOnly is set, and Script marks the bench done once it returns. Steps either
 * click a button with the real pointer or call the view directly, then wait for the screen to
 * settle before the shot. Order matters, since each step starts from the screen the previous one
 * left open.
 */
using System.Collections;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

// The stores and the screens around them: the currency store and its jump to the gem packs, the objectives,
// the power-ups list, the prop store before a run with a buy, and the post-run notice's phone-card page.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--store-screens`.</summary>
    public bool StoreScreensOnly;

    /// <summary>
    /// A click that finds no button is recorded through Miss and the walk goes on, so one missing
    /// button can spoil the later shots too. Only an absent prop store ends the walk early.
    /// </summary>
    private IEnumerator StoreScreens()
    {
        yield return Seconds(1f);
        // Clicks nothing when the menu is already open, and gives up after three tries.
        for (var i = 0; i < 3 && !UIManager.SharedInstance!.journalVC!.Object.ActiveSelf; i++)
        {
            yield return Click("OnMainMenuClicked", "Menu on the title");
            yield return Seconds(1.5f);
        }
        var ui = UIManager.SharedInstance!;
        yield return Click("OnIAPStore", "Store on the main menu");
        yield return Seconds(1f);
        yield return Shot("st-01-currency-store");
        yield return Click(nameof(UIIAPViewController.LookAtGoods), "the gems button");
        yield return Seconds(1.5f);
        yield return Shot("st-02-currency-store-gems");
        ui.IAPStoreVC!.OnBackButton();
        yield return Seconds(0.8f);

        yield return Click("OnObjectives", "Goals on the main menu");
        yield return Seconds(1f);
        yield return Shot("st-03-objectives");
        ui.ObjectivesVC!.OnBackButton();
        yield return Seconds(0.8f);

        ui.journalVC!.disappear(false);
        ui.characterSelectVC!.appear();
        yield return Seconds(1f);
        ui.characterSelectVC.OnSpecialPowerEquipClicked();
        yield return Seconds(1f);
        yield return Shot("st-04-inventory-powers");
        ui.invenotryVC!.OnBackButton();
        yield return Seconds(0.5f);
        // The main menu has to be back in front, because the Play click further down looks for its
        // button on screen.
        ui.characterSelectVC.disappear(false);
        ui.journalVC.appear();
        yield return Seconds(0.8f);

        // From rank 2 on the prop store comes between Play and the run.
        Settings.Set(Device.ReachableSetting, true);
        SeedGoals();
        SkipTutorials();
        var stats = GameProfile.SharedInstance!.Player;
        // Set before Play, so the store opens with coins for the purchases below.
        stats.coinCount = 60000;
        yield return Click("OnPlayClicked", "Play on the main menu");
        yield return Seconds(1f);
        if (ui.gamePropVC is not { } store || !store.Object.ActiveInHierarchy)
        {
            // Leaving here also skips the phone-card shots at the end.
            Miss("the prop store", "not shown after Play");
            yield break;
        }
        yield return Shot("st-05-prop-store");
        yield return Click(nameof(UIGamePropViewController.ShowMission), "Tasks in the prop store");
        yield return Seconds(0.8f);
        yield return Shot("st-05b-prop-store-tasks");
        ui.missionDialog!.CloseUI();
        yield return Seconds(0.5f);
        // Several cells can send this function; Click takes the top-most button, then the
        // left-most.
        yield return Click(nameof(GamePropCell.OnPropItemPressed), "the first buy button");
        // About nine frames, so the shot comes right after the buy; the longer wait follows it.
        yield return Seconds(0.15f);
        yield return Shot("st-06-prop-store-bought");
        yield return Seconds(1.5f);
        store.GetComponentInChildren<RandomBuffPropCell>()!.OnPropItemPressed();
        yield return Seconds(1.5f);
        yield return Shot("st-06b-prop-store-stone");
        // Picked by prop ID, not by position; First throws when no cell holds prop 6.
        var ball = store.GetComponentsInChildren<GamePropCell>(true).First(c => c.propData is { nPropID: 6 });
        ball.OnPropItemPressed();
        ball.OnPropItemPressed();
        yield return Seconds(1.5f);
        yield return Shot("st-06c-prop-store-stock");
        store.OnBackButton();
        yield return Seconds(0.8f);

        // A run that completed the phone-card set: the notice's phone-card page, with the activity's picture.
        var cards = PhoneCardManager.SharedInstance;
        // The whole set is in place before the dialog appears: A held, and one each of B, C and D.
        cards.isGetPhoneCardA = true;
        cards.phoneCardBCount = cards.phoneCardCCount = cards.phoneCardDCount = 1;
        ui.exchangeDialog!.appear();
        yield return Seconds(0.8f);
        yield return Shot("st-07-notice-phone-card");
        ui.exchangeDialog.SetPhoneCardPicture(CardPicture());
        yield return Seconds(0.3f);
        yield return Shot("st-08-notice-phone-card-picture");
        ui.exchangeDialog.SetUIExchangeDialogFalse();
    }

    // A stand-in for the picture the activity's bundle brings: a blue card with a gold chip.
    private static Texture2D CardPicture()
    {
        const int w = 160, h = 100;
        var t = new Texture2D(w, h) { Name = "phonecard" };
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Both bounds are exclusive: the chip covers x 21 to 59 and y 36 to 64, which is
                // 39 by 29 pixels.
                var chip = x is > 20 and < 60 && y is > 35 and < 65;
                // Pixels run row by row, so x 30, y 40 lands at 40 * 160 + 30 = 6430, inside the
                // chip.
                t.Pixels[y * w + x] = chip ? new Color32(230, 180, 60, 255) : new Color32(40, 90, 200, 255);
            }
        t.Apply();
        return t;
    }
}
