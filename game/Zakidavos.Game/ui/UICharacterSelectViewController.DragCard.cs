using System.Collections;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

// Springing the strips to a card: on appearing, on an arrow press, and on requests from other screens.
public partial class UICharacterSelectViewController
{
    /// <summary>Springs a draggable panel so that the child sits at its clip centre; the carousel settles when it ends.</summary>
    public void DragCard(DraggablePanel? drag, Transform? child)
    {
        if (drag?.Panel == null || child == null) return;
        drag.CurrentMomentum = Vector3.Zero;
        UICenterOnChild.SpringTo(drag, child, 8f).AddOnFinished(OnRecenterFinished);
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

    private DraggablePanel? FirstCardDrag() =>
        CharacterCards.Count == 0 ? null : CharacterCards[0].Object.GetComponentInParent<DraggablePanel>();

    /// <summary>Springs the carousel to the featured character on a first visit without an owned pick, else to the active one.</summary>
    public void RecenterOnSelectedCharacter(bool isFirst)
    {
        mDrag ??= FirstCardDrag();
        if (mDrag == null) return;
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

    // ----- requests from other screens -----

    /// <summary>Centres the carousel on a character after the current step.</summary>
    public void SetChangeCharacterCard(int num)
    {
        mChangeCardNum = num;
        mIsComefromPush = true;
        Invoke(nameof(SetCharacterCardPos), 0f);
    }

    public void SetCharacterCardPos()
    {
        mDrag = FirstCardDrag();
        if (mDrag == null || CharacterGrid == null || !CharacterGrid.Object.ActiveSelf) return;
        var card = findCardFromCardList(mChangeCardNum);
        if (card == null) return;
        if (centeredCharacter != null) centeredCharacter.centeredObject = card.Object;
        DragCard(mDrag, card.Transform);
        mIsComefromPush = false;
    }

    /// <summary>Centres the pet panel on a pet after the current step.</summary>
    public void SetChangePetCardNum(int num)
    {
        mChangePetCardID = num;
        Invoke(nameof(SetPetCardPos), 0f);
    }

    public void SetPetCardPos() => SetPetCardPos(mChangePetCardID);

    public void SetPetCardPos(int petID)
    {
        var drag = ChangePetGrid?.GetComponentInParent<DraggablePanel>();
        var pets = ChangePetGrid?.GetComponentInParent<PetCard>() ?? PetCard.sharedInstance;
        if (pets == null) return;
        PetShow? found = null;
        foreach (var pet in pets.PetShowList)
        {
            if (pet.nPetID != petID) continue;
            found = pet;
            break;
        }
        if (found != null && pets.centeredPet != null) pets.centeredPet.centeredObject = found.Object;
        CentreActiveCharacter();
        DragCard(drag, found?.Transform);
        pets.PlayAnimation(petID);
    }

    /// <summary>Centres the mount panel on a mount after the current step.</summary>
    public void SetChangeRideCardNum(Quilix.ProductsEnum num)
    {
        mChangeRideProductsID = num;
        Invoke(nameof(SetRideCardPos), 0f);
    }

    public void SetRideCardPos()
    {
        var root = RideCardPanel.sharedInstance?.parentRoot;
        var drag = root?.GetComponentInParent<DraggablePanel>();
        RideCard? found = null;
        if (root != null)
            foreach (var card in root.GetComponentsInChildren<RideCard>(true))
            {
                if (card.productsID != mChangeRideProductsID) continue;
                found = card;
                break;
            }
        if (found != null && RideCardPanel.sharedInstance?.centeredRide is { } centred)
        {
            centred.centeredObject = found.Object;
            found.PlaySound();
        }
        CentreActiveCharacter();
        DragCard(drag, found?.Transform);
    }

    // The carousel keeps the active character's card as its centred one while a side strip moves.
    private void CentreActiveCharacter()
    {
        var active = GameProfile.SharedInstance?.ActiveCharacterData;
        if (active == null || centeredCharacter == null) return;
        foreach (var t in CharacterCards)
            if (t.Object.GetComponent<CharacterCard>()?.CharacterID == active.CharacterId) centeredCharacter.centeredObject = t.Object;
    }

    /// <summary>Centres the selected character's skin grid on a skin after the current step.</summary>
    public void SetClothesLookAt(int num)
    {
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(getSelectedCharacterID());
        if (panel == null) return;
        mShowObj = panel.Object;
        mChangeClothesCardNum = num;
        Invoke(nameof(LookAtClothesCard), 0f);
    }

    public void LookAtClothesCard()
    {
        if (mShowObj == null) return;
        var drag = mShowObj.GetComponentInParent<DraggablePanel>();
        var skins = mShowObj.GetComponentInParent<OressaSkinCard>();
        if (skins?._OressaSkinMenuPrefabList == null || drag == null) return;
        var card = findCardFromCardList(skins._OressaSkinMenuPrefabList, mChangeClothesCardNum);
        if (card == null) return;
        var selected = CharacterSkinCardPanelManager.GetLoadedSkinCard(getSelectedCharacterID());
        if (selected == null) return;
        if (selected.center != null) selected.center.centeredObject = card.Object;
        DragCard(drag, card.Transform);
        Log.Info("drag card is run");
    }

    /// <summary>The skin card of a skin, or none.</summary>
    public OressaCharacterCard? findCardFromCardList(List<OressaCharacterCard> list, int attachmentID)
    {
        foreach (var card in list)
            if (card.skin != null && card.skin.attachmentID == attachmentID) return card;
        Log.Info("not find card !!!!!!!!!!!!!!!!!!!!!!!");
        return null;
    }
}
