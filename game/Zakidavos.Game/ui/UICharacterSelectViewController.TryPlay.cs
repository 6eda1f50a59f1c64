/*
 * Starts a run with a lent character, pet or mount. Each handler finds its card from the pressed
 * button, records the button and the item in the controller's tryPlaying, counts the try, reports
 * the product and ends in GameStart. GameStart goes straight to the hand-over, without StartRun's
 * prop store step. The pet and mount handlers first make the centred character active, since only
 * the companion is lent.
 */
using System.Globalization;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

// The try buttons of the character, pet and mount cards: the item is lent for the next run and the try counted.
public partial class UICharacterSelectViewController
{
    // The product texts reported for a character's try-out.
    private static readonly string[] TryPlayCharacterProducts =
    {
        "Zakidavos2_Varrell", "Zakidavos2_IselethQuarn", "Zakidavos2_TobrinGrumm", "Zakidavos2_VelisaYorr", "Zakidavos2_Kestrel",
        "Zakidavos2_CadremBrask", "Zakidavos2_AlmerinVastreo", "Zakidavos2_TibbonMirrel", "Zakidavos2_Santa", "Zakidavos2_Oressa",
        "Zakidavos2_Tolvo", "Zakidavos2_OndreaKettrin", "Zakidavos2_Brannoch",
    };

    /// <summary>
    /// Does not go through setActiveCharacter, so ownership is not checked here; the lent character
    /// is passed to tryPlaying alone.
    /// </summary>
    public void onCharacterTryPlayBtn(SceneObject button)
    {
        var card = button.Transform.Parent?.Object.GetComponentInParent<CharacterCard>(true);
        var controller = GameController.SharedInstance;
        if (card == null || controller == null) return;
        var id = card.CharacterID;
        PropBuff.InitBuff();
        controller.tryPlaying.buttonObj = button;
        controller.tryPlaying.changeCharacter(id);
        TryPlayManager.sharedInstance?.addTime(TryPlayingType.Character, id.ToString(CultureInfo.InvariantCulture));
        // The character id is the index into the product table: id 4 reports its fifth entry. The
        // table has 13 entries, so from id 13 on nothing is reported and tryplay_product keeps its
        // earlier value, yet the try is counted and the run starts.
        if (id >= 0 && id < TryPlayCharacterProducts.Length)
        {
            Quilix.ClickTryPlayTrackEvent(TryPlayCharacterProducts[id]);
            tryplay_product = TryPlayCharacterProducts[id];
        }
        GameStart();
    }

    public void onPetTryPlayBtn(SceneObject button)
    {
        var card = button.Transform.Parent?.Object.GetComponentInParent<PetShow>(true);
        var controller = GameController.SharedInstance;
        if (card == null || controller == null) return;
        // Saves the centred character as the active one and then sets up the runner. A refusal
        // only skips the setup; the try itself goes on.
        if (setActiveCharacter() && GamePlayer.SharedInstance is { } runner) runner.doSetupCharacter();
        PropBuff.InitBuff();
        controller.tryPlaying.buttonObj = button;
        controller.tryPlaying.changePet(card.nPetID);
        TryPlayManager.sharedInstance?.addTime(TryPlayingType.pet, card.nPetID.ToString(CultureInfo.InvariantCulture));
        card.tryPlayBtn?.Object.SetActive(false);
        // The pet id and product are read from the card variable, which stays usable after the
        // panel closes.
        PetCard.sharedInstance?.ClosePanel();
        var product = card.PetProductsID.ToString();
        Quilix.ClickTryPlayTrackEvent(product);
        tryplay_product = product;
        GameStart();
    }

    public void onRideTryPlayBtn(SceneObject button)
    {
        var card = button.Transform.Parent?.Object.GetComponentInParent<RideCard>(true);
        var controller = GameController.SharedInstance;
        if (card == null || controller == null) return;
        if (setActiveCharacter() && GamePlayer.SharedInstance is { } runner) runner.doSetupCharacter();
        PropBuff.InitBuff();
        controller.tryPlaying.buttonObj = button;
        // The product's enum name serves as the key for the lent mount, the try count and the
        // report, where the pet handler uses the numeric pet id for the first two.
        var product = card.productsID.ToString();
        controller.tryPlaying.changeRide(product);
        TryPlayManager.sharedInstance?.addTime(TryPlayingType.ride, product);
        card.TryPlayBtn?.Object.SetActive(false);
        RideCardPanel.sharedInstance?.closePanel();
        Quilix.ClickTryPlayTrackEvent(product);
        // Kept for the after-try offer, so it is set before the run begins.
        tryplay_product = product;
        GameStart();
    }
}
