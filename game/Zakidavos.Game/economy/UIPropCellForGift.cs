using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Economy;

/// <summary>One content item of a gift pack's cell.</summary>
public class UIPropCellForGift : Component
{
    public Sprite? m_bgSprite, m_iconSprite;
    public Label? m_introLabel;

    public void SetPropInfo(PropNodeForGift prop, Atlas atlas, string spriteName)
    {
        if (m_introLabel != null) SetCaption(m_introLabel, prop.caption, " X " + prop.num.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (m_iconSprite == null) return;
        m_iconSprite.Atlas = atlas;
        m_iconSprite.SpriteName = spriteName;
    }

    // A caption too long for the label's lines is shortened, not the count after it: the longest start of the
    // caption that fits with an ellipsis and the count.
    private static void SetCaption(Label label, string caption, string count)
    {
        label.Text = caption + count;
        if (!label.IsCut) return;
        int fits = 0, tooLong = caption.Length;
        while (tooLong - fits > 1)
        {
            var mid = (fits + tooLong) / 2;
            label.Text = Shortened(caption, mid) + count;
            if (label.IsCut) tooLong = mid;
            else fits = mid;
        }
        label.Text = Shortened(caption, fits) + count;
    }

    private static string Shortened(string caption, int length)
    {
        if (length > 0 && char.IsHighSurrogate(caption[length - 1])) length--;
        return caption[..length].TrimEnd() + "\u2026";
    }
}
