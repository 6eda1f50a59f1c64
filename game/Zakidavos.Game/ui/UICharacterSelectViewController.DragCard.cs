using System.Collections;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

// Springing the carousel to a card: on appearing, on an arrow press, and on requests from other screens.
public partial class UICharacterSelectViewController
{
    /// <summary>The scroller whose centred card is the selected character.</summary>
    public UICenterOnChild? centeredCharacter;

    /// <summary>The draggable strip that holds the card grid, found on first use.</summary>
    public DraggablePanel? mDrag;

    /// <summary>The character whose neighbours load when the carousel's spring ends; -1 for none.</summary>
    public int needToReloadCharacterID = -1;

    /// <summary>True until the first appearance has scheduled its recentring.</summary>
    public bool isFirstAppear = true;

    /// <summary>Springs a draggable panel so that the child sits at its clip centre; the carousel settles when it ends.</summary>
    public void DragCard(DraggablePanel? panel, Transform? target)
    {
        if (panel?.Panel == null || target == null) return;
        panel.CurrentMomentum = Vector3.Zero;
        UICenterOnChild.SpringTo(panel, target, 8f).AddOnFinished(OnRecenterFinished);
    }

    /// <summary>Springs the character carousel to a character's card.</summary>
    public void RecenterCharacterByID(int characterID)
    {
        var card = findCardFromCardList(characterID);
        if (card == null || mDrag?.Panel == null) return;
        mDrag.CurrentMomentum = Vector3.Zero;
        if (centeredCharacter != null) centeredCharacter.centeredObject = card.Object;
        UICenterOnChild.SpringTo(mDrag, card.Transform, 8f).AddOnFinished(OnRecenterFinished);
        needToReloadCharacterID = characterID;
    }

    /// <summary>End of a spring: the carousel settles on the nearest card and the characters around it load.</summary>
    public void OnRecenterFinished()
    {
        centeredCharacter?.Recenter();
        if (needToReloadCharacterID == -1) return;
        GameProfile.SharedInstance?.LoadRequiredCharacters(needToReloadCharacterID, true);
        needToReloadCharacterID = -1;
    }

    /// <summary>Springs the carousel to the featured character on a first visit without an owned pick, else to the active one.</summary>
    public void RecenterOnSelectedCharacter(bool isFirst)
    {
        var first = CharacterGrid != null && CharacterGrid.Transform.ChildCount > 0 ? CharacterGrid.Transform.GetChild(0) : null;
        if (mDrag == null)
        {
            if (first == null) return;
            mDrag = first.Object.GetComponentInParent<DraggablePanel>();
            if (mDrag == null) return;
        }
        var profile = GameProfile.SharedInstance;
        var centred = GetSelectedCharacterCard();
        if (mDrag.Panel == null || profile == null || centred == null) return;
        var order = profile.CharacterOrderTemplateList;
        var featured = 0;
        if (order.Count >= 3)
            featured = profile.GetCharacterDataByCharacterId(order[1])?.bDisplayCard == false ? order[2] : order[1];
        var player = profile.Player;
        int target;
        if (isFirst && profile.GetCharacterDataByCharacterId(featured)?.bDisplayCard == true && !player.IsHeroPurchased(centred.CharacterID))
            target = featured;
        else target = featured == centred.CharacterID ? featured : player.activePlayerCharacter;
        var card = findCardFromCardList(target);
        if (card == null || centeredCharacter == null) return;
        centeredCharacter.centeredObject = card.Object;
        needToReloadCharacterID = card.CharacterID;
        DragCard(mDrag, card.Transform);
    }

    public IEnumerator delayRecenter(bool isFirst)
    {
        yield return new WaitForSeconds(0.1f);
        RecenterOnSelectedCharacter(isFirst);
    }

    public IEnumerator delayRecenter(int characterID)
    {
        yield return new WaitForSeconds(0.1f);
        RecenterCharacterByID(characterID);
    }

    public void doDelayRecenter(int characterID) => StartRoutine(delayRecenter(characterID));

    public void MoveToActivePlayerCharacter() => RecenterOnSelectedCharacter(false);
}
