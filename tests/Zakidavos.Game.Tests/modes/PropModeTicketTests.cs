/*
 * Prices, buys, spends and saves race tickets on a bare PropMode and GameProfile, without the main
 * scene. The price follows playCount in the PlayModeNetworkInfo wired up by the constructor;
 * CanStartGame may buy a ticket at that price, and OnGameStartEvent spends one and raises the
 * count, which makes the next ticket dearer. Tickets, points and tips are static on PropMode,
 * while the day's count sits on the component. Save and Read must therefore carry both.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>Ticket prices by the day's race number, buying a ticket at the start, and spending it at the run start.</summary>
public class PropModeTicketTests : RunTestBase
{
    private readonly World _world = new();
    private readonly GameProfile _profile;
    private readonly PropMode _race;
    private readonly PlayModeNetworkInfo _info;

    public PropModeTicketTests()
    {
        _profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        var o = new SceneObject("PropMode");
        _race = o.AddComponent<PropMode>();
        _info = o.AddComponent<PlayModeNetworkInfo>();
        _race.mPlayModeNetworkInfo = _info;
        // The VIP manager is a shared instance, so the flag is cleared to make the plain prices
        // hold in tests that don't choose a VIP state.
        VIPManager.ShareInstance.isVip = false;
        _world.StepFrame();
    }

    [Theory]
    [InlineData(1, false, 100)]
    [InlineData(2, false, 300)]
    [InlineData(3, false, 700)] // x = 13.5 rounds to 14
    [InlineData(4, false, 1350)]
    [InlineData(5, false, 2550)]
    [InlineData(6, false, 4550)]
    [InlineData(7, false, 7950)]
    [InlineData(8, false, 13650)]
    [InlineData(1, true, 90)]
    [InlineData(2, true, 270)]
    [InlineData(8, true, 12285)]
    public void The_price_grows_with_the_days_races_and_a_vip_pays_ninety_per_cent(int race, bool vip, float price)
    {
        _info.playCount = race;
        VIPManager.ShareInstance.isVip = vip;
        // The discount is set for the plain rows too, which shows that it counts only while isVip
        // is true. For race 8 the plain price is 13650, and a VIP pays 13650 × 0.9 = 12285.
        VIPManager.ShareInstance.vipDisCount = 0.9f;
        Assert.Equal(price, _race.CalculateTheCost());
    }

    [Fact]
    public void Short_of_tickets_the_start_buys_one_when_the_coins_cover_it_exactly()
    {
        // Exactly the price of the day's first race, so the purchase must accept a balance equal
        // to the cost and leave 0.
        _profile.Player.coinCount = 100;
        PropMode.ticketsCount = 0.5f;
        // The call returns false even though it buys a ticket, so its result can't tell a purchase
        // from a refusal; the coins and tickets do. The new ticket is added to the fraction
        // already held: 0.5 + 1 = 1.5.
        Assert.False(_race.CanStartGame());
        Assert.Equal(0, _profile.Player.coinCount);
        Assert.Equal(1.5f, PropMode.ticketsCount);
        Assert.Equal(100, PropMode.costToEnterPropMode);

        // the run start spends one ticket and counts the day's race
        _race.OnGameStartEvent();
        Assert.Equal(0.5f, PropMode.ticketsCount);
        Assert.Equal(2, _info.playCount);

        // short again, with too few coins: nothing is bought and nothing starts
        _profile.Player.coinCount = 299;
        // The count is now 2 and the price 300, so 299 coins are one short and both balances must
        // stay as they were.
        Assert.False(_race.CanStartGame());
        Assert.Equal((299, 0.5f), (_profile.Player.coinCount, PropMode.ticketsCount));
    }

    [Fact]
    public void A_free_first_race_spends_no_ticket_and_counts_no_play()
    {
        PropMode.firstTimeToPlay = true;
        PropMode.ticketsCount = 2;
        _race.OnGameStartEvent();
        // The free start only clears the flag: tickets stay at 2 and the count at 1. The next
        // start is an ordinary one, taking tickets to 1 and the count to 2.
        Assert.Equal((2f, 1, false), (PropMode.ticketsCount, _info.playCount, PropMode.firstTimeToPlay));
        _race.OnGameStartEvent();
        Assert.Equal((1f, 2), (PropMode.ticketsCount, _info.playCount));
    }

    [Fact]
    public void The_race_block_of_the_save_keeps_tickets_points_tips_and_the_days_count()
    {
        PropMode.ticketsCount = 1.5f;
        PropMode.propModePoints = 230;
        PropMode.ticketCost = 1;
        PropMode.firstTimeToPlay = true;
        PropMode.hasTutorialTip4 = true;
        _info.playCount = 3;
        _info.currentTime = 20240507;
        var saved = new OrderedDict();
        PropMode.Save(saved);
        var text = JsonCodec.Write(saved);
        // Matched as text, so the nested block's key names, their order and the lack of spaces are
        // all part of what is held.
        Assert.Contains("\"ModeInfo\":{\"playCount\":3,\"currentTime\":20240507}", text);

        // The live values are overwritten before reading, otherwise the checks below would pass
        // even if Read did nothing.
        PropMode.ticketsCount = PropMode.propModePoints = 0;
        PropMode.firstTimeToPlay = PropMode.hasTutorialTip4 = false;
        _info.playCount = 1;
        _info.currentTime = 0;
        PropMode.Read((IDictionary<string, object?>)JsonCodec.Parse(text)!);
        Assert.Equal((1.5f, 230f, true, true), (PropMode.ticketsCount, PropMode.propModePoints, PropMode.firstTimeToPlay, PropMode.hasTutorialTip4));
        Assert.Equal((3, 20240507), (_info.playCount, _info.currentTime));

        // a block that is not a dictionary is skipped; a value that does not parse fails the read
        PropMode.Read(new Dictionary<string, object?> { ["PropMode"] = "x" });
        Assert.Equal(1.5f, PropMode.ticketsCount);
        // "many" is no number, so the failure reaches the caller instead of being swallowed;
        // ThrowsAny also accepts types derived from FormatException.
        Assert.ThrowsAny<FormatException>(() => PropMode.Read(new Dictionary<string, object?> { ["PropMode"] = new Dictionary<string, object?> { ["PropModeTicket"] = "many" } }));
    }
}
