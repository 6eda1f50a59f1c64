using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>The year gift's dialog: the claim button, the coins and gem flying off, and the way to the pet panel.</summary>
public partial class YearGiftDialog : Component
{
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    public int yearGiftConis = 2000;
    public int yearGiftDiamond = 10;
    public SceneObject? GetButton;
    public Sprite? GetButtonBg;
    public Label? GetButtonLabel;
    public Transform? EffectTransform;
    public SceneObject? EffectGift;
    public SceneObject? CoinEffect, DiamondEffect;

    /// <summary>The service said the gift may be claimed; false until it does.</summary>
    public bool readYearGift;

    public virtual void appear()
    {
        if (!readYearGift) DisableGetGiftButton();
        Object.SetActive(true);
    }

    public void disappear() => Object.SetActive(false);

    public void ClickCloseButton() => disappear();

    public void ClickGetYearGiftButton() => YearGiftManager.SharedInstance?.ToGetYearGift();

    /// <summary>Grants the gift once the service accepted the claim.</summary>
    public void GetGiftDealy()
    {
        ShowEffect();
        var profile = GameProfile.SharedInstance;
        if (profile != null)
        {
            var player = profile.Player;
            Quilix.OnPexoMoneyFlow(1, yearGiftConis, player.coinCount + yearGiftConis, 0, 18, 0);
            player.coinCount += yearGiftConis;
            Quilix.OnPexoMoneyFlow(2, yearGiftDiamond, player.specialCurrencyCount + yearGiftDiamond, 0, 18, 0);
            player.specialCurrencyCount += yearGiftDiamond;
            profile.Serialize();
        }
        Quilix.ActivtiyTrackEvent(nameof(SdkActivityListEnum.updatewelfare));
        DisableGetGiftButton();
    }

    public void DisableGetGiftButton()
    {
        if (GetButtonLabel != null)
        {
            GetButtonLabel.Text = StringZh.Txt("UIYearGiftMessage_1");
            GetButtonLabel.Color = Greyed;
        }
        if (GetButtonBg != null) GetButtonBg.Color = Greyed;
        if (GetButton?.GetComponent<TapArea>() is { } tap) tap.Enabled = false;
    }

    public void ShowEffect()
    {
        EffectGift?.SetActive(true);
        Fly(CoinEffect);
        Fly(DiamondEffect);
    }

    private void Fly(SceneObject? effect)
    {
        if (effect == null) return;
        if (effect.GetComponent<TweenPosition>() is { } move)
        {
            if (EffectTransform != null) move.To = EffectTransform.LocalPosition;
            move.ResetToBeginning();
            move.PlayForward();
        }
        if (effect.GetComponent<TweenScale>() is { } scale)
        {
            scale.To = Vector3.Zero;
            scale.ResetToBeginning();
            scale.PlayForward();
        }
        if (effect.GetComponent<TweenRotation>() is { } turn)
        {
            turn.To = new Vector3(0, 0, 180);
            turn.ResetToBeginning();
            turn.PlayForward();
        }
    }

    public void EffectEnd() { }

    /// <summary>Leads from the dialog to the pet panel, centred on the pet the gift points at.</summary>
    public void ClickGetPetButton()
    {
        disappear();
        var ui = UIManager.SharedInstance;
        ui?.idolMenuVC?.disappear(true);
        ui?.journalVC?.OnCharacterSelectClicked();
        var select = ui?.characterSelectVC;
        if (select == null) return;
        // the character screen's own way to its pet panel (backdrop up, outfit ring away), so that its Back
        // leads to the character card as after the main menu's Pets
        select.OnChangePetClicked();
        select.CloseTips();
        select.SetPetCardPos(4);
        PetCard.sharedInstance?.UpdateAllUI();
    }
}
