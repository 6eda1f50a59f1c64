/*
 * Draws one collectable's row on a category screen and pays out its rewards. Initialize looks up
 * the table entry, its category and the player's progress, fills in the found or not-found look,
 * and ends in InitializeRewardUI. That method shows the reward panel while finds remain unpaid and
 * hooks the button to OnRewardClicked. A click pays one find, saves, then runs InitializeRewardUI
 * again, so the panel counts down and finally hides. Both reward methods rely on the CollectData
 * and FoundData that Initialize stored, so it has to run first.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>One collectable of a category screen; a reward not yet paid is claimed one find at a time.</summary>
public class CollectableCell : Component
{
    public Label? TitleLabel, DescriptionLabel, NotFoundLabel;
    public Sprite? IconSprite, LineSprite, BadgeBG;
    public Label? BadgeLabel;
    public SceneObject? RewardPanel;
    public Label? UncollectedLabel;
    public Sprite? CoinSprite, GemSprite;
    public Label? RewardLabel;
    public CollectableFoundData? FoundData;
    public CollectableData? CollectData;
    public CollectableCategory? CatData;
    public UICollectableCategoryViewController? MyViewController;

    public void Initialize(int collectId, bool showLine, UICollectableCategoryViewController? screen)
    {
        MyViewController = screen;
        var manager = CollectablesManager.SharedInstance;
        CollectData = manager?.GetCollectable(collectId);
        // CollectData can be non-null only when manager was, which is why the null-forgiving
        // manager! holds here.
        CatData = CollectData == null ? null : manager!.GetCollectableCategory(CollectData.CategoryId);
        // An unknown id or a collectable without a category leaves the widgets as they were.
        if (CollectData == null || CatData == null) return;
        FoundData = GameProfile.SharedInstance?.Player.GetCollectableFoundData(collectId);
        var found = FoundData is { NumFound: > 0 };
        var ui = UIManager.SharedInstance;
        if (!found)
        {
            if (TitleLabel != null) TitleLabel.Text = "";
            if (DescriptionLabel != null) DescriptionLabel.Text = "";
            if (NotFoundLabel != null)
            {
                NotFoundLabel.Object.SetActive(true);
                NotFoundLabel.Color = new Color(1f, 1f, 1f, 0.5f);
            }
            SetIcon(ui?.GetCollectableAtlas(CollectableAtlasType.CollectAtlas_Categories), "notfound");
        }
        else
        {
            if (TitleLabel != null) TitleLabel.Text = CollectData.Title;
            if (DescriptionLabel != null) DescriptionLabel.Text = CollectData.Description.Replace("\\n", "\n");
            NotFoundLabel?.Object.SetActive(false);
            SetIcon(ui?.GetCollectableAtlas(CatData.AtlasType), CollectData.IconName);
        }
        if (IconSprite != null) IconSprite.Color = new Color(1f, 1f, 1f, 1f);
        LineSprite?.Object.SetActive(showLine);
        InitializeRewardUI();
    }

    /// <summary>
    /// A null atlas keeps the sprite's current atlas and changes only the sprite name.
    /// </summary>
    private void SetIcon(Atlas? atlas, string sprite)
    {
        if (IconSprite == null) return;
        if (atlas != null) IconSprite.Atlas = atlas;
        IconSprite.SpriteName = sprite;
    }

    public void InitializeRewardUI()
    {
        // Finds still owed: 3 found with 1 rewarded gives 2, shown as "x 2". A missing progress
        // record counts as 0 and hides the panel.
        var unpaid = FoundData == null ? 0 : FoundData.NumFound - FoundData.NumRewarded;
        var show = unpaid > 0 && CollectData != null && CollectData.HasReward();
        RewardPanel?.SetActive(show);
        BadgeBG?.Object.SetActive(show);
        BadgeLabel?.Object.SetActive(show);
        if (!show || CollectData == null) return;
        if (UncollectedLabel != null) UncollectedLabel.Text = "x " + unpaid.ToString(CultureInfo.InvariantCulture);
        if (BadgeLabel != null) BadgeLabel.Text = "!";
        CoinSprite?.Object.SetActive(CollectData.RewardType == CollectableRewardType.Coins);
        GemSprite?.Object.SetActive(CollectData.RewardType == CollectableRewardType.Gems);
        if (RewardLabel != null) RewardLabel.Text = CollectData.RewardAmount.ToString(CultureInfo.InvariantCulture);
        RewardPanel?.GetComponentInChildren<ButtonMessage>()?.SetCallback(Object, nameof(OnRewardClicked));
    }

    /// <summary>Pays one find's reward.</summary>
    public void OnRewardClicked(SceneObject? button)
    {
        var stats = GameProfile.SharedInstance?.Player;
        // Checked again on the click itself, since the payout must not depend on the panel's
        // visibility being up to date.
        if (stats == null || CollectData == null || FoundData == null || FoundData.NumFound - FoundData.NumRewarded <= 0) return;
        var amount = CollectData.RewardAmount;
        if (CollectData.RewardType == CollectableRewardType.Gems)
        {
            // The third argument is the balance after the payout, worked out before the field
            // changes; moved below the addition, this call would count the amount twice.
            Quilix.OnPexoMoneyFlow(2, amount, stats.specialCurrencyCount + amount, 0, 30, 0);
            stats.specialCurrencyCount += amount;
        }
        else if (CollectData.RewardType == CollectableRewardType.Coins)
        {
            Quilix.OnPexoMoneyFlow(1, amount, stats.coinCount + amount, 0, 30, 0);
            stats.coinCount += amount;
        }
        // Raised before Serialize so the new balance and the paid count go into the same save, and
        // before InitializeRewardUI, which derives the remaining count from it.
        FoundData.NumRewarded++;
        GameProfile.SharedInstance!.Serialize();
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
        InitializeRewardUI();
        MyViewController?.updateCurrency(false, 0, 0);
    }
}
