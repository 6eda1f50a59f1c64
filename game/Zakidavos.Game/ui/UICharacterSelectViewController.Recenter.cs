namespace Zakidavos.Game;

public partial class UICharacterSelectViewController
{
    private const float RecenterDelay = 0.1f;
    private int _recenterOn = -1;

    /// <summary>Centres the carousel on a character's card once the screen has settled.</summary>
    public void doDelayRecenter(int characterId)
    {
        _recenterOn = characterId;
        Invoke(nameof(RecenterNow), RecenterDelay);
    }

    private void RecenterNow()
    {
        var card = findCardFromCardList(_recenterOn);
        _recenterOn = -1;
        if (card != null) CharacterGrid?.Object.GetComponent<UICenterOnChild>()?.CenterOn(card.Object);
    }
}
