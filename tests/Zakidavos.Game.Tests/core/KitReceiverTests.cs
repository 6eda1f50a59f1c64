/*
 * Checks how QuilixSDKController turns messages from the kit into static C# events. Deliver posts
 * a message to the receiver's scene object by name and steps one frame; subscribers append what
 * they hear to a log, which is then compared as a whole, order included. Since the events are
 * static, handlers are cleared both before and after a test.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class KitReceiverTests : IDisposable
{
    private readonly World _world = new();
    private readonly QuilixSDKController _receiver;
    private readonly List<string> _log = new();

    public KitReceiverTests()
    {
        QuilixSDKController.ClearAllHandlers();
        // The object name must match the one Deliver posts to, or no message would arrive.
        _receiver = new SceneObject("QuilixSDKController").AddComponent<QuilixSDKController>();
    }

    public void Dispose() => QuilixSDKController.ClearAllHandlers();

    private void Deliver(string method, string? arg)
    {
        _world.PostMessage("QuilixSDKController", method, arg);
        _world.StepFrame();
    }

    [Fact]
    public void Login_raises_the_user_id_before_the_login_success()
    {
        // This login has no subscribers yet: it must not fail, and it must not be replayed to
        // those who subscribe later, so 77 is missing from the log.
        Deliver("UserLogIn", "77");
        // Subscribing in the reverse of the expected order shows that the sequence comes from the
        // receiver and not from who subscribed first.
        QuilixSDKController.OnUserLoginSuccess += () => _log.Add("success");
        QuilixSDKController.GetPlayerUserId += id => _log.Add("id " + id);
        Deliver("UserLogIn", "123");
        Assert.Equal(new[] { "id 123", "success" }, _log);
    }

    [Theory]
    [InlineData("OnShowActivityViewSucess", "tencent_awards_bag@$@5", "success 5 tencent_awards_bag")]
    [InlineData("OnShowActivityViewSucess", "TENCENT_AWARDS_BAG@$@5", "success 5 tencent_awards_bag")]
    [InlineData("OnShowActivityViewSucess", "yyb_lucky_draw_awards@$@", "success  yyb_lucky_draw_awards")]
    [InlineData("OnShowActivityViewFaile", "yyb_lucky_draw_awards@$@x@$@y", "fail x yyb_lucky_draw_awards")]
    [InlineData("OnShowActivityViewSucess", "report_aq@$@ok", "question ok")]
    [InlineData("OnShowActivityViewFaile", "report_aq@$@ok", "question error")]
    [InlineData("OnShowActivityViewSucess", "group_buying@$@1", "")]
    [InlineData("OnShowActivityViewSucess", "tencent_awards_bag", "")]
    [InlineData("OnShowActivityViewSucess", "nonsense@$@1", "")]
    [InlineData("OnShowActivityViewSucess", "0@$@1", "")]
    public void Activity_answers_are_routed_by_kind(string method, string arg, string expected)
    {
        QuilixSDKController.ShowActivityViewEventSuccess += (v, k) => _log.Add($"success {v} {k}");
        QuilixSDKController.ShowActivityViewEventFaile += (v, k) => _log.Add($"fail {v} {k}");
        QuilixSDKController.QuestionResultEvent += v => _log.Add("question " + v);
        using (new LogCapture()) Deliver(method, arg);
        Assert.Equal(expected, string.Join("|", _log));
    }

    [Fact]
    public void Partner_gift_reports_name_their_kind_and_arguments_are_ignored()
    {
        QuilixSDKController.reportuserGameDataSuccessEvent += k => _log.Add("ok " + k);
        QuilixSDKController.reportuserGameDataFaileEvent += k => _log.Add("no " + k);
        QuilixSDKController.RegisterSuccessEvent += () => _log.Add("registered");
        // The kind comes from the name of the message, so the argument can be anything.
        Deliver("reportuserGameDataSuccess", "whatever");
        Deliver("reportuserGameDataFaileLuck", "");
        Deliver("OnRegisterSuccess", "x");
        Assert.Equal(new[] { "ok tencent_awards_bag", "no yyb_lucky_draw_awards", "registered" }, _log);
    }

    [Fact]
    public void A_second_receiver_destroys_itself_and_is_counted()
    {
        // The counter is static and carries over between tests, so only its growth by one can be
        // checked.
        var before = QuilixSDKController._instanceNo;
        var second = new SceneObject("QuilixSDKController 2").AddComponent<QuilixSDKController>();
        _world.StepFrame();
        Assert.Same(_receiver, QuilixSDKController.SharedInstance);
        Assert.False(SceneObject.Exists(second.Object));
        Assert.Equal(before + 1, QuilixSDKController._instanceNo);
        Assert.True(_receiver.Object.Persistent);
    }

    [Fact]
    public void A_throwing_subscriber_stops_the_rest_and_the_game_goes_on()
    {
        // An exception ends a multicast delegate's call list, so the second handler is not
        // reached; the world logs the exception and the frame step returns normally.
        QuilixSDKController.BaiBaoBoxReturnEvent += _ => throw new InvalidOperationException("boom");
        QuilixSDKController.BaiBaoBoxReturnEvent += t => _log.Add(t);
        using var log = new LogCapture();
        Deliver("OnBaiBaoBoxReturn", "1");
        Assert.Empty(_log);
        Assert.Contains(log.Lines, l => l.Text.Contains("boom"));
    }
}
