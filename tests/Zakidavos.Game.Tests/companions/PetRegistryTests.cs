/*
 * Checks the pet registry: reading and writing the save, granting a pet twice, and lending a pet
 * for one run. The tests go through PetCard and compare three things that must agree: the owned
 * list, the called template in PetCall and the model shown on the runner's GamePet. Saved builds
 * the save data for the reading test, while the other tests fill the registry through Own or
 * UnlockPet.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Tests.Companions;

public class PetRegistryTests
{
    private static OrderedDict Saved(string petBuyList, int? old = null)
    {
        var d = JsonCodec.ParseObject("{\"PetBuyList\":" + petBuyList + "}");
        // Without a value the key is left out altogether, which is not the same as a saved count
        // of 0.
        if (old != null) d["OldPetCount"] = old.Value;
        return d;
    }

    [Fact]
    public void Saved_pets_come_back_owned_and_called_and_are_written_in_the_same_keys()
    {
        using var w = new CompanionWorld();
        w.Pets.ReadDataFromDict(Saved("{\"PetID3\":{\"PetID\":3,\"IsBuy\":true,\"IsCalled\":true},\"PetID1\":{\"PetID\":1,\"IsBuy\":false,\"IsCalled\":false}}", 6));

        // The save names pet 3 first, yet the list comes back in ID order. Pet 1 is listed
        // although its IsBuy is false, so being in the list does not mean being bought.
        Assert.Equal(new[] { 1, 3 }, w.Pets.PetBuyList.Select(p => p.nPetID));
        Assert.Same(w.Pet(3), w.Pets.PetCall);
        Assert.Same(w.Pets.PetPoint, w.Player.GamePet);
        Assert.Equal(3, w.Player.GamePet!.visual!.nPetID);
        Assert.Equal(8 - 6, w.Pets.NewPetCount);
        Assert.Equal(2, w.Pets.GetButPetCount());

        var written = new OrderedDict();
        w.Pets.AddDataToJson(written);
        Assert.Equal(new[] { "OldPetCount", "PetBuyList" }, written.Keys);
        Assert.Equal("{\"OldPetCount\":6,\"PetBuyList\":{\"PetID1\":{\"PetID\":1,\"IsBuy\":false,\"IsCalled\":false},\"PetID3\":{\"PetID\":3,\"IsBuy\":true,\"IsCalled\":true}}}",
            JsonCodec.Write(written));
    }

    [Fact]
    public void A_save_without_a_pet_list_keeps_the_pets_and_counts_the_unseen_templates()
    {
        using var w = new CompanionWorld();
        w.Own(2);
        w.Pets.ReadDataFromDict(new OrderedDict { ["OldPetCount"] = 3 });
        Assert.Single(w.Pets.PetBuyList);
        Assert.Equal(5, w.Pets.NewPetCount);
        // A PetBuyList that is not an object makes the reader leave everything as it was: the
        // count stays at 8 - 3 = 5 and does not become 8 from the new OldPetCount.
        w.Pets.ReadDataFromDict(new OrderedDict { ["PetBuyList"] = 5, ["OldPetCount"] = 0 });
        Assert.Single(w.Pets.PetBuyList);
        Assert.Equal(5, w.Pets.NewPetCount);
    }

    [Fact]
    public void A_regranted_pet_is_listed_once_and_called_again()
    {
        using var w = new CompanionWorld();
        AchieveManager.instance = Goals.GoalTables.TrackingEveryCounter();
        var before = AchieveManager.instance!.getStatAchieveValue(AchieveBean.Type.HaveXPet);
        w.Pet(1).UnlockPet();
        w.Pet(2).UnlockPet();
        Assert.False(w.Pet(1).IsCalled);
        Assert.Same(w.Pet(2), w.Pets.PetCall);
        // Set by hand to show that granting pet 2 again, which is already the called one, does not
        // clear the mark on another pet.
        w.Pet(1).IsCalled = true;
        w.Pet(2).UnlockPet();
        Assert.Equal(2, w.Pets.PetBuyList.Count);
        Assert.True(w.Pet(1).IsCalled);
        // The counter goes up with each of the three unlocks, including the repeated one, although
        // the list holds two pets.
        Assert.Equal(before + 3f, AchieveManager.instance!.getStatAchieveValue(AchieveBean.Type.HaveXPet));
    }

    [Fact]
    public void Lending_a_pet_for_one_run_gives_the_own_pet_back_and_the_draw_never_gives_the_last_id()
    {
        using var w = new CompanionWorld();
        w.Pet(3).UnlockPet();
        PropBuff.IsUsePetBuff = true;
        w.Pets.ChangeRandomPet(PetIDDefine.kHACK_EAGLE_PET_ID);
        Assert.Same(w.Pet(1), w.Pets.PetCall);
        Assert.Same(w.Pet(3), PropBuff.originalPet);
        // A lent pet becomes the called one without being bought; the own pet waits in
        // PropBuff.originalPet until the reset.
        Assert.False(w.Pet(1).IsBuy);
        w.Pets.ResetPetFromRandom();
        Assert.Same(w.Pet(3), w.Pets.PetCall);
        Assert.Equal(3, w.Player.GamePet!.visual!.nPetID);

        var drawn = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            // An ID of 0 asks for a random draw. Over 400 draws the IDs 1 to 7 must all turn up
            // and 8 must not.
            w.Pets.ChangeRandomPet(0);
            drawn.Add(w.Pets.PetCall!.nPetID);
        }
        Assert.Equal(Enumerable.Range(1, 7), drawn.OrderBy(x => x));
    }
}
