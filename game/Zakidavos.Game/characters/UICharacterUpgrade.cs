namespace Zakidavos.Game;

/// <summary>The character upgrade panel.</summary>
public partial class UICharacterUpgrade : Component
{
    /// <summary>Raised with the character id when the panel closes.</summary>
    public static event Action<int>? onDisappearEvent;

    public int characterID;

    /// <summary>Hides the panel.</summary>
    public virtual void disappear()
    {
        Object.SetActive(false);
        onDisappearEvent?.Invoke(characterID);
    }
}
