namespace Zakidavos.Game;

public sealed partial class PetCard
{
    /// <summary>The pet called for the run; none until pets are built.</summary>
    public GamePetVisual? PetCall;

    /// <summary>Remembers the called pet and calls the pet with that id for this run.</summary>
    public void ChangeRandomPet(int petID)
    {
        PropBuff.originalPet = PetCall;
        SwappedPetId = petID;
    }

    /// <summary>Puts back the pet a prop buff swapped, while a pet buff is in use.</summary>
    public void ResetPetFromRandom()
    {
        if (!PropBuff.IsUsePetBuff) return;
        PetCall = PropBuff.originalPet;
        SwappedPetId = 0;
    }

    /// <summary>The pet id a buff swapped in for this run; 0 for none.</summary>
    public int SwappedPetId;
}
