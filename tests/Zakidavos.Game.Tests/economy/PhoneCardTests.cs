using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

public class PhoneCardTests : IClassFixture<StandInServersFixture>, IDisposable
{
    /// <summary>
    /// The refusal test looks for this same path at the start of the log line, so the two must stay
    /// equal.
    /// </summary>
    private const string Read = "entity/readEntityActivity";
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    /// <summary>
    /// The constructor publishes this object as the shared instance, so code that looks the manager
    /// up meets the counts the tests set here.
    /// </summary>
    private readonly PhoneCardManager _cards = new();
    /// <summary>
    /// Receives the fragment weights from the activity reply; the manager itself keeps only the
    /// counts and the list of kinds.
    /// </summary>
    private readonly BonusItemProtoData _tuning;
    private readonly UIPhoneCardCollectionController _view;

    public PhoneCardTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _f.Start().sdkUserId = "1001";
        new SceneObject("UI").AddComponent<UIManager>();
        _tuning = new SceneObject("Tuning").AddComponent<BonusItemProtoData>();
        _view = new SceneObject("Cards").AddComponent<UIPhoneCardCollectionController>();
        PhoneCardManager.SharedInstance = _cards;
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Fails at once when a request method hands back no routine, which would mean that nothing was
    /// started. Once it returns, the reply has been handled and the results can be read.
    /// </summary>
    private void Wait(Routine? r)
    {
        Assert.NotNull(r);
        StandInServersFixture.StepUntil(_f.World, () => r!.IsDone, what: "the phone-card request");
    }

    /// <summary>
    /// Writes ids and weights as quoted numbers. Debris((4, 70)) gives one entry with debrisId "4"
    /// and debrisProbability "70"; the order of the arguments is the order of the list.
    /// </summary>
    private static string Debris(params (int Id, int Weight)[] kinds) =>
        "[" + string.Join(",", kinds.Select(k => $"{{\"debrisId\":\"{k.Id}\",\"debrisName\":\"x\",\"debrisProbability\":\"{k.Weight}\"}}")) + "]";

    /// <summary>
    /// Position decides which weight is set, not the id: the first entry has id 4 but its 70 goes
    /// to A, and the second has id 3 but its 20 goes to B. C and D have no entry and get 0. The
    /// held counts do go by key, "1" to "4" for A to D.
    /// </summary>
    [Fact]
    public void Fragment_weights_follow_the_list_order_and_missing_kinds_weigh_nothing()
    {
        _servers.GameWeb.OverrideText(Read, "{\"code\":0,\"data\":{\"list\":{\"goods\":{\"debris\":" + Debris((4, 70), (3, 20)) + "}},\"userInfo\":{\"1\":\"2\",\"2\":\"1\",\"3\":\"1\",\"4\":\"3\"}}}");
        Wait(_cards.ReadEntityActivity(""));
        Assert.Equal((70, 20, 0, 0), (_tuning.ProbabilityPhoneCardA, _tuning.ProbabilityPhoneCardB, _tuning.ProbabilityPhoneCardC, _tuning.ProbabilityPhoneCardD));
        Assert.Equal((2, 1, 1, 3), (_cards.phoneCardACount, _cards.phoneCardBCount, _cards.phoneCardCCount, _cards.phoneCardDCount));
        Assert.Empty(_servers.Rejections);
    }

    /// <summary>
    /// A reply with no userInfo says nothing about the counts, so the 5 stays. A userInfo that is
    /// present but is the number 7 counts as holding nothing and gives 0.
    /// </summary>
    [Theory]
    [InlineData("", 5)]
    [InlineData(",\"userInfo\":7", 0)]
    public void Held_counts_stay_without_user_info_and_reset_when_it_is_no_object(string userInfo, int expected)
    {
        _cards.phoneCardACount = 5;
        _servers.GameWeb.OverrideText(Read, "{\"code\":0,\"data\":{\"list\":{}" + userInfo + "}}");
        Wait(_cards.ReadEntityActivity(""));
        Assert.Equal(expected, _cards.phoneCardACount);
    }

    /// <summary>
    /// The third stamp is a well-formed number, but as seconds it lies far beyond year 9999, the
    /// last a DateTime can hold, so it has to end like the word "soon", with an empty label.
    /// </summary>
    [Theory]
    [InlineData("\"1588809600\"", true)]
    [InlineData("\"soon\"", false)]
    [InlineData("\"99999999999999\"", false)]
    public void The_activity_dates_show_month_and_day_and_an_unreadable_one_empties_its_label(string stamp, bool readable)
    {
        var start = _view.startTimeLable = new SceneObject("Start").AddComponent<Zakidavos.Engine.Widgets.Label>();
        var end = _view.endTimeLabel = new SceneObject("End").AddComponent<Zakidavos.Engine.Widgets.Label>();
        // Both labels start with a date, so an empty text at the end proves that the reply cleared
        // them.
        start.Text = end.Text = "05月01日";
        _servers.GameWeb.OverrideText(Read, "{\"code\":0,\"data\":{\"list\":{\"startTime\":" + stamp + ",\"endTime\":" + stamp + "}}}");
        Wait(_cards.ReadEntityActivity(""));
        // The expected day comes from the game's own conversion, which keeps the check independent
        // of the time zone that conversion uses.
        var day = readable ? Timetools.GetInstance().GetNoralTime("1588809600").ToString("MM'月'dd'日'", System.Globalization.CultureInfo.InvariantCulture) : "";
        Assert.Equal((day, day), (start.Text, end.Text));
    }

    /// <summary>
    /// A valid set of counts. The cases that spoil the list reuse it, so the list entry is the only
    /// thing wrong in them.
    /// </summary>
    private const string Held = "\"userInfo\":{\"1\":\"2\",\"2\":\"1\",\"3\":\"1\",\"4\":\"3\",\"receiveNum\":\"1\"}";

    /// <summary>
    /// Each case spoils one value: a negative count, one too large (99999 still fits an int,
    /// 2147483648 does not), an array, a fraction, a null, or a bad weight or id in the list. One
    /// bad value must refuse the whole reply, including the valid counts and the title beside it.
    /// </summary>
    [Theory]
    [InlineData("\"userInfo\":{\"1\":\"-1\",\"2\":\"1\",\"3\":\"1\",\"4\":\"1\"}")]
    [InlineData("\"userInfo\":{\"1\":\"1\",\"2\":99999,\"3\":\"1\",\"4\":\"1\"}")]
    [InlineData("\"userInfo\":{\"1\":\"1\",\"2\":\"1\",\"3\":\"2147483648\",\"4\":\"1\"}")]
    [InlineData("\"userInfo\":{\"1\":\"1\",\"2\":\"1\",\"3\":\"1\",\"4\":[1]}")]
    [InlineData("\"userInfo\":{\"1\":1.5,\"2\":\"1\",\"3\":\"1\",\"4\":\"1\"}")]
    [InlineData("\"userInfo\":{\"1\":\"1\",\"2\":\"1\",\"3\":\"1\",\"4\":\"1\",\"receiveNum\":-4}")]
    [InlineData("\"userInfo\":{\"1\":\"1\",\"2\":\"1\",\"3\":\"1\",\"4\":\"1\",\"receiveNum\":null}")]
    [InlineData(Held + ",\"list\":{\"title\":\"New\",\"goods\":{\"debris\":[{\"debrisId\":\"1\",\"debrisProbability\":\"-50\"}]}}")]
    [InlineData(Held + ",\"list\":{\"title\":\"New\",\"goods\":{\"debris\":[{\"debrisId\":\"1\",\"debrisProbability\":\"3000000000\"}]}}")]
    [InlineData(Held + ",\"list\":{\"title\":\"New\",\"goods\":{\"debris\":[{\"debrisId\":\"-1\",\"debrisProbability\":\"50\"}]}}")]
    public void An_activity_with_a_count_or_weight_out_of_range_is_refused_whole(string data)
    {
        var title = _view.titleLabel = new SceneObject("Title").AddComponent<Zakidavos.Engine.Widgets.Label>();
        // This good reply sets the state that the second one must leave alone. The list cases
        // carry the title "New", so a reply applied halfway would show in the label.
        _servers.GameWeb.OverrideText(Read, "{\"code\":0,\"data\":{\"list\":{\"title\":\"Card\",\"goods\":{\"debris\":" + Debris((1, 70), (2, 20)) + "}}," + Held + "}}");
        Wait(_cards.ReadEntityActivity(""));

        _servers.GameWeb.OverrideText(Read, "{\"code\":0,\"data\":{" + data + "}}");
        Wait(_cards.ReadEntityActivity(""));
        Assert.Equal((2, 1, 1, 3, 1), (_cards.phoneCardACount, _cards.phoneCardBCount, _cards.phoneCardCCount, _cards.phoneCardDCount, _cards.receiveNum));
        Assert.Equal((70, 20), (_tuning.ProbabilityPhoneCardA, _tuning.ProbabilityPhoneCardB));
        Assert.Equal(2, _cards.phoneCardDebris.Count);
        Assert.Equal("Card", title.Text);
        Assert.Contains(_f.Logs.Lines, l => l.Text.StartsWith("entity/readEntityActivity: Bad reply", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first reply has a code that is no number; the second reports success but carries a
    /// negative weight. In both, the fragment must stay with the run and not enter the held counts,
    /// otherwise it would be lost or counted twice on the next submission.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"zero\"}")]
    [InlineData("{\"code\":0,\"data\":[{\"debrisId\":\"1\",\"debrisProbability\":-5}]}")]
    public void A_submission_reply_that_does_not_read_whole_keeps_the_runs_fragments_to_send_again(string reply)
    {
        var view = _view;
        view.currentCardACount = 1;
        _servers.GameWeb.OverrideText("entity/submit", reply);
        Wait(_cards.SubmitInfo(""));
        Assert.Equal((0, 1), (_cards.phoneCardACount, view.currentCardACount));
        Assert.Empty(_cards.phoneCardDebris);
    }

    /// <summary>
    /// The view holds what the run collected. A reply with code 0 adds those numbers to the held
    /// counts and empties the run's own, so a later submission cannot send them twice.
    /// </summary>
    [Fact]
    public void A_submission_sends_the_runs_fragments_and_moves_them_into_the_held_counts()
    {
        var view = _view;
        view.currentCardACount = 1;
        view.currentCardDCount = 1;
        _servers.GameWeb.OverrideText("entity/submit", "{\"code\":0}");
        Wait(_cards.SubmitInfo(""));
        // The field lists kind and count pairs in fixed order, zeros included: one A and one D
        // give 1:1,2:0,3:0,4:1.
        Assert.Equal("1:1,2:0,3:0,4:1", _servers.GameWeb.RequestsTo("entity/submit")[0].Field("debris"));
        Assert.Equal((1, 1), (_cards.phoneCardACount, _cards.phoneCardDCount));
        Assert.Equal(0, view.currentCardACount);
    }

    /// <summary>
    /// With no view there is nowhere to read the run's fragments from, so four zeros are sent and
    /// the held counts stay at 0. The tip call has to pass without failing as well.
    /// </summary>
    [Fact]
    public void Without_the_collection_view_a_submission_sends_no_fragments_and_a_claim_still_counts()
    {
        UIPhoneCardCollectionController.sharedInstance = null;
        _cards.ShowInGameTips();
        _servers.GameWeb.OverrideText("entity/submit", "{\"code\":0}");
        Wait(_cards.SubmitInfo(""));
        Assert.Equal("1:0,2:0,3:0,4:0", _servers.GameWeb.RequestsTo("entity/submit")[0].Field("debris"));
        Assert.Equal(0, _cards.phoneCardACount);
        _cards.receiveNum = 0;
        _servers.GameWeb.OverrideText("entity/submitTel", "{\"code\":0}");
        Wait(_cards.SubmitTel(""));
        Assert.Equal(1, _cards.receiveNum);
    }

    /// <summary>
    /// From (2, 1, 1, 3) a claim leaves (1, 0, 0, 2) and raises receiveNum to 1. B and C are now at
    /// 0, so the set no longer counts as complete.
    /// </summary>
    [Fact]
    public void A_claim_uses_one_fragment_of_each_kind()
    {
        (_cards.phoneCardACount, _cards.phoneCardBCount, _cards.phoneCardCCount, _cards.phoneCardDCount) = (2, 1, 1, 3);
        _cards.telNum = "00000000000";
        _servers.GameWeb.OverrideText("entity/submitTel", "{\"code\":0}");
        Wait(_cards.SubmitTel(""));
        Assert.Equal((1, 0, 0, 2, 1), (_cards.phoneCardACount, _cards.phoneCardBCount, _cards.phoneCardCCount, _cards.phoneCardDCount, _cards.receiveNum));
        Assert.False(_cards.IsCollectAllPhoneCard());

        // a claim the service accepts while a kind is not held leaves that kind at 0
        _cards.phoneCardACount = 0;
        // The reply set for the first claim still answers this one. Only D has anything left to
        // give and goes from 2 to 1, while receiveNum still rises to 2.
        Wait(_cards.SubmitTel(""));
        Assert.Equal((0, 0, 0, 1, 2), (_cards.phoneCardACount, _cards.phoneCardBCount, _cards.phoneCardCCount, _cards.phoneCardDCount, _cards.receiveNum));
    }
}
