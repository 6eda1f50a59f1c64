/*
 * Fills one prize row from the values passed in; a widget that is not assigned is skipped, so a
 * row may carry only some of them.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Economy;

/// <summary>One prize row of the phone-card view: who, when and how many.</summary>
public sealed class PhoneCardAwardInfo : Component
{
    public Label? nameLabel, timeLable, CountLabel;
    public TextureWidget? CountTexture;

    public void SetCardAwardInfo(string playerName, string? time, string count, Texture? texture, bool isCurrentPlayer)
    {
        if (nameLabel != null) nameLabel.Text = playerName;
        // The current player's row leaves this label untouched; a null time goes into the template
        // as empty text.
        if (!isCurrentPlayer && timeLable != null) timeLable.Text = StringZh.Txt("UIPhoneCard_1").Replace("{0}", time ?? "");
        if (CountLabel != null) CountLabel.Text = "X" + count;
        if (CountTexture != null) CountTexture.Texture = texture;
    }
}
