namespace Zakidavos.Game;

/// <summary>The gift packs offered by the server.</summary>
public sealed partial class GiftManager
{
    private static GiftManager? _instance;

    internal static void ResetClassState() => _instance = null;

    public static GiftManager GetInstance() => _instance ??= new GiftManager();

    /// <summary>The gift list changed since it was last stored.</summary>
    public bool m_haveNewContent;

    /// <summary>Stores the gift list's ids and versions; nothing is fetched into the list yet, so there is nothing to keep.</summary>
    public void SaveGiftInfo() { }
}
