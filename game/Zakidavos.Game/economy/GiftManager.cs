namespace Zakidavos.Game.Economy;

/// <summary>
/// The gift packs the game web service announces: which can still be taken, whether the list holds something the
/// player has not seen, and the grants of a pack's contents. Created on first use; not a scene component.
/// </summary>
public sealed partial class GiftManager
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public GiftManager? m_shareInstance;
    }

    private static Shared S => World.State<Shared>();

    private static GiftManager? m_shareInstance { get => S.m_shareInstance; set => S.m_shareInstance = value; }

    public static GiftManager GetInstance() => m_shareInstance ??= new GiftManager();

    /// <summary>The list holds a pack (or a pack version) the player has not seen.</summary>
    public bool m_haveNewContent;
}
