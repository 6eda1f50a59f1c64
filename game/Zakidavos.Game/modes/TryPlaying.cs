using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

/// <summary>
/// The run controller's card try-out: a character, pet or mount lent for one run from its card's try button.
/// </summary>
public class TryPlaying
{
    private int _characterID;
    private int _petID;
    private string _rideID = "";

    /// <summary>What is being tried; None when no card try-out is under way.</summary>
    public TryPlayingType type = TryPlayingType.None;

    /// <summary>The try button that started the try-out; the after-try offer finds the item's card through it.</summary>
    public SceneObject? buttonObj;

    public int characterID => _characterID;
    public int petID => _petID;
    /// <summary>The tried mount's product name.</summary>
    public string rideID => _rideID;

    /// <summary>Lends a character: the character buff takes it, and the runner's model is rebuilt when there is one.</summary>
    public void changeCharacter(int characterID)
    {
        _characterID = characterID;
        PropBuff.IsUseCharacterBuff = true;
        PropBuff.randomCharacterID = characterID;
        var runner = GamePlayer.SharedInstance;
        if (GameController.SharedInstance == null || runner == null) return;
        type = TryPlayingType.Character;
        runner.doSetupCharacter();
    }

    /// <summary>Lends a pet for the run; the pet registry remembers the one called before.</summary>
    public void changePet(int petID)
    {
        _petID = petID;
        PropBuff.IsUsePetBuff = true;
        var pets = PetCard.sharedInstance;
        if (pets == null) return;
        type = TryPlayingType.pet;
        pets.ChangeRandomPet(petID);
    }

    /// <summary>Lends a mount by its product name.</summary>
    public void changeRide(string rideID)
    {
        _rideID = rideID;
        type = TryPlayingType.ride;
        RideManager.sharedInstance?.TryPlayRides(rideID);
        Log.Info(type.ToString());
    }

    /// <summary>Ends the try-out; a tried mount gives way to the player's own.</summary>
    public void Restore()
    {
        if (type == TryPlayingType.ride) RideManager.sharedInstance?.RestoreFromTryPlay();
        type = TryPlayingType.None;
    }

    /// <summary>Opens the tried item's normal unlock on its card.</summary>
    public void TryPlayPurchase()
    {
        var button = buttonObj;
        if (button == null) return;
        switch (type)
        {
            case TryPlayingType.Character:
                UICharacterSelectViewController.SharedInstance?.OnUnlockCharacter(button);
                break;
            case TryPlayingType.pet:
                button.GetComponentInParent<PetShow>(true)?.OnChoosePet();
                break;
            case TryPlayingType.ride:
                button.GetComponentInParent<RideCard>(true)?.OnUnlockCharacter();
                break;
        }
    }

    /// <summary>The name on the tried item's card; empty when nothing is tried.</summary>
    public string GetTryPlayName()
    {
        var button = buttonObj;
        if (button == null) return "";
        return type switch
        {
            TryPlayingType.Character or TryPlayingType.ride => button.GetComponentInParent<CharacterCard>(true)?.DisplayName?.Text ?? "",
            TryPlayingType.pet => button.GetComponentInParent<PetShow>(true)?.NameLabel?.Text ?? "",
            _ => "",
        };
    }
}
