namespace Zakidavos.Game;

/// <summary>The newcomer gift popup.</summary>
public partial class UINewUserGift : Component
{
    /// <summary>Shows the popup.</summary>
    public virtual void appear() { }
}
