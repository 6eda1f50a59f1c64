namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    /// <summary>Set when the big package has been delivered.</summary>
    public bool HasPayBigPacks;
}
