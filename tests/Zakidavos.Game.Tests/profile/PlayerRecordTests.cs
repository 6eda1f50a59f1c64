/*
 * Checks how a PlayerStats record is read from and written to its dictionary form, and how its
 * coin and gem balances behave when they change. The record tests build an OrderedDict by hand,
 * where "v" is the version that decides how the rest is read. The balance tests go through the
 * property setters, which clamp the value and report changes to the kit. The last class checks the
 * parsing of user ids.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

public class PlayerRecordTests
{
    [Fact]
    public void A_version_1_record_migrates_the_old_character_entries_and_asks_for_a_save()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        // The record's constructor takes the old entries from the running profile, so they must be
        // set before it is called. Only entries with "u" true become characters: 5 is left out and
        // the plain string is skipped without an error.
        profile.ProfileData.SavedOldCharacterStats = new List<object?>
        {
            new OrderedDict { ["cid"] = 3L, ["u"] = true, ["pid"] = 4L },
            new OrderedDict { ["cid"] = 5L, ["u"] = false },
            new OrderedDict { ["cid"] = 0L, ["u"] = true, ["pid"] = 2L },
            "not a record",
        };
        var record = new PlayerStats(new OrderedDict
        {
            ["v"] = 1L, ["pid"] = 1L, ["bestScore"] = 900L,
            ["Characters"] = new List<object?>(), ["powersPurchased"] = new List<object?> { 3L, 3L, 5L },
        });
        Assert.Equal(900, record.bestScore);
        Assert.Equal(new[] { 0, 3 }, record.Characters!.Select(c => c.CharacterId));
        Assert.Equal(2, record.GetPlayableCharacter(0)!.CurrPowerId);
        Assert.Equal(4, record.GetPlayableCharacter(3)!.CurrPowerId);
        // Migration drops the repeated 3 and adds power 0.
        Assert.Equal(new[] { 0, 3, 5 }, record.powersPurchased);
        Assert.True(profile.bReserializeAfterLoad);
    }

    [Fact]
    public void A_record_without_version_reads_as_fresh()
    {
        // Without "v" the other keys are ignored too, so even the player id reads as 0.
        var record = new PlayerStats(new OrderedDict { ["pid"] = 1L, ["bestScore"] = 5L });
        Assert.Equal(0, record.playerId);
        Assert.Equal(0, record.bestScore);
    }

    [Fact]
    public void The_dictionary_form_round_trips_and_leaves_out_empty_optional_lists()
    {
        var record = new PlayerStats(1);
        record.specialCurrencyCount = 0;
        var d = record.ToDict();
        Assert.False(d.ContainsKey("CollectablesFound"));
        Assert.False(d.ContainsKey("objectivesActiveData"));
        Assert.Equal("[]", JsonCodec.Write(d["CharacterAttachments"]));
        Assert.Null(d["hashID"]);
        // Reading the empty attachment list gives one entry with InvalidId, and writing leaves
        // that entry out again. This is why the two JSON texts match although the list in memory
        // is not empty.
        var back = new PlayerStats(JsonCodec.ParseObject(JsonCodec.Write(d)));
        Assert.Single(back.CharacterAttachments);
        Assert.Equal(CharacterAttachmentData.InvalidId, back.CharacterAttachments[0].AttachmentId);
        Assert.Equal(JsonCodec.Write(d), JsonCodec.Write(back.ToDict()));
    }

    [Fact]
    public void Negative_balances_read_as_zero()
    {
        var record = new PlayerStats(new OrderedDict { ["v"] = 2L, ["coinCount"] = -5L, ["specialCurrencyCount"] = -5L });
        Assert.Equal(0, record.coinCount);
        Assert.Equal(0, record.specialCurrencyCount);
    }

    [Fact]
    public void A_list_key_of_the_wrong_kind_makes_the_record_unreadable() =>
        Assert.ThrowsAny<InvalidCastException>(() => new PlayerStats(new OrderedDict { ["v"] = 2L, ["artifactsPurchased"] = 3L }));

    [Fact]
    public void An_unreported_balance_change_after_loading_reports_itself_with_reason_99()
    {
        using var f = new ProfileFixture();
        var p = f.Start().Player;
        // Start-up may have left records of its own, and Single below accepts just one money flow.
        f.Kit.Records.Clear();
        p.coinCount = 50;
        Assert.True(f.Logs.Has("Are You Forget To Call The Quilix.OnPexoMoneyFlow() Before Change Coin."));
        var flow = f.Kit.Records.Single(r => r.Operation == "OnPexoMoneyFlow").Fields.Select(x => x.Value).ToArray();
        // The setter works out the report itself: currency 1, a change of 50, a new balance of 50
        // and reason 99.
        Assert.Equal(new object?[] { 1, 50, 50, 0, 99, 0 }, flow);
        // This change is reported before the balance is set, so the setter stays quiet and the
        // warning count remains 1.
        Quilix.OnPexoMoneyFlow(1, 10, 60, 0, 16, 0);
        p.coinCount = 60;
        Assert.True(1 == f.Logs.Count("Are You Forget To Call The Quilix.OnPexoMoneyFlow() Before Change Coin."), string.Join("\n", f.Logs.Lines));
        Assert.Equal(1, f.Logs.Count("Are You Forget To Call The Quilix.OnPexoMoneyFlow() Before Change Coin."));
    }
}

public class BalanceArithmeticTests
{
    /// <summary>
    /// The sum must not wrap before it is clamped. As plain int arithmetic, 10 + int.MaxValue is
    /// negative and would end as 0 instead of int.MaxValue. The last row passes zero by only one:
    /// 2,000,000,000 - 2,000,000,001 is -1, stored as 0.
    /// </summary>
    [Theory]
    [InlineData(100, -500, 0)]
    [InlineData(100, 500, 600)]
    [InlineData(10, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(0, int.MinValue, 0)]
    [InlineData(2_000_000_000, -2_000_000_001, 0)]
    public void A_balance_neither_wraps_nor_goes_below_zero(int start, int change, int expected)
    {
        using var f = new ProfileFixture();
        var player = f.Start().Player;
        player.coinCount = start;
        player.specialCurrencyCount = start;
        player.coinCount += change;
        player.specialCurrencyCount += change;
        Assert.Equal((expected, expected), (player.coinCount, player.specialCurrencyCount));
    }
}

public class UserIdRuleTests
{
    /// <summary>
    /// The rule is stricter than int.TryParse with its defaults, which accepts "+5" and " 5". Zero,
    /// overflow, empty text and null give null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("1", 1)]
    [InlineData("10001", 10001)]
    [InlineData("2147483647", 2147483647)]
    [InlineData("0", null)]
    [InlineData("-5", null)]
    [InlineData("+5", null)]
    [InlineData(" 5", null)]
    [InlineData("2147483648", null)]
    [InlineData("1.5", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_user_id_is_a_decimal_from_1_to_2147483647(string? text, int? id) => Assert.Equal(id, GameProfile.ParseUserId(text));
}
