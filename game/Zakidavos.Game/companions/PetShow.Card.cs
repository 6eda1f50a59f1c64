/*
 * Draws a pet's card and answers its buttons. InitUI loads the gift amounts, draws the badge and
 * picks the label from the called, owned and catchable states. OnChoosePet then changes those
 * states, through the PetCard registry for an owned pet and through BuyPetSucceed for a grant. The
 * card animation and the voice only touch the clip player and the audio source, not the pet's
 * state.
 */
using System.Globalization;
using Zakidavos.Engine.Animation;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Companions;

// The card side: label, gift badge, try-out button, main button, animation and voice.
public partial class PetShow
{
    /// <summary>
    /// GetGivens must come before UpdateGivenUI, which reads the amounts it stores. IsCalled is
    /// tested before IsBuy because a called pet is owned as well and would otherwise get the plain
    /// owned label.
    /// </summary>
    public void InitUI()
    {
        GetGivens();
        UpdateGivenUI();
        if (IsCalled) SetLabel("UIPetCard_2");
        else if (IsBuy) SetLabel("UIPetCard_1");
        else if (CatchPetManager.sharedInstance?.IsCatchPet(nPetID) == true) SetLabel("UIPetCard_4");
        else
        {
            SetLabel("UIPetCard_0");
            UpdateUI();
        }
        if (tryPlayBtn != null) tryPlayBtn.Target = UICharacterSelectViewController.SharedInstance?.Object;
    }

    /// <summary>Refreshes the try-out button.</summary>
    public void UpdateUI() =>
        TryPlayManager.sharedInstance?.changeTryPlayBtn(tryPlayBtn?.Object, "petTryPlayList", nPetID.ToString(CultureInfo.InvariantCulture));

    public void InitGiven()
    {
        GetGivens();
        UpdateGivenUI();
    }

    public void UpdateGivenUI()
    {
        // Both parts are hidden first, so the early return for an owned pet or one without a gift
        // leaves no badge behind.
        SaleImage?.Object.SetActive(false);
        UnLockGiftLabel?.Object.SetActive(false);
        if (IsBuy || (UnLockGiftCoins <= 0 && UnLckGiftDiamonds <= 0)) return;
        SaleImage?.Object.SetActive(true);
        if (UnLockGiftLabel == null) return;
        UnLockGiftLabel.Object.SetActive(true);
        // A text exists for a gift in one currency: 500 coins and 0 gems gives Msg_12 with 500,
        // while amounts in both leave the label empty.
        UnLockGiftLabel.Text = UnLockGiftCoins > 0 && UnLckGiftDiamonds <= 0
            ? string.Format(CultureInfo.InvariantCulture, StringZh.Txt("CharacterCard_Msg_12"), UnLockGiftCoins)
            : UnLckGiftDiamonds > 0 && UnLockGiftCoins <= 0
                ? string.Format(CultureInfo.InvariantCulture, StringZh.Txt("CharacterCard_Msg_13"), UnLckGiftDiamonds)
                : "";
    }

    /// <summary>The main button: call or dismiss an owned pet, go catch a catchable one, grant any other.</summary>
    public void OnChoosePet()
    {
        var registry = Registry;
        if (registry == null) return;
        if (IsBuy)
        {
            IsCalled = !IsCalled;
            if (!IsCalled)
            {
                SetLabel("UIPetCard_1");
                registry.ChangePet(null);
                PropBuff.originalPet = null;
            }
            else
            {
                SetLabel("UIPetCard_2");
                registry.ChangePet(this);
                // Read after ChangePet, so that it takes the registry's new pet and not the
                // previous one.
                PropBuff.originalPet = registry.PetCall;
            }
            // The list entry takes over the IsCalled flag toggled above, and the save comes last
            // so that it follows these changes.
            registry.ChangeBuyListData(this);
            registry.ChangeOtherPetToNoCall();
            GameProfile.SharedInstance?.Serialize();
        }
        else if (CatchPetManager.sharedInstance?.IsCatchPet(nPetID) == true)
        {
            UICharacterSelectViewController.SharedInstance?.OnPlayClicked();
        }
        else
        {
            // The grant runs on the registry's pet, found by product text, not on this card;
            // without a match nothing happens.
            registry.GetPetByPetProductID(ProductText)?.BuyPetSucceed();
        }
    }

    /// <summary>The toolkit's drag on the card.</summary>
    public void OnDrag(Vector2 delta) => onDraging?.Invoke();

    public void OnDraging() => onDraging?.Invoke();

    public void PlaySound()
    {
        var source = AudioManager.SharedInstance?.PetSound;
        if (PetSound == null || source == null) return;
        // The cards share this one source, so the clip has to be set before each Play.
        source.Clip = PetSound;
        source.Pitch = 1f;
        source.Play();
    }

    public void OnAtlasClicked() => UIPetAtlas.Current?.Open(this);

    /// <summary>
    /// Both cases rewind to the first frame. With play false, speed 0 holds the pet there; with
    /// play true, the clip is also started if it was not enabled.
    /// </summary>
    internal void PlayCardAnimation(bool play)
    {
        var state = PetObj?.GetComponentInChildren<ClipPlayer>(true)?.GetState(CurrentAnimation);
        if (state == null) return;
        state.NormalizedTime = 0;
        state.Speed = play ? 1f : 0f;
        if (play && !state.Enabled) state.Player.Play(CurrentAnimation);
    }

    /// <summary>
    /// Unlike PlayCardAnimation, this never starts a clip that is not enabled; it only sets its
    /// time and speed.
    /// </summary>
    internal void RewindCardAnimation(bool run)
    {
        var state = PetObj?.GetComponentInChildren<ClipPlayer>(true)?.GetState(CurrentAnimation);
        if (state == null) return;
        state.NormalizedTime = 0;
        state.Speed = run ? 1f : 0f;
    }
}
