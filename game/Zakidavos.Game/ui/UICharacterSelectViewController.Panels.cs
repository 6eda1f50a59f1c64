/*
 * Swaps the character card grid for one side layer at a time and brings the cards back. Opening a
 * layer hides CharacterGrid, and OnBackButton finds the open layer by its active flag, closes it
 * and restores the cards, or leaves the screen when nothing is open. The open skin grid is
 * remembered in UsingSkinGrid, with buttonLeftRightMode at 3 while it shows and 0 once the cards
 * return. The equipment buttons first dismiss the tutorial and call setActiveCharacter, then hand
 * over to the inventory screen with this screen as its way back.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

// The side layers over the card grid (skins, pets, mounts, the skin box), the equipment buttons and the back button.
public partial class UICharacterSelectViewController
{
    /// <summary>The outfit button of the centred card.</summary>
    public void OnChangeClothClicked() => OnChangeClothClicked(getSelectedCharacterID());

    /// <summary>Opens a character's skin grid in place of the card grid.</summary>
    public void OnChangeClothClicked(int characterID)
    {
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(characterID);
        // A character without a loaded skin panel leaves the card grid, the mode and UsingSkinGrid
        // untouched.
        if (panel == null) return;
        buttonLeftRightMode = 3;
        // OnBackButton passes this field to OnBackBtnUpdateSkinGird, so the grid that is opened
        // must be stored here or Back cannot find it.
        UsingSkinGrid = panel.OressaSkinGrid;
        UsingSkinGrid?.Object.SetActive(true);
        CharacterGrid?.Object.SetActive(false);
        panel.ClearGetsNew();
        panel.ClearFirstNew();
        // Saved after both clears, so that whatever they change in the profile is written too.
        GameProfile.SharedInstance?.Serialize();
        panel.UpdateAllState();
        panel.UpdateAllUI();
        if (panel.bFromGameStart) return;
        // Falls back to the first voice found anywhere in the grid, inactive objects included,
        // when nothing is centred or the centred object has no voice.
        var voice = panel.GetCenterObject()?.GetComponentInChildren<SoundType>(true)
            ?? UsingSkinGrid?.Object.GetComponentInChildren<SoundType>(true);
        if (voice != null) OressaVoice.SharedInstance?.PlaySoundByGO(voice.Object);
    }

    /// <summary>Closes an open skin grid and returns to the cards; false when none was open.</summary>
    public bool OnBackBtnUpdateSkinGird(Zakidavos.Engine.Widgets.Grid? grid, int characterID)
    {
        // False tells OnBackButton that this layer was not open, so it goes on to test the next
        // one.
        if (grid == null || !grid.Object.ActiveSelf) return false;
        grid.Object.SetActive(false);
        CharacterGrid?.Object.SetActive(true);
        // Refreshes just this character's card; an id without a card is ignored.
        updateCharacterCard(characterID);
        buttonLeftRightMode = 0;
        PlayCenterVoice();
        return true;
    }

    public void OnChangePetClicked()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickPet", "");
        var pets = PetCard.sharedInstance;
        if (pets != null)
        {
            pets.InitAllPetPrefab();
            pets.ShowPanel();
            pets.UpdateAllUI();
        }
        CharacterGrid?.Object.SetActive(false);
        companionBackdrop?.SetActive(true);
        paperViewController?.SetTitle(StringZh.Txt("UIPetCard_3"));
        // OnBackButton shows this button again, not TurnBackToCharacterCard, so a direct call to
        // the latter leaves it hidden.
        skinBoxBack?.SetActive(false);
    }

    public void OnChangeRideClicked()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickRide", "");
        RideCardPanel.sharedInstance?.ShowPanel(paperViewController);
        CharacterGrid?.Object.SetActive(false);
        companionBackdrop?.SetActive(true);
        paperViewController?.SetTitle(StringZh.Txt("UIRideCard_1"));
        GameProfile.SharedInstance?.Serialize();
        skinBoxBack?.SetActive(false);
    }

    /// <summary>The skin box button: the timed skin box panel in place of the cards.</summary>
    public void SkinBoxBack()
    {
        // Hides the overlay without going through ProcessInstruction, so the tutorial is not
        // marked as seen here.
        if (instructionOverlay != null && instructionOverlay.ActiveSelf) instructionOverlay.SetActive(false);
        CharacterGrid?.Object.SetActive(false);
        vipTips?.SetActive(true);
        SetArrows(false, false);
        vipSkinBoxPanel?.appear();
        paperViewController?.SetTitle(StringZh.Txt("UIVip_label_6"));
    }

    /// <summary>Back from a side panel to the card grid.</summary>
    public void TurnBackToCharacterCard()
    {
        RefreshAllCards();
        paperViewController?.SetTitle(StringZh.Txt("UICharacterSelectViewController_10"));
        CharacterGrid?.Object.SetActive(true);
        companionBackdrop?.SetActive(false);
        buttonLeftRightMode = 0;
        PlayCenterVoice();
        // Reads the worn skin box again, since it may have changed while a side panel was up; an
        // id of -1 turns the decoration off.
        UpdateSkinBox();
    }

    /// <summary>Closes the innermost layer over the cards; from the cards, leaves the screen.</summary>
    public override void OnBackButton()
    {
        // Read before any layer closes, so the refresh and the arrow update below use the same
        // character.
        var id = getSelectedCharacterID();
        var ui = UIManager.SharedInstance;
        var offer = ui?.GameOverPushDialog;
        if (offer != null && offer.Object.ActiveSelf)
        {
            offer.Object.SetActive(false);
            return;
        }
        if (OnBackBtnUpdateSkinGird(UsingSkinGrid, id))
        {
            // SetCharacterCardPos gives up while the card grid is hidden and leaves
            // mIsComefromPush set. A request for character 5 made with a skin grid open is
            // therefore still held in mChangeCardNum, and is retried here now that the cards are
            // back.
            if (mIsComefromPush) Invoke(nameof(SetCharacterCardPos), 0f);
            LeftRightUpdate(id);
            return;
        }
        if (vipSkinBoxPanel != null && vipSkinBoxPanel.Object.ActiveSelf)
        {
            skinBoxBack?.SetActive(true);
            vipTips?.SetActive(false);
            vipSkinBoxPanel.ClosePanel();
        }
        else if (UIRidesSkillViewController.SharedInstance is { } rideSkill && rideSkill.Object.ActiveSelf)
        {
            // As its close button: the mount cards stepped aside for the screen and come back with it.
            rideSkill.OnCloseClicked();
            // Returns instead of falling through, because the mount cards are the layer underneath
            // and the character cards must stay hidden.
            return;
        }
        else if (ChangePetGrid != null && ChangePetGrid.ActiveSelf)
        {
            skinBoxBack?.SetActive(true);
            vipTips?.SetActive(false);
            PetCard.sharedInstance?.ClosePanel();
        }
        else if (RideCardPanel.sharedInstance?.parentRoot is { ActiveSelf: true })
        {
            skinBoxBack?.SetActive(true);
            vipTips?.SetActive(false);
            RideCardPanel.sharedInstance.closePanel();
        }
        else
        {
            // No side layer is open from here on; these two dialogs are closed on their own,
            // before Back may leave the screen.
            if (ui?.saveMeVC != null && ui.saveMeVC.Object.ActiveSelf)
            {
                ui.saveMeVC.OnClose();
                return;
            }
            if (ui?.characterUpgradeVC != null && ui.characterUpgradeVC.Object.ActiveSelf)
            {
                ui.characterUpgradeVC.disappear();
                return;
            }
            ProcessInstruction();
            // The result is not checked: the screen closes whether or not the active character
            // changed.
            setActiveCharacter();
            base.OnBackButton();
            return;
        }
        // Reached only after closing the skin box, pet or mount panel; the other branches have
        // returned.
        TurnBackToCharacterCard();
        LeftRightUpdate(id);
        // With IsFormMenu set, closing the side panel also leaves this screen for the journal. The
        // flag is cleared afterwards even when there is no journal, so the next Back stops at the
        // cards.
        if (!IsFormMenu) return;
        disappear(false);
        var menu = ui?.journalVC;
        if (menu != null)
        {
            previousViewController = menu;
            menu.appear();
        }
        IsFormMenu = false;
    }

    /// <summary>The hat button: the centred card's next head attachment.</summary>
    public void OnHatEquipClicked()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickHat", "");
        ProcessInstruction();
        setActiveCharacter();
        if (GameProfile.SharedInstance == null || CharacterCards.Count == 0) return;
        // Does nothing when no card matches the centred id.
        findCardFromCardList(getSelectedCharacterID())?.NextCharacterAttachment(CharacterAttachmentLocation.Head);
    }

    public void OnCharacterEquipSlotOnePressed()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickAbilities", "");
        characterEquipSlotPressed(null, ArtifactSlotType.One);
    }

    public void OnCharacterEquipSlotTwoPressed() => characterEquipSlotPressed(null, ArtifactSlotType.Two);

    public void OnCharacterEquipSlotThreePressed() => characterEquipSlotPressed(null, ArtifactSlotType.Three);

    /// <summary>Opens the abilities screen for an equipment slot.</summary>
    public void characterEquipSlotPressed(SceneObject? sender, ArtifactSlotType slot)
    {
        ProcessInstruction();
        setActiveCharacter();
        var inventory = inventoryVC;
        // Without an inventory screen the press ends here, with the tutorial already dismissed and
        // setActiveCharacter already run.
        if (inventory == null) return;
        // Set before ShowArtifacts and appear, so the screen already knows which slot it is
        // filling when it opens.
        inventory.equipInSlot = slot;
        disappear(false);
        inventory.titleText = StringZh.Txt("UICharacterSelectViewController_5");
        inventory.ShowArtifacts();
        inventory.previousViewController = this;
        inventory.appear();
    }

    /// <summary>Opens the powers screen with the active character's power as the equipped one.</summary>
    public void OnSpecialPowerEquipClicked()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickPower", "");
        ProcessInstruction();
        // Must come before ActiveCharacter is read below, so that the power shown belongs to the
        // character that is active after this call.
        setActiveCharacter();
        var inventory = inventoryVC;
        if (inventory == null) return;
        disappear(false);
        var active = GameProfile.SharedInstance?.ActiveCharacter;
        var title = StringZh.Txt("UICharacterSelectViewController_6");
        inventory.titleText = title;
        if (inventory.equippedCellGroupTitle != null) inventory.equippedCellGroupTitle.Text = title;
        if (active != null) inventory.SetEquippedPower(active.CurrPowerId);
        inventory.ShowPowerups();
        inventory.previousViewController = this;
        inventory.appear();
    }

    /// <summary>Opens the upgrade panel of the centred character; its card refreshes when the panel closes.</summary>
    public void OnUpgradeCharacter()
    {
        var upgrade = UIManager.SharedInstance?.characterUpgradeVC;
        var id = getSelectedCharacterID();
        // A negative id means no card is centred, so there is nobody to upgrade.
        if (upgrade == null || id < 0) return;
        try
        {
            upgrade.FillAndUpdateCharacterUpgradeUI(id);
            upgrade.appear();
            // Subscribed last, so if filling or opening the panel throws, the error is logged and
            // no handler is added. The event passes a character id, which updateCharacterCard uses
            // to find the card.
            UICharacterUpgrade.onDisappearEvent += updateCharacterCard;
        }
        catch (Exception e)
        {
            Log.Error("FillCharacterUpgradeInfo Failed!!" + e.Message);
        }
    }

    /// <summary>Announces a mount max-level grant to the mount skill screen.</summary>
    public void UnlockRideLevel(string id)
    {
        // Raises nothing for an id that RideManager does not recognise as a max-level one; with no
        // listeners the id is not even checked.
        if (S.RideMaxLevelEvent != null && RideManager.HaveThisLevelMaxID(id)) S.RideMaxLevelEvent(id);
    }
}
