/*
 * Fills the shared modal dialog for each kind of question or notice. Every layout switches the
 * dialog object on, then passes texts, sprites and button states to the setter methods, where an
 * empty string usually means "hide this widget". All layouts write to the same widgets and set
 * only those they mention, so anything else keeps the state an earlier layout left. The layouts
 * attach no answer handlers; callers subscribe to the class-wide response events, which the button
 * presses raise and clear. Button placement goes through a few private helpers, because centring
 * moves the right button and the two-button layouts must put it back.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

public partial class UIConfirmDialog
{
    /// <summary>
    /// Colours the image behind a reward icon. The other layouts that show this image pass white,
    /// since the shared sprite keeps its last colour and would otherwise stay tinted.
    /// </summary>
    private static readonly Color RewardTint = new(0.98f, 0.86f, 0.49f, 1f);

    /// <summary>One centred button, no input; the close button on request.</summary>
    public void ShowInfoDialog(string title, string description, string positiveButtonText, bool showCloseBtn)
    {
        Object.SetActive(true);
        SetText(TitleText, title);
        SetText(DescriptionText, description);
        SetupLeftButton("");
        // An empty button text hides the right button instead of placing it.
        SetupRightButton(positiveButtonText, SetButtonPositionOption.SetWorld, CentredWorld());
        // Asked for on each call, because clearing the responses hides the close button again
        // after any press.
        closeButton?.SetActive(showCloseBtn);
        SetupYesButton(false);
        SetupNoButton(false);
        SetInputField("");
    }

    /// <summary>A question with the negative answer on the left and the positive on the right.</summary>
    public void ShowConfirmDialog(string title, string description, string negativeButtonText, string positiveButtonText)
    {
        Object.SetActive(true);
        SetText(TitleText, title);
        SetText(DescriptionText, description);
        // Either text may be empty, which hides that button; the other one keeps its usual place
        // and is not centred.
        SetupTwoButtons(negativeButtonText, positiveButtonText);
        SetInputField("");
    }

    /// <summary>Two buttons and the message in the input field for the player to edit.</summary>
    public void ShowTwitterDialog(string message, string negativeButtonText, string positiveButtonText)
    {
        Object.SetActive(true);
        // Empty texts hide both labels, and the title's plate goes with the title.
        SetText(TitleText, "");
        SetText(DescriptionText, "");
        SetupTwoButtons(negativeButtonText, positiveButtonText);
        // An empty message hides the input field as well, leaving only the two buttons.
        SetInputField(message);
    }

    /// <summary>
    /// The reward and level texts and the icon are each hidden when their string is empty. An empty
    /// title falls back to the localised congratulation, so this layout normally has a heading.
    /// </summary>
    public void ShowRewardDialog(string rewardText, string levelText, string itemIconName, string title)
    {
        Object.SetActive(true);
        SetText(TitleText, title.Length == 0 ? StringZh.Txt("UIConfirmDialog_Congratulations") : title);
        SetupOneCentredButton(StringZh.Txt("UIConfirmDialog_ConllectAward"));
        SetInputField("");
        SetLabelText(rewardLabel, rewardText);
        SetLabelText(levelLabel, levelText);
        SetItemIconSprite(itemIconName);
        // Drawn from the interface atlas; without a UI manager the atlas is null and the image is
        // hidden while the rest of the dialog still shows.
        SetItemBackgroundImage(UIManager.SharedInstance?.InterfaceSecondHalf, "icon_power_background", RewardTint);
    }

    /// <summary>
    /// Presents a found collectable: its title in the reward label, the category's progress in the
    /// level label, and its picture in the background image, with the icon widget hidden.
    /// </summary>
    public void ShowCollectableDialog(CollectableData collectData)
    {
        Object.SetActive(true);
        SetText(TitleText, StringZh.Txt("UIConfirmDialog_Artifact"));
        SetupOneCentredButton(StringZh.Txt("UIConfirmDialog_Collect"));
        SetInputField("");
        SetLabelText(rewardLabel, collectData.Title);
        var category = CollectablesManager.SharedInstance?.GetCollectableCategory(collectData.CategoryId);
        var found = GameProfile.SharedInstance?.Player.GetNumUniqueCollectablesFoundInCategory(collectData.CategoryId) ?? 0;
        // With 3 distinct finds in a category of 10 this reads the localised prefix, then "3 / 10
        // " and the category's phrase. A missing profile counts as 0 found; a missing category
        // gives a total of 0 and no phrase. The invariant culture keeps the digits independent of
        // the system's locale.
        var line = StringZh.Txt("UIConfirmDialog_Found") + found.ToString(CultureInfo.InvariantCulture) + " / "
            + (category?.CollectableIdList.Count ?? 0).ToString(CultureInfo.InvariantCulture) + " " + (category?.CollectPhrase ?? "");
        SetLabelText(levelLabel, line);
        SetItemIconSprite("");
        // The picture comes from the category's own atlas, so an unknown category leaves the atlas
        // null and hides the image.
        var atlas = category == null ? null : UIManager.SharedInstance?.GetCollectableAtlas(category.AtlasType);
        SetItemBackgroundImage(atlas, collectData.IconName, Color.White);
    }

    /// <summary>
    /// The prize picture goes into the background image and the caption is appended to the
    /// localised title. With pixelPerfect the image is resized, and ResetIconSize can later put its
    /// scale back.
    /// </summary>
    public void ShowLuckyDrawDialog(Atlas? atlas, string spriteName, string caption, bool pixelPerfect)
    {
        Object.SetActive(true);
        SetText(TitleText, StringZh.Txt("UIConfirmDialog_LuckyDraw") + caption);
        SetupOneCentredButton(StringZh.Txt("UIConfirmDialog_Collect"));
        SetInputField("");
        SetLabelText(rewardLabel, "");
        SetLabelText(levelLabel, "");
        SetItemIconSprite("");
        SetItemBackgroundImage(atlas, spriteName, Color.White);
        // The active check skips the resize when the setter above hid the image for want of an
        // atlas or sprite name; the stored scale then stays as it was.
        if (pixelPerfect && ItemBackgroundImage != null && ItemBackgroundImage.Object.ActiveSelf)
        {
            // Must be taken before MakePixelPerfect, or ResetIconSize would restore the resized
            // scale.
            _originalIconSize = ItemBackgroundImage.Transform.LocalScale;
            ItemBackgroundImage.MakePixelPerfect();
        }
    }

    /// <summary>A category's unlock question with yes and no; the right button stays as it is.</summary>
    public void ShowAttachmentDialog(int attachmentId, CollectableCategory category)
    {
        Object.SetActive(true);
        SetText(TitleText, category.AttachCongratsTitle);
        // Switched on directly and not through SetupRightButton, so its label and position are
        // left alone.
        RightButton?.SetActive(true);
        SetupYesButton(true);
        SetupNoButton(true);
        SetInputField("");
        SetLabelText(rewardLabel, category.AttachCongratsQuestion);
        SetLabelText(levelLabel, category.AttachCongratsDesc);
        SetItemIconSprite("");
        SetItemBackgroundImage(CategoryIcons(), category.IconName, Color.White);
    }

    /// <summary>
    /// Uses the same label slots and category icon as the unlock question, but with the category's
    /// promo texts and one centred button in place of yes and no.
    /// </summary>
    public void ShowAttachmentMessageDialog(int attachmentId, CollectableCategory category)
    {
        Object.SetActive(true);
        SetText(TitleText, category.AttachPromoTitle);
        SetupOneCentredButton(StringZh.Txt("UIConfirmDialog_ConllectAward"));
        SetInputField("");
        SetLabelText(rewardLabel, category.AttachPromoQuestion);
        SetLabelText(levelLabel, category.AttachPromoDesc);
        SetItemIconSprite("");
        SetItemBackgroundImage(CategoryIcons(), category.IconName, Color.White);
    }

    /// <summary>A purchase result; a title value outside the four known keeps the previous title.</summary>
    public void ShowPurchaseDialog(DialogTitle title)
    {
        Object.SetActive(true);
        var key = title switch
        {
            DialogTitle.FreeGetTitle => "UIConfirmDialog_FreeTitle",
            DialogTitle.SuccessTitle => "UIConfirmDialog_PurchasesuccessTitle",
            DialogTitle.FaildTilte => "UIConfirmDialog_PurchafialdTitle",
            DialogTitle.promoTitle => "UIConfirmDialog_PromoTitle",
            _ => null,
        };
        // Written straight to the label, so unlike SetText it changes neither the title's
        // visibility nor its plate's.
        if (key != null && TitleText != null) TitleText.Text = StringZh.Txt(key);
        SetText(DescriptionText, StringZh.Txt("UIConfirmDialog_PurchaDescription"));
        PlaceRightCentred(StringZh.Txt("UIConfirmDialog_PurchaBtnTxt"));
        SetInputField("");
        setdtsrfalse();
    }

    /// <summary>A notice with one centred button; title, text and button label are written even when empty.</summary>
    public void ShowGameRecordNoticeDialog(string title, string des, string positiveButtonText)
    {
        Object.SetActive(true);
        // Direct writes bypass the rule that an empty text hides the label: an empty string blanks
        // the text and the object stays as shown or hidden as it was.
        if (TitleText != null) TitleText.Text = title;
        if (DescriptionText != null) DescriptionText.Text = des;
        PlaceRightCentred(positiveButtonText);
        SetInputField("");
        setdtsrfalse();
    }

    /// <summary>
    /// Shared by the question layouts. The left button is never moved by these layouts, so only the
    /// right one needs a position.
    /// </summary>
    private void SetupTwoButtons(string negative, string positive)
    {
        SetupLeftButton(negative);
        // Restores the local position cached when the dialog was created, since a one-button
        // layout may have left this button in the centre.
        SetupRightButton(positive, SetButtonPositionOption.SetLocal, rightButtonCachedPosition);
        SetupYesButton(false);
        SetupNoButton(false);
    }

    /// <summary>
    /// Uses the right button as the single one, so its press raises the positive response. An empty
    /// text would hide it and leave no button from this group.
    /// </summary>
    private void SetupOneCentredButton(string text)
    {
        SetupLeftButton("");
        SetupRightButton(text, SetButtonPositionOption.SetWorld, CentredWorld());
        SetupYesButton(false);
        SetupNoButton(false);
    }

    // The left button hides; the right button's label is written but its shown state is kept.
    private void PlaceRightCentred(string text)
    {
        LeftButton?.SetActive(false);
        if (RightButtonText != null) RightButtonText.Text = text;
        // Only the position changes here; a later two-button layout restores it from the cached
        // local position.
        if (RightButton != null) RightButton.Transform.Position = CentredWorld();
        SetupYesButton(false);
        SetupNoButton(false);
    }

    /// <summary>
    /// Takes the right button's current world position and zeroes X, so a button at (1.5, -2, 0)
    /// goes to (0, -2, 0). Calling it again on a centred button changes nothing. Without a right
    /// button it yields zero, which the callers then never apply.
    /// </summary>
    private Vector3 CentredWorld()
    {
        var p = RightButton?.Transform.Position ?? Vector3.Zero;
        return new Vector3(0f, p.Y, p.Z);
    }

    /// <summary>
    /// Null without a UI manager, which makes the background image setter hide the image.
    /// </summary>
    private static Atlas? CategoryIcons() => UIManager.SharedInstance?.GetCollectableAtlas(CollectableAtlasType.CollectAtlas_Categories);
}
