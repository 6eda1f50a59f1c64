namespace Zakidavos.Game.Economy;

/// <summary>
/// The gift packs the game web service announces: which can still be taken, whether the list holds something the
/// player has not seen, and the grants of a pack's contents. Created on first use; not a scene component.
/// </summary>
public sealed partial class GiftManager
{
    private static GiftManager? m_shareInstance;

    internal static void ResetClassState() => m_shareInstance = null;

    public static GiftManager GetInstance() => m_shareInstance ??= new GiftManager();

    /// <summary>The list holds a pack (or a pack version) the player has not seen.</summary>
    public bool m_haveNewContent;
}
