/*
 * Exercises the main menu with a shared navigation bar, dialog and camera from the screen fixture.
 * Showing the menu points the bar's buttons at it; opening a feature hides the menu and records it
 * as that screen's back link, while play and home hide both menu and bar. The tests call the
 * menu's handlers directly and check which objects stay active. The play test also touches a
 * static event and the championship singleton, so it restores them itself.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Ui;
namespace Zakidavos.Game.Tests.Ui;

public class MainMenuTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly UIMainMenuViewController _menu;

    public MainMenuTests()
    {
        // The menu and its badge parts are assembled inside one build scope, which ends before any
        // test uses them.
        using (_f.World.BeginBuild())
        {
            _menu = _f.Screen<UIMainMenuViewController>("Menu");
            _menu.challengebadgeBackground = new SceneObject("Badge", _menu.Transform);
            _menu.challengebadgeCount = new SceneObject("Count", _menu.Transform).AddComponent<Zakidavos.Engine.Widgets.Label>();
            _f.Ui.journalVC = _menu;
        }
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true, 0, false, "")]
    [InlineData(true, 7, true, "7")]
    [InlineData(true, 100, true, "99")]
    [InlineData(true, 250, true, "99")]
    [InlineData(false, 5, false, "")]
    public void A_badge_shows_only_a_positive_count_and_caps_it_at_99(bool show, int count, bool visible, string text)
    {
        _menu.ShowChallengeBadgeWithCount(show, count);
        Assert.Equal(visible, _menu.challengebadgeBackground!.ActiveSelf);
        Assert.Equal(visible, _menu.challengebadgeCount!.Object.ActiveSelf);
        // The text is compared only for a visible badge. Counts of 100 and more read 99, with no
        // plus sign.
        if (visible) Assert.Equal(text, _menu.challengebadgeCount.Text);
    }

    [Fact]
    public void The_menu_opens_a_feature_screen_with_itself_as_the_back_link_and_the_bar_kept()
    {
        var store = _f.Screen<UIIAPViewController>("Store");
        _menu.IAPStoreVC = store;
        _menu.appear();
        _menu.OnIAPStore();
        Assert.False(_menu.Object.ActiveSelf);
        Assert.True(store.Object.ActiveSelf);
        Assert.True(_f.Bar.Object.ActiveSelf);
        Assert.Same(_menu, store.previousViewController);

        // Back follows the stored link to the menu, and the bar's back button must then call the
        // menu again, not the store just left.
        store.OnBackButton();
        Assert.True(_menu.Object.ActiveSelf);
        Assert.Same(_menu.Object, _f.BackButton.Target);
    }

    [Fact]
    public void The_gift_pack_screen_gets_its_back_link_after_it_shows()
    {
        var gifts = _f.Screen<UIGiftMain>("Gifts");
        // The gift screen is reached through the UI manager, unlike the store, which is set on the
        // menu itself.
        _f.Ui.m_giftMain = gifts;
        _menu.OnGift();
        Assert.True(gifts.Object.ActiveSelf);
        Assert.Same(_menu, gifts.previousViewController);
    }

    [Fact]
    public void Play_from_the_menu_hides_it_with_the_bar_raises_the_menu_s_play_event_and_marks_a_played_championship()
    {
        var plays = 0;
        void Count() => plays++;
        // The event is static and would outlive this test, so the handler is removed in the
        // finally block; otherwise plays in later tests would still reach it.
        UIMainMenuViewController.onPlayClickedHandler += Count;
        var championship = new ChampionshipNode();
        // Both the played flag and a current championship are set, so that play has a node to mark
        // for refresh.
        Championship.GetInstance().m_isPlayed = true;
        Championship.GetInstance().m_currentChampionship = championship;
        try
        {
            _menu.appear();
            // The bar is shared between screens; appear makes its play button send this menu's own
            // message.
            Assert.Equal("OnPlayClicked", _f.Bar.PlayButtonRoot!.GetComponent<Zakidavos.Engine.Widgets.ButtonMessage>()!.FunctionName);
            // Switched off first, so finding it enabled afterwards proves that play turned it on.
            _f.Camera.Enabled = false;
            _menu.OnPlayClicked();
            Assert.Equal(1, plays);
            Assert.False(_menu.Object.ActiveSelf);
            Assert.False(_f.Bar.Object.ActiveSelf);
            Assert.True(_f.Camera.Enabled);
            Assert.True(championship.m_needRefresh);
        }
        finally
        {
            Championship.GetInstance().m_isPlayed = false;
            Championship.GetInstance().m_currentChampionship = null;
            UIMainMenuViewController.onPlayClickedHandler -= Count;
        }
    }

    [Fact]
    public void Home_returns_to_the_title_state_even_with_no_run_controller_listening()
    {
        _menu.appear();
        _menu.OnBackButton();
        Assert.False(_menu.Object.ActiveSelf);
        Assert.False(_f.Bar.Object.ActiveSelf);
        // Going home must leave the game clock at normal speed.
        Assert.Equal(1f, _f.World.Clock.TimeScale);
    }

    [Fact]
    public void Back_closes_an_open_mission_dialog_first_and_then_returns_to_the_title()
    {
        _f.Ui.missionDialog = new SceneObject("Missions").AddComponent<UIMissionDialog>();
        _menu.appear();
        _menu.ShowMission();
        // The first press is spent on the dialog and leaves the menu up; only the second press
        // leaves the menu.
        _menu.OnBackButton();
        Assert.False(_f.Ui.missionDialog.IsShowing);
        Assert.True(_menu.Object.ActiveSelf);
        _menu.OnBackButton();
        Assert.False(_menu.Object.ActiveSelf);
    }

    [Fact]
    public void Key_gifts_without_a_connection_only_tell_the_player()
    {
        _f.Ui.KeyGiftVc = _f.Screen<UIKeyGiftViewController>("KeyGifts");
        // Hidden beforehand, so that it would show if the menu opened it; without a connection the
        // dialog appears and the menu stays.
        _f.Ui.KeyGiftVc.Object.SetActive(false);
        _menu.appear();
        _menu.OnKeyGift();
        Assert.True(_f.Dialog.IsShown);
        Assert.False(_f.Ui.KeyGiftVc.Object.ActiveSelf);
        Assert.True(_menu.Object.ActiveSelf);
    }
}
