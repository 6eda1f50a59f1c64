using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>One content item of a gift pack's cell.</summary>
public class UIPropCellForGift : Component
{
    public Sprite? m_bgSprite, m_iconSprite;
    public Label? m_introLabel;

    public void SetPropInfo(PropNodeForGift prop, Atlas atlas, string spriteName)
    {
        if (m_introLabel != null) m_introLabel.Text = prop.caption + " X " + prop.num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_iconSprite == null) return;
        m_iconSprite.Atlas = atlas;
        m_iconSprite.SpriteName = spriteName;
    }
}
