/*
 * Holds compile-time ids to compare with the int in PetShow.nPetID.
 */
namespace Zakidavos.Game.Companions;

/// <summary>Named pet ids.</summary>
public static class PetIDDefine
{
    public const int kHACK_EAGLE_PET_ID = 1;
    public const int kHACK_RABBIT_PET_ID = 2;
    public const int kHACK_CRANE_PET_ID = 3;
}
