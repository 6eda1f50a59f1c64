namespace Zakidavos.Game;

/// <summary>Bonuses of completed pet sets; until the sets exist, every set bonus is 0.</summary>
public sealed class PetCombosManager
{
    public static PetCombosManager SharedInstance { get; set; } = new();

    public float FindCoinMultiplierByID(int petId) => 0f;
    public int FindScoreMultiplierByID(int petId) => 0;
    public float FindMagnetDurationByID(int petId) => 0f;
    public float FindShieldDurationByID(int petId) => 0f;
}
