using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

public partial class UICharacterSelectViewController
{
    /// <summary>The grid of character cards.</summary>
    public Grid? CharacterGrid;

    /// <summary>The skin grid shown instead of the character grid, while one is.</summary>
    public Grid? UsingSkinGrid;

    /// <summary>Where the skin panels are placed.</summary>
    public Transform? BackCardAnchor;

    /// <summary>The card the hat, upgrade and unlock buttons act on.</summary>
    public CharacterCard? SelectedCard;

    /// <summary>Makes the card of a character under a parent (the scene's layout).</summary>
    public Func<Transform, CharacterCard>? CardTemplate;

    /// <summary>Centres the carousel on the active character's card and refreshes it.</summary>
    public void ShowSelectedCard()
    {
        if (CharacterGrid != null && (_carouselDirty || CharacterGrid.Transform.ChildCount == 0)) BuildCarousel();
        var id = GameProfile.SharedInstance?.Player.activePlayerCharacter ?? 0;
        var card = findCardFromCardList(id) ?? CharacterGrid?.Object.GetComponentInChildren<CharacterCard>();
        if (card == null) return;
        if (CharacterGrid != null)
            foreach (var other in CharacterGrid.Object.GetComponentsInChildren<CharacterCard>(true)) other.updateUI();
        CharacterGrid?.Object.GetComponent<UICenterOnChild>()?.CenterOn(card.Object);
        Select(card);
    }

    private void Select(CharacterCard card)
    {
        SelectedCard = card;
        card.CharacterNode?.Object.GetComponentInChildren<BaseCharacterSkinScript>(true)?.UpdateState();
        card.updateUI();
    }

    /// <summary>Opens the upgrade screen for the selected card's character; the card refreshes when it closes.</summary>
    public void OnUpgradeCharacter()
    {
        var upgrade = UIManager.SharedInstance?.characterUpgradeVC;
        var card = SelectedCard;
        if (upgrade == null || card == null) return;
        try
        {
            upgrade.FillAndUpdateCharacterUpgradeUI(card.CharacterID);
            UICharacterUpgrade.onDisappearEvent += updateCharacterCard;
            upgrade.appear();
        }
        catch (Exception e)
        {
            Log.Error("FillCharacterUpgradeInfo Failed!!" + e.Message);
        }
    }

    /// <summary>The hat button: the selected card's next head attachment.</summary>
    public void OnHatEquipClicked() => SelectedCard?.NextCharacterAttachment(CharacterAttachmentLocation.Head);

    /// <summary>Opens a character's skin grid in place of the character grid.</summary>
    public void OnChangeClothClicked(int characterId)
    {
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(characterId);
        if (panel?.OressaSkinGrid == null) return;
        UsingSkinGrid = panel.OressaSkinGrid;
        panel.OressaSkinGrid.Object.SetActive(true);
        CharacterGrid?.Object.SetActive(false);
        buttonLeftRightMode = 3;
        panel.ClearGetsNew();
        panel.ClearFirstNew();
        GameProfile.SharedInstance?.Serialize();
        panel.UpdateAllState();
        panel.UpdateAllUI();
        if (!panel.bFromGameStart && panel.GetCenterObject() is { } centred)
            OressaVoice.SharedInstance?.PlaySoundByGO(centred.GetComponent<CharacterCard>()?.CharacterNode?.Object.GetComponentInChildren<SoundType>(true)?.Object);
    }
}

public partial class UICharacterSelectViewController
{
    /// <summary>The outfit button of the selected card.</summary>
    public void OnChangeClothClicked()
    {
        if (SelectedCard != null) OnChangeClothClicked(SelectedCard.CharacterID);
    }
}
