using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

// What the pet and mount panels use of the character screen.
public partial class UICharacterSelectViewController
{
    /// <summary>The arrow buttons; may be absent.</summary>
    public ButtonMessage? left, right;

    /// <summary>The pet grid.</summary>
    public SceneObject? ChangePetGrid;

    /// <summary>Raised with a max-level product id when a mount's maximum level is granted.</summary>
    public static event Action<string>? RideMaxLevelEvent;

    /// <summary>Raises the max-level event for a mount max-level product id.</summary>
    public void UnlockRideLevel(string productId)
    {
        if (RideMaxLevelEvent != null && RideManager.HaveThisLevelMaxID(productId)) RideMaxLevelEvent(productId);
    }

    /// <summary>Shows or hides the arrows by the centred item of the row in use.</summary>
    public void LeftRightUpdate(int mode) { }

    /// <summary>Starts the run from the screen: the selected character, through the pre-run prop store.</summary>
    public void OnPlayClicked()
    {
        disappear();
        PetCard.sharedInstance?.ClosePanel();
        UIIdolMenuViewController.SharedInstance?.OnPlayClicked();
    }

    /// <summary>Centres the pet list on the card of a pet and plays it.</summary>
    public void SetPetCardPos(int petId) => PetCard.sharedInstance?.PlayAnimation(petId);
}
