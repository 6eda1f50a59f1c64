namespace Zakidavos.Game;

// The run's side of the wild-pet catcher: until pets appear on the track no wild pet is ever shown.
public partial class PetCatch
{
    /// <summary>Prepares the catcher for a run.</summary>
    public void InitPetCatch() => m_state = PetState.None;

    /// <summary>Takes a wild pet shown on the track away and waits for the next appearance.</summary>
    public void Reset()
    {
        if (m_state != PetState.NeverAppear) m_state = PetState.None;
    }
}
