using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Tests.Run;
using S = Zakidavos.Game.UIPostGameViewController.State;

namespace Zakidavos.Game.Tests.UiRun;

public class PostGameFlowTests : RunTestBase
{
    private static RunScreenWorld WithPages()
    {
        var w = new RunScreenWorld();
        var post = w.Post;
        post.shareButton = new SceneObject("PageButton").AddComponent<ButtonMessage>();
        post.statsRoot = new SceneObject("Stats").Transform;
        post.objectivesRoot = new SceneObject("Objectives").Transform;
        post.challengeRoot = new SceneObject("Challenge").Transform;
        post.CollectableRoot = new SceneObject("Collectable").Transform;
        return w;
    }

    private static void Complete(GameProfile profile, string title)
    {
        var challenge = new ChallengeProtoData();
        challenge._data._title = title;
        challenge._data._statValue = 1;
        challenge._data._earnedStatValue = 1;
        challenge._endDate = DateTime.MaxValue;
        profile.ProfileData.Challenges.Add(challenge);
    }

    // Presses the page button until the statistics page; returns the pages seen on the way.
    private static List<S> Walk(UIPostGameViewController post)
    {
        var seen = new List<S> { post.CurrentState };
        for (var i = 0; i < 10 && post.CurrentState != S.Stats; i++)
        {
            post.shareButton!.Send();
            seen.Add(post.CurrentState);
        }
        return seen;
    }

    [Fact]
    public void Collectables_come_first_then_each_completed_challenge_then_the_objectives_and_last_the_statistics()
    {
        var w = WithPages();
        var post = w.Post;
        post.AwardedCollectableIds.AddRange(new[] { 7, 9 });
        Complete(w.Profile, "Run 500 m");
        post.CurrentState = S.ObjectiveFlyin;
        post.ChooseFirstPage(w.Profile.DidCompleteChallenge());
        Assert.True(post.showObjectivesAfterChallenges);
        Assert.True(post.animateInPortrait);
        post.appear();
        Assert.Equal(new[] { S.Collectable, S.Collectable, S.Challenge, S.ObjectiveFlyin, S.Stats }, Walk(post));
        Assert.True(w.Profile.ProfileData.Challenges[0]!._awarded);
        Assert.False(w.Profile.DidCompleteChallenge());
    }

    [Fact]
    public void Without_collectables_challenges_or_objectives_the_screen_opens_on_the_statistics_without_the_portrait_slide()
    {
        var w = WithPages();
        var post = w.Post;
        post.CurrentState = S.Stats;
        post.ChooseFirstPage(false);
        Assert.False(post.animateInPortrait);
        post.appear();
        Assert.Equal(S.Stats, post.CurrentState);
        Assert.True(post.statsRoot!.Object.ActiveSelf);
        Assert.False(post.shareButton!.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_best_score_badge_shows_only_after_a_new_best(bool best)
    {
        var w = WithPages();
        var post = w.Post;
        post.personalBestBadge = new SceneObject("Badge").Transform;
        post.personalBestBadgeShadow = new SceneObject("Shadow").Transform;
        w.Profile.IsBestScoreRecord = best;
        post.appear();
        Assert.Equal(best, post.personalBestBadge.Object.ActiveSelf);
        Assert.False(post.doFirstTimeDeathStuff);
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(5, true, "5")]
    [InlineData(100, true, "99")]
    public void The_upgrade_badge_hides_at_zero_and_caps_at_99(int count, bool shown, string text)
    {
        var w = WithPages();
        var post = w.Post;
        post.badgeCount = new SceneObject("Count").AddComponent<Label>();
        post.ShowUpgradeBadgeWithCount(true, count);
        Assert.Equal(shown, post.badgeCount.Object.ActiveSelf);
        Assert.Equal(text, post.badgeCount.Text);
    }

    [Theory]
    [InlineData(100, 0, 1.5f, 1f, 150)]
    [InlineData(100, 40, 1.5f, 2f, 170)]
    [InlineData(7, 0, 1f, 1f, 7)]
    public void The_runs_coins_take_the_run_multiplier_and_the_try_out_share_its_own(int total, int tryOut, float m, float tm, int expected) =>
        Assert.Equal(expected, UIInGameViewController.RunCoinTotal(total, tryOut, m, tm));

    [Fact]
    public void Run_again_starts_the_next_run_from_the_statistics_page()
    {
        var w = WithPages();
        var started = 0;
        void Count() => started++;
        UIPostGameViewController.onPlayClickedHandler += Count;
        try
        {
            w.Post.appear();
            w.Post.OnPlayClicked();
        }
        finally
        {
            UIPostGameViewController.onPlayClickedHandler -= Count;
        }
        Assert.Equal(1, started);
        Assert.False(w.Post.IsShowing);
    }
}
