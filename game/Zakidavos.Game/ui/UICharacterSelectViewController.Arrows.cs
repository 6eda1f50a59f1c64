/*
 * Moves one of four strips by an item per arrow press and decides which arrows are visible, with
 * buttonLeftRightMode choosing the strip for both jobs. A press goes through StepStrip to that
 * mode's stepper, which finds the centred item in its list, checks for a neighbour and hands the
 * neighbour's id to the method that brings it forward. No position is stored here: it is worked
 * out again from the centred item each time. The steppers do not call LeftRightUpdate themselves.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

// One pair of arrows serves four strips: the character cards, the pets, the mounts and a character's skins.
public partial class UICharacterSelectViewController
{
    public void OnLeftClick() => StepStrip(-1);

    public void OnRightClick() => StepStrip(1);

    /// <summary>
    /// The step is -1 or 1 and is added to a list index; a mode outside 0 to 3 ignores the press.
    /// </summary>
    private void StepStrip(int step)
    {
        switch (buttonLeftRightMode)
        {
            case 0:
                StepCharacters(step);
                break;
            case 1:
                StepPets(step);
                break;
            case 2:
                StepRides(step);
                break;
            case 3:
                StepSkins(step);
                break;
        }
    }

    // Nothing happens at either end of a strip, nor for an item that is not in it.
    private void StepCharacters(int step)
    {
        var id = getSelectedCharacterID();
        var i = -1;
        for (var k = 0; k < CharacterCards.Count; k++)
        {
            // An object without a CharacterCard yields null, which never equals the id, so it is
            // passed over.
            if (CharacterCards[k].Object.GetComponent<CharacterCard>()?.CharacterID != id) continue;
            i = k;
            break;
        }
        if (i < 0) return;
        var next = i + step;
        if (next < 0 || next >= CharacterCards.Count) return;
        var card = CharacterCards[next].Object.GetComponent<CharacterCard>();
        if (card != null) RecenterCharacterByID(card.CharacterID);
    }

    private void StepPets(int step)
    {
        var pets = PetCard.sharedInstance;
        var centred = pets?.centeredPet?.centeredObject?.GetComponent<PetShow>();
        if (pets == null || centred == null || paperViewController == null) return;
        var list = pets.PetShowList;
        for (var k = 0; k < list.Count; k++)
        {
            // The centred pet was taken before the loop, so once the strip moves on, later entries
            // are still compared with the old pet and one press does not run along the strip.
            if (list[k].nPetID != centred.nPetID) continue;
            var next = k + step;
            if (next >= 0 && next < list.Count) SetChangePetCardNum(list[next].nPetID);
        }
    }

    /// <summary>
    /// Gives an empty array, not null, when the panel or its root is missing, so callers need only
    /// check the length.
    /// </summary>
    private RideCard[] RideCards() =>
        RideCardPanel.sharedInstance?.parentRoot?.GetComponentsInChildren<RideCard>(true) ?? Array.Empty<RideCard>();

    private void StepRides(int step)
    {
        var centred = RideCardPanel.sharedInstance?.centeredRide?.centeredObject?.GetComponent<RideCard>();
        if (centred == null || paperViewController == null) return;
        var cards = RideCards();
        for (var k = 0; k < cards.Length; k++)
        {
            if (cards[k].productsID != centred.productsID) continue;
            var next = k + step;
            if (next >= 0 && next < cards.Length) SetChangeRideCardNum(cards[next].productsID);
        }
    }

    // The centred skin of the selected character's skin grid, and the skins offered in its strip.
    private bool CentredSkin(out List<OressaSkinScript> entries, out int attachmentID)
    {
        // On false, entries may still be null despite its type, so callers must test the result
        // before using it.
        entries = null!;
        attachmentID = 0;
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(getSelectedCharacterID());
        var scroller = panel?.OressaSkinGrid?.Object.GetComponent<UICenterOnChild>();
        var card = scroller?.centeredObject?.GetComponent<OressaCharacterCard>();
        if (panel == null || card?.skin == null || panel.OressaSkinMenuPrefabList.Count == 0) return false;
        entries = panel.OressaSkinMenuPrefabList;
        attachmentID = card.skin.attachmentID;
        return true;
    }

    private void StepSkins(int step)
    {
        if (!CentredSkin(out var entries, out var current)) return;
        var at = entries.FindIndex(e => e != null && e.attachmentID == current);
        if (at < 0) return;
        // Steps over null or inactive skins: from index 0 with step 1, an inactive entry 1 is
        // skipped and entry 2 is chosen. Both bounds are tested because k can run either way.
        for (var k = at + step; k >= 0 && k < entries.Count; k += step)
        {
            if (entries[k] is not { bActivate: true } e) continue;
            SetClothesLookAt(e.attachmentID);
            return;
        }
    }

    /// <summary>Shows each arrow exactly when the strip in front has an item on that side of the centred one.</summary>
    public void LeftRightUpdate(int characterID)
    {
        bool showLeft = true, showRight = true;
        switch (buttonLeftRightMode)
        {
            case 0:
            {
                var profile = GameProfile.SharedInstance;
                var order = profile?.GetCharacterOrder();
                // Breaking out shows both arrows, whereas the returns in the other modes leave
                // them as they were.
                if (profile == null || order == null || order.Count == 0) break;
                int first = -1, last = -1;
                foreach (var id in order)
                {
                    // Characters not displayed cannot be an end: with order 5, 7, 9 and 5 hidden,
                    // first is 7 and last is 9.
                    if (profile.GetCharacterDataByCharacterId(id) is not { bDisplayCard: true }) continue;
                    if (first < 0) first = id;
                    last = id;
                }
                if (first < 0) break;
                showRight = characterID != last;
                showLeft = characterID != first;
                break;
            }
            case 1:
            {
                var list = PetCard.sharedInstance?.PetShowList;
                if (list == null || list.Count == 0) return;
                var centred = PetCard.sharedInstance!.centeredPet?.centeredObject?.GetComponent<PetShow>();
                // With no centred pet both comparisons differ and both arrows show; a lone centred
                // pet hides both.
                showRight = centred != list[^1];
                showLeft = centred != list[0];
                break;
            }
            case 2:
            {
                var cards = RideCards();
                if (cards.Length == 0) return;
                var centred = RideCardPanel.sharedInstance?.centeredRide?.centeredObject?.GetComponent<RideCard>();
                var product = centred?.productsID;
                showRight = product != cards[^1].productsID;
                showLeft = product != cards[0].productsID;
                break;
            }
            case 3:
            {
                if (!CentredSkin(out var entries, out var current)) return;
                // The ends are the outermost active skins, matching the ones StepSkins can reach;
                // if none is active, both arrows show.
                var first = entries.Find(e => e is { bActivate: true });
                var last = entries.FindLast(e => e is { bActivate: true });
                showLeft = first == null || first.attachmentID != current;
                showRight = last == null || last.attachmentID != current;
                break;
            }
        }
        SetArrows(showLeft, showRight);
    }

    private void SetArrows(bool showLeft, bool showRight)
    {
        // SetActive is called only when the visibility really changes.
        if (left != null && left.Object.ActiveSelf != showLeft) left.Object.SetActive(showLeft);
        if (right != null && right.Object.ActiveSelf != showRight) right.Object.SetActive(showRight);
    }
}
