namespace Zakidavos.Game;

// The local catalogue of the gift pack screen: lists set up with the screen.
public partial class UIGiftMain
{
    /// <summary>The characters the gift packs and the championship tickets may name.</summary>
    public List<PropID> m_characterList = new();
}
