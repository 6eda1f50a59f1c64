using Zakidavos.Engine.Json;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>The offer dialog after a run and on the pet and mount panels.</summary>
public partial class UIGameOverPushDialog : Component
{
    /// <summary>The button's label; the button's message handler is on the label's parent.</summary>
    public Label? BtnLabel;

    /// <summary>The offer shown.</summary>
    public IDictionary<string, object?>? pushGood;

    /// <summary>Fills the dialog for the offered product; false for a product it has no texts for.</summary>
    public virtual bool UpdateUI(IDictionary<string, object?> offer) => false;

    /// <summary>The button: a gift pack paid in coins or gems, or the offered product granted at once.</summary>
    public void SetOfferButton(string productId)
    {
        var button = BtnLabel?.Transform.Parent?.Object.GetComponent<ButtonMessage>();
        if (productId == nameof(Quilix.ProductsEnum.Zakidavos2_DiamondGift))
        {
            if (BtnLabel != null) BtnLabel.Text = "0";
            button?.SetCallback(Object, "BuyDiamondGift");
            return;
        }
        if (BtnLabel != null) BtnLabel.Text = StringZh.Txt("UIGameOverPush_5");
        button?.SetCallback(Object, nameof(OnUnlockButton));
    }

    public void OnUnlockButton()
    {
        if (pushGood != null && pushGood.TryGetValue("pushid", out var id)) UnLock(JsonValue.Text(id));
    }

    /// <summary>Grants the offered product, saves and closes the dialog.</summary>
    public void UnLock(string productId)
    {
        if (!RideManager.sharedInstance?.GetTheRide(productId) ?? true) ProductIDManager.BuyPetSuccess(productId);
        GameProfile.SharedInstance?.Serialize();
        Close();
    }

    public void Close()
    {
        Object.SetActive(false);
        PetCard.sharedInstance?.OpenCollider();
        RideCardPanel.sharedInstance?.OpenCollider();
    }
}
