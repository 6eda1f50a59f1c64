namespace Zakidavos.Game;

/// <summary>The character and upgrade screen: characters, pets and mounts with their cards.</summary>
public partial class UICharacterSelectViewController : UIViewController
{
    public static UICharacterSelectViewController? SharedInstance;

    /// <summary>Opened straight onto the pet or mount panel from the main menu.</summary>
    public bool IsFormMenu;

    /// <summary>Entered from a run.</summary>
    public bool bFromGame;

    /// <summary>Which row the left and right arrows step through: 0 characters, 1 pets, 2 mounts, 3 a skin grid.</summary>
    public int buttonLeftRightMode;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>Rebuilds the character cards from the available characters in display order.</summary>
    public void InitializeCharacterCards()
    {
        CharacterCards.Clear();
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        foreach (var id in profile.GetCharacterOrder())
            if (profile.IsCharacterAvailable(id)) CharacterCards.Add(id);
        // The cards are made when the screen is next shown, so start-up does not pay for them.
        _carouselDirty = true;
        if (Object.ActiveInHierarchy) BuildCarousel();
    }

    /// <summary>The ids of the characters that have a card, in display order.</summary>
    public readonly List<int> CharacterCards = new();

    public override void appear()
    {
        base.appear();
        buttonLeftRightMode = 0;
        ShowSelectedCard();
        StartRoutine(delayRecenter(isFirstAppear));
        isFirstAppear = false;
        UpdateCardTimes();
        UIManager.SharedInstance?.ShowRunNotice(BossMenu.Character);
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        UIManager.SharedInstance?.HideRunNotice();
    }

    /// <summary>Set while the player previews a character whose bundle is still loading.</summary>
    public bool isClickPreviewButton;

    /// <summary>The card of a character, or none.</summary>
    public CharacterCard? findCardFromCardList(int id)
    {
        // Skin cards carry their character's id too; only the character's own card counts.
        foreach (var card in Object.GetComponentsInChildren<CharacterCard>(true))
            if (card.CharacterId == id && card is not OressaCharacterCard) return card;
        return null;
    }

    /// <summary>Refreshes the sale and limited-time timers of the cards.</summary>
    public void UpdateCardTimes()
    {
        var any = false;
        foreach (var card in Object.GetComponentsInChildren<CharacterCard>(true))
        {
            if (!card.NeedsToUpdateTimers()) continue;
            card.updateTimeUI();
            any = true;
        }
        if (any && !IsInvoking(nameof(UpdateCardTimes))) Invoke(nameof(UpdateCardTimes), 1f);
    }

    public void OnChangePetClicked() => OpenPetPanel();
    public void OnChangeRideClicked() => OpenRidePanel();
    public void CloseTips() { }

    /// <summary>Opens the powers view of the inventory, with the active character's power as the equipped one.</summary>
    public void OnSpecialPowerEquipClicked()
    {
        var inventory = UIManager.SharedInstance?.invenotryVC;
        if (inventory == null) return;
        inventory.equipInSlot = ArtifactSlotType.Total;
        inventory.ShowPowerups();
        inventory.SetEquippedPower(GameProfile.SharedInstance?.Player.GetActiveCharacter()?.CurrPowerId ?? -1);
        OpenInventory(inventory);
    }

    /// <summary>Opens the upgrades view of the inventory for an equip slot.</summary>
    public void OnEquipSlotClicked() => OpenUpgrades(ArtifactSlotType.One);

    public void OpenUpgrades(ArtifactSlotType slot)
    {
        var inventory = UIManager.SharedInstance?.invenotryVC;
        if (inventory == null) return;
        inventory.equipInSlot = slot;
        inventory.ShowArtifacts();
        OpenInventory(inventory);
    }

    private void OpenInventory(UIInventoryViewController inventory)
    {
        disappear(false);
        inventory.previousViewController = this;
        inventory.appear();
    }

    /// <summary>Makes an owned character the active one.</summary>
    public bool setActiveCharacter(int characterId)
    {
        var player = GameProfile.SharedInstance?.Player;
        if (player == null || !player.IsCharacterPurchased(characterId)) return false;
        player.activePlayerCharacter = characterId;
        return true;
    }
}
