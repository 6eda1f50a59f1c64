/*
 * Checks what owning a whole set of pets gives. PetCombosManager answers for the sums by pet ID
 * from what is owned at that moment, while set skills are written into the pet's model when it is
 * called. That is why the tests care about the order of Own, which does not call a pet, and
 * UnlockPet or ChangePet, which do.
 */
using Zakidavos.Game.Companions;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Tests.Companions;

public class PetSetTests
{
    [Fact]
    public void A_complete_set_adds_its_sums_at_once_and_its_skills_when_the_pet_is_called_again()
    {
        using var w = new CompanionWorld();
        // The other three members come first, so the set is already complete when pet 1 is called.
        w.Own(2, 3, 4);
        w.Pet(1).UnlockPet();
        var model = w.Player.GamePet!.visual!;
        Assert.Equal(1, model.nPetID);
        // The set was complete when the eagle came: its skills came with the model.
        Assert.Contains(GamePetImpact.ShieldStart, model.impacts);
        Assert.Equal(3f, model.ShieldStartDuration);
        Assert.Equal((1, 2f, 0f, 0f), (w.Sets.FindScoreMultiplierByID(1), w.Sets.FindMagnetDurationByID(1), w.Sets.FindShieldDurationByID(1), w.Sets.FindCoinMultiplierByID(1)));
        // The template keeps its own skills.
        Assert.DoesNotContain(GamePetImpact.ShieldStart, w.Pet(1).PetPrefab!.impacts);

        // The set's score multiplier of 1 is added on top of the pet's own.
        Assert.Equal(model.multiplier + 1, new BonusManager().GetPetMultiplier());
    }

    [Fact]
    public void Three_of_four_members_give_no_sums_and_no_skills()
    {
        using var w = new CompanionWorld();
        w.Own(5, 6, 7);
        Assert.False(w.Sets.IsAllUnlock(5));
        // An incomplete set counts for nothing; there is no partial sum for three members.
        Assert.Equal((0, 0f), (w.Sets.FindScoreMultiplierByID(5), w.Sets.FindShieldDurationByID(5)));
        w.Pet(5).IsCalled = false;
        // Calls pet 5 afresh while one member is missing, so its model is built without the set's
        // skills.
        w.Pets.ChangePet(w.Pet(5));
        Assert.DoesNotContain(GamePetImpact.ShieldStart, w.Player.GamePet!.visual!.impacts);
        // The last member completes the set: the sums count at once for the called pet, its skills only after a new call.
        w.Own(8);
        Assert.Equal(2f, w.Sets.FindShieldDurationByID(5));
        Assert.DoesNotContain(GamePetImpact.ShieldStart, w.Player.GamePet!.visual!.impacts);
    }

    [Fact]
    public void Two_skill_entries_add_both_impacts_and_the_second_value_wins_while_a_known_impact_changes_nothing()
    {
        using var w = new CompanionWorld();
        var set = w.Sets.petComboList[0];
        set.ComboSkillList.Clear();
        set.ComboSkillList.Add(new GameComboPetImpact { impact = GamePetImpact.ShieldStart, value = 4 });
        set.ComboSkillList.Add(new GameComboPetImpact { impact = GamePetImpact.FreeMegaHeadStart, value = 6 });
        set.ComboSkillList.Add(new GameComboPetImpact { impact = GamePetImpact.SaveFromFalling, value = 9 });
        w.Own(1, 2, 3, 4);
        w.Pets.ChangePet(w.Pet(1));
        var model = w.Player.GamePet!.visual!;
        // SaveFromFalling comes first because the pet already has it, so its set entry is skipped
        // along with the value 9.
        Assert.Equal(new[] { GamePetImpact.SaveFromFalling, GamePetImpact.ShieldStart, GamePetImpact.FreeMegaHeadStart }, model.impacts);
        // Both new entries write the same duration: 4 first, then 6, which stays.
        Assert.Equal(6f, model.ShieldStartDuration);
    }

    [Theory]
    [InlineData(2, 9, 2)]
    [InlineData(2, 13, 2)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 0, 0)]
    public void The_rabbit_counts_for_two_characters_and_the_crane_only_while_a_mount_is_ridden(int pet, int character, int expected)
    {
        using var w = new CompanionWorld();
        PropBuff.IsUseCharacterBuff = true;
        PropBuff.randomCharacterID = character;
        try
        {
            w.Pet(pet).UnlockPet();
            // Pet 2 gives 2 with character 9 or 13 and 0 with character 1. Pet 3 gives 0 because
            // no mount is ridden in this world.
            Assert.Equal(expected, new BonusManager().GetPetMultiplier());
        }
        finally
        {
            PropBuff.IsUseCharacterBuff = false;
            // Disposing the world does not clear these two fields, so they are put back here even
            // after a failed assert.
            PropBuff.randomCharacterID = -1;
        }
    }
}
