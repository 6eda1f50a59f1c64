/*
 * Checks a shop stone that carries one buff rolled from a weighted list. Stone builds it with a
 * fixed id and price and one coin buff per weight, and each test opens a PickupWorld before
 * calling it. The tests drive rolling, buying, the end of a run, treasure mode and reading a saved
 * record, and compare the counters nCount and awardCount with the buff that is held.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Tests.Pickups;

public class RandomBuffStoneTests
{
    private static RandomBuffStoneGameProp Stone(params float[] weights)
    {
        var stone = new SceneObject("stone").AddComponent<RandomBuffStoneGameProp>();
        stone.nPropID = 5;
        stone.nCost = 1500;
        stone.buffs = weights.Select(wt => PropShop.Buff(ePropBuffType.COIN, ePropValueOP.ADD, 1, wt)).ToArray();
        return stone;
    }

    [Theory]
    [InlineData(new[] { 5f, 5f, 5f }, 4f / 15, 0)]
    [InlineData(new[] { 5f, 5f, 5f }, 7f / 15, 1)]
    [InlineData(new[] { 5f, 5f, 5f }, 14f / 15, 2)]
    [InlineData(new[] { 10f, 30f, 60f }, 0.09f, 0)]
    [InlineData(new[] { 10f, 30f, 60f }, 0.11f, 1)]
    [InlineData(new[] { 10f, 30f, 60f }, 0.39f, 1)]
    [InlineData(new[] { 10f, 30f, 60f }, 0.41f, 2)]
    [InlineData(new[] { 10f, 30f, 60f }, 1f, 2)]
    public void The_roll_picks_each_buff_by_its_share_of_the_weights(float[] weights, float draw, int expected)
    {
        using var w = new PickupWorld();
        // The draw is scaled by the sum of the weights and matched to the running totals: with 10,
        // 30, 60 a draw of 0.39 gives 39, which lies between 10 and 40, so index 1. A draw of 1
        // gives 100 and still has to land on the last index, 2.
        Assert.Equal(expected, Stone(weights).GetRandomBuffID(draw));
    }

    [Fact]
    public void An_empty_list_has_nothing_to_roll()
    {
        using var w = new PickupWorld();
        Assert.Throws<InvalidOperationException>(() => Stone().GetRandomBuffID(0.5f));
    }

    [Fact]
    public void Every_purchase_pays_and_rolls_but_only_the_first_puts_a_stone_in_hand()
    {
        using var w = new PickupWorld();
        // Enough for exactly two purchases at 1500, so the third call has to fail for lack of
        // coins.
        w.Player.coinCount = 3000;
        var stone = Stone(1, 1);
        Assert.True(stone.BuyProp());
        Assert.Equal((1, 0, 1500), (stone.nCount, stone.awardCount, w.Player.coinCount));
        Assert.NotNull(stone.buff);
        Assert.True(stone.isShowBuffName);
        Assert.True(stone.BuyProp());
        Assert.Equal((1, 0, 0), (stone.nCount, stone.awardCount, w.Player.coinCount));
        Assert.False(stone.BuyProp());
    }

    [Fact]
    public void A_run_end_drops_the_buff_and_spends_award_stones_first()
    {
        using var w = new PickupWorld();
        var stone = Stone(1);
        stone.nCount = 1;
        stone.awardCount = 2;
        stone.randomBuffID = 0;
        stone.buff = stone.buffs[0];
        Assert.True(stone.MinusCount());
        Assert.Equal((1, 1, -1), (stone.nCount, stone.awardCount, stone.randomBuffID));
        Assert.Null(stone.buff);

        // Without a bought stone the cell press takes an award stone, 3 to 2, and rolls at once.
        // The run end that follows returns false and leaves the 2, so one use does not cost two
        // stones.
        stone.nCount = 0;
        stone.awardCount = 3;
        var cell = stone.Object.AddComponent<RandomBuffPropCell>();
        cell.propData = stone;
        cell.OnPropItemPressed();
        Assert.Equal((0, 2), (stone.nCount, stone.awardCount));
        Assert.NotNull(stone.buff);
        Assert.False(stone.MinusCount());
        Assert.Equal(2, stone.awardCount);
    }

    [Fact]
    public void Try_outs_and_treasure_mode_keep_the_buff_and_the_stone()
    {
        using var w = new PickupWorld();
        var stone = Stone(1);
        stone.nCount = 1;
        stone.buff = stone.buffs[0];
        new SceneObject("treasure").AddComponent<TreasureModeController>().isActivate = true;
        Assert.False(stone.MinusCount());
        stone.UseProp();
        Assert.Equal(0f, PropBuff.coinMultiplier);
        Assert.Equal(1, stone.nCount);
        Assert.NotNull(stone.buff);
    }

    [Theory]
    [InlineData("{\"buffID\":-1,\"propID\":5,\"activate\":true,\"count\":1,\"awardCount\":0}", true, -1)]
    [InlineData("{\"buffID\":1,\"propID\":5,\"activate\":true,\"count\":1,\"awardCount\":0}", true, 1)]
    [InlineData("{\"buffID\":9,\"propID\":5,\"activate\":true,\"count\":1,\"awardCount\":0}", true, -1)]
    [InlineData("{\"propID\":5,\"activate\":true,\"count\":1,\"awardCount\":0}", false, -1)]
    [InlineData("{\"buffID\":0,\"propID\":5,\"count\":1}", false, 0)]
    public void Reading_keeps_the_rolled_buff_only_when_it_is_in_the_list(string record, bool complete, int buffId)
    {
        using var w = new PickupWorld();
        var stone = Stone(1, 1);
        // The result tells whether the record was complete, not whether the buff is usable: index
        // 9 is outside the two buffs and becomes -1 in a complete record, while the short last
        // record returns false yet keeps its valid index 0.
        Assert.Equal(complete, stone.toRead(JsonCodec.ParseObject(record)));
        Assert.Equal(buffId, stone.randomBuffID);
        Assert.Equal(buffId >= 0, stone.buff != null);
    }
}
