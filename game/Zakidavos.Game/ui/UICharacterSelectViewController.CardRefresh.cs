namespace Zakidavos.Game;

public partial class UICharacterSelectViewController
{
    /// <summary>Refreshes the card of a character whose ownership changed elsewhere; a character without a card gets one.</summary>
    public void updateCharacterCard(int characterId)
    {
        if (!CharacterCards.Contains(characterId)) InitializeCharacterCards();
        findCardFromCardList(characterId)?.updateUI();
    }
}
