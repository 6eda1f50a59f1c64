/*
 * Checks the currency bar shared by the menu screens: how its counters and icons are laid out, how
 * its play button is labelled, and when its store button may open the store. The layout tests call
 * the bar directly and read widget positions, while the store tests give the bar a hidden store,
 * bind a screen and press the button. ScreenFixture supplies the bar and a plain screen A.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
namespace Zakidavos.Game.Tests.Ui;

public class TopBarTests : IDisposable
{
    private readonly ScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_hidden_counter_keeps_its_text_and_the_layout_is_still_recomputed()
    {
        _f.Bar.SetCurrencyLabel("12", true, CostType.Coin);
        // A marker position: if the hidden update below still lays the bar out, X no longer reads
        // 5.
        _f.Bar.CurrencyIcon!.Transform.LocalPosition = new System.Numerics.Vector3(5, 5, 0);
        _f.Bar.SetCurrencyLabel("99", false, CostType.Coin);
        Assert.Equal("12", _f.Bar.CurrencyLabel!.Text);
        Assert.False(_f.Bar.CurrencyLabel.Enabled);
        Assert.NotEqual(5f, _f.Bar.CurrencyIcon.Transform.LocalPosition.X);
    }

    [Fact]
    public void Without_the_gem_icon_the_coin_icon_sits_at_the_bar_edge()
    {
        _f.Bar.SpecialCurrencyIcon!.Enabled = false;
        _f.Bar.respositionCurrencyWidgets();
        Assert.Equal(0f, _f.Bar.CurrencyIcon!.Transform.LocalPosition.X);
        // With the coin icon at 0, its label sits 40 units to the left of it.
        Assert.Equal(-40f, _f.Bar.CurrencyLabel!.Transform.LocalPosition.X);
    }

    [Fact]
    public void Showing_the_play_button_with_no_text_gives_it_the_default_label()
    {
        _f.Bar.ShowPlayButton(true, "");
        Assert.True(_f.Bar.PlayButtonRoot!.ActiveSelf);
        Assert.Equal("Play", _f.Bar.playButtonLabel!.Text);
        // Hiding the button still stores the text it was given, so the label changes even though
        // the root goes inactive.
        _f.Bar.ShowPlayButton(false, "Go");
        Assert.False(_f.Bar.PlayButtonRoot.ActiveSelf);
        Assert.Equal("Go", _f.Bar.playButtonLabel.Text);
    }

    [Fact]
    public void The_store_button_opens_the_store_with_the_bound_screen_as_its_back_link()
    {
        var store = _f.Screen<UIIAPViewController>("Store");
        store.Object.SetActive(false);
        _f.Bar.IAPStoreVC = store;
        // Appearing makes A the screen the bar acts for; the store press then hides A and keeps it
        // as the way back.
        _f.A.appear();
        _f.Bar.OnGoToStore();
        Assert.True(store.Object.ActiveSelf);
        Assert.False(_f.A.Object.ActiveSelf);
        Assert.Same(_f.A, store.previousViewController);
        Assert.True(_f.Bar.Object.ActiveSelf);
    }

    /// <summary>
    /// The results screen changes pages through CurrentState, so the bar has to look at the page as
    /// well as the bound screen. On a refused press the back link stays null, because the store was
    /// never opened.
    /// </summary>
    [Theory]
    [InlineData(UIPostGameViewController.State.Stats, true)]
    [InlineData(UIPostGameViewController.State.ObjectiveFlyin, false)]
    [InlineData(UIPostGameViewController.State.Challenge, false)]
    public void On_the_results_screen_the_store_button_works_only_on_the_statistics_page(UIPostGameViewController.State page, bool opens)
    {
        var store = _f.Screen<UIIAPViewController>("Store");
        store.Object.SetActive(false);
        _f.Bar.IAPStoreVC = store;
        var post = _f.Screen<UIPostGameViewController>("PostGame");
        _f.Ui.postGameVC = post;
        post.Object.SetActive(true);
        post.CurrentState = page;
        _f.Bar.ViewControl = post;
        _f.Bar.OnGoToStore();
        Assert.Equal(opens, store.Object.ActiveSelf);
        Assert.Equal(opens ? post : null, store.previousViewController);
    }

    [Fact]
    public void A_showing_match_screen_keeps_the_store_shut()
    {
        var store = _f.Screen<UIIAPViewController>("Store");
        store.Object.SetActive(false);
        _f.Bar.IAPStoreVC = store;
        _f.A.appear();
        // The controller is reached through a static, so the finally block clears it; otherwise
        // the match screen would go on blocking the store in later tests.
        PVPController.SharedInstance = new PVPController { m_matchUI = new SceneObject("Matching").AddComponent<UIPVPMatch>() };
        try
        {
            _f.Bar.OnGoToStore();
            Assert.False(store.Object.ActiveSelf);
        }
        finally { PVPController.SharedInstance = null; }
    }
}
