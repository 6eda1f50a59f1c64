using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

/// <summary>Once the profile has loaded, calls a pet and a mount for the bench's runs, as if the player owned them.</summary>
internal sealed class CompanionGrant : Component
{
    public int PetId;
    public int MountCard;

    /// <summary>A page to open instead of running: "pets", "rides", "upgrade", "set", or "custom" (the custom settings with model switch 2 on).</summary>
    public string? Page;

    private bool _done;

    protected override void OnFrame()
    {
        if (_done || GameProfile.SharedInstance is not { LoadedProfileData: true }) return;
        var pets = PetCard.sharedInstance;
        var rides = RideManager.sharedInstance;
        if (pets == null || rides == null) return;
        _done = true;
        if (PetId > 0) pets.GetPetByPetID(PetId)?.UnlockPet();
        if (MountCard > 0 && rides.FindFromRideList(MountCard) is { } ride) rides.BuyRideSuccess(ride.ProductText);
        if (Page == null) return;
        var ui = UIManager.SharedInstance;
        var select = ui?.characterSelectVC;
        if (ui == null || select == null) return;
        if (Page == "custom")
        {
            ui.idolMenuVC?.OnCustomSettingClicked();
            ui.idolMenuVC?.customSettingVC?.OnShowTutorialSliderDonePressed2(0.9f);
            return;
        }
        ui.idolMenuVC?.Object.SetActive(false);
        select.appear();
        if (Page == "pets" || Page == "set")
        {
            select.OnChangePetClicked();
            if (Page == "set") pets.PetShowList[0].OnAtlasClicked();
            return;
        }
        select.OnChangeRideClicked();
        if (Page == "upgrade" && select.Object.GetComponentInChildren<RideCard>() is { } card) card.OnSpecialPowerEquipClicked();
    }
}
