using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

// What the pet and mount panels use of the character screen.
public partial class UICharacterSelectViewController
{
    /// <summary>The arrow buttons; may be absent.</summary>
    public ButtonMessage? left, right;

    /// <summary>The plate behind the pet and mount pages.</summary>
    public SceneObject? companionBackdrop;

    /// <summary>The pet grid.</summary>
    public SceneObject? ChangePetGrid;

    /// <summary>Raised with a max-level product id when a mount's maximum level is granted.</summary>
    public static event Action<string>? RideMaxLevelEvent;

    /// <summary>Raises the max-level event for a mount max-level product id.</summary>
    public void UnlockRideLevel(string productId)
    {
        if (RideMaxLevelEvent != null && RideManager.HaveThisLevelMaxID(productId)) RideMaxLevelEvent(productId);
    }

    /// <summary>Shows or hides the arrows by the centred item of the row in use.</summary>
    public void LeftRightUpdate(int mode) { }

    /// <summary>Starts the run from the screen: the selected character, through the pre-run prop store.</summary>
    public void OnPlayClicked()
    {
        // The run goes with the centred character once the player owns it; a locked one offers its unlock instead.
        if (GetSelectedCharacterCard() is { } card && GameProfile.SharedInstance is { } profile)
        {
            var definition = profile.GetCharacterDataByCharacterId(card.CharacterID);
            var ui = UIManager.SharedInstance;
            if (definition == null || definition.Skins.Count == 0)
            {
                ui?.ShowBuyKestrelForm(6, "", "", 0);
                return;
            }
            if (definition.IsRealMoney()) BuyKestrelSucess();
            else if (!profile.Player.IsCharacterPurchased(card.CharacterID) && card.CharacterID != 0)
            {
                var handler = definition.UnlockInfos.Count == 0 ? "" : definition.UnlockInfos[0].CostType switch
                {
                    CostType.Special => "OnCharacterBuyByGem",
                    CostType.Coin => "OnCharacterBuyByCoin",
                    CostType.Collectable => null,
                    _ => "",
                };
                if (handler == null) UIBuyCharacter.SharedInstance?.OnCancelUnlockClick();
                else ui?.ShowBuyKestrelForm(14, definition.DisplayName, handler, definition.GetCost());
                return;
            }
            if (!setActiveCharacter()) return;
            GamePlayer.SharedInstance?.doSetupCharacter();
        }
        disappear();
        PetCard.sharedInstance?.ClosePanel();
        UIIdolMenuViewController.SharedInstance?.OnPlayClicked();
    }

    /// <summary>Centres the pet list on the card of a pet and plays it.</summary>
    public void SetPetCardPos(int petId) => PetCard.sharedInstance?.PlayAnimation(petId);

    /// <summary>The pet page: the cards built once, shown and refreshed, with the page's title.</summary>
    public void OpenPetPanel()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickPet", "");
        RideCardPanel.sharedInstance?.closePanel();
        var pets = PetCard.sharedInstance;
        if (pets == null) return;
        pets.InitAllPetPrefab();
        pets.ShowPanel();
        pets.UpdateAllUI();
        paperViewController?.SetTitle(StringZh.Txt("UIPetCard_3"));
        SetArrowsShown(true);
    }

    /// <summary>The mount page.</summary>
    public void OpenRidePanel()
    {
        PetCard.sharedInstance?.ClosePanel();
        RideCardPanel.sharedInstance?.ShowPanel(paperViewController);
        if (paperViewController != null) paperViewController.SetTitle(StringZh.Txt("UIRideCard_1"));
        SetArrowsShown(true);
    }

    private void SetArrowsShown(bool shown)
    {
        left?.Object.SetActive(shown);
        right?.Object.SetActive(shown);
        companionBackdrop?.SetActive(shown);
    }

    /// <summary>The arrows step the centred pet or mount list.</summary>
    public void OnCompanionLeft() => StepCompanions(-1);

    public void OnCompanionRight() => StepCompanions(1);

    private void StepCompanions(int delta)
    {
        // The arrows step the character carousel (or an open skin grid) unless a pet or mount list is up.
        if (buttonLeftRightMode is 0 or 3)
        {
            Step(delta);
            return;
        }
        var pets = PetCard.sharedInstance?.centeredPet;
        if (pets != null && pets.Object.ActiveInHierarchy) pets.Step(delta);
        var rides = RideCardPanel.sharedInstance?.centeredRide;
        if (rides != null && rides.Object.ActiveInHierarchy) rides.Step(delta);
    }
}
