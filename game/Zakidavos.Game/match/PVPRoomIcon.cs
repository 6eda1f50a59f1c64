namespace Zakidavos.Game.Matches;

/// <summary>The hall's picture of one room: which room, the sprite and the scale it is drawn at.</summary>
public sealed class PVPRoomIcon
{
    public int m_gameType;
    public string m_spriteName = "";
    public Vector3 m_spriteSize = Vector3.One;
}
