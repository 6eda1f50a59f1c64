using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Economy;

// The local catalogue of the gift pack screen: which packs and goods the game knows, with their ids and icons.
public partial class UIGiftMain
{
    public List<PropID> m_giftList = new();

    /// <summary>The characters the gift packs and the championship tickets may name.</summary>
    public List<PropID> m_characterList = new();

    public List<PropID> m_petList = new(), m_rideList = new(), m_toolList = new(), m_coinAndGemList = new();
}
