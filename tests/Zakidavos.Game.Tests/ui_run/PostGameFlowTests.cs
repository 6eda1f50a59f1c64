/*
 * Checks the screens that follow a run: the order of the post-game pages, the coin total, and the
 * rewards for ranks, collectables and uploaded scores. The page order is held in the screen's
 * CurrentState, which Walk follows by stepping frames and pressing the shared page button until
 * the statistics page is reached. ChooseFirstPage decides where the sequence starts and comes
 * before appear, while a real death through Die sets the sequence off by itself. Managers and
 * events are static, so tests that replace or subscribe to them put them back in a finally block.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
using S = Zakidavos.Game.UiRun.UIPostGameViewController.State;

namespace Zakidavos.Game.Tests.UiRun;

public class PostGameFlowTests : RunTestBase
{
    /// <summary>
    /// The four page roots and the page button are made here, since the bare run world leaves them
    /// to the test. One button serves the pages in turn, with its FunctionName telling what a press
    /// does.
    /// </summary>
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

    /// <summary>
    /// Adds a challenge that is already completed but not yet awarded: 1 earned of a target of 1,
    /// with an end date that cannot have passed.
    /// </summary>
    private static void Complete(GameProfile profile, string title)
    {
        var challenge = new ChallengeProtoData();
        challenge._data._title = title;
        challenge._data._statValue = 1;
        challenge._data._earnedStatValue = 1;
        challenge._endDate = DateTime.MaxValue;
        profile.ProfileData.Challenges.Add(challenge);
    }

    // Steps the screen, pressing the page button whenever a page waits on it, and returns the pages seen in order.
    private static List<S> Walk(RunScreenWorld w)
    {
        var post = w.Post;
        var seen = new List<S> { post.CurrentState };
        // At most 12 rounds of 240 frames, 2880 in all, so a page that never gives way returns a
        // short list and fails the comparison instead of looping for ever.
        for (var i = 0; i < 12 && post.CurrentState != S.Stats; i++)
        {
            for (var f = 0; f < 240 && post.CurrentState != S.Stats; f++)
            {
                w.Run.Step();
                // Only changes are noted, so a state that lasts many frames, or shows several
                // items one after another, appears once.
                if (seen[^1] != post.CurrentState) seen.Add(post.CurrentState);
            }
            if (post.CurrentState != S.Stats && post.shareButton!.Object.ActiveSelf) post.shareButton.Send();
            // A press may change the state within Send itself, and this check catches such a
            // change before the next frame can move on again.
            if (seen[^1] != post.CurrentState) seen.Add(post.CurrentState);
        }
        return seen;
    }

    /// <summary>
    /// The parts are child objects with fixed names, not fields of the screen, so the names must
    /// stay as they are.
    /// </summary>
    private static Transform ObjectiveSlot(string name)
    {
        var root = new SceneObject(name).Transform;
        new SceneObject("ObjectiveTitle", root).AddComponent<Label>();
        new SceneObject("ObjectiveDesc", root).AddComponent<Label>();
        return root;
    }

    [Fact]
    public void A_whole_run_shows_its_collectable_then_its_challenge_then_its_objective_and_last_the_statistics()
    {
        var w = WithPages();
        var post = w.Post;
        post.objectiveOne = ObjectiveSlot("One");
        post.objectiveTwo = ObjectiveSlot("Two");
        post.objectiveThree = ObjectiveSlot("Three");
        post.objecttiveOneCheckBox = new SceneObject("Check").AddComponent<Sprite>();
        post.RankProgress = new SceneObject("Rank").AddComponent<Slider>();
        // The run objective needs 10 m and the straight run of this test reaches it. The second
        // one needs 1000 runs and stays open, ready to take the freed place.
        var run = new ObjectiveProtoData("Run 10 m") { _id = 1, _type = ObjectiveType.Distance, _statValue = 10 };
        var next = new ObjectiveProtoData("Play 1000 runs") { _id = 2, _type = ObjectiveType.Runs, _timeType = ObjectiveTimeType.LifeTime, _statValue = 1000 };
        // Both are static and shared with other tests, so they are kept as a pair and put back in
        // the finally block.
        var saved = (ObjectivesManager.Objectives, CollectablesManager.SharedInstance);
        try
        {
            ObjectivesManager.Objectives = new List<ObjectiveProtoData> { run, next };
            w.Stats.objectivesActive = new List<ObjectiveProtoData?> { run };
            var manager = new CollectablesManager();
            // The category has two collectables and the run picks up one, so the category stays
            // incomplete.
            manager.Categories.Add(new CollectableCategory { Id = 1, CollectableIdList = { 11, 12 } });
            manager.Collectables.Add(new CollectableData { Id = 11, CategoryId = 1 });
            manager.Collectables.Add(new CollectableData { Id = 12, CategoryId = 1 });
            CollectablesManager.SharedInstance = manager;
            var daily = new ChallengeProtoData { _type = ChallengeType.Daily, _endDate = DateTime.MaxValue };
            daily._data._title = "Collect 1 coin";
            daily._data._statValue = daily._data._earnedStatValue = 1;
            w.Profile.ProfileData.Challenges.Add(daily);
            w.Straight(12);
            w.Run.StepSeconds(1f);
            // The pickup is set as a count, without running into an object on the track; the
            // screen turns it into one found collectable.
            manager.NumPickedUpCollectablesThisRun = 1;
            w.Die();
            Assert.True(post.IsShowing);
            // The comparison covers order as well as content, so a page that is skipped, repeated
            // or out of turn fails it.
            Assert.Equal(new[] { S.Collectable, S.Challenge, S.ObjectiveFlyin, S.ObjectiveReward, S.Stats }, Walk(w));
            Assert.Single(w.Stats.CollectablesFound);
            Assert.True(daily._awarded);
            Assert.Contains(1, w.Stats.objectivesEarned);
            // The earned objective has left its place and the next one from the list has moved
            // into it.
            Assert.Same(next, w.Stats.objectivesActive![0]);
        }
        finally
        {
            (ObjectivesManager.Objectives, CollectablesManager.SharedInstance) = saved;
        }
    }

    [Fact]
    public void Collectables_come_first_then_each_completed_challenge_then_the_objectives_and_last_the_statistics()
    {
        var w = WithPages();
        var post = w.Post;
        post.AwardedCollectableIds.AddRange(new[] { 7, 9 });
        Complete(w.Profile, "Run 500 m");
        // A state of ObjectiveFlyin says that objectives are due. ChooseFirstPage has to put the
        // collectables and challenges in front and remember the objectives in
        // showObjectivesAfterChallenges.
        post.CurrentState = S.ObjectiveFlyin;
        post.ChooseFirstPage(w.Profile.DidCompleteChallenge());
        Assert.True(post.showObjectivesAfterChallenges);
        Assert.True(post.animateInPortrait);
        post.appear();
        // The two collectables share one entry because Walk notes changes only. No objective was
        // completed here, so the way leads from the challenge straight to the statistics.
        Assert.Equal(new[] { S.Collectable, S.Challenge, S.Stats }, Walk(w));
        Assert.Empty(post.AwardedCollectableIds);
        // Showing the challenge marks it as awarded, and that is what makes DidCompleteChallenge
        // answer false and keeps it from being shown again.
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
        // On the statistics page the shared button is bound to sharing, no longer to moving on to
        // the next page.
        Assert.Equal(nameof(UIPostGameViewController.OnShareButton), post.shareButton!.FunctionName);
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

    /// <summary>
    /// Covers both edges: 0 hides the badge and empties its text, and 100 is shown as "99".
    /// </summary>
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

    /// <summary>
    /// The try-out coins are part of the total and are taken out before the run multiplier applies:
    /// (100 - 40) * 1.5 + 40 * 2 = 90 + 80 = 170.
    /// </summary>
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
            // Delegates made from the same method and target are equal, so this takes off the
            // handler added above. Left in place, it would be called by later tests.
            UIPostGameViewController.onPlayClickedHandler -= Count;
        }
        Assert.Equal(1, started);
        Assert.False(w.Post.IsShowing);
    }
}

/// <summary>
/// Checks that leaving the rank page early still pays out what is owed. The first reward is taken
/// by hand, then the skip must pay the remaining one without repeating the first.
/// </summary>
public class RankRewardTests : RunTestBase
{
    [Fact]
    public void Skipping_after_taking_the_first_of_two_rank_rewards_pays_the_second_once_and_the_first_not_again()
    {
        var w = new RunScreenWorld();
        var post = w.Post;
        post.Object.SetActive(true);
        w.Run.Ui.rewardDialog = new SceneObject("Reward").AddComponent<UIConfirmDialog>();
        post.objectiveOne = new SceneObject("One").Transform;
        post.animatedRanks = new List<int> { 1, 2, 3 };
        // The values run through the ranks in pairs: rank 1 from 0 to 1, rank 2 from 0 to 1, then
        // rank 3 at 0. Two ranks are completed, so two rewards are due.
        post.animatedRankProgress = new List<float> { 0, 1, 0, 1, 0 };
        post.completedIndices = new List<int>();
        var type1 = w.Stats.GetRankRewardTypeForLevel(1);
        var type2 = w.Stats.GetRankRewardTypeForLevel(2);
        Assert.Equal((RankRewardType.Coins, RankRewardType.Gems), (type1, type2));
        var coins = w.Stats.coinCount;
        var gems = w.Stats.specialCurrencyCount;

        post.OnDoneAwardObjectiveProgress(null);
        Assert.True(w.Run.Ui.rewardDialog.Object.ActiveSelf);
        // The reward is taken by calling the handler directly, so it is first removed from the
        // static event and cannot be fired again from there.
        UIConfirmDialog.onPositiveResponse -= post.OnGetRankReward;
        post.OnGetRankReward();
        Assert.Equal(coins + 1000, w.Stats.coinCount);
        post.OnMoveToStatPage();
        // The payment of the second reward and the change of page may need some frames, so a
        // second of game time passes before the balances are read.
        w.Run.StepSeconds(1f);

        Assert.Equal(coins + 1000, w.Stats.coinCount);
        Assert.Equal(gems + 4, w.Stats.specialCurrencyCount);
        Assert.Equal(S.Stats, post.CurrentState);
    }
}

/// <summary>
/// Checks what happens when a found collectable completes a category that has a skin attached: the
/// skin ends up owned, and it is queued for its unlock only if it is new.
/// </summary>
public class CollectableRewardTests : RunTestBase
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Completing_a_skin_category_queues_the_skin_unless_it_is_owned(bool owned, bool queued)
    {
        var w = new RunScreenWorld();
        var post = w.Post;
        post.Object.SetActive(true);
        var skins = new SceneObject("Skins").AddComponent<CharacterSkinCardPanelManager>();
        const int skin = (int)SkinIDEnum.Varrell_Red;
        if (owned) skins.SetReadyToDoSkinInfo(skin, (int)SkinOPEnum.Get_True);
        var saved = CollectablesManager.SharedInstance;
        try
        {
            var manager = new CollectablesManager();
            // With a single collectable in the category, and that one already found, the category
            // is complete, which is the condition for the skin reward.
            manager.Categories.Add(new CollectableCategory { Id = 3, AttachmentId = skin, CollectableIdList = { 31 } });
            manager.Collectables.Add(new CollectableData { Id = 31, CategoryId = 3 });
            CollectablesManager.SharedInstance = manager;
            w.Stats.CollectablesFound.Add(new CollectableFoundData { CollectableId = 31, NumFound = 1 });
            post.AwardedCollectableIds.Add(31);
            post.StartRoutine(post.ShowCollectableReward());
            // the reward is decided 1.25 s in, before the dialog half a second later hands it on
            w.Run.StepSeconds(1.5f);
            // True in both cases: the skin was either owned from the start or has just been
            // granted. The queue below is what tells the two apart.
            Assert.True(skins.IsHasSkin(skin));
            // -1 means that no unlock is waiting.
            Assert.Equal(queued ? skin : -1, post.PendingAttachmentUnlockId);
        }
        finally
        {
            CollectablesManager.SharedInstance = saved;
        }
    }
}

/// <summary>
/// Checks that the answer to a score upload may arrive while an earlier page is open: it is
/// remembered in upLoadScoreState, and the rank dialog opens when the statistics page does.
/// </summary>
public class CompetitionUploadTests : RunTestBase
{
    [Fact]
    public void An_accepted_upload_during_an_earlier_page_waits_for_the_statistics_page()
    {
        var w = new RunScreenWorld();
        var post = w.Post;
        var dialog = new SceneObject("CompteRank").AddComponent<UICompteRankDialog>();
        dialog.Object.SetActive(false);
        post.CompteRankDialog = dialog;
        UIPostGameViewController.IsChangllenge = true;
        // The state is set directly to a page before the statistics, so the answer comes too early
        // for the dialog.
        post.CurrentState = UIPostGameViewController.State.Challenge;
        post.OnUpLoadScoreSuccess("200*3*12000");
        Assert.Equal(1, post.upLoadScoreState);
        Assert.False(dialog.Object.ActiveSelf);

        post.ShowStatsPage(false);
        Assert.True(dialog.Object.ActiveSelf);
        // Opening the dialog uses up the flag, so the same competition result is not announced
        // again.
        Assert.False(UIPostGameViewController.IsChangllenge);

        // Leaving the screen closes the dialog and also withdraws its permission to show, so it
        // cannot come up over the next screen.
        post.disappear();
        Assert.False(dialog.Object.ActiveSelf);
        Assert.False(dialog.CanShowDialog);
    }
}
