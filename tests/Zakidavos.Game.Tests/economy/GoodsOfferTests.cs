using System.Globalization;
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Servers;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The daily offers download, the place settings, the picks among offers and the saved counters.</summary>
public class GoodsOfferTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly PushManager _push;

    /// <summary>
    /// The user id is set because no request goes out while it is empty. The stored day is removed
    /// before the manager is created, so a mark left by an earlier test can't suppress this one's
    /// download.
    /// </summary>
    public GoodsOfferTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _profile = _f.Start();
        _profile.sdkUserId = "1001";
        Preferences.DeleteKey(PushManager.LastDownloadKey);
        _push = new SceneObject("PushManager").AddComponent<PushManager>();
        _f.World.StepFrame();
    }

    /// <summary>
    /// The ride manager is held in a static field, and one test creates one; clearing it keeps that
    /// manager and its owned ride out of the next test.
    /// </summary>
    public void Dispose()
    {
        RideManager.sharedInstance = null;
        _f.Dispose();
    }

    /// <summary>
    /// A null weight leaves the probability key out altogether, which the picker treats differently
    /// from a weight of "0".
    /// </summary>
    private static Dictionary<string, object?> Offer(string id, string? weight = "1", string num = "0") =>
        weight == null ? new() { ["pushid"] = id, ["num"] = num } : new() { ["pushid"] = id, ["num"] = num, ["probability"] = weight };

    /// <summary>
    /// The wait ends once both requests have reached the server, which says nothing about their
    /// replies; the further 20 steps give the game time to read them.
    /// </summary>
    private void Refresh()
    {
        _push.UpdatePushBillingData("");
        StandInServersFixture.StepUntil(_f.World,
            () => _servers.GameWeb.RequestsTo(PushManager.OffersPath).Count > 0 && _servers.GameWeb.RequestsTo(PushManager.SettingsPath).Count > 0,
            what: "both offer requests");
        StandInServersFixture.Step(_f.World, 20);
    }

    [Fact]
    public void A_refresh_fills_offers_and_settings_resets_counters_and_waits_for_the_next_day()
    {
        // Non-zero counters make the reset visible.
        _push.GameOverPushNum = _push.StorePushNum = 3;
        Refresh();
        var sent = _servers.GameWeb.RequestsTo(PushManager.OffersPath).Single();
        Assert.Equal(new[] { "userid", "identifier", "checksum", "channel", "platform", "payType" }, sent.Fields.Select(kv => kv.Key));
        Assert.Empty(_servers.GameWeb.Rejections);
        Assert.Equal("Zakidavos2_20000Coins", JsonValue.Text(_push.PushGameOverGoods.Single()["pushid"]));
        Assert.Equal("50", _push.PushGameOverGoods[0]["probability"]);
        Assert.Equal("30", _push.StorePushInfo!["probability"]);
        Assert.Equal("25", _push.RolePushInfo!["probability"]);
        Assert.Equal((0, 0), (_push.GameOverPushNum, _push.StorePushNum));
        // The day is the player's local one.
        Assert.StartsWith(DateClock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture), Preferences.GetString(PushManager.LastDownloadKey, ""));

        // A second update on the same day must do nothing. The request count stays at one, and the
        // counter keeps 2 where another download would have put it back to 0.
        _push.StorePushNum = 2;
        _push.UpdatePushBillingData("");
        StandInServersFixture.Step(_f.World, 10);
        Assert.Single(_servers.GameWeb.RequestsTo(PushManager.OffersPath));
        Assert.Equal(2, _push.StorePushNum);
    }

    [Fact]
    public void A_failed_download_leaves_the_day_undone_and_a_reply_without_data_still_marks_it()
    {
        // Plays the part of earlier data. A failed download must neither empty the list nor store
        // the day, so that a later update on the same day tries again.
        _push.PushGameOverGoods.Add(Offer("Zakidavos2_Kept"));
        _servers.GameWeb.Fail(PushManager.OffersPath, Fault.ServerError, times: 1);
        Refresh();
        Assert.Contains(_f.Logs.Lines, l => l.Text.Contains("download gameover push is error !!"));
        Assert.Single(_push.PushGameOverGoods);
        Assert.Equal("", Preferences.GetString(PushManager.LastDownloadKey, ""));

        _servers.GameWeb.Reset();
        // A reply without data still counts as a finished download: the counter returns to 0 and
        // the day is stored, but the held offer stays because nothing came to replace it.
        _servers.GameWeb.OverrideText(PushManager.OffersPath, "{\"code\":1}");
        _push.RolePushNum = 4;
        Refresh();
        Assert.Equal(0, _push.RolePushNum);
        Assert.Equal("Zakidavos2_Kept", _push.PushGameOverGoods.Single()["pushid"]);
        Assert.NotEqual("", Preferences.GetString(PushManager.LastDownloadKey, ""));
    }

    [Fact]
    public void No_request_goes_out_before_the_login()
    {
        _profile.sdkUserId = "";
        _push.UpdatePushBillingData("");
        // Ten steps give a request sent by mistake time to arrive before the empty list is
        // checked.
        StandInServersFixture.Step(_f.World, 10);
        Assert.Empty(_servers.GameWeb.Requests);
    }

    [Fact]
    public void Settings_already_held_stop_the_reading_and_are_logged()
    {
        // The ride settings already hold this key, so the reading breaks off there. The store
        // settings come earlier and receive 30, ride keeps 5, and pet is never reached. The error
        // ends up in the log instead of being thrown at the caller.
        _push.RidePushInfo!["probability"] = "5";
        Refresh();
        Assert.Equal("30", _push.StorePushInfo!["probability"]);
        Assert.Equal("5", _push.RidePushInfo["probability"]);
        Assert.False(_push.PetPushInfo!.ContainsKey("probability"));
        Assert.Contains(_f.Logs.Lines, l => l.Text.Contains("DownLoadPushOrder() error : "));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(9, 2)]
    public void A_weighted_pick_never_takes_a_zero_weight_offer(int draw, int picked)
    {
        // With weights 0, 5 and 5 the draws run from 0 to 9: 0 to 4 fall to b and 5 to 9 to c.
        // Offer a covers no draw, so even 0 passes it by.
        var list = new List<IDictionary<string, object?>> { Offer("a", "0"), Offer("b", "5"), Offer("c", "5") };
        Assert.Same(list[picked], PushManager.PickByDraw(list, draw));
    }

    [Theory]
    [InlineData("2", 1, false)]
    [InlineData("2", 2, true)]
    [InlineData(2L, 2, true)]
    [InlineData("0", 50, false)]
    public void A_panel_offer_stops_at_its_limit_whether_sent_as_number_or_text(object num, int shown, bool reached)
    {
        // The value is typed as object because the limit may arrive as text or as a long. A limit
        // of 2 is not reached after one showing but is after two, while 0 means no limit, so 50
        // showings don't reach it.
        var offer = new Dictionary<string, object?> { ["pushid"] = "a", ["num"] = num };
        Assert.Equal(reached, PushManager.LimitReached(offer, shown));
    }

    [Fact]
    public void With_no_weight_the_first_weighted_offer_is_taken_and_with_no_key_none()
    {
        // Offer a lacks the key and is passed over although it comes first; b and c carry it with
        // weight zero, so the first of those two is returned. If no offer has the key, or the list
        // is empty, the result is null.
        var zero = new List<IDictionary<string, object?>> { Offer("a", null), Offer("b", "0"), Offer("c", "0") };
        Assert.Same(zero[1], _push.GetRandomGameOverPush(zero));
        Assert.Null(_push.GetRandomGameOverPush(new List<IDictionary<string, object?>> { Offer("a", null) }));
        Assert.Null(_push.GetRandomGameOverPush(new List<IDictionary<string, object?>>()));
        Assert.Null(_push.getRandomGameOverGoods(new List<IDictionary<string, object?>>()));
    }

    [Fact]
    public void Offers_of_owned_goods_drop_out_of_the_list_and_both_special_lists()
    {
        var rides = new SceneObject("Rides").AddComponent<RideManager>();
        var ride = new SceneObject("Leopard").AddComponent<GameRide>();
        (ride.productsID, ride.alreadyBuyed) = (Quilix.ProductsEnum.Zakidavos2_Leopard_ride, true);
        rides.AllRideList.Add(ride);
        var owned = ride.ProductText;
        // The owned product stands twice in a row, which catches a removal loop that skips the
        // neighbour of a deleted entry.
        var list = new List<IDictionary<string, object?>> { Offer(owned), Offer(owned), Offer("Zakidavos2_20000Coins") };
        _push.assignDeadLimitUser.Add(Offer(owned));
        _push.assignHighScoreLimit.Add(Offer(owned));
        // Only the list is passed in, yet the owned offers must also leave the two special lists
        // held by the manager, which is what turns both show checks false.
        _push.ClearHadGameOverPush(list);
        Assert.Equal("Zakidavos2_20000Coins", list.Single()["pushid"]);
        Assert.False(_push.isShowAssignDeadLimitUser() || _push.isShowAssignHighScoreLimit());
    }

    [Fact]
    public void The_save_carries_offers_and_counters_and_missing_counters_keep_their_values()
    {
        _push.PushGoods.Add(new Dictionary<string, object?> { ["x"] = "1" });
        _push.PushGameOverGoods.Add(Offer("Zakidavos2_20000Coins", "7"));
        _push.PetPushNum = 3;
        var saved = new OrderedDict();
        _push.SavePushData(saved);
        // Going through written and parsed JSON gives the reader the dictionary and number types
        // the codec yields, not the objects that were saved.
        var back = (IDictionary<string, object?>)JsonCodec.Parse(JsonCodec.Write(saved))!;

        // The starting values differ from the saved ones, so 3 and 0 can only come from the read:
        // PetPushNum goes from 9 to 3 and StorePushNum from 5 to 0.
        var other = new PushManager { PetPushNum = 9, StorePushNum = 5 };
        other.ToRead(back);
        Assert.Equal(("1", "7", 3, 0), (other.PushGoods.Single()["x"], other.PushGameOverGoods.Single()["probability"], other.PetPushNum, other.StorePushNum));

        // Holds offers but no counters. The offers are replaced, while the counters stay at the 3
        // and 0 left by the first read.
        var onlyOffers = new OrderedDict { ["GameOverPush"] = new OrderedDict { ["PushData"] = new List<object?> { new OrderedDict { ["pushid"] = "p" } } } };
        other.ToRead(onlyOffers);
        Assert.Equal(("p", 3, 0), (other.PushGameOverGoods.Single()["pushid"], other.PetPushNum, other.StorePushNum));
    }

    [Theory]
    [InlineData("99999999999999")]
    [InlineData("-99999999999999")]
    public void An_offer_dated_out_of_range_counts_as_undated(string date)
    {
        // As Unix seconds, both dates lie beyond the range of DateTimeOffset, one at each end. The
        // offer must still be loaded, and its age falls back to 0.
        _servers.GameWeb.Seed(PushManager.OffersPath, "{\"code\":0,\"data\":{\"gameover\":[{\"pushid\":\"Zakidavos2_20000Coins\",\"num\":\"2\","
            + "\"modity_date\":\"" + date + "\",\"probability\":\"50\"}]}}");
        Refresh();
        var offer = _push.PushGameOverGoods.Single();
        Assert.Equal(0, _push.GetGameOverPushDays(offer));
    }

    [Fact]
    public void Offer_age_counts_whole_days_and_is_never_negative()
    {
        var now = new DateTimeOffset(_f.Clock.UtcNow).ToUnixTimeSeconds();
        // Three days and five seconds count as 3, since part of a day is dropped. A date one day
        // ahead gives 0 instead of -1, and so does an offer without a date.
        Assert.Equal(3, _push.GetGameOverPushDays(new Dictionary<string, object?> { ["modity_date"] = (now - 3 * 86400 - 5).ToString() }));
        Assert.Equal(0, _push.GetGameOverPushDays(new Dictionary<string, object?> { ["modity_date"] = (now + 86400).ToString() }));
        Assert.Equal(0, _push.GetGameOverPushDays(Offer("a")));
    }
}
