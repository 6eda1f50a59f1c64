using System.Globalization;

namespace Zakidavos.Game;

// The try buttons of the character, pet and mount cards: the item is lent for the next run and the try counted.
public partial class UICharacterSelectViewController
{
    /// <summary>The product id of the item tried last, for the kit event of an item taken after its try-out.</summary>
    public string TryPlayProductID = "";

    public void OnTryCharacterClicked(SceneObject button)
    {
        var card = button.GetComponentInParent<CharacterCard>(true);
        var controller = GameController.SharedInstance;
        if (card == null || controller == null) return;
        StartTryOut(controller, button, TryPlayingType.Character, card.CharacterID.ToString(CultureInfo.InvariantCulture),
            GameProfile.SharedInstance?.GetCharacterDataByCharacterId(card.CharacterID)?.ProductId ?? "",
            () => controller.tryPlaying.changeCharacter(card.CharacterID));
    }

    public void OnTryPetClicked(SceneObject button)
    {
        var card = button.GetComponentInParent<PetShow>(true);
        var controller = GameController.SharedInstance;
        if (card == null || controller == null) return;
        StartTryOut(controller, button, TryPlayingType.pet, card.nPetID.ToString(CultureInfo.InvariantCulture), card.ProductText,
            () => controller.tryPlaying.changePet(card.nPetID));
    }

    public void OnTryRideClicked(SceneObject button)
    {
        var card = button.GetComponentInParent<RideCard>(true);
        var controller = GameController.SharedInstance;
        if (card == null || controller == null) return;
        StartTryOut(controller, button, TryPlayingType.ride, card.ProductText, card.ProductText,
            () => controller.tryPlaying.changeRide(card.ProductText));
    }

    private void StartTryOut(GameController controller, SceneObject button, TryPlayingType type, string id, string productId, Action change)
    {
        PropBuff.InitBuff();
        controller.tryPlaying.buttonObj = button;
        change();
        TryPlayManager.sharedInstance.addTime(type, id);
        TryPlayProductID = productId;
        disappear();
        PetCard.sharedInstance?.ClosePanel();
        UIIdolMenuViewController.SharedInstance?.OnPlayClicked();
    }
}
