namespace Zakidavos.Game;

/// <summary>The pet that follows the runner.</summary>
public class GamePet : Component
{
    public GamePetVisual? visual;

    public virtual void Initialize() { }

    /// <summary>Back beside the runner with its offsets, animator and look reset.</summary>
    public virtual void Reset() { }

    public virtual void SetAnimationSpeed(float speed) { }
}
