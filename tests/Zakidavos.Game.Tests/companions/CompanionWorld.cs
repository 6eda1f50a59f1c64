/*
 * Sets up a run world with the companion scene on top and hands its registries to tests as fields.
 * The registries live in static fields, so the constructor clears them, builds the scene, steps
 * once and only then copies the shared instances out. Dispose clears them again, so a test should
 * hold one world at a time and dispose it when done.
 */
using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Companions;

/// <summary>A run world with the game's pets, mounts, sets and catcher, as the main scene builds them.</summary>
internal sealed class CompanionWorld : IDisposable
{
    public readonly RunTestWorld Run;
    public readonly PetCard Pets;
    public readonly RideManager Rides;
    public readonly PetCombosManager Sets;
    public readonly PetCatch Catcher;

    public CompanionWorld(int seed = 1234)
    {
        ResetShared();
        Run = new RunTestWorld(seed);
        CompanionScene.Build(Run.World, Run.Player, null);
        Run.Step();
        Pets = PetCard.sharedInstance!;
        Rides = RideManager.sharedInstance!;
        Sets = PetCombosManager.SharedInstance!;
        Catcher = PetCatch.SharedInstance!;
    }

    public GamePlayer Player => Run.Player;

    public PetShow Pet(int id) => Pets.GetPetByPetID(id)!;

    public GameRide Ride(string product) => Rides.FindFromRideList(product)!;

    /// <summary>Owns a pet as the reader would restore it, not called.</summary>
    public void Own(params int[] ids)
    {
        foreach (var id in ids)
        {
            // Marked as bought and not to be called before UnlockPet runs, so the pet joins the
            // owned list without becoming the runner's current pet.
            var p = Pet(id);
            p.IsBuy = true;
            p.callPetImmediately = false;
            p.UnlockPet();
        }
    }

    /// <summary>
    /// Static state outlives a world, so leftovers would leak into the next test. The character
    /// buff in PropBuff is not cleared here; a test that sets it has to restore it.
    /// </summary>
    public static void ResetShared()
    {
        PetCard.sharedInstance = null;
        RideManager.sharedInstance = null;
        RideCardPanel.sharedInstance = null;
        PetCombosManager.SharedInstance = null;
        CatchPetManager.sharedInstance = null;
        ProductIDManager.sharedInstance = null;
        PetCatch.SharedInstance = null;
        PetCatch.m_canBuyMasterBall = false;
        PokeBall.pokeBallList.Clear();
        PokeBall.sharedInstance = null;
        MasterBall.sharedInstance = null;
        PropBuff.originalPet = null;
        PropBuff.IsUsePetBuff = false;
        PropBuff.pokeBallType = PokeBallType.Null;
        PropBuff.pokeBallProbability = PropBuff.pokeBallProbabilityIncreased = 0;
    }

    public void Dispose() => ResetShared();
}
