/*
 * Checks that slot machine prizes survive a round trip through JSON text and how incomplete or odd
 * records are read. FromDict fills what it can and reports missing keys by returning false.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Tests.Pickups;

public class PrizeRecordTests
{
    [Fact]
    public void A_written_prize_reads_back_the_same()
    {
        var prize = new SlotMachineBonusItemInfo(BonusItemType.Medicine, 2, 250, "Medicine");
        var copy = new SlotMachineBonusItemInfo();
        Assert.True(copy.FromDict(JsonCodec.ParseObject(JsonCodec.Write(prize.ToDict()))));
        Assert.Equal((prize.BonusType, prize.DisplayName, prize.Quantity, 250), (copy.BonusType, copy.DisplayName, copy.Quantity, copy.Rarity));
    }

    /// <summary>
    /// Zero and negative weights are raised to 1, while 250 is kept.
    /// </summary>
    [Theory]
    [InlineData(0L, 1)]
    [InlineData(-3L, 1)]
    [InlineData(250L, 250)]
    public void A_weight_is_at_least_one(long rarity, int expected)
    {
        var d = new OrderedDict { ["BonusType"] = "Gem", ["DisplayName"] = "g", ["Quantity"] = 1L, ["Rarity"] = rarity };
        Assert.Equal(expected, new SlotMachineBonusItemInfo(d).Rarity);
    }

    [Fact]
    public void Missing_keys_read_as_far_as_they_go_and_report_false()
    {
        var info = new SlotMachineBonusItemInfo();
        // The type may be given as a number in text, and "5" reads as Gem. The missing Rarity
        // makes the result false and leaves the weight at 100.
        Assert.False(info.FromDict(new OrderedDict { ["BonusType"] = "5", ["DisplayName"] = "x", ["Quantity"] = 2.5 }));
        Assert.Equal((BonusItemType.Gem, 100, 2.5f), (info.BonusType, info.Rarity, info.Quantity));
        Assert.False(new SlotMachineBonusItem().FromDict(new OrderedDict { ["BonusType"] = "Coin" }));
        // An unknown type name throws instead of returning false, so a caller has to expect both
        // outcomes.
        Assert.Throws<FormatException>(() => new SlotMachineBonusItem().FromDict(new OrderedDict { ["BonusType"] = "Nothing" }));
    }
}
