namespace Zakidavos.Game;

public sealed partial class VIPManager
{
    /// <summary>Distance bonus of the VIP portal, added to the run when the runner crosses the portal piece.</summary>
    public int vipPortalValue;
}
