using Zakidavos.Engine.Input;

namespace Zakidavos.Game;

// The carousel of character cards: one card per available character, in display order, the centred one selected.
public partial class UICharacterSelectViewController
{
    /// <summary>Makes one card per available character under the card grid and lays them out in a row.</summary>
    private bool _carouselDirty = true;

    private void BuildCarousel()
    {
        if (CardTemplate == null || CharacterGrid == null) return;
        _carouselDirty = false;
        var grid = CharacterGrid.Transform;
        for (var i = grid.ChildCount - 1; i >= 0; i--)
        {
            var child = grid.GetChild(i).Object;
            child.Transform.SetParent(null, false);
            SceneObject.Destroy(child);
        }
        foreach (var id in CharacterCards)
        {
            var card = CardTemplate(grid);
            card.Object.Name = "Card" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            card.Initialize(id, Object);
        }
        CharacterGrid.Reposition();
        SelectedCard = null;
    }

    /// <summary>The card in the middle of the carousel, or none.</summary>
    public CharacterCard? GetSelectedCharacterCard() =>
        (centeredCharacter ?? CharacterGrid?.Object.GetComponent<UICenterOnChild>())?.mCenteredObject?.GetComponent<CharacterCard>();

    public int getSelectedCharacterID() => GetSelectedCharacterCard()?.CharacterID ?? -1;

    /// <summary>The arrows and the Left and Right keys move the carousel one card.</summary>
    public void OnLeftClick() => Step(-1);

    public void OnRightClick() => Step(1);

    private void Step(int delta)
    {
        if (buttonLeftRightMode == 0)
        {
            // The arrows do nothing at either end, or for a card outside the list.
            var i = CharacterCards.IndexOf(getSelectedCharacterID());
            if (i < 0) return;
            var next = i + delta;
            if (next >= 0 && next < CharacterCards.Count) RecenterCharacterByID(CharacterCards[next]);
            return;
        }
        var center = (buttonLeftRightMode == 3 ? UsingSkinGrid : CharacterGrid)?.Object.GetComponent<UICenterOnChild>();
        center?.Step(delta);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var input = World.Input;
        if (input.GetKeyDown(Key.LeftArrow)) OnLeftClick();
        if (input.GetKeyDown(Key.RightArrow)) OnRightClick();
        var card = GetSelectedCharacterCard();
        if (card != null && card != SelectedCard) Select(card);
    }

    /// <summary>Makes the selected character the run's when the player owns it (and it has its looks); saves.</summary>
    public bool setActiveCharacter()
    {
        var card = GetSelectedCharacterCard() ?? SelectedCard;
        var profile = GameProfile.SharedInstance;
        if (card == null || profile == null) return false;
        var definition = profile.GetCharacterDataByCharacterId(card.CharacterID);
        if (definition == null || definition.Skins.Count == 0 || !profile.Player.IsCharacterPurchased(card.CharacterID)) return false;
        profile.Player.activePlayerCharacter = card.CharacterID;
        profile.Player.VerifyLevelRewards();
        profile.Serialize();
        return true;
    }
}
