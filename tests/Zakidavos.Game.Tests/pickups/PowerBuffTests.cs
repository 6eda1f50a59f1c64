/*
 * Checks the buffs a player holds on powers and items: how they change a value, run out, are saved
 * and merge. A power finds its buff in the player's list by matching mPowerID to itemID, so tests
 * that apply one need a PickupWorld, while those on plain records do not.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Pickups;

public class PowerBuffTests
{
    /// <summary>
    /// From a base of 500, Percent gives 500 × 1.5 = 750, Absolute replaces it with 800, and
    /// Relative adds 100 to make 600.
    /// </summary>
    [Theory]
    [InlineData(StatValueType.Percent, 0.5, 750)]
    [InlineData(StatValueType.Absolute, 800, 800)]
    [InlineData(StatValueType.Relative, 100, 600)]
    public void A_power_buff_raises_the_power_by_its_kind(StatValueType kind, double value, double expected)
    {
        using var w = new PickupWorld();
        var power = new InstaCoinBonus { mPowerID = 5 };
        Assert.Equal(500, power.ApplyBuff(500));
        w.Player.buffs.Add(new Buff { itemID = 5, statValueType = kind, statValue = value, usesLeft = 3 });
        Assert.Equal(expected, power.ApplyBuff(500));
    }

    [Fact]
    public void A_one_shot_power_spends_its_last_buff_use_and_drops_the_buff()
    {
        using var w = new PickupWorld();
        var power = new InstaScoreBonus { mPowerID = 3 };
        w.Player.buffs.Add(new Buff { itemID = 3, usesLeft = 1 });
        power.activate();
        Assert.True(power.mActive);
        // update returns false to say that the power has ended.
        Assert.False(power.update());
        Assert.False(power.mActive);
        Assert.Empty(w.Player.buffs);
    }

    [Fact]
    public void Buff_records_without_a_version_read_as_nothing()
    {
        // Without a version even the keys present are ignored, and the fields read as zero, not as
        // the defaults of a new Buff.
        var empty = new Buff(new OrderedDict { ["c"] = 5L, ["u"] = 3L });
        Assert.Equal((0, 0, 0.0, 0), (empty.cost, empty.usesLeft, empty.statValue, empty.itemID));
        var fresh = new Buff();
        Assert.Equal((Buff.BaseCost, Buff.BaseUses, 1.0, -1), (fresh.cost, fresh.usesLeft, fresh.statValue, fresh.itemID));
        var copy = new Buff(fresh.ToDict());
        Assert.Equal(JsonCodec.Write(fresh.ToDict()), JsonCodec.Write(copy.ToDict()));
    }

    [Fact]
    public void Only_two_upgrade_buffs_of_one_item_merge()
    {
        var power = new Buff { buffType = BuffType.Powerup, itemID = 2, usesLeft = 1 };
        var other = new Buff { buffType = BuffType.Powerup, itemID = 2, usesLeft = 9 };
        Assert.False(power.ResolveConflicts(other));
        Assert.Equal(1, power.usesLeft);
        var a = new Buff { buffType = BuffType.Artifact, itemID = 2, usesLeft = 1, cost = 50, statValue = 0.1 };
        var b = new Buff { buffType = BuffType.Artifact, itemID = 2, usesLeft = 4, cost = 20, statValue = 0.3 };
        // The merged buff ends with the larger of each pair. The stat passes through single
        // precision, so it equals 0.3f widened to double and not the literal 0.3.
        Assert.True(a.ResolveConflicts(b));
        Assert.Equal((50, 4, (double)0.3f), (a.cost, a.usesLeft, a.statValue));
    }
}
