/*
 * Shows one product that can be had for keys and passes a click on to the mission controller.
 * UpdateUI greys out and disables the cell once the product is owned, and ButtonClick checks
 * ownership again before asking for the award. Both read productsID, so it must be set before
 * either runs.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>One goods cell of the key-exchange screen.</summary>
public class KeyGift : Component
{
    public string productsID = "";
    public int price = 99999999;
    public Sprite? Icon;
    public Label? Title, priceLabel, info;
    public ImageButton? button;
    public Sprite? buttonSprite, KeySprite;

    /// <summary>
    /// Setting the property also rewrites the label, 5 becoming "X5"; writing to the price field
    /// directly leaves the label as it was.
    /// </summary>
    public int Price
    {
        get => price;
        set
        {
            price = value;
            if (priceLabel != null) priceLabel.Text = "X" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The coin goods never count as owned, so that cell stays enabled and can be used repeatedly.
    /// Without a profile nothing counts as owned.
    /// </summary>
    private bool Owned => productsID != MissionController.KeyToCoinGoods && GameProfile.SharedInstance?.IsHave(productsID) == true;

    public void UpdateUI()
    {
        var owned = Owned;
        var tint = owned ? new Color(0.5f, 0.5f, 0.5f, 1f) : new Color(1f, 1f, 1f, 1f);
        if (info != null)
        {
            info.Text = StringZh.Txt(owned ? "UIKeyGiftInfo_1" : productsID == MissionController.KeyToCoinGoods ? "UIKeyGiftInfo_3" : "UIKeyGiftInfo_0");
            info.Color = tint;
        }
        if (buttonSprite != null) buttonSprite.Color = tint;
        if (priceLabel != null) priceLabel.Color = tint;
        if (KeySprite != null) KeySprite.Color = tint;
        if (button != null) button.IsEnabled = !owned;
    }

    public void ButtonClick()
    {
        // Comes before the ownership test, so an offline click shows the dialog even for an owned
        // product.
        if (!UIManager.CheckNetworkStatus())
        {
            UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIIdolMenuViewController_3"),
                StringZh.Txt("UIMissionInfo_3"), StringZh.Txt("UIIdolMenuViewController_2"), false);
            return;
        }
        if (Owned) return;
        MissionController.SharedInstance?.GetkeyAward(productsID);
        UILoadingRoate.SharedInstance?.ShowLoading(0f);
    }
}
