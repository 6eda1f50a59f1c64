using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.UiRun;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>A championship run's results page: the nickname question, or the score upload and its answer.</summary>
public class ChampionshipUploadTests : RunTestBase, IClassFixture<StandInServersFixture>
{
    private readonly StandIns _servers;

    public ChampionshipUploadTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        Settings.Set(Engine.Services.Device.ReachableSetting, true);
    }

    /// <summary>
    /// Marks the current championship as played and fills the runner and controller with figures
    /// the upload must carry. The result panel starts hidden, so seeing it active means the flow
    /// opened it.
    /// </summary>
    private static (RunScreenWorld World, UIChampionshipEnd End) ChampionshipRun(string nick)
    {
        var w = new RunScreenWorld();
        w.Profile.sdkUserId = "1001";
        var end = new SceneObject("ChampionshipEnd").AddComponent<UIChampionshipEnd>();
        end.Object.SetActive(false);
        w.Post.m_championshipEnd = end;
        var championship = Championship.GetInstance();
        championship.m_currentChampionship = new ChampionshipNode { m_id = 11 };
        championship.m_isPlayed = true;
        w.Player.m_nickName = nick;
        w.Player.Score = 4321;
        w.Controller.TimeGameOperate = 61.2f;
        w.Controller.JumpNum = 7;
        return (w, end);
    }

    [Fact]
    public void A_runner_with_a_nickname_sends_the_score_and_the_answer_opens_the_result()
    {
        var (w, end) = ChampionshipRun("Swift Fox");
        // The results object is active here, unlike in the tests that send nothing, because the
        // upload runs over several frames.
        w.Post.Object.SetActive(true);
        w.Post.ShowStatsPage(false);
        StandInServersFixture.StepUntil(w.Run.World, () => end.Object.ActiveSelf, what: "the championship result");

        var sent = Assert.Single(_servers.GameWeb.RequestsTo("challenge/submitscore"));
        Assert.Equal("Swift Fox", sent.Field("nick"));
        Assert.Equal("4321", sent.Field("score"));
        Assert.Equal("11", sent.Field("sortid"));
        // The run's 61.2 seconds are sent as 62, so a started second counts as a whole one.
        Assert.Contains("#time=62#relive=0", sent.Field("info"));
        Assert.Contains("#jump=7", sent.Field("info"));
        Assert.False(end.NeedNickName);
        Assert.Equal(4321, Championship.GetInstance().m_currentChampionship!.m_integral);
        // The played mark is cleared once the result is in, so showing the statistics again does
        // not count as another championship run.
        Assert.False(Championship.GetInstance().m_isPlayed);
    }

    [Fact]
    public void A_runner_without_a_nickname_is_asked_for_one_and_nothing_is_sent()
    {
        var (w, end) = ChampionshipRun("");
        w.Post.ShowStatsPage(false);
        StandInServersFixture.Step(w.Run.World, 5);
        Assert.True(end.Object.ActiveSelf);
        Assert.True(end.NeedNickName);
        // The question for a name comes before the upload; no request may go out with an empty
        // nickname.
        Assert.Empty(_servers.GameWeb.RequestsTo("challenge/submitscore"));
    }

    [Fact]
    public void While_the_championship_takes_no_scores_only_its_notice_shows()
    {
        var (w, end) = ChampionshipRun("");
        // The nickname is empty too, which would otherwise open the panel with its question. The
        // error has to win over that.
        Championship.GetInstance().m_serverErr = Championship.NoScoreNowError;
        w.Post.ShowStatsPage(false);
        Assert.False(end.Object.ActiveSelf);
    }

    [Fact]
    public void A_score_the_service_cannot_take_is_kept_and_sent_when_it_is_back()
    {
        var kit = new Zakidavos.Game.Tests.Core.RecordingStandIn();
        try
        {
            // The final 1 limits the fault to a single request; the next one is served normally.
            _servers.GameWeb.Fail("challenge/submitscore", Zakidavos.Servers.Hosting.Fault.ServerError, 1);
            var (w, end) = ChampionshipRun("Swift Fox");
            // Records the toasts, which are how the player learns that the score was kept and
            // later sent.
            Quilix.StandIn = kit;
            Preferences.DeleteKey(Championship.PendingScoresKey);
            w.Post.Object.SetActive(true);
            w.Post.ShowStatsPage(false);
            StandInServersFixture.StepUntil(w.Run.World, () => Championship.PendingScores().Count == 1, what: "the kept score");
            Assert.False(end.Object.ActiveSelf);
            Assert.Contains(StringZh.Txt("ChampionshipScoreKept"), kit.Toasts);
            // The whole kept entry is compared, including the multiple and the run summary,
            // because a later resend has nothing else to go by once the run is gone.
            Assert.Equal(new Championship.PendingScore("Swift Fox", 4321, Championship.GetInstance().GetScoreMultiple(), 11,
                UIPostGameViewController.RunSummary(Championship.GetInstance().m_currentChampionship!, w.Player)), Championship.PendingScores()[0]);

            // still down at the next showing: kept; then the service is back
            _servers.GameWeb.Fail("challenge/submitscore", Zakidavos.Servers.Hosting.Fault.ServerError, 1);
            Championship.ResendPendingScores(w.Post);
            StandInServersFixture.StepUntil(w.Run.World, () => _servers.GameWeb.RequestsTo("challenge/submitscore").Count == 2, what: "the second try");
            // A second logged request does not mean its failure has been handled; after these
            // frames the entry must still be there, and still only once.
            StandInServersFixture.Step(w.Run.World, 5);
            Assert.Single(Championship.PendingScores());
            // The fault was used up by the previous try, so this third request succeeds and
            // empties the list.
            Championship.ResendPendingScores(w.Post);
            StandInServersFixture.StepUntil(w.Run.World, () => Championship.PendingScores().Count == 0, what: "the score sent");
            var sent = _servers.GameWeb.RequestsTo("challenge/submitscore")[^1];
            Assert.Equal(("4321", "11", "Swift Fox"), (sent.Field("score"), sent.Field("sortid"), sent.Field("nick")));
            Assert.Contains(StringZh.Txt("ChampionshipScoreSent"), kit.Toasts);
            Assert.Empty(_servers.GameWeb.Rejections);
        }
        finally
        {
            // Both are static or stored state, so they are cleared even when an assertion above
            // fails.
            Quilix.StandIn = null;
            Preferences.DeleteKey(Championship.PendingScoresKey);
        }
    }
}
