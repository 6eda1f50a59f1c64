namespace Zakidavos.Game;

public partial class PetCatch
{
    /// <summary>Pet catching is available this run.</summary>
    public bool m_isValid;

    /// <summary>Run distance at which the next wild pet may appear.</summary>
    public float m_appearDistance;

    /// <summary>Starts a wild-pet appearance: the catcher leaves its idle state and prepares the pet.</summary>
    public void PreparePiece()
    {
        if (m_state != PetState.None) return;
        m_state = PetState.Prepare;
    }
}
