namespace Zakidavos.Game;

public sealed partial class TryPlayManager
{
    /// <summary>
    /// Shows a card's try-out button while its item may be tried. Until try-outs are counted, every card hides it.
    /// </summary>
    public void changeTryPlayBtn(SceneObject? button, string listName, string id) => button?.SetActive(false);
}
