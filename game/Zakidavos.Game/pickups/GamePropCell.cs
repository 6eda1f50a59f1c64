/*
 * Shows one store prop and handles buying it. UpdateUI copies propData into the widgets, applying
 * the VIP discount on the way, and hides the cell when the prop is inactive. A press, by hand or
 * through AutoBuy, either shows why it is refused or calls BuyProp, then asks for a delayed
 * profile save. The pending-save flag is shared by the cells of a world, so one timer serves them
 * together.
 */
using System.Globalization;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

/// <summary>One prop's cell in the prop store: its texts, stock badge, price, buy button and auto-buy check box.</summary>
public class GamePropCell : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        /// <summary>
        /// True while some cell has a save pending; imSaving marks the cell whose timer it is.
        /// </summary>
        public bool isSaving;
    }

    private static Shared S => World.State<Shared>();

    public const float SaveDelay = 1.5f;

    public bool closeBadge;
    public BaseGameProp? propData;
    public Label? Description, Title;
    public Sprite? Icon, BadgeBackground;
    public Label? BadgeNumber, Cost, MoneyCost;
    public Sprite? CostSprite;
    public SceneObject? BuyButton;
    public CheckBox? checkBox;
    public Label? offlineTip;
    public SceneObject? buyTips;
    public Label? buyTipsLabel;
    public TextureWidget? buyTipsTexture;
    public SceneObject? addEffectLabel;
    public static bool isSaving { get => S.isSaving; set => S.isSaving = value; }
    public bool imSaving;
    /// <summary>
    /// Set once the VIP factor has been worked into propData.nCost, so that repeated refreshes do
    /// not discount the price again.
    /// </summary>
    public bool isDiscountCost;
    public SceneObject? vipTips;
    public Label? vipDisCountLabel;

    /// <summary>
    /// Stock number last written to the badge. The starting value lies below any real stock, so the
    /// first refresh writes the text.
    /// </summary>
    private int _shownStock = int.MinValue;

    /// <summary>
    /// Can be called repeatedly. The VIP tip is updated even without a prop; everything after that
    /// needs one.
    /// </summary>
    public virtual void UpdateUI()
    {
        var vip = VIPManager.ShareInstance;
        if (vip.isVip)
        {
            if (!isDiscountCost && propData != null)
            {
                // The discounted price replaces the stored one and the cast drops the fraction: a
                // factor of 0.5 on 101 gives 50. AffordItem and ShowPrice then both work with the
                // reduced price.
                propData.nCost = (int)(vip.vipDisCount * propData.nCost);
                isDiscountCost = true;
            }
            vipTips?.SetActive(true);
            // The label shows the factor times ten with at most one decimal, so 0.5 appears as 5
            // and 0.85 as 8.5.
            if (vipDisCountLabel != null)
                vipDisCountLabel.Text = StringZh.Txt("UIVip_label_5").Replace("{0}", (vip.vipDisCount * 10).ToString("0.#", CultureInfo.InvariantCulture));
        }
        else vipTips?.SetActive(false);

        var prop = propData;
        if (prop == null) return;
        // A prop going offline stays visible while the player still holds some; at zero stock it
        // is deactivated and the block below hides it.
        if (prop.isToOffline && prop.nCount == 0) prop.bActivate = false;
        offlineTip?.Object.SetActive(prop.isToOffline);
        if (!prop.bActivate)
        {
            // The parent is hidden rather than this object, and the grid is told to lay out again
            // so that no gap remains.
            Transform.Parent?.Object.SetActive(false);
            var grid = UIGamePropViewController.SharedInstance?.propsGrid;
            if (grid != null) grid.RepositionNow = true;
        }
        if (Title != null) Title.Text = StringZh.Txt(BaseGameProp.NameKey(prop.nPropID));
        if (Description != null) Description.Text = StringZh.Txt(BaseGameProp.DescriptionKey(prop.nPropID));
        ShowBadge(prop.nCount);
        ShowPrice(prop);
        if (BuyButton != null)
        {
            if (prop.isToOffline) TintGrey(BuyButton);
            // A bOnlyOne prop keeps its button at any stock; others lose it on reaching MAXPROP.
            BuyButton.SetActive(prop.bOnlyOne || prop.nCount < BaseGameProp.MAXPROP);
        }
        UIManager.SharedInstance?.updateCurrency();
    }

    /// <summary>
    /// Zero stock or closeBadge hides the badge. The number is capped at LIMITMAXPROP for display
    /// only, and its text is rebuilt only when the capped value changes.
    /// </summary>
    protected void ShowBadge(int stock)
    {
        var show = stock != 0 && !closeBadge;
        BadgeBackground?.Object.SetActive(show);
        if (BadgeNumber == null) return;
        BadgeNumber.Object.SetActive(show);
        var shown = Math.Min(stock, BaseGameProp.LIMITMAXPROP);
        if (shown == _shownStock) return;
        _shownStock = shown;
        BadgeNumber.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gem and coin prices use the icon and Cost label, other types only the MoneyCost text. Each
    /// branch clears what the other sets, so a cell can change from one kind to the other.
    /// </summary>
    protected void ShowPrice(BaseGameProp prop)
    {
        var price = prop.nCost.ToString(CultureInfo.InvariantCulture);
        switch (prop.costType)
        {
            case ePropCostType.GEM:
            case ePropCostType.COIN:
                if (CostSprite != null)
                {
                    CostSprite.SpriteName = prop.costType == ePropCostType.GEM ? "gem" : "coin";
                    CostSprite.Object.SetActive(true);
                }
                if (Cost != null) Cost.Text = price;
                if (MoneyCost != null) MoneyCost.Text = "";
                break;
            default:
                if (CostSprite != null)
                {
                    CostSprite.SpriteName = "";
                    CostSprite.Object.SetActive(false);
                }
                if (Cost != null) Cost.Text = "";
                if (MoneyCost != null) MoneyCost.Text = prop.moneyCostButtonText;
                break;
        }
    }

    private static void TintGrey(SceneObject button)
    {
        foreach (var name in new[] { "Background", "CoinDisplayIcon", "Cost" })
        {
            var w = button.Transform.Find(name)?.Object.GetComponent<Widget>();
            if (w != null) w.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        }
    }

    /// <summary>The buy button.</summary>
    public virtual void OnPropItemPressed()
    {
        var prop = propData;
        if (prop == null) return;
        if (prop.isToOffline) ShowTip("UIPropDialog_2");
        else if (prop.IsFull())
            UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("", StringZh.Txt("UIPropDialog_1"), StringZh.Txt("UIPropDialog_1_btn"), false);
        else prop.BuyProp();
        ScheduleSave();
    }

    /// <summary>A burst of presses saves once, 1.5 s after the last press on the cell that holds the pending save.</summary>
    protected void ScheduleSave()
    {
        if (!isSaving)
        {
            CancelInvoke(nameof(SaveFileTimer));
            Invoke(nameof(SaveFileTimer), SaveDelay);
            isSaving = true;
            imSaving = true;
        }
        else if (imSaving)
        {
            CancelInvoke(nameof(SaveFileTimer));
            Invoke(nameof(SaveFileTimer), SaveDelay);
        }
    }

    public void SaveFileTimer()
    {
        // Drops any call still queued, so a direct call to this method does not lead to a second
        // save. Both flags are then cleared to let the next press start a new timer.
        CancelInvoke(nameof(SaveFileTimer));
        GameProfile.SharedInstance?.Serialize();
        isSaving = false;
        imSaving = false;
    }

    /// <summary>
    /// Buys only when the box is ticked and the balance suffices. AffordItem answers false for
    /// anything but gems and coins, so a money-priced prop is not bought this way.
    /// </summary>
    public void AutoBuy()
    {
        if (checkBox != null && checkBox.IsChecked && AffordItem()) OnPropItemPressed();
    }

    /// <summary>Whether the balance of the prop's own currency covers its price.</summary>
    public bool AffordItem()
    {
        var prop = propData;
        var player = GameProfile.SharedInstance?.Player;
        if (prop == null || player == null) return false;
        return prop.costType switch
        {
            ePropCostType.GEM => player.specialCurrencyCount >= prop.nCost,
            ePropCostType.COIN => player.coinCount >= prop.nCost,
            _ => false,
        };
    }

    public void ShowBuyEffect()
    {
        var key = propData is { isToOffline: true } ? "UIPropDialog_2" : "UIPropDialog_3";
        ShowTip(key);
    }

    private void ShowTip(string key)
    {
        if (buyTips == null) return;
        buyTips.SetActive(true);
        if (buyTipsLabel != null)
        {
            buyTipsLabel.Text = StringZh.Txt(key);
            Fade(buyTipsLabel.Object);
        }
        if (buyTipsTexture != null) Fade(buyTipsTexture.Object);
    }

    /// <summary>
    /// Fades from opaque to clear in half a second. Setting From and rewinding makes a repeated tip
    /// start fully visible instead of continuing a fade already under way.
    /// </summary>
    private static void Fade(SceneObject obj)
    {
        var tween = TweenAlpha.Begin(obj, 0.5f, 0f);
        tween.From = 1f;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>The check box changed: the choice is saved while the cell is shown.</summary>
    public void checkBoxOnClick()
    {
        if (Object.ActiveInHierarchy) GameProfile.SharedInstance?.Serialize();
    }
}
