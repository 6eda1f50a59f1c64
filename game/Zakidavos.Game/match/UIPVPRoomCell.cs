using System.Globalization;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Matches;

/// <summary>One room of the hall: its name, its picture and its ticket; its button joins the room.</summary>
public sealed class UIPVPRoomCell : Component
{
    public Label? m_nameLabel;
    public Sprite? m_ticketBigSprite;
    public Sprite? m_ticketSmallSprite;
    public Label? m_ticketNumLabel;
    public int m_gameType = -1;
    public int m_propType;

    public int GetGameType() => m_gameType;
    public int GetPropType() => m_propType;

    /// <summary>Fills the cell from a room and points its button at the hall.</summary>
    public void SetData(UIPVPHall target, PVPRoomInfo roomInfo)
    {
        m_gameType = roomInfo.m_gameType;
        m_propType = roomInfo.m_propType;
        GetComponentInChildren<ButtonMessage>(true)?.SetCallback(target.Object, nameof(UIPVPHall.OnJoinMatch));
        if (m_nameLabel != null) m_nameLabel.Text = roomInfo.m_name;
        if (m_ticketNumLabel != null) m_ticketNumLabel.Text = (roomInfo.m_ticket?.m_num ?? 0).ToString(CultureInfo.InvariantCulture);
        if (m_ticketSmallSprite != null)
        {
            if (m_propType == (int)PVPPropType.Gem) m_ticketSmallSprite.SpriteName = "powerup_gem_bonus_meter";
            else if (m_propType == (int)PVPPropType.Coin) m_ticketSmallSprite.SpriteName = "coin";
        }
        if (target.GetRoomIcon(m_gameType) is { } icon && m_ticketBigSprite != null)
        {
            m_ticketBigSprite.SpriteName = icon.m_spriteName;
            m_ticketBigSprite.Transform.LocalScale = icon.m_spriteSize;
        }
    }
}
