/*
 * Saves, overrides and restores the race's feature switches by calling the PropMode steps
 * directly, without starting a race. PropRaceRunTests.BuildGame loads the main scene first,
 * because the switches live on singletons that the scene provides. OnPropModeSaveOldState has to
 * come before SetPropModeState, since OnPropModeRecover can only put back what was saved. Snapshot
 * turns the switches into one string, so comparing the text before and after shows whether an
 * owner was left changed. The called pet is checked separately, by object identity.
 */
using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>The race's feature switches: saved from their owners at the start, applied, and put back at the end.</summary>
public class PropModeStateTests : RunTestBase
{
    [Fact]
    public void A_race_replaces_the_switches_and_its_end_puts_every_owner_back()
    {
        _ = PropRaceRunTests.BuildGame();
        var race = PropMode.SharedInstance!;
        var builder = TrackBuilder.SharedInstance!;
        var items = BonusItemProtoData.SharedInstance!;
        var controller = GameController.SharedInstance!;
        var inGame = UIManager.SharedInstance!.inGameVC!;
        builder.isBanJunction = true; // banned before the race: banned after it
        builder.isBanMine = false;
        // Taken after the two bans are set, so the text holds a mix of true and false; a restore
        // that merely reset the switches to one value would not match it.
        var before = Snapshot();

        // saved then restored at once, outside a race, nothing changes
        race.OnPropModeSaveOldState();
        race.OnPropModeRecover();
        Assert.Equal(before, Snapshot());

        // The state says what the race has, while the builder and controller say what is banned,
        // so the sense flips: hasMine false must arrive as isBanMine true, and hasCoin false as
        // isBanCoin true.
        race.state.hasMine = false;
        race.state.hasCoin = false;
        race.OnPropModeSaveOldState();
        race.SetPropModeState(race.state);
        Assert.True(builder.isBanMine);
        Assert.True(controller.isBanCoin);
        // This test never sets the shield, power icon, mission or tutorial itself; applying the
        // state turns them over along with the mines and coins.
        Assert.False(items.canAllowShield);
        Assert.True(inGame.isBanNormalPowerIcon);
        Assert.False(MissionController.SharedInstance!.isOpenMission);
        Assert.False(GameProfile.SharedInstance!.ProfileData.ShowTutorial);

        race.OnPropModeRecover();
        Assert.Equal(before, Snapshot());
        Assert.True(builder.isBanJunction);
    }

    [Fact]
    public void A_pet_put_aside_for_the_race_is_called_again_when_it_ends()
    {
        _ = PropRaceRunTests.BuildGame();
        var race = PropMode.SharedInstance!;
        var pets = PetCard.sharedInstance!;
        var pet = pets.GetPetByPetID(1)!;
        pet.IsBuy = true;
        // Choosing a pet that is already called puts it away, as the last part of this test relies
        // on, so the choice is made only when another pet or none is called.
        if (pets.PetCall != pet) pet.OnChoosePet();
        Assert.Same(pet, pets.PetCall);

        race.state.hasPet = false;
        race.state.petCallID = -1;
        race.OnPropModeSaveOldState();
        race.SetPropModeState(race.state);
        // The pet has to be gone here, or the identity check after the recovery would pass without
        // anything having been restored.
        Assert.Null(pets.PetCall);

        race.OnPropModeRecover();
        Assert.Same(pet, pets.PetCall);

        // with no pet called the race has nothing to put aside
        pet.OnChoosePet();
        // That second choice dismissed the pet, so this save records none. The recovery must then
        // leave PetCall null and not bring back the pet remembered by the earlier save.
        race.OnPropModeSaveOldState();
        race.SetPropModeState(race.state);
        race.OnPropModeRecover();
        Assert.Null(pets.PetCall);
    }

    /// <summary>
    /// Values are joined by position and without names, so a mismatch is found by counting commas.
    /// A null from one of the optional owners becomes an empty entry and still compares equal if
    /// that owner is missing both times. A switch that the race changes but that is not listed here
    /// would go unchecked, so add it to the list.
    /// </summary>
    private static string Snapshot()
    {
        var b = TrackBuilder.SharedInstance!;
        var i = BonusItemProtoData.SharedInstance!;
        var c = GameController.SharedInstance!;
        var g = UIManager.SharedInstance!.inGameVC!;
        return string.Join(",", b.isBanJunction, b.isBanZipLine, b.isBanMine, b.isBanPath, b.isBanPorch, b.isBanForest, b.isBanGreatWall,
            b.isBanWater, b.isBanNarrows, i.canAllowBonusItems, i.canAllowMegaCoin, i.canAllowShield, i.canAllowMagnet, i.canAllowBox,
            i.canAllowBoost, i.canAllowSpecialBonusItems, c.isBanCoin, c.isBanPower, c.isBanTryPlay, PetCatch.SharedInstance?.m_isValid,
            MissionController.SharedInstance!.isOpenMission, g.isSkillItemVisible, g.isScoreFrameVisible, g.isTopLeftAnthorVisible,
            g.isCoinFrameVisible, g.canShowHeadStart, g.isBanNormalPowerIcon, g.allowPetHeadstart, g.allowRideHeadstart,
            BonusItem.BackwardsPowerMeter, BonustimeController.sharedInstance?.switching, AchieveManager.instance!.inGameStatEnable,
            VIPManager.ShareInstance.vipPortalEnable, UIGamePropViewController.SharedInstance?.isBanStore,
            UIGamePropViewController.SharedInstance?.isBanUseAllProp, GamePlayer.SharedInstance!.isBanSpecialPower,
            GameProfile.SharedInstance!.ProfileData.ShowTutorial);
    }
}
