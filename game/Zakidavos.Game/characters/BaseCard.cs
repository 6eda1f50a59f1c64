using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>A card of the character screen; the handlers are called in this slot order and do nothing here.</summary>
public class BaseCard : CharacterCard
{
    public bool Activated = true;

    public ButtonMessage? TryPlayBtn, PowerupButton, UnlockButton;
    public Label? UnlockPurchaseLabel, Lable_SkillDescription, UnLockGiftLabel;
    public Sprite? SaleImage;

    public virtual void InitUI() { }
    public virtual void InitGiven() { }
    public virtual void UpdateGivenUI() { }
    public virtual void UpdateUI() { }
    public virtual void OnCharacterEquipSlotOnePressed() { }
    public virtual void OnSpecialPowerEquipClicked() { }
    public virtual void OnChangePetClicked() { }
    public virtual void OnChangeClothClicked() { }
    public virtual void OnHatEquipClicked() { }
    public virtual void OnChangeRideClicked() { }
    public virtual void OnUnlockCharacter() { }
}
