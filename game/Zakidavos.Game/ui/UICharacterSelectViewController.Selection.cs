/*
 * Works out the selected character afresh on each call instead of storing it: the carousel's
 * centred object gives a card, and the card's id is looked up in the game profile. A missing link
 * anywhere in that chain yields null, or -1 for the id. getSelectedHeroId measures card positions
 * instead, and OnFrame calls HandleCharacterChange when the centred card changes.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

// The selected character is always the one on the centred card.
public partial class UICharacterSelectViewController
{
    /// <summary>
    /// Also null while the top bar's controller is missing, so the whole selection then reads as
    /// none and play does nothing.
    /// </summary>
    private SceneObject? CentredObject =>
        centeredCharacter == null || paperViewController == null ? null : centeredCharacter.centeredObject;

    /// <summary>The centred card, or none.</summary>
    public CharacterCard? GetSelectedCharacterCard() => CentredObject?.GetComponent<CharacterCard>();

    public CharacterData? getSelectedCharacter() => getCharacterFromCard(GetSelectedCharacterCard());

    /// <summary>
    /// None is -1 here but 0 in getSelectedHeroId, where it cannot be told apart from character 0.
    /// </summary>
    public int getSelectedCharacterID() => getSelectedCharacter()?.CharacterId ?? -1;

    public CharacterData? getCharacterFromCard(CharacterCard? card) =>
        card == null ? null : GameProfile.SharedInstance?.GetCharacterDataByCharacterId(card.CharacterID);

    /// <summary>The card of a character, or none.</summary>
    public CharacterCard? findCardFromCardList(int characterID)
    {
        // Lets callers pass the -1 that stands for no character.
        if (characterID < 0) return null;
        foreach (var t in CharacterCards)
        {
            var card = t.Object.GetComponent<CharacterCard>();
            if (card != null && card.CharacterID == characterID) return card;
        }
        return null;
    }

    /// <summary>The character of the card nearest the carousel's centre; 0 when there is none.</summary>
    public int getSelectedHeroId()
    {
        if (centeredCharacter == null || CentredObject == null) return 0;
        var strip = centeredCharacter.Transform;
        // Card positions are relative to the strip, so its parent's shift is added to measure from
        // the centre. With the parent at x = -300 and cards at 0, 300 and 600, the sums are -300,
        // 0 and 300, and the second card wins.
        var offset = strip.Parent?.LocalPosition ?? Vector3.Zero;
        Transform? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < strip.ChildCount; i++)
        {
            var child = strip.GetChild(i);
            var d = (child.LocalPosition + offset).LengthSquared();
            // Squared lengths order the same as lengths. The strict comparison keeps the earlier
            // child on a tie.
            if (d < best)
            {
                best = d;
                nearest = child;
            }
        }
        return nearest?.Object.GetComponent<CharacterCard>()?.CharacterID ?? 0;
    }

    /// <summary>A newly centred card's character loads before the others.</summary>
    public void HandleCharacterChange(CharacterCard NewCharacterCard, CharacterCard? PreviousCharacterCard)
    {
        var index = CharacterCards.LastIndexOf(NewCharacterCard.Transform);
        if (index < 0)
        {
            Log.Warning("\tNewCharacterCard index not found!");
            return;
        }
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var id = NewCharacterCard.CharacterID;
        var bundle = profile.GetBundleInfoFromCharacterID(id);
        // Names the pending bundle before the load call below; a character without bundle info
        // skips this and is still loaded.
        if (bundle != null) CorvilAssetBundleManager.SetActivePendingBundlesName(bundle.BundleName + CorvilAssetBundleManager.DefaultBundleExtension);
        profile.LoadRequiredCharacters(id, true);
    }
}
