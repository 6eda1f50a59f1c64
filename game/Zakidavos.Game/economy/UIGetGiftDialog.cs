using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>The reward display dialog: a title, a line of text and the rewards with their counts.</summary>
public partial class UIGetGiftDialog : Component
{
    public Label? titleLabel, infoLabel, itemsLabel;

    /// <summary>The icon and count of the one-item layout.</summary>
    public Sprite? iconSprite;

    public Label? countLabel;

    /// <summary>The rewards on show.</summary>
    public List<awardItemInfo> items = new();

    public void ShowDialog(string title, string info, List<awardItemInfo> list)
    {
        items = list;
        if (titleLabel != null) titleLabel.Text = title;
        if (infoLabel != null) infoLabel.Text = info;
        if (itemsLabel != null)
        {
            var lines = new System.Text.StringBuilder();
            foreach (var item in list)
            {
                var face = FaceManager.SharedInstance?.GetFaceInfo(item.type, item.numberID);
                if (lines.Length > 0) lines.Append('\n');
                lines.Append(face?.name ?? item.type).Append(" x").Append(item.count);
            }
            itemsLabel.Text = lines.ToString();
        }
        Object.SetActive(true);
    }

    /// <summary>The one-item layout with a given icon.</summary>
    public void ShowDialog(string title, string info, Atlas? atlas, string spriteName, int Count)
    {
        items = new List<awardItemInfo>();
        if (titleLabel != null) titleLabel.Text = title;
        if (infoLabel != null) infoLabel.Text = info;
        if (itemsLabel != null) itemsLabel.Text = "";
        if (iconSprite != null)
        {
            if (atlas != null) iconSprite.Atlas = atlas;
            iconSprite.SpriteName = spriteName;
            iconSprite.Object.SetActive(true);
        }
        if (countLabel != null)
        {
            countLabel.Text = "x" + Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            countLabel.Object.SetActive(true);
        }
        Object.SetActive(true);
    }

    /// <summary>The exchange layout: up to four pictures with their counts, listed under the title.</summary>
    public void ShowExchangeDialog(string title, string info, List<ExchangeAwardInfo> list)
    {
        items = new List<awardItemInfo>();
        if (titleLabel != null) titleLabel.Text = title;
        if (infoLabel != null) infoLabel.Text = info;
        iconSprite?.Object.SetActive(false);
        if (countLabel != null) countLabel.Text = "";
        if (itemsLabel != null)
            itemsLabel.Text = string.Join("\n", list.Take(4).Select(l => "x" + l.count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Object.SetActive(true);
    }

    public void CloseDialog() => Object.SetActive(false);
}
