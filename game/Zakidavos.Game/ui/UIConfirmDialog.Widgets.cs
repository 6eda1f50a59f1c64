/*
 * Sets the dialog's single widgets on behalf of the layouts. For texts and sprites an empty string
 * hides the widget's object and leaves its old content in place, while any other value shows it
 * and writes the content. Widgets that are not assigned are skipped, so a dialog may lack some of
 * them.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

public partial class UIConfirmDialog
{
    /// <summary>
    /// World placement is used to centre a button on the screen's X axis, local placement to return
    /// it to its cached spot; DontSet ignores the position argument.
    /// </summary>
    public void SetButtonStateAndPosition(SceneObject? button, bool active, SetButtonPositionOption option, Vector3 position)
    {
        if (button == null) return;
        button.SetActive(active);
        if (option == SetButtonPositionOption.SetWorld) button.Transform.Position = position;
        else if (option == SetButtonPositionOption.SetLocal) button.Transform.LocalPosition = position;
    }

    /// <summary>An empty text hides the button; otherwise writes the text, shows the button and places it.</summary>
    public void SetupButton(SceneObject? button, Label? label, string text, SetButtonPositionOption option, Vector3 position)
    {
        // The label keeps its old text when the button hides, so NegativeButtonText and
        // PositiveButtonText can still return the text of an earlier layout.
        if (text.Length == 0)
        {
            button?.SetActive(false);
            return;
        }
        if (label != null) label.Text = text;
        SetButtonStateAndPosition(button, true, option, position);
    }

    /// <summary>
    /// The zero vector is only a filler, as DontSet leaves the button where it is.
    /// </summary>
    public void SetupLeftButton(string text) => SetupButton(LeftButton, LeftButtonText, text, SetButtonPositionOption.DontSet, Vector3.Zero);

    public void SetupRightButton(string text, SetButtonPositionOption option, Vector3 position) =>
        SetupButton(RightButton, RightButtonText, text, option, position);

    public void SetupNoButton(bool active) => NoButton?.SetActive(active);
    public void SetupYesButton(bool active) => YesButton?.SetActive(active);

    /// <summary>
    /// A non-empty message becomes the field's editable text; layouts without input pass an empty
    /// one.
    /// </summary>
    public void SetInputField(string message)
    {
        if (inputfield == null) return;
        if (message.Length == 0)
        {
            inputfield.Object.SetActive(false);
            return;
        }
        inputfield.Object.SetActive(true);
        inputfield.Text = message;
    }

    /// <summary>An empty text hides the label's object; otherwise shows it with the text.</summary>
    public void SetText(Label? label, string text) => SetLabelText(label, text);

    public void SetLabelText(Label? label, string text)
    {
        if (label == null) return;
        // Done before the empty check so that the plate follows the title both when it hides and
        // when it shows. The comparison is by reference, so other labels never touch the plate.
        if (label == TitleText) TitlePlate?.SetActive(text.Length > 0);
        if (text.Length == 0)
        {
            label.Object.SetActive(false);
            return;
        }
        label.Object.SetActive(true);
        label.Text = text;
    }

    public void SetItemIconSprite(string spriteName)
    {
        if (itemIcon == null) return;
        if (spriteName.Length == 0)
        {
            itemIcon.Object.SetActive(false);
            return;
        }
        itemIcon.Object.SetActive(true);
        itemIcon.SpriteName = spriteName;
        // Comes after the sprite name so that the sizing applies to the new sprite.
        itemIcon.MakePixelPerfect();
    }

    /// <summary>
    /// Needs both an atlas and a sprite name, otherwise the image hides. Unlike the icon setter it
    /// does not resize, so a caller that wants pixel size does that itself, as the lucky-draw
    /// layout does.
    /// </summary>
    public void SetItemBackgroundImage(Atlas? atlas, string spriteName, Color tint)
    {
        if (ItemBackgroundImage == null) return;
        if (atlas == null || spriteName.Length == 0)
        {
            ItemBackgroundImage.Object.SetActive(false);
            return;
        }
        ItemBackgroundImage.Object.SetActive(true);
        ItemBackgroundImage.Atlas = atlas;
        ItemBackgroundImage.SpriteName = spriteName;
        ItemBackgroundImage.Color = tint;
    }

    /// <summary>
    /// Called last by the purchase and record-notice layouts, which write the ordinary description
    /// label instead.
    /// </summary>
    public void setdtsrfalse() => DescriptionTextForSaveRecord?.SetActive(false);
}
