/*
 * Checks two paths of the results screen's challenge pages: a friend challenge that is finished
 * before its page would show, and the test challenge that is awarded as part of a streak.
 * Results() builds the screen with its page roots, and the tests call the page methods directly,
 * then compare the profile with the visible roots.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;
using S = Zakidavos.Game.UiRun.UIPostGameViewController.State;

namespace Zakidavos.Game.Tests.UiRun;

public class ChallengePageTests : RunTestBase
{
    /// <summary>
    /// Gives the results screen a separate root for each page, so a test can tell which one is
    /// active. The friend root starts hidden, so finding it active would mean its page was shown.
    /// </summary>
    private static RunScreenWorld Results()
    {
        var w = new RunScreenWorld();
        var post = w.Post;
        post.shareButton = new SceneObject("PageButton").AddComponent<ButtonMessage>();
        post.statsRoot = new SceneObject("Stats").Transform;
        post.challengeRoot = new SceneObject("Challenge").Transform;
        post.GCChallengeRoot = new SceneObject("Friend").Transform;
        post.dailyChallengeRoot = new SceneObject("Daily").Transform;
        post.CollectableRoot = new SceneObject("Collectable").Transform;
        post.GCChallengeRoot.Object.SetActive(false);
        return w;
    }

    [Fact]
    public void A_friend_challenge_taken_off_the_list_by_the_collectable_page_is_not_shown()
    {
        var w = Results();
        var friend = new ChallengeProtoData { _type = ChallengeType.GameCenter, _endDate = DateTime.MaxValue };
        // Earned equals required, so the challenge is complete, and its end date cannot have
        // passed. The collectable page therefore removes it from the list, and the flow must go on
        // to the statistics page.
        friend._data._statValue = friend._data._earnedStatValue = 1;
        w.Profile.ProfileData.Challenges.Add(friend);

        w.Post.PrepareCollectablePage();
        Assert.Empty(w.Profile.ProfileData.Challenges);
        Assert.Equal(S.Stats, w.Post.CurrentState);
        Assert.False(w.Post.GCChallengeRoot!.Object.ActiveSelf);
    }

    [Fact]
    public void The_test_challenge_is_awarded_as_the_sixth_day_of_the_streak()
    {
        var w = Results();
        // With this static flag set, the page uses testData as the challenge in flight, which is
        // why both must be the same object below.
        UIPostGameViewController.FiveDayChallenegeTesting = true;
        w.Post.ShowChallengePage();
        var data = w.Profile.ProfileData;
        Assert.Same(w.Post.testData, w.Post.inflightData);
        Assert.True(w.Post.testData!._awarded);
        Assert.Equal(6, data.ConsectiveChallengeDays);
        // Compares dates only, so the time of day of the award does not matter.
        Assert.Equal(DateClock.Now.Date, data.lastChallengeCompleteDate.Date);
        Assert.True(w.Post.dailyChallengeRoot!.Object.ActiveSelf);
    }
}
