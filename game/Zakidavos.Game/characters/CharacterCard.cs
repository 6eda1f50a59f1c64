namespace Zakidavos.Game;

/// <summary>A character's card on the character screen.</summary>
public class CharacterCard : Component
{
    public int CharacterId = -1;

    /// <summary>The screen object that receives the card's button messages.</summary>
    public SceneObject? ScriptTarget;

    /// <summary>Sets the card up for a character, with the object its buttons report to.</summary>
    public virtual void Initialize(int charId, SceneObject? scriptTarget)
    {
        CharacterId = charId;
        ScriptTarget = scriptTarget;
    }

    /// <summary>Refreshes the card's texts, prices and state.</summary>
    public virtual void updateUI() { }
}
