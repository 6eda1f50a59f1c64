using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

/// <summary>One cell of the race's points exchange: a thing bought with race points.</summary>
public class PropModeExchangeCell : Component
{
    public Sprite? icon;
    public Label? namelabel, descriptionLabel, costLabel, countLabel;
    public SceneObject? exchangeBtn;
    public int atlasType;
    public string spriteName = "";
    public int productID;
    public FaceType exchangeType = FaceType.None;

    /// <summary>The id of the thing exchanged: a character id for a character.</summary>
    public int ID;

    /// <summary>Price in race points.</summary>
    public int cost;

    public string name = "";

    /// <summary>A character's button is on exactly while the player does not own it.</summary>
    public void UpdateUI()
    {
        if (exchangeType != FaceType.Character || exchangeBtn == null) return;
        var owned = GameProfile.SharedInstance?.Player.IsCharacterPurchased(ID) ?? false;
        if (exchangeBtn.GetComponent<TapArea>() is { } tap) tap.Enabled = !owned;
        foreach (var w in exchangeBtn.GetComponentsInChildren<Widget>(true)) w.Alpha = owned ? 0.45f : 1f;
    }

    /// <summary>The cell's button: asks to confirm, or tells that the points fall short.</summary>
    public void ExchangeTheItem()
    {
        var dialog = UIManager.SharedInstance?.confirmDialog;
        if (PropMode.propModePoints < cost)
        {
            dialog?.ShowInfoDialog(StringZh.Txt("UIDataRecordOperate_RecordNoticeDialogTitle"), StringZh.Txt("UIPropMode_Exchange_2"),
                StringZh.Txt("UIConfirmDialog_PurchaBtnTxt"), false);
            return;
        }
        UIConfirmDialog.onPositiveResponse += confirmToExchange;
        var text = StringZh.Txt("UIPropMode_Exchange_3").Replace("{0}", cost.ToString(CultureInfo.InvariantCulture)).Replace("{1}", name);
        dialog?.ShowConfirmDialog(StringZh.Txt("UIDataRecordOperate_RecordNoticeDialogTitle"), text,
            StringZh.Txt("UIInGameViewController_9"), StringZh.Txt("UIConfirmDialog_PurchaBtnTxt"));
        UpdateUI();
    }

    public void confirmToExchange()
    {
        Quilix.OnPexoCustomEvent("PropMode", "BK2_TrackEvent_PropMode_Exchange", exchangeType + " :" + ID.ToString(CultureInfo.InvariantCulture));
        PropMode.propModePoints -= cost;
        if (exchangeType == FaceType.Character) GameProfile.SharedInstance?.Player.CompleteCharacterPurchase(ID);
        else GameProfile.SharedInstance?.Serialize();
        UpdateUI();
        UIPropModeEnter.SharedInstance?.UpdateUI();
    }

    /// <summary>Fills the cell: icon, count, price and description (the name is not shown).</summary>
    public void SetAllInfo(string name, int count, int cost, string decription)
    {
        if (icon != null)
        {
            if (UIManager.SharedInstance?.GetMasterAtlas(atlasType) is { } atlas) icon.Atlas = atlas;
            icon.SpriteName = spriteName;
        }
        if (countLabel != null) countLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        if (costLabel != null) costLabel.Text = StringZh.Txt("UIPropMode_Exchange_1").Replace("{0}", cost.ToString(CultureInfo.InvariantCulture));
        if (descriptionLabel != null) descriptionLabel.Text = decription;
    }
}
