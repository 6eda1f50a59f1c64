using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>The stone's cell: its badge counts award stones, and with award stones its button uses one instead of buying.</summary>
public class RandomBuffPropCell : GamePropCell
{
    public Label? BuyButtonLabel;
    public Sprite? BuyButtonCoinIcon;

    private RandomBuffStoneGameProp? Stone => propData as RandomBuffStoneGameProp;

    public override void UpdateUI()
    {
        base.UpdateUI();
        var stone = Stone;
        if (stone == null) return;
        ShowBadge(stone.awardCount);
        if (stone.awardCount == 0)
        {
            if (BuyButtonLabel != null) BuyButtonLabel.Text = stone.nCost.ToString(CultureInfo.InvariantCulture);
            BuyButtonCoinIcon?.Object.SetActive(true);
        }
        else
        {
            if (BuyButtonLabel != null) BuyButtonLabel.Text = StringZh.Txt("UIInventoryViewController_4");
            BuyButtonCoinIcon?.Object.SetActive(false);
        }
    }

    public override void OnPropItemPressed()
    {
        var stone = Stone;
        // Tested on the award stock itself rather than on the caption the button shows.
        if (stone is { awardCount: > 0 })
        {
            stone.SetBuff();
            stone.BaseMinusCount();
            UpdateUI();
            GameProfile.SharedInstance?.Serialize();
            return;
        }
        base.OnPropItemPressed();
    }
}
