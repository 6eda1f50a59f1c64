/*
 * Drives one character's card, from building its menu model to its texts, prices and countdown.
 * Initialize comes first: it sets the character id, replaces the model and points the buttons at
 * the screen. After that updateUI redraws everything from the profile. It has DecideOwnership
 * settle whether the character is owned, then hands that answer to the power display, the unlock
 * button and the sale area. A refresh is not a pure read, since DecideOwnership can complete a
 * purchase. Between refreshes, updateTimeUI rewrites just the countdown.
 */
using System.Globalization;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

/// <summary>
/// A character's card on the character screen: its menu model with the worn hat, name, skill and upgrade texts,
/// the unlock, preview or upgrade button, sale and limited-time marks with their countdown, and badges.
/// Everything shown is read from the profile at each refresh; absent widgets are skipped.
/// </summary>
public partial class CharacterCard : Component
{
    public enum DisplayItem { Icon = 0, Background = 1 }

    /// <summary>
    /// The first slot carries the bound power's icon and the second is merely switched on; either
    /// may be missing.
    /// </summary>
    public List<Transform> PowerSlot = new();
    public Grid? AbilitiesGrid;
    public Label? DisplayName;
    public Label? DisplayDescription;

    /// <summary>The plate under <see cref="DisplayDescription"/>, shown with it and fitted to its text.</summary>
    public Sprite? DisplayDescriptionPlate;
    public Slider? DownloadProgress;
    /// <summary>
    /// Stays -1 until Initialize or the CharacterId property sets it; Definition is looked up by
    /// this id.
    /// </summary>
    public int CharacterID = -1;
    public Slider? PowerGemSlider;
    public ButtonMessage? UnlockButton;
    public Label? UnlockPriceLabel;
    public Sprite? UnlockPriceIcon;
    public Label? UnlockPurchaseLabel, UnlockUnlockLabel;
    public Label? BadgeCount;
    public Widget? BadgeBackground;
    public Label? AttachmentBadgeCount;
    public Widget? AttachmentBadgeBackground;
    public Transform? CharacterNode;
    public ButtonMessage? AbilitiesButton, PowerupButton;
    public SceneObject? HatPanel;
    public ButtonMessage? HatButton;
    public Sprite? SaleImage, SaleStrikeImage;
    public Label? SaleCostLabel;
    public Sprite? LimitedClockImage, LimitedBGImage;
    public Label? LimitedLabel;
    public Label? TimerLabel;
    public Label? Lable_SkillDescription;
    public Sprite? PowerIcon;
    public Label? UnLockGiftLabel;
    public SceneObject? ChangeClothPanel;
    public Label? ChangeClothBadgeCount;
    public Widget? ChangeClothBadgeBackground;
    public ButtonMessage? ChangeClothButton;
    public Sprite? ChangeClothIcon;
    public SceneObject? ChangePetPanel;
    public Label? ChangePetBadgeCount;
    public Widget? ChangePetBadgeBackground;
    public ButtonMessage? ChangePetButton;
    public SceneObject? ChangeRidePanel;
    public Label? ChangeRideBadgeCount;
    public Widget? ChangeRideBadgeBG;
    public ButtonMessage? ChangeRideBtn;
    public ButtonMessage? TryPlayBtn;
    public StarPainter? stars;
    public Label? secondDescription, upgradeDescription1, upgradeDescriptionValue1, upgradeDescription2, upgradeDescriptionValue2;
    public SceneObject? CharacterModel;
    public Sprite? skinBoxSprite;
    public SceneObject? skinBoxEffect;
    /// <summary>
    /// The model placed at each location. A cleared location keeps its key with a null value, so
    /// test the value and not just the key.
    /// </summary>
    public Dictionary<CharacterAttachmentLocation, SceneObject?> Attachments = new();
    /// <summary>
    /// Position in the hat preview of a character not owned: -1 for no hat, 1000 and up for
    /// personal hats. InitializeAttachments seeds it and NextCharacterAttachment advances it.
    /// </summary>
    public int _nPrevAttachmentId = -1;

    /// <summary>The character this card shows.</summary>
    public int CharacterId { get => CharacterID; set => CharacterID = value; }

    protected static GameProfile? Profile => GameProfile.SharedInstance;

    /// <summary>
    /// Looked up again at each use, so it follows CharacterID; null without a profile or for an id
    /// the profile does not know.
    /// </summary>
    protected CharacterData? Definition => Profile?.GetCharacterDataByCharacterId(CharacterID);

    /// <summary>
    /// A missing widget is skipped, so callers need no null check of their own.
    /// </summary>
    protected static void Show(Component? widget, bool shown) => widget?.Object.SetActive(shown);

    protected static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);

    protected static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Builds the card's model with the worn hat and points the card's buttons at the screen.</summary>
    public virtual void Initialize(int charId, SceneObject? scriptTarget)
    {
        // A card can be initialised again for another character, so the earlier model and its
        // attachments are destroyed first.
        if (CharacterModel != null) SceneObject.Destroy(CharacterModel);
        CharacterModel = null;
        // The keys are copied because the loop assigns into the dictionary it walks.
        foreach (var key in Attachments.Keys.ToList())
        {
            if (Attachments[key] != null) SceneObject.Destroy(Attachments[key]!);
            Attachments[key] = null;
        }
        // Must be set before the next line, since Definition finds the character by this id.
        CharacterID = charId;
        var skin = Definition?.GetSkinInfo(0);
        // Without a menu prefab or a node to hang it on, the card has no model; its buttons are
        // still wired below.
        if (skin?.MenuDataPrefab != null && CharacterNode != null)
        {
            var model = World.Instantiate(skin.MenuDataPrefab, CharacterNode);
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalScale = Vector3.One;
            var p = model.Transform.LocalPosition;
            model.Transform.LocalPosition = new Vector3(p.X, p.Y, 0.3596145f);
            CharacterNode.LocalPosition = new Vector3(0, -167, 0);
            CharacterModel = model;
            var player = Profile?.Player;
            var owned = player?.GetPlayableCharacter(charId);
            // Places the hat of an owned character only. The default hat of one not owned arrives
            // with updateUI, through InitializeAttachments.
            if (owned != null)
            {
                var bone = UIManager.GetChildByName(CharacterAttachmentData.GetAttachPointName(CharacterAttachmentLocation.Head), model);
                var worn = owned.GetAttachmentData(CharacterAttachmentLocation.Head);
                if (worn != null && bone != null) SetAttachment(CharacterAttachmentLocation.Head, worn, bone.Transform);
                else ClearAttachment(CharacterAttachmentLocation.Head);
            }
        }
        // Sets only the receiver. Which message the unlock button sends is chosen at each refresh
        // by SetUnlockMessage.
        foreach (var b in new[] { AbilitiesButton, PowerupButton, UnlockButton, HatButton, ChangeClothButton, ChangePetButton, ChangeRideBtn, TryPlayBtn })
            if (b != null) b.Target = scriptTarget;
        // Cards are copied from their layout before the interface texts are filled in, so the button names itself.
        foreach (var (button, key) in new[] { (TryPlayBtn, "UIPetCard_6"), (PowerupButton, "UIMainMenu_Powers"), (AbilitiesButton, "RunScreens_Upgrades") })
            if (button?.GetComponentInChildren<Zakidavos.Engine.Widgets.Label>(true) is { TextLength: 0 } label) label.Text = StringZh.Txt(key);
    }

    /// <summary>
    /// Owned when bought; a character priced in none of coins, gems, a draw or collectables is bought here for
    /// everyone. A completed collectable category buys its character, but this refresh still shows it unowned.
    /// </summary>
    private bool DecideOwnership(CharacterData definition, PlayerStats player, out int found, out int total)
    {
        // Both counts stay zero except in the collectable case, where the unlock button shows them
        // as found / total.
        found = total = 0;
        if (player.IsCharacterPurchased(CharacterID)) return true;
        if (definition.IsFreeByRule())
        {
            player.CompleteCharacterPurchase(CharacterID);
            return true;
        }
        // Only the first unlock entry decides how the character is obtained; later entries are not
        // looked at.
        if (definition.UnlockInfos.Count > 0 && definition.UnlockInfos[0].CostType == CostType.Collectable && definition.bDisplayCard)
        {
            found = player.GetNumUniqueCollectablesFoundInCategory(20);
            total = CollectablesManager.SharedInstance?.GetCollectableCategory(20)?.CollectableList.Count ?? 0;
            // No table, or one that failed its check, has no collectables: that is no price met.
            if (total > 0 && found >= total) player.CompleteCharacterPurchase(CharacterID);
            if (UnlockPriceIcon != null) UnlockPriceIcon.Transform.LocalPosition = new Vector3(80, 0, -1);
            if (UnlockPriceLabel != null) UnlockPriceLabel.Transform.LocalPosition = new Vector3(40, 0, -1);
        }
        return false;
    }

    /// <summary>Refreshes every part of the card from the profile.</summary>
    public virtual void updateUI()
    {
        var profile = Profile;
        var definition = Definition;
        // Without a profile or a definition the card keeps whatever it showed before.
        if (profile == null || definition == null) return;
        var player = profile.Player;
        // A card whose character is not on offer hides itself (the refresh goes on, so it is ready when it is offered).
        if (profile.UseOldCharacterLoader && !profile.IsCharacterAvailable(CharacterID) && definition.bDisplayCard) Object.SetActive(false);
        InitializeAttachments();
        AbilitiesGrid?.Reposition();
        if (DisplayName != null) DisplayName.Text = StringZh.Txt("Character_DisplayName_Trandtion_" + Id(CharacterID));
        // Hidden at the start of each refresh; the loading text below or the preview case of the
        // unlock button shows them again through ShowDescription. Hiding them later would wipe out
        // that text.
        Show(DisplayDescription, false);
        Show(DisplayDescriptionPlate, false);

        Show(DownloadProgress, definition.IsLoading);
        if (definition.IsLoading)
        {
            ShowDescription(StringZh.Txt(definition.bDownloading ? "UICharacterSelectViewController_19" : "UICharacterSelectViewController_18"));
            if (DownloadProgress != null) DownloadProgress.Value = 0;
        }

        // A character without upgrade data gets a blank entry, so the texts and the unlock button
        // below need no null checks.
        var upgrade = CharacterUpgradeManager.SharedInstance?.GetCharacterUpgrade(CharacterID) ?? new CharacterUpgrade { characterID = CharacterID };
        var rows = upgrade.upgradeDatas.Count;
        // The top number of stars is one less than the number of upgrade rows, so 6 rows give 5.
        stars?.ShowNumber(upgrade.myLevel, rows - 1);
        if (upgradeDescription1 != null) upgradeDescription1.Text = upgrade.GetMaxTextByIndex(0);
        if (upgradeDescriptionValue1 != null) upgradeDescriptionValue1.Text = upgrade.GetMaxValueByIndex(0);
        if (upgradeDescription2 != null) upgradeDescription2.Text = upgrade.GetMaxTextByIndex(1);
        if (upgradeDescriptionValue2 != null) upgradeDescriptionValue2.Text = upgrade.GetMaxValueByIndex(1);
        if (secondDescription != null) secondDescription.Text = StringZh.Txt("UISelectCharacter_Description_" + Id(CharacterID));

        // Has to run before the power display, unlock button and sale area, which all depend on
        // its answer. It may also complete a purchase.
        var owned = DecideOwnership(definition, player, out var found, out var total);
        var hasSkins = definition.Skins.Count > 0;
        // An owned character without skins is not treated as playable here: it gets no power
        // progress or hat panel, and its button offers a preview instead of an upgrade.
        var ownedWithSkins = owned && hasSkins;
        updatePowerDisplay(ownedWithSkins, CharacterID);
        UpdateUnlockButton(definition, upgrade, owned, ownedWithSkins, hasSkins, found, total);
        UpdateSaleArea(definition, owned, hasSkins);

        Show(AbilitiesGrid, true);
        ShowUpgradeBadgeWithCount(true, player.GetBadgeCountForArtifacts());
        ShowAttachmentBadgeWithCount(true, player.GetBadgeCountForAttachments());
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(CharacterID);
        // The panel gives two counts of new items; the larger is shown, so 1 and 3 give 3. With no
        // skin card loaded the badge is left as it is.
        if (panel != null) ShowChangeClothBadgeWithCount(true, Math.Max(panel.GetFirstNewCount(), panel.GetNewCount()));
        // The counters are static hooks that may not be set yet; an unset one counts as zero,
        // which hides the badge.
        ShowChangePetBadgeWithCount(true, NewPetCount?.Invoke() ?? 0);
        ShowChangeRideBadgeWithCount(true, NewRideCount?.Invoke() ?? 0);

        Show(HatPanel, ownedWithSkins && AnyHatToOffer(profile, player));
        if (ChangeClothIcon != null) ChangeClothIcon.SpriteName = definition.IsFemale ? "oressa_cloth2_01" : "cloth_icon2";
        // Needs a loaded skin card with at least one entry in its grid, and a character with
        // skins. A true result also guarantees that panel is not null, which the call below relies
        // on.
        var clothShown = panel != null && panel.OressaSkinGrid != null && panel.OressaSkinGrid.Transform.ChildCount > 0 && hasSkins;
        Show(ChangeClothPanel, clothShown);
        if (clothShown) panel!.UpdateAllUI();
        Show(ChangePetPanel, hasSkins);
        Show(ChangeRidePanel, hasSkins);
        SetSkillDescription();
    }

    private bool AnyHatToOffer(GameProfile profile, PlayerStats player)
    {
        var collectables = CollectablesManager.SharedInstance;
        // One hat is enough to show the panel, whether it can be worn now or a collectable could
        // still unlock it; the search stops at the first.
        foreach (var id in profile.GetPossibleCharacterAttachments(CharacterAttachmentLocation.Head, CharacterID))
        {
            if (id == CharacterAttachmentData.InvalidId) continue;
            if (player.IsAttachmentAvailable(id, CharacterID) || collectables?.AttachmentUnlockIsAvailable(id) == true) return true;
        }
        return false;
    }

    private void SetUnlockMessage(string message)
    {
        // The name goes with the Target set in Initialize: one says who receives the press, the
        // other which message.
        if (UnlockButton != null) UnlockButton.FunctionName = message;
    }

    private void UpdateUnlockButton(CharacterData definition, CharacterUpgrade upgrade, bool owned, bool ownedWithSkins, bool hasSkins, int found, int total)
    {
        if (UnlockButton == null) return;
        // While the character is loading there is nothing to buy or preview, so the button is
        // hidden; the next refresh after loading shows it again.
        if (definition.IsLoading)
        {
            UnlockButton.Object.SetActive(false);
            return;
        }
        UnlockButton.Object.SetActive(true);
        // The cases below are tried in order: coins or gems, collectables, draw, preview, then
        // upgrade. The first four need UnlockPriceLabel; the upgrade case does not. A cost type
        // that fits none of them leaves the button's texts and message unchanged.
        var first = definition.UnlockInfos.Count > 0 ? definition.UnlockInfos[0] : null;
        if (!ownedWithSkins && UnlockPriceLabel != null && hasSkins && first is { CostType: CostType.Coin or CostType.Special })
        {
            Show(UnlockPriceIcon, true);
            if (UnlockPriceIcon != null) UnlockPriceIcon.SpriteName = first.CostType == CostType.Coin ? "coin" : "gem";
            Show(UnlockPriceLabel, true);
            var onSale = definition.IsOnSale();
            // With a cost of 500 and a sale cost of 300, the button reads 300 during a sale and
            // 500 otherwise.
            UnlockPriceLabel.Text = (onSale ? first.SaleCost : first.Cost).ToString(CultureInfo.InvariantCulture);
            Show(UnlockUnlockLabel, true);
            Show(UnlockPurchaseLabel, false);
            SetUnlockMessage("OnUnlockCharacter");
            var pulse = UnlockPriceLabel.GetComponent<TweenScale>();
            if (pulse != null && onSale) pulse.PlayForward();
        }
        else if (!ownedWithSkins && UnlockPriceLabel != null && hasSkins && first is { CostType: CostType.Collectable })
        {
            Show(UnlockPriceIcon, true);
            if (UnlockPriceIcon != null) UnlockPriceIcon.SpriteName = "policeshield";
            Show(UnlockPriceLabel, true);
            // Progress takes the place of a price: 3 found of a category of 12 reads "3 / 12".
            UnlockPriceLabel.Text = Id(found) + " / " + Id(total);
            Show(UnlockUnlockLabel, false);
            Show(UnlockPurchaseLabel, false);
            SetUnlockMessage("OnUnlockCharacter");
        }
        else if (!ownedWithSkins && UnlockPriceLabel != null && hasSkins && first is { CostType: CostType.Draw })
        {
            Show(UnlockPriceIcon, false);
            Show(UnlockPriceLabel, false);
            Show(UnlockUnlockLabel, false);
            PurchaseText("CharacterCard_9_8");
            SetUnlockMessage("OnUnlockCharacter");
        }
        else if (!ownedWithSkins && UnlockPriceLabel != null && (!hasSkins || first == null))
        {
            // Reached when the character has no skins or no unlock entry. Owned can be true here
            // only for a character without skins, since one with skins is taken by the upgrade
            // case.
            Show(UnlockPriceIcon, false);
            Show(UnlockPriceLabel, false);
            Show(UnlockUnlockLabel, false);
            // An owned character gets a fixed text. One not owned gets its own description if it
            // has one, and a general text otherwise.
            ShowDescription(owned || definition.DisplayDescription.Length == 0
                ? StringZh.Txt(owned ? "UICharacterSelectViewController_17" : "UICharacterSelectViewController_16")
                : definition.DisplayDescription);
            PurchaseText(owned ? "UICharacterSelectViewController_15" : "UICharacterSelectViewController_14");
            SetUnlockMessage("OnPreviewCharacter");
        }
        else if (ownedWithSkins)
        {
            Show(UnlockPriceIcon, false);
            Show(UnlockPriceLabel, false);
            Show(UnlockUnlockLabel, false);
            // At the highest level the wording changes, but the button still sends the upgrade
            // message.
            PurchaseText(upgrade.myLevel == upgrade.GetMaxLevel() ? "CharacterCard_9_9" : "CharacterCard_9_7");
            SetUnlockMessage("OnUpgradeCharacter");
        }
    }

    private void ShowDescription(string text)
    {
        if (DisplayDescription == null) return;
        Show(DisplayDescription, true);
        DisplayDescription.Text = text;
        if (DisplayDescriptionPlate == null) return;
        Show(DisplayDescriptionPlate, true);
        // Measured after the text is assigned, so the plate fits the new text, with 28 added to
        // the width and 10 to the height: a text of 200 by 20 gets a plate of 228 by 30.
        DisplayDescriptionPlate.Size = DisplayDescription.PrintedSize + new Vector2(28, 10);
    }

    private void PurchaseText(string key)
    {
        if (UnlockPurchaseLabel == null) return;
        Show(UnlockPurchaseLabel, true);
        UnlockPurchaseLabel.Text = StringZh.Txt(key);
    }

    /// <summary>New pets and new mounts of the current world, for the badges; set by the pet and mount cards.</summary>
    public static Func<int>? NewPetCount, NewRideCount;

    private void UpdateSaleArea(CharacterData definition, bool owned, bool hasSkins)
    {
        // Sale, limit, gift and trial are offers for a character still to be bought, so an owned
        // one, or one without skins, shows none of them.
        if (owned || !hasSkins)
        {
            foreach (var w in new Component?[] { SaleImage, SaleStrikeImage, SaleCostLabel, LimitedLabel, TimerLabel, LimitedClockImage, LimitedBGImage, UnLockGiftLabel, TryPlayBtn })
                Show(w, false);
            return;
        }
        // The trial button is handed to whichever try-out handler is set; without one it is left
        // as it is.
        ICharacterTryOut.Current?.Invoke()?.changeTryPlayBtn(TryPlayBtn?.Object, "characterTryPlayList", CharacterID.ToString(CultureInfo.InvariantCulture));
        var onSale = definition.IsOnSale();
        var limited = definition.IsLimited();
        // These marks are shared by sales and limited offers, so either one is enough to show
        // them.
        Show(LimitedLabel, onSale || limited);
        Show(LimitedClockImage, onSale || limited);
        Show(LimitedBGImage, onSale || limited);
        var coins = definition.UnLockGiftCoins;
        var gems = definition.UnLckGiftDiamonds;
        var gift = gems > 0 || coins > 0;
        Show(SaleImage, gift);
        Show(UnLockGiftLabel, gift);
        if (gift && UnLockGiftLabel != null)
            UnLockGiftLabel.Text = coins > 0 && gems > 0 ? ""
                : coins > 0 ? string.Format(CultureInfo.InvariantCulture, StringZh.Txt("CharacterCard_Msg_12"), coins)
                : string.Format(CultureInfo.InvariantCulture, StringZh.Txt("CharacterCard_Msg_13"), gems);
        Show(SaleStrikeImage, onSale);
        Show(SaleCostLabel, onSale);
        // Shows GetCost, whereas the unlock button takes the first entry's SaleCost during a sale.
        if (onSale && SaleCostLabel != null) SaleCostLabel.Text = definition.GetCost().ToString(CultureInfo.InvariantCulture);
        if (!onSale && !limited)
        {
            Show(TimerLabel, false);
            return;
        }
        var left = RemainingTime(definition);
        // With no time left the label is hidden, and updateTimeUI then skips it until a refresh
        // shows it again.
        Show(TimerLabel, left != TimeSpan.Zero);
        if (left != TimeSpan.Zero && TimerLabel != null) TimerLabel.Text = FormatTime(left);
    }

    /// <summary>The limited or sale time left (the smaller when both run), timer dates respected.</summary>
    private static TimeSpan RemainingTime(CharacterData definition)
    {
        var l = definition.GetLimitedTimeRemainingOnItem(true);
        var s = definition.GetSaleTimeRemainingOnItem(true);
        // Zero means that limit is not running. With 2 hours limited and 5 hours of sale the
        // result is 2 hours; with only the sale running it is 5, and with neither it is zero.
        if (l != TimeSpan.Zero && s != TimeSpan.Zero) return l < s ? l : s;
        return l != TimeSpan.Zero ? l : s;
    }

    /// <summary>
    /// Days, hours, minutes and seconds, at least two digits each: 1 day, 2 hours, 3 minutes and 4
    /// seconds give "01:02:03:04". Fractions of a second are dropped.
    /// </summary>
    public static string FormatTime(TimeSpan t) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}:{3:00}", t.Days, t.Hours, t.Minutes, t.Seconds);

    /// <summary>Rewrites the countdown, even at zero; nothing while the timer is hidden.</summary>
    public void updateTimeUI()
    {
        // Visibility is decided in UpdateSaleArea; here only the text changes, so a countdown that
        // runs out reads 00:00:00:00 until the next refresh.
        if (TimerLabel == null || !TimerLabel.Object.ActiveSelf) return;
        var definition = Definition;
        if (definition == null) return;
        TimerLabel.Text = FormatTime(RemainingTime(definition));
    }

    /// <summary>
    /// The same test that guards updateTimeUI, so a caller can find out beforehand whether that
    /// call would have a visible label to write.
    /// </summary>
    public bool NeedsToUpdateTimers() => TimerLabel != null && TimerLabel.Object.ActiveSelf;
}
