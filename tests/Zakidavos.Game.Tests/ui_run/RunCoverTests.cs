/*
 * Checks in the main scene that the run's notices appear when they have news, go away in time and
 * do not cover one another or the track. Running starts a run from the title and returns the world
 * with the in-run display; the tests then trigger a notice, step frames and compare visibility or
 * world bounds. Overlap and Top turn widget bounds into layout checks, and OnDisplay brings a
 * point of the track into the same units. Things that move are checked on each frame of their
 * slide, since a clear end position would not show a collision on the way.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>What the run's notices cover, in the real scene: each says its news once, off what the player needs.</summary>
public class RunCoverTests : RunTestBase
{
    private static (World World, UIInGameViewController InGame) Running(bool tutorial = false)
    {
        var world = MainSceneAtTitle();
        GameController.SharedInstance!.IsTutorialMode = tutorial;
        // The tutorial choice is set on both the controller and the profile, and before Play, so
        // the run starts with the two in agreement.
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = tutorial;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        for (var i = 0; i < 120; i++) world.StepFrame();
        return (world, UIManager.SharedInstance!.inGameVC!);
    }

    private static void Steps(World world, float seconds)
    {
        for (var i = 0; i < seconds * 60; i++) world.StepFrame();
    }

    private static bool Overlap(Widget a, Widget b)
    {
        var (ca, sa) = a.WorldBounds;
        var (cb, sb) = b.WorldBounds;
        // Compares centre distance with half the summed sizes on both axes. Widgets 100 and 60
        // wide overlap across only when their centres are less than 80 apart, and edges that just
        // touch do not count.
        return Math.Abs(ca.X - cb.X) < (sa.X + sb.X) / 2 && Math.Abs(ca.Y - cb.Y) < (sa.Y + sb.Y) / 2;
    }

    private static void GiveMissions()
    {
        var missions = MissionController.SharedInstance!;
        // The two lists match by index: the first id goes with the 300 coins, the second with one
        // key. They must be filled before ActiveCurrentMission picks the current mission from
        // them.
        missions.missionIDList = new List<int> { 1, 6, 3, 4 };
        missions.missionAward = new List<Dictionary<string, int>> { new() { ["coins"] = 300 }, new() { ["key"] = 1 }, new() { ["key"] = 1 }, new() { ["key"] = 2 } };
        missions.ActiveCurrentMission();
    }

    [Fact]
    public void No_missions_yet_shows_once_at_the_first_run_for_a_few_seconds_and_never_again()
    {
        var (world, inGame) = Running();
        var display = inGame.MissionDisplay!;
        Assert.True(MissionController.SharedInstance!.IsNoData());
        Assert.True(display.Object.ActiveInHierarchy);
        Assert.Equal(StringZh.Txt("UIMissionInfo_1"), inGame.MissionInfoLabel!.Text);
        Steps(world, UIInGameViewController.NoNewsSeconds + 0.5f);
        Assert.False(display.Object.ActiveInHierarchy);

        // the next run says nothing new: nothing shows
        inGame.OnGameStart();
        // Looks at each of the 300 frames, since a display that flashed up briefly would be missed
        // by one check at the end.
        for (var t = 0; t < 300; t++)
        {
            world.StepFrame();
            Assert.False(display.Object.ActiveInHierarchy, $"shown again {t} frames into the next run");
        }
    }

    [Fact]
    public void A_death_takes_the_run_start_mission_away_before_the_continue_offer()
    {
        var (world, inGame) = Running();
        GiveMissions();
        inGame.OnGameStart();
        Steps(world, 1f);
        Assert.True(inGame.MissionDisplay!.Object.ActiveInHierarchy);
        var stats = GameProfile.SharedInstance!.Player;
        // The call takes the balance as it will be after the gain, so it has to come before the
        // increment. From 10 gems it passes 15; with the two lines swapped it would pass 20.
        Quilix.OnPexoMoneyFlow(2, 5, stats.specialCurrencyCount + 5, 0, 0, 0);
        stats.specialCurrencyCount += 5;
        GamePlayer.SharedInstance!.Kill(DeathTypes.SceneryRock);
        for (var i = 0; i < 300 && !inGame.IsResurrectMenuShowing; i++) world.StepFrame();
        Assert.True(inGame.IsResurrectMenuShowing);
        Assert.False(inGame.MissionDisplay.Object.ActiveInHierarchy);
    }

    [Fact]
    public void A_message_of_the_run_goes_when_the_continue_offer_comes()
    {
        var (world, inGame) = Running();
        var stats = GameProfile.SharedInstance!.Player;
        Quilix.OnPexoMoneyFlow(2, 5, stats.specialCurrencyCount + 5, 0, 0, 0);
        stats.specialCurrencyCount += 5;
        inGame.ShowTopText(StringZh.Txt("UIInGameViewController_29"));
        // The message must be up before the death, or its absence afterwards would prove nothing.
        Assert.True(inGame.TopText!.ActiveInHierarchy);
        GamePlayer.SharedInstance!.Kill(DeathTypes.SceneryRock);
        for (var i = 0; i < 300 && !inGame.IsResurrectMenuShowing; i++) world.StepFrame();
        Assert.True(inGame.IsResurrectMenuShowing);
        Assert.False(inGame.TopText.ActiveInHierarchy);
    }

    [Fact]
    public void The_mission_count_stands_clear_of_the_mission_text()
    {
        var (world, inGame) = Running();
        GiveMissions();
        inGame.ShowMissionDisplay();
        Steps(world, 0.5f);
        var info = inGame.MissionInfoLabel!;
        var count = inGame.MissionNumLabel!;
        Assert.True(count.Object.ActiveInHierarchy);
        Assert.Equal("(1/4)", count.Text);
        // The count has to keep clear of the mission's own text and of two longer ones. A frame is
        // stepped after each change so that the bounds are read from the new layout.
        foreach (var text in new[] { info.Text, "Collect lots and lots of coins in one single run", "Jump over fifty obstacles without stumbling" })
        {
            info.Text = text;
            world.StepFrame();
            Assert.False(Overlap(info, count), $"\"{text}\" {info.WorldBounds} overlaps the count {count.WorldBounds}");
        }
    }

    [Fact]
    public void The_objectives_heading_slides_in_clear_of_the_death_card()
    {
        var (world, inGame) = Running();
        GamePlayer.SharedInstance!.Kill(DeathTypes.SceneryRock);
        var post = UIManager.SharedInstance!.postGameVC!;
        // The offer is left unanswered, so the wait allows 600 frames for the results to come by
        // themselves.
        for (var i = 0; i < 600 && !post.IsShowing; i++) world.StepFrame();
        Assert.True(post.IsShowing);
        // Three objectives with the first one completed give the page something to show without
        // earning them in the run.
        post.oldObjectiveIds = new List<int> { 1, 2, 3 };
        post.completedIndices = new List<int> { 0 };
        post.ShowObjectivesPage(true);
        var heading = post.objectivesTitle!.Object.GetComponent<Label>()!;
        var card = post.portraitRoot!.Find("Back")!.Object.GetComponent<Widget>()!;
        Assert.True(card.Object.ActiveInHierarchy);
        for (var f = 0; f < 45; f++)
        {
            world.StepFrame();
            Assert.False(Overlap(heading, card), $"frame {f}: the heading {heading.WorldBounds} is over the death card {card.WorldBounds}");
        }
        Assert.Equal(post.objectivesTitleStartPostion, post.objectivesTitle.LocalPosition);
    }

    // Where a point of the track shows on the in-run display, in the display's world units.
    private static Vector3 OnDisplay(UIInGameViewController inGame, Vector3 world)
    {
        var camera = UIManager.SharedInstance!.MainGameCamera ?? GameCamera.SharedInstance!.GetComponent<Camera>()!;
        var screen = camera.WorldToScreenPoint(world);
        // Goes through screen coordinates because the track and the interface have different
        // cameras. Only X and Y are kept, as depth means nothing on the display.
        return inGame.GetComponentInParent<InterfaceRoot>()!.ScreenToWorld(new Vector2(screen.X, screen.Y));
    }

    private static float Top(Widget w) => w.WorldBounds.Center.Y + w.WorldBounds.Size.Y / 2;

    [Fact]
    public void The_tutorial_s_prompts_and_turn_hints_leave_the_track_ahead_and_the_banners_in_sight()
    {
        var (world, inGame) = Running(tutorial: true);
        Steps(world, 1f);
        var player = GamePlayer.SharedInstance!;
        // the track 2 m ahead of the runner and beyond: where a turn or an obstacle comes
        var ahead = OnDisplay(inGame, player.Transform.Position + player.Transform.Forward * 2f).Y;
        var prompts = new Func<TutorialPrompt>[]
        {
            inGame.ShowJumpInstruction, inGame.ShowTurnInstruction, () => inGame.ShowSlideInstruction(false, false),
            () => inGame.ShowTiltInstruction(false, false), inGame.ShowMeterInstruction,
        };
        var banner = UIFinishAchieve.instance!;
        // An achievement banner is raised first and given a second to come in, so the prompts are
        // compared with a banner that is really on screen.
        banner.FinishAchieve(AchieveManager.instance!.achieves.First().id);
        Steps(world, 1f);
        var bannerBack = banner.m_achieveBGSprite!;
        Assert.True(bannerBack.Object.ActiveInHierarchy);
        foreach (var show in prompts)
        {
            show();
            world.StepFrame();
            // Single throws if two prompts are active together, so this also requires a new prompt
            // to replace the one before it. The Message object is left out because it is not one
            // of the prompts.
            var back = inGame.tutorialRoot!.Transform.Children.Select(c => c.Object).Single(o => o.ActiveSelf && o.Name != "Message")
                .GetComponentsInChildren<Widget>().First(w => w.Object.Name == "Back");
            Assert.True(Top(back) < ahead, $"{back.Transform.Parent!.Object.Name}: its top {Top(back)} is over the track ahead at {ahead}");
            Assert.False(Overlap(back, bannerBack), $"{back.Transform.Parent!.Object.Name}: the banner {bannerBack.WorldBounds} covers it {back.WorldBounds}");
        }
        inGame.HideTutorial();
        foreach (var hint in new Action[] { inGame.ShowSwipeRight, inGame.ShowSwipeLeft })
        {
            hint();
            var arrow = inGame.tutorialArrow!.GetComponent<Widget>()!;
            for (var f = 0; f < 60; f++)
            {
                world.StepFrame();
                // the chevron fills the middle of its square
                Assert.True(Top(arrow) - arrow.WorldBounds.Size.Y * 0.2f < ahead, $"frame {f}: the hint's top {Top(arrow)} is over the track ahead at {ahead}");
            }
            // Half a second more passes before the opposite hint is shown.
            for (var f = 0; f < 30; f++) world.StepFrame();
        }
    }
}
