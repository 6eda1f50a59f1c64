/*
 * Builds one card per activated pet template and keeps the cards in step with the registry's owned
 * and called pets. InitAllPetPrefab fills the card list and hooks the centring list's callbacks;
 * the other methods walk that list, so they do nothing to cards before it has run. ShowPanel and
 * ClosePanel pair the drag-finish subscription, and the centred card decides which animation and
 * voice play. The cards are copies, so a change to an owned template reaches its card only through
 * ChangeShowUI.
 */
using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Companions;

// The pet panel of the character screen: the cards, their animations and voices, and the pet offer.
public sealed partial class PetCard
{
    /// <summary>The centring list whose object holds the cards.</summary>
    public UICenterOnChild? centeredPet;

    /// <summary>Builds the cards once, from the activated templates.</summary>
    public void InitAllPetPrefab()
    {
        if (_petShowList.Count > 0 || centeredPet == null) return;
        var n = 0;
        foreach (var template in PetShowPrefabList)
        {
            if (!template.Activated) continue;
            var card = World.Instantiate(template, centeredPet.Transform);
            card.Object.Name = "PetCard" + n.ToString(CultureInfo.InvariantCulture);
            n++;
            card.Object.SetActive(true);
            card.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            card.Transform.LocalScale = Vector3.One;
            // The copy starts with the template's flags, so both are cleared and then taken from
            // the first owned entry with the same id; a pet without an entry stays unowned.
            card.IsBuy = card.IsCalled = false;
            foreach (var owned in PetBuyList)
            {
                if (owned.nPetID != card.nPetID) continue;
                card.IsBuy = owned.IsBuy;
                card.IsCalled = owned.IsCalled;
                break;
            }
            card.petCard = this;
            if (card.animationMode == 0) card.onDraging = StopAnimaionWhenDrag;
            // The called pet becomes the card itself rather than its template, which is why later
            // comparisons with PetCall go by id.
            if (card.IsCalled) ChangePet(card);
            card.InitUI();
            _petShowList.Add(card);
        }
        centeredPet.GetComponent<Grid>()?.Reposition();
        NewPetCount = 0;
        // Counts all templates, activated or not, as seen. ReadDataFromDict subtracts this saved
        // number from the template count: with 8 saved and 9 templates present, one pet is new.
        OldPetCount = PetShowPrefabList.Count;
        centeredPet.onDifferentObject = StopAnimationWhenTurnObj;
        centeredPet.onSameObject = PlayAnimationWhenSameObj;
        GameProfile.SharedInstance?.Serialize();
    }

    public void ShowPanel()
    {
        if (centeredPet == null) return;
        centeredPet.Object.SetActive(true);
        // Only a list with nothing centred is positioned here, on the called pet or else the first
        // card; reopening keeps the card last centred.
        if (centeredPet.mCenteredObject == null && _petShowList.Count > 0)
        {
            var called = PetCall != null ? FindPetFromShowListUI(PetCall.nPetID) : null;
            centeredPet.CenterOn((called ?? _petShowList[0]).Object);
        }
        // The event is static and outlives the panel. Removing the handler before adding it keeps
        // a single subscription when the panel is shown twice without closing, so one drag plays
        // one sound.
        UICenterOnChild.OnDragFinishResponse -= PlaySound;
        UICenterOnChild.OnDragFinishResponse += PlaySound;
        PlaySound();
        ShowPetPush();
    }

    public void ClosePanel()
    {
        centeredPet?.Object.SetActive(false);
        UICenterOnChild.OnDragFinishResponse -= PlaySound;
    }

    protected override void OnFrame()
    {
        if (centeredPet != null && centeredPet.Object.ActiveInHierarchy)
            UICharacterSelectViewController.SharedInstance?.LeftRightUpdate(1);
    }

    public void UpdateAllUI()
    {
        var screen = UICharacterSelectViewController.SharedInstance;
        if (screen != null) screen.buttonLeftRightMode = 1;
        foreach (var card in _petShowList)
            if (!card.IsBuy) card.UpdateUI();
        ChangeOtherPetToNoCall();
    }

    /// <summary>
    /// Changes only the cards' flags and labels; the owned list has its own pass in
    /// ChangeBuyListData. Unowned cards are skipped and keep their purchase label.
    /// </summary>
    public void ChangeOtherPetToNoCall()
    {
        if (PetCall == null) return;
        foreach (var card in _petShowList)
        {
            if (!card.IsBuy || card.nPetID == PetCall.nPetID) continue;
            card.SetLabel("UIPetCard_1");
            card.IsCalled = false;
        }
    }

    /// <summary>A grant copies the pet's state onto its card.</summary>
    public void ChangeShowUI(PetShow pet)
    {
        var card = FindPetFromShowListUI(pet.nPetID);
        // Nothing needs copying when the pet passed in is already the card, as it can be once
        // PetCall holds a card.
        if (card == null || card == pet) return;
        card.tryPlayBtn?.Object.SetActive(false);
        if (card.PurchaseLabel != null && pet.PurchaseLabel != null) card.PurchaseLabel.Text = pet.PurchaseLabel.Text;
        else card.SetLabel(pet.IsCalled ? "UIPetCard_2" : "UIPetCard_1");
        card.IsBuy = pet.IsBuy;
        card.IsCalled = pet.IsCalled;
        card.UnLockGiftCoins = pet.UnLockGiftCoins;
        card.UnLckGiftDiamonds = pet.UnLckGiftDiamonds;
        card.UpdateGivenUI();
    }

    private PetShow? CenteredCard => centeredPet?.mCenteredObject?.GetComponent<PetShow>();

    public void PlayAnimation(int id)
    {
        foreach (var card in _petShowList) card.PlayCardAnimation(card.nPetID == id);
    }

    /// <summary>
    /// With nothing centred the comparison is false for each card, so none is told to play.
    /// </summary>
    public void PlayAnimationWhenSameObj()
    {
        var centred = CenteredCard;
        foreach (var card in _petShowList) card.PlayCardAnimation(card == centred);
    }

    public void StopAnimationWhenTurnObj()
    {
        var centred = CenteredCard;
        foreach (var card in _petShowList) card.RewindCardAnimation(card == centred);
    }

    public void StopAnimaionWhenDrag()
    {
        foreach (var card in _petShowList) card.PlayCardAnimation(false);
    }

    public void PlaySound() => CenteredCard?.PlaySound();

    // ----- the pet offer -----
    public void ShowPetPush()
    {
        // The counter goes by reference so the offer can change it, and CloseCollider is handed
        // over to disable the controls behind the offer.
        if (PushManager.SharedInstance is { } push) push.ShowPanelOffer(push.PetPushInfo, push.petPushGoods, ref push.PetPushNum, CloseCollider);
    }

    public void CloseCollider() => SetColliders(false);

    public void OpenCollider() => SetColliders(true);

    private void SetColliders(bool on)
    {
        var screen = UICharacterSelectViewController.SharedInstance;
        if (screen?.left != null) screen.left.Enabled = on;
        if (screen?.right != null) screen.right.Enabled = on;
        // The arrows are switched either way, but the cards' purchase buttons only while the pet
        // grid is showing. Each button sits on the parent of its card's purchase label.
        if (screen?.ChangePetGrid == null || !screen.ChangePetGrid.ActiveInHierarchy) return;
        foreach (var card in _petShowList)
        {
            var button = card.PurchaseLabel?.Transform.Parent?.Object.GetComponent<ButtonMessage>();
            if (button != null) button.Enabled = on;
        }
    }

    /// <summary>The offer's close button.</summary>
    public void ClosePushDialog()
    {
        // A missing manager yields null, which also counts as not hidden, so the offer counter
        // drops only after a confirmed close.
        if (UIManager.SharedInstance?.HideGameOverPush() != true) return;
        if (PushManager.SharedInstance != null) PushManager.SharedInstance.PetPushNum--;
    }
}
