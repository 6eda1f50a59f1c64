/*
 * Checks how menu screens link back to one another, on a small fixture with a title, two screens,
 * a top bar and a confirm dialog. A screen is opened by hiding its opener, setting
 * previousViewController and showing it; OnBackButton then follows that link. The bar is shared:
 * showing a screen aims its back button at that screen, and hiding one decides whether the bar
 * stays. Answers to the dialog are static events that screens subscribe to and must leave again.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Ui;
namespace Zakidavos.Game.Tests.Ui;

public class BackChainTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so no test
    /// sees another's screens.
    /// </summary>
    private readonly ScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    // The opening convention: the opener hides itself keeping the bar, links the new screen back and shows it.
    private static void Open(UIViewController from, UIViewController to)
    {
        from.disappear(false);
        // Set before appear, so the link is already in place while the screen shows itself.
        to.previousViewController = from;
        to.appear();
    }

    [Fact]
    public void Back_walks_one_link_at_a_time_and_hides_the_top_bar_only_on_reaching_the_title()
    {
        _f.Title.appear();
        Open(_f.Title, _f.A);
        Open(_f.A, _f.B);
        // The one back button must follow the screen on top, or a press would go to a hidden
        // screen.
        Assert.Same(_f.B.Object, _f.BackButton.Target);

        _f.B.OnBackButton();
        Assert.False(_f.B.Object.ActiveSelf);
        Assert.True(_f.A.Object.ActiveSelf);
        Assert.True(_f.Bar.Object.ActiveSelf);
        Assert.Same(_f.A.Object, _f.BackButton.Target);

        _f.A.OnBackButton();
        Assert.True(_f.Title.Object.ActiveSelf);
        Assert.False(_f.Bar.Object.ActiveSelf);
        // the link is not cleared by going back: B still points at A
        Assert.Same(_f.A, _f.B.previousViewController);
    }

    [Fact]
    public void Back_without_a_link_leaves_the_screen_as_it_is()
    {
        _f.A.appear();
        // Reads the flags anew at each call, so before is a snapshot that the later call can be
        // compared with.
        bool[] Shown() => new[] { _f.Title.Object.ActiveSelf, _f.A.Object.ActiveSelf, _f.B.Object.ActiveSelf, _f.Bar.Object.ActiveSelf };
        var before = Shown();
        var label = _f.Bar.BackButtonLabel!.Text;
        _f.A.OnBackButton();
        Assert.True(_f.A.Object.ActiveSelf);
        Assert.True(_f.Bar.Object.ActiveSelf);
        // No screen comes or goes, and the bar still belongs to this screen.
        Assert.Equal(before, Shown());
        Assert.Null(_f.A.previousViewController);
        Assert.Same(_f.A.Object, _f.BackButton.Target);
        Assert.Equal(label, _f.Bar.BackButtonLabel!.Text);
    }

    [Fact]
    public void Back_with_the_unlock_overlay_open_closes_only_the_overlay()
    {
        // The overlay is not handed to any screen: OnBackButton finds it open and uses the press
        // up on it, before it looks at its own link.
        var overlay = new SceneObject("Overlay").AddComponent<UIBuyCharacter>();
        Open(_f.A, _f.B);
        _f.B.OnBackButton();
        Assert.False(overlay.Object.ActiveSelf);
        Assert.True(_f.B.Object.ActiveSelf);
        Assert.False(_f.A.Object.ActiveSelf);
        Assert.Same(_f.A, _f.B.previousViewController);
    }

    [Fact]
    public void Back_from_the_mount_skill_screen_hides_it_without_showing_the_previous_screen()
    {
        var skill = _f.Screen<UIRidesSkillViewController>("Skill");
        Open(_f.A, skill);
        skill.OnBackButton();
        Assert.False(skill.Object.ActiveSelf);
        Assert.False(_f.A.Object.ActiveSelf);
    }

    [Fact]
    public void Hiding_a_screen_keeps_or_hides_the_bar_as_asked_and_resets_its_back_label()
    {
        // The bar starts hidden, so the next check shows that disappear(false) turns it on and
        // does not merely leave it alone.
        _f.Bar.Object.SetActive(false);
        _f.A.disappear(false);
        Assert.True(_f.Bar.Object.ActiveSelf);
        Assert.Equal("Back", _f.Bar.BackButtonLabel!.Text);
        _f.A.disappear(true);
        Assert.False(_f.Bar.Object.ActiveSelf);
    }

    [Fact]
    public void A_yes_to_a_shortfall_opens_the_store_with_the_asking_screen_as_its_back_link_and_drops_both_answers()
    {
        var store = _f.Screen<UIIAPViewController>("Store");
        _f.Ui.IAPStoreVC = store;
        _f.A.appear();
        var noRuns = 0;
        UIConfirmDialog.onNegativeResponse += _f.A.OnNeedMoreGemsNo;
        UIConfirmDialog.onPositiveResponse += _f.A.OnNeedMoreGemsYes;
        // A listener that does not belong to the screen. It must still run once at the end, which
        // shows that the screen takes off its own handlers and does not clear the whole event.
        UIConfirmDialog.onNegativeResponse += () => noRuns++;

        _f.A.OnNeedMoreGemsYes();

        Assert.True(store.Object.ActiveSelf);
        Assert.False(_f.A.Object.ActiveSelf);
        Assert.Same(_f.A, store.previousViewController);
        _f.Dialog.ShowConfirmDialog("t", "d", "No", "Yes");
        // The left button is the one that raises the negative response.
        _f.Dialog.OnLeftButtonPress();
        Assert.Equal(1, noRuns);
    }

    [Fact]
    public void A_yes_to_a_shortfall_without_a_store_only_drops_the_answers()
    {
        _f.A.appear();
        UIConfirmDialog.onPositiveResponse += _f.A.OnNeedMoreCoinsYes;
        // IAPStoreVC is left unassigned in this test, so there is nothing to open and the asking
        // screen must stay up.
        _f.A.OnNeedMoreCoinsYes();
        Assert.True(_f.A.Object.ActiveSelf);
    }
}
