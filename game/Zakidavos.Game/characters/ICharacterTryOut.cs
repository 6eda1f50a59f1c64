namespace Zakidavos.Game.Characters;

/// <summary>
/// What the character cards and upgrades ask of the try-play offer, which lies above them: whether the run is on a
/// lent character and which, and whether a card's try button shows.
/// </summary>
public interface ICharacterTryOut
{
    /// <summary>The current world's try-play manager, if any; set by the manager's class.</summary>
    static Func<ICharacterTryOut?>? Current;

    bool IsCharacterTryPlay { get; }

    int characterID { get; }

    void changeTryPlayBtn(SceneObject? button, string listName, string id);
}
