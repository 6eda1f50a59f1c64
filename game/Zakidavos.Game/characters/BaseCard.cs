namespace Zakidavos.Game.Characters;

/// <summary>A card with overridable steps, for the rows of cards beside the character cards (the mount cards).</summary>
public class BaseCard : CharacterCard
{
    /// <summary>The card is offered; derived cards and remote switches clear it.</summary>
    public bool Activated = true;
    public bool isRebate;
    public bool IsDownload;
    public Template? objectPrefab;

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
