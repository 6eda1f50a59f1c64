namespace Zakidavos.Game;

/// <summary>The offer shown after a try-out run to buy the character just tried.</summary>
public class UITryPlayingPurchaseMenu : Component
{
    /// <summary>Set while the player buys the tried character from this offer.</summary>
    public bool isBuyFromHere;

    /// <summary>Hides the offer and goes on to the results of the run.</summary>
    public void disappear()
    {
        Object.SetActive(false);
        UIPostGameViewController.SharedInstance?.appear();
    }
}
