namespace Zakidavos.Game.Matches;

/// <summary>One prize, ticket or award of the match service.</summary>
public sealed class PVPProp
{
    /// <summary>A <see cref="PVPPropType"/>.</summary>
    public int m_type;

    /// <summary>Coins or gems; for a skin the skin id.</summary>
    public int m_num;

    /// <summary>Display name sent by the service.</summary>
    public string m_name = "";
}
