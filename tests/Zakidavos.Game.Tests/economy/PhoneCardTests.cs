using Zakidavos.Engine;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

public class PhoneCardTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private const string Read = "entity/readEntityActivity";
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly PhoneCardManager _cards = new();
    private readonly BonusItemProtoData _tuning;

    public PhoneCardTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _f.Start().sdkUserId = "1001";
        new SceneObject("UI").AddComponent<UIManager>();
        _tuning = new SceneObject("Tuning").AddComponent<BonusItemProtoData>();
        PhoneCardManager.SharedInstance = _cards;
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    private void Wait(Routine? r)
    {
        Assert.NotNull(r);
        StandInServersFixture.StepUntil(_f.World, () => r!.IsDone, what: "the phone-card request");
    }

    private static string Debris(params (int Id, int Weight)[] kinds) =>
        "[" + string.Join(",", kinds.Select(k => $"{{\"debrisId\":\"{k.Id}\",\"debrisName\":\"x\",\"debrisProbability\":\"{k.Weight}\"}}")) + "]";

    [Fact]
    public void Fragment_weights_follow_the_list_order_and_missing_kinds_weigh_nothing()
    {
        _servers.GameWeb.OverrideText(Read, "{\"code\":0,\"data\":{\"list\":{\"goods\":{\"debris\":" + Debris((4, 70), (3, 20)) + "}},\"userInfo\":{\"1\":\"2\",\"2\":\"1\",\"3\":\"1\",\"4\":\"3\"}}}");
        Wait(_cards.ReadEntityActivity(""));
        Assert.Equal((70, 20, 0, 0), (_tuning.ProbabilityPhoneCardA, _tuning.ProbabilityPhoneCardB, _tuning.ProbabilityPhoneCardC, _tuning.ProbabilityPhoneCardD));
        Assert.Equal((2, 1, 1, 3), (_cards.phoneCardACount, _cards.phoneCardBCount, _cards.phoneCardCCount, _cards.phoneCardDCount));
        Assert.Empty(_servers.Rejections);
    }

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

    [Fact]
    public void A_submission_sends_the_runs_fragments_and_moves_them_into_the_held_counts()
    {
        var view = UIPhoneCardCollectionController.sharedInstance;
        view.currentCardACount = 1;
        view.currentCardDCount = 1;
        _servers.GameWeb.OverrideText("entity/submit", "{\"code\":0}");
        Wait(_cards.SubmitInfo(""));
        Assert.Equal("1:1,2:0,3:0,4:1", _servers.GameWeb.RequestsTo("entity/submit")[0].Field("debris"));
        Assert.Equal((1, 1), (_cards.phoneCardACount, _cards.phoneCardDCount));
        Assert.Equal(0, view.currentCardACount);
    }

    [Fact]
    public void A_claim_uses_one_fragment_of_each_kind()
    {
        (_cards.phoneCardACount, _cards.phoneCardBCount, _cards.phoneCardCCount, _cards.phoneCardDCount) = (2, 1, 1, 3);
        _cards.telNum = "00000000000";
        _servers.GameWeb.OverrideText("entity/submitTel", "{\"code\":0}");
        Wait(_cards.SubmitTel(""));
        Assert.Equal((1, 0, 0, 2, 1), (_cards.phoneCardACount, _cards.phoneCardBCount, _cards.phoneCardCCount, _cards.phoneCardDCount, _cards.receiveNum));
        Assert.False(_cards.IsCollectAllPhoneCard());
    }
}
