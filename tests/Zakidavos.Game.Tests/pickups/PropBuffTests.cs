/*
 * Checks what a single PropBuff does when used. UseBuff returns whether it was applied and writes
 * its effect into static PropBuff fields, or changes the current pet, or passes on to another prop
 * through the store. InitBuff and ClearBuff reset those fields to different extents, which the
 * last test pins down.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Pickups;

public class PropBuffTests
{
    /// <summary>
    /// InitBuff leaves the score multiplier at 0. Adding 2 twice gives 4, setting it twice gives 2,
    /// and multiplying gives 0 × 2 × 2 = 0.
    /// </summary>
    [Theory]
    [InlineData(ePropValueOP.ADD, 4f)]
    [InlineData(ePropValueOP.EQUAL, 2f)]
    [InlineData(ePropValueOP.MULT, 0f)]
    public void A_score_buff_applied_twice(ePropValueOP op, float expected)
    {
        using var w = new PickupWorld();
        PropBuff.InitBuff();
        var buff = PropShop.Buff(ePropBuffType.SCORE, op, 2);
        Assert.True(buff.UseBuff());
        Assert.True(buff.UseBuff());
        Assert.Equal(expected, PropBuff.scoreMultiplier);
    }

    [Fact]
    public void Refused_and_unknown_buffs_change_nothing()
    {
        using var w = new PickupWorld();
        using var log = new LogCapture();
        w.Player.activePlayerCharacter = 4;
        var banned = PropShop.Buff(ePropBuffType.COIN, ePropValueOP.ADD, 1);
        // The active character's id is on the buff's ban list, so UseBuff returns false before the
        // coin multiplier is touched.
        banned.banCharacterID.Add(4);
        Assert.False(banned.UseBuff());
        Assert.Equal(0f, PropBuff.coinMultiplier);
        Assert.False(PropShop.Buff((ePropBuffType)31, ePropValueOP.ADD, 1).UseBuff());
        Assert.False(PropShop.Buff((ePropBuffType)(-1), ePropValueOP.ADD, 1).UseBuff());
        // Both out-of-range types log the message, one above the known values and one below; the
        // banned buff does not.
        Assert.Equal(2, log.Count("No such prop!"));
    }

    /// <summary>
    /// A type that is no character swap, such as the eagle pet, yields 0.
    /// </summary>
    [Theory]
    [InlineData(ePropBuffType.USE_CHARACTER_VelisaYorr, 3)]
    [InlineData(ePropBuffType.USE_CHARACTER_PELSU, 13)]
    [InlineData(ePropBuffType.USE_CHARACTER_tibbon, 7)]
    [InlineData(ePropBuffType.USE_EAGLEPET, 0)]
    public void Character_swaps_name_their_character(ePropBuffType type, int character) =>
        Assert.Equal(character, PropShop.Buff(type, ePropValueOP.ADD, 0).GetUseCharacterBuffCharacter());

    [Fact]
    public void A_radar_buff_applies_the_radars_buffs_without_stock_and_keeps_its_stock()
    {
        using var w = new PickupWorld();
        var grid = new SceneObject("Grid");
        var radar = PropShop.Cell<RadarGameProp>(grid, 3, p => p.buffs = new[] { PropShop.Buff(ePropBuffType.ITEM_ODDS, ePropValueOP.ADD, 0.3f) });
        var store = PropShop.Open(grid, 3);
        // The store is made reachable through the UI manager so that the buff can find the radar
        // by way of it. The radar has no stock, yet its 0.3 is applied, and the flag that permits
        // use without stock is down again afterwards.
        new SceneObject("UI").AddComponent<UIManager>().gamePropVC = store;
        Assert.True(PropShop.Buff(ePropBuffType.USE_RADAR, ePropValueOP.ADD, 0).UseBuff());
        Assert.Equal(0.3f, PropBuff.itemOdd);
        Assert.Equal(0, radar.nCount);
        Assert.False(PropBuff.IsUseRandomProp);
    }

    [Fact]
    public void Clearing_after_a_run_keeps_the_pet_flag_for_the_next_start()
    {
        using var w = new PickupWorld();
        var registry = new SceneObject("PetCard").AddComponent<PetCard>();
        foreach (var id in new[] { PetIDDefine.kHACK_EAGLE_PET_ID, PetIDDefine.kHACK_RABBIT_PET_ID })
            registry.PetShowPrefabList.Add(new SceneObject("Pet" + id).AddComponent<PetShow>().With(p => p.nPetID = id));
        // The eagle comes first in the id array, so index 0 is the eagle, the pet called before
        // the swap.
        var pet = registry.PetShowPrefabList[0];
        registry.PetCall = pet;
        Assert.True(PropShop.Buff(ePropBuffType.USE_RABBITPET, ePropValueOP.ADD, 0).UseBuff());
        Assert.Equal(PetIDDefine.kHACK_RABBIT_PET_ID, registry.PetCall?.nPetID);
        PropShop.Buff(ePropBuffType.MAGNET_TIME, ePropValueOP.ADD, 0.5f).UseBuff();
        // ClearBuff zeroes the magnet time but keeps the pet flag raised. Only the following
        // InitBuff lowers it and puts the earlier pet back, so that flag must survive until then.
        PropBuff.ClearBuff();
        Assert.True(PropBuff.IsUsePetBuff);
        Assert.Equal(0f, PropBuff.magnetBuffTime);
        PropBuff.InitBuff();
        Assert.False(PropBuff.IsUsePetBuff);
        Assert.Same(pet, registry.PetCall);
    }
}

internal static class ShowSetup
{
    /// <summary>
    /// Lets an object be set up inside an expression. The action changes the returned object only
    /// for reference types; a struct would be passed to it as a copy.
    /// </summary>
    public static T With<T>(this T value, Action<T> set)
    {
        set(value);
        return value;
    }
}
