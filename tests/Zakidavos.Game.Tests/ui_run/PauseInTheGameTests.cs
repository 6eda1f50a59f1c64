/*
 * Plays the main scene from its title into a live run, pauses it and checks what the pause screen
 * shows, frame by frame. Running does the shared start-up and returns the world with the in-game
 * controller; a test then pauses through the pause button's messages or by OnPause. Fades and
 * carousel movement take time, so frames are stepped before alphas and positions are read. The
 * screen is reached through singletons such as GameController and UIManager, which are read after
 * MainSceneAtTitle has built the scene.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>The pause of the real scene: the pause button's looks, the six pages and the mission above them.</summary>
public class PauseInTheGameTests : RunTestBase
{
    private static (World World, UIInGameViewController InGame) Running()
    {
        var world = MainSceneAtTitle();
        // Both tutorial switches are turned off before play is clicked, so that the click leads
        // into an ordinary run.
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        // The click does not give a finished run screen at once; 120 frames carry the scene from
        // the title into the run before inGameVC is used.
        for (var i = 0; i < 120; i++) world.StepFrame();
        return (world, UIManager.SharedInstance!.inGameVC!);
    }

    /// <summary>
    /// A button carries one ButtonMessage per trigger. Single throws if none or several match, so a
    /// button wired twice fails here and does not fire an arbitrary one.
    /// </summary>
    private static void Send(Transform button, ButtonTrigger trigger) =>
        button.Object.GetComponents<ButtonMessage>().Single(m => m.Trigger == trigger).Send();

    [Fact]
    public void Holding_the_pause_button_shows_it_pressed_and_letting_go_greys_the_portrait_for_the_pause()
    {
        var (_, inGame) = Running();
        var button = inGame.pauseSprite!;
        Send(button, ButtonTrigger.OnPress);
        Assert.True(inGame.pauseClickedSprite!.Object.ActiveSelf);
        // a press's release comes before its click
        Send(button, ButtonTrigger.OnRelease);
        Send(button, ButtonTrigger.OnClick);
        Assert.False(inGame.pauseClickedSprite.Object.ActiveSelf);
        Assert.True(GameController.SharedInstance!.IsPaused);
        // The portrait's red channel stands at half while paused and returns to 1 as soon as
        // OnUnPaused is called, with no frame stepped in between.
        Assert.Equal(0.5f, inGame.playerFaceIcon!.Color.R, 2);

        inGame.OnUnPaused();
        Assert.Equal(1f, inGame.playerFaceIcon.Color.R, 2);
    }

    // The neighbours peek in at the carousel's edges, where their title would show cut.
    [Fact]
    public void Only_the_centred_page_shows_its_title_when_the_pause_opens()
    {
        var (world, inGame) = Running();
        inGame.OnPause();
        // The titles fade, so the alphas are read after 30 frames, when they must have reached 1
        // or 0 to two decimals.
        for (var i = 0; i < 30; i++) world.StepFrame();
        foreach (var page in inGame.MenuScripts)
        {
            var centred = page!.Transform == inGame.CenteredMenuObject;
            Assert.Equal(centred ? 1f : 0f, page.TitleLabel!.Alpha, 2);
        }
    }

    [Fact]
    public void The_pause_shows_six_pages_and_the_mission_whole_above_them()
    {
        var (world, inGame) = Running();
        inGame.OnPause();
        for (var i = 0; i < 30; i++) world.StepFrame();
        Assert.Equal(6, inGame.MenuScripts.Count(p => p != null));
        Assert.All(inGame.MenuList, p => Assert.True(p!.Object.ActiveInHierarchy));
        Assert.Equal(StringZh.Txt("PauseControls_Title"), inGame.MenuScripts[5]!.TitleLabel!.Text);

        // the last page is reached by its side label at the edge of its neighbour
        inGame.CenterMenuOnChild(inGame.MenuList[4]!, true);
        inGame.MenuScripts[5]!.LeftSideLabel!.Object.GetComponent<ButtonMessage>()!.Send();
        // The side label's message changes the centred page within the call, so no frame is
        // stepped before the check.
        Assert.Same(inGame.MenuList[5], inGame.CenteredMenuObject);

        var display = inGame.MissionDisplay!;
        Assert.True(display.Object.ActiveInHierarchy);
        // WorldBounds gives centre and size, so a top edge is the centre plus half the height. The
        // highest of the six pages sets the line that the mission must clear.
        var pageTop = inGame.MenuScripts.Max(p => p!.BackgroundImage!.WorldBounds.Center.Y + p.BackgroundImage.WorldBounds.Size.Y / 2);
        var back = display.Object.GetComponentInChildren<Sprite>()!;
        // The foot is the centre minus half the height, with one unit of tolerance. A mission
        // centred at 300 and 80 high has its foot at 260, which passes for a page top of up to
        // 261.
        Assert.True(back.WorldBounds.Center.Y - back.WorldBounds.Size.Y / 2 >= pageTop - 1f,
            $"the mission's foot {back.WorldBounds.Center.Y - back.WorldBounds.Size.Y / 2} is below the pages' top {pageTop}");
    }

    [Fact]
    public void A_drag_that_ends_settles_on_the_nearest_page_without_a_second_swish()
    {
        var (world, inGame) = Running();
        inGame.OnPause();
        for (var i = 0; i < 30; i++) world.StepFrame();
        var audio = AudioManager.SharedInstance!;
        var swish = audio.Sounds[AudioManager.Effects.swish]!;
        var panel = inGame.MenuPanel!;
        // the drag left the pages a little past the second one
        inGame.CenterMenuOnChild(inGame.MenuList[1]!, true);
        // The shift of 40 is small enough that the page at index 1 stays the nearest, so settling
        // has to return to it and not move on to a neighbour.
        panel.MoveRelative(new System.Numerics.Vector3(-40, 0, 0));
        // StartedThisFrame covers one frame only. Stepping here separates the sounds of the set-up
        // from those that the end of the drag may start.
        world.StepFrame();
        inGame.OnMenuPanelDragFinished();
        Assert.DoesNotContain(swish, audio.StartedThisFrame);
        Assert.Same(inGame.MenuList[1], inGame.CenteredMenuObject);

        // a tap on a side label centres with its swish
        world.StepFrame();
        // The second argument decides about the sound: with false the swish must start in this
        // very call, before another frame runs.
        inGame.CenterMenuOnChild(inGame.MenuList[2]!, false);
        Assert.Contains(swish, audio.StartedThisFrame);
    }

    [Fact]
    public void A_daily_mission_s_coin_reward_shows_the_coin_pile_and_its_count()
    {
        var (_, inGame) = Running();
        var missions = MissionController.SharedInstance!;
        missions.missionIDList = new List<int> { 1, 6 };
        missions.missionAward = new List<Dictionary<string, int>> { new() { ["coins"] = 300 }, new() { ["key"] = 1 } };
        // The replaced lists take effect through ActiveCurrentMission, so it has to run before
        // UpdateMissionUI reads the mission to show.
        missions.ActiveCurrentMission();
        inGame.UpdateMissionUI();
        Assert.Equal("store_coins_medium", inGame.SimpleKeySprite!.SpriteName);
        Assert.Equal("x300", inGame.SimpleKeyLabel!.Text);
        // A sprite name draws only with an atlas that contains it, so the atlas is checked for
        // identity and then for the name. The first mission's 300 coins are shown, not the second
        // one's key.
        Assert.Same(UIManager.SharedInstance!.ObjectivesVC!.todayAwardAtlas[1], inGame.SimpleKeySprite.Atlas);
        Assert.True(inGame.SimpleKeySprite.Atlas!.HasSprite("store_coins_medium"));
    }

    // The page that leaves the centre fades its side labels in: its title must not be showing beside them.
    [Fact]
    public void Each_page_is_named_once_while_the_carousel_moves_from_page_to_page()
    {
        var (world, inGame) = Running();
        inGame.OnPause();
        var names = inGame.MenuScripts.Select(p => p!.TitleLabel!.Text).ToHashSet();
        // the carousel shows what lies inside its clip, which stays where its holder is
        var holder = inGame.MenuPanel!.Transform.Parent!;
        // The clip width is in the holder's local units and is scaled to world units before
        // halving the view: a width of 600 at scale 0.5 leaves 150 on either side of the holder.
        var half = inGame.MenuPanel.GetComponent<Panel>()!.ClipRange.Z / 2 * holder.LocalScale.X;
        // A label counts as in sight by its centre, so one that is cut at the edge with its centre
        // outside is ignored.
        bool InSight(Label l) => Math.Abs(l.WorldBounds.Center.X - holder.Position.X) < half;
        // Looks for a page name carried by two or more visible labels in view. An alpha of 0.05 or
        // less counts as invisible, so the faint end of a fade does not fail the check.
        void Once(string when)
        {
            var shown = inGame.GetComponentsInChildren<Label>()
                .Where(l => l.Object.ActiveInHierarchy && l.Alpha > 0.05f && names.Contains(l.Text) && InSight(l))
                .GroupBy(l => l.Text).FirstOrDefault(g => g.Count() > 1);
            Assert.True(shown == null, $"{when}: \"{shown?.Key}\" shows {shown?.Count()} times");
        }
        for (var f = 0; f < 60; f++) { world.StepFrame(); Once($"opening, frame {f}"); }
        // Going up to page 5 and back to 0 crosses each pair of neighbours in both directions. The
        // check runs in each of the 75 frames of a move, because a doubled name may show only in
        // the middle of a fade.
        foreach (var p in new[] { 1, 2, 3, 4, 5, 4, 3, 2, 1, 0 })
        {
            inGame.CenterMenuOnChild(inGame.MenuList[p]!, false);
            for (var f = 0; f < 75; f++) { world.StepFrame(); Once($"to page {p}, frame {f}"); }
        }
    }
}
