/*
 * Checks what opens when EndGame() is called after a death: the continue offer with its save-me
 * screen, a held revive item, the try-out purchase menu, or nothing. DeadRunner() supplies a dead
 * player on straight track, a test changes the conditions that matter to it, and the panels'
 * visibility shows which way the call went. One test calls ActivateSaveMeMenu() directly to look
 * at how that screen is set up.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.UiRun;

public class EndGameRoutingTests : RunTestBase
{
    private static RunScreenWorld DeadRunner(int gems = 3)
    {
        var w = new RunScreenWorld(gems);
        w.Straight();
        w.Player.IsDead = true;
        return w;
    }

    /// <summary>
    /// The first row is the ignored fall: this character, in its stunt, not banned and not on a
    /// mine piece. Each later row changes one of these, and the offer opens again.
    /// </summary>
    [Theory]
    [InlineData(false, false, CharacterIDDefine.kHACK_ZERAFINE_CHARACTER_ID, false)]
    [InlineData(true, false, CharacterIDDefine.kHACK_ZERAFINE_CHARACTER_ID, true)]
    [InlineData(false, true, CharacterIDDefine.kHACK_ZERAFINE_CHARACTER_ID, true)]
    [InlineData(false, false, 0, true)]
    public void The_stunt_characters_fall_in_its_stunt_changes_nothing_unless_on_a_mine_banned_or_another_character(
        bool minePiece, bool banned, int character, bool offered)
    {
        var w = DeadRunner();
        if (minePiece) w.Player.OnTrackPiece!.TrackType = PT.kTPMineStraight;
        w.Player.IsFalling = true;
        w.Player.isBanSpecialPower = banned;
        w.Player.IsZerafineOnStunt = 1;
        w.Stats.activePlayerCharacter = character;
        w.Run.Ui.EndGame();
        Assert.Equal(offered, w.InGame.IsResurrectMenuShowing);
        Assert.Equal(offered, w.SaveMe.Object.ActiveSelf);
    }

    [Fact]
    public void A_held_revive_item_is_offered_first_and_its_expiry_leads_to_the_continue_offer()
    {
        var w = DeadRunner();
        // The panel is not handed to the world or the run UI; adding the component is enough for
        // EndGame() to reach it.
        var panel = new SceneObject("Revive").AddComponent<UIGameOverUseProp>();
        panel.timerBar = new SceneObject("Bar").AddComponent<Zakidavos.Engine.Widgets.Slider>();
        w.Player.bHaveMedicine = true;
        w.Run.Ui.EndGame();
        Assert.True(panel.IsShowing);
        Assert.True(w.Run.Ui.isShowPropDialog);
        Assert.False(w.InGame.IsResurrectMenuShowing);
        // Waiting 3.1 seconds outlasts the revive panel, and its expiry opens the continue offer
        // with no second call to EndGame().
        w.Run.StepSeconds(3.1f);
        Assert.False(panel.IsShowing);
        Assert.False(w.Run.Ui.isShowPropDialog);
        Assert.True(w.InGame.IsResurrectMenuShowing);
        Assert.True(w.SaveMe.Object.ActiveSelf);
    }

    [Fact]
    public void A_revive_item_set_to_auto_use_is_used_in_the_same_call()
    {
        var w = DeadRunner();
        var panel = new SceneObject("Revive").AddComponent<UIGameOverUseProp>();
        w.Player.bHaveMedicine = true;
        // This flag is static and outlives the test, so the finally block clears it even if
        // EndGame() throws; left set, it could make a later test's death use the item by itself.
        PropBuff.IsUseMedicine = true;
        try
        {
            w.Run.Ui.EndGame();
        }
        finally
        {
            PropBuff.IsUseMedicine = false;
        }
        // No frame is stepped between the call and these checks, so the item must have been used,
        // the player revived and the run left unpaused inside EndGame() itself.
        Assert.False(panel.IsShowing);
        Assert.True(panel.bUse);
        Assert.False(w.Player.IsDead);
        Assert.False(w.Controller.IsPaused);
    }

    [Fact]
    public void During_a_try_out_a_death_pauses_the_run_without_the_save_me_screen()
    {
        var w = DeadRunner();
        var offer = new SceneObject("TryOutOffer").AddComponent<UITryPlayingPurchaseMenu>();
        // The offer is hidden first, so finding it active afterwards shows that EndGame() opened
        // it.
        offer.Object.SetActive(false);
        w.Run.Ui.TryPlayPurchaseMenu = offer;
        w.Controller.tryPlaying.type = TryPlayingType.pet;
        w.Run.Ui.EndGame();
        Assert.True(offer.Object.ActiveSelf);
        Assert.True(w.Controller.IsPaused);
        Assert.False(w.SaveMe.Object.ActiveSelf);
        Assert.False(w.InGame.IsResurrectMenuShowing);
    }

    [Fact]
    public void A_death_that_allows_no_continue_opens_nothing()
    {
        var w = DeadRunner();
        // With this flag off, EndGame() opens neither the save-me screen nor the countdown menu,
        // and it does not go on to the post-game screen either.
        w.InGame.isNeedResurrect = false;
        w.Run.Ui.EndGame();
        Assert.False(w.SaveMe.Object.ActiveSelf);
        Assert.False(w.InGame.IsResurrectMenuShowing);
        Assert.False(w.Post.IsShowing);
    }

    [Fact]
    public void The_save_me_screen_goes_back_to_the_display_with_its_gem_panel_and_close_button_hidden()
    {
        var w = DeadRunner();
        w.SaveMe.GemCountPanel = new SceneObject("Gems");
        w.SaveMe.CloseButton = new SceneObject("Close");
        Assert.True(w.Run.Ui.ActivateSaveMeMenu());
        Assert.Same(w.InGame, w.SaveMe.previousViewController);
        Assert.False(w.SaveMe.GemCountPanel.ActiveSelf);
        Assert.False(w.SaveMe.CloseButton.ActiveSelf);
        Assert.Equal(UISaveMeMenuViewController.WheelState.WaitingForSaveMePress, w.SaveMe.CurrentWheelState);
    }

    [Fact]
    public void With_the_save_me_screen_switched_off_the_countdown_still_runs()
    {
        var w = DeadRunner();
        // Only the screen depends on this setting; the in-run menu and the timing must work
        // without it.
        w.Profile.ProfileData.UseSaveMeWOR = false;
        w.Run.Ui.EndGame();
        Assert.False(w.SaveMe.Object.ActiveSelf);
        Assert.True(w.InGame.IsResurrectMenuShowing);
        Assert.True(Timemeter.startTiming);
    }
}
