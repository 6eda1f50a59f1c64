/*
 * Presses the buttons of UIConfirmDialog and checks which answers run and how each layout sets its
 * widgets. Answers are handlers added to static events on the class, so all its dialogs share
 * them. The order under test is to add handlers, call a Show method, then press: a press or
 * HideDialog empties the shared lists, so handlers must be added anew for each question.
 * ScreenFixture supplies the dialog and is disposed after each test.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
namespace Zakidavos.Game.Tests.Ui;

public class ConfirmDialogTests : IDisposable
{
    private readonly ScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UIConfirmDialog Dialog => _f.Dialog;

    [Fact]
    public void A_press_clears_all_three_answers_before_it_runs_the_pressed_ones()
    {
        var calls = new List<string>();
        void Yes() => calls.Add("yes");
        UIConfirmDialog.onPositiveResponse += Yes;
        // The same handler is added twice on purpose: duplicates are kept, so one press records
        // "yes" two times.
        UIConfirmDialog.onPositiveResponse += Yes;
        UIConfirmDialog.onNegativeResponse += () => calls.Add("no");
        UIConfirmDialog.onCloseResponse += () => calls.Add("close");
        Dialog.ShowConfirmDialog("t", "d", "No", "Yes");

        Dialog.OnRightButtonPress();
        Assert.Equal(new[] { "yes", "yes" }, calls);
        Assert.False(Dialog.IsShown);

        // All three lists are empty by now, so these presses add nothing and the count stays at 2.
        Dialog.OnLeftButtonPress();
        Dialog.OnCloseButtonPress();
        Dialog.OnRightButtonPress();
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_handler_that_asks_the_next_question_keeps_the_handlers_it_adds()
    {
        var second = 0;
        UIConfirmDialog.onPositiveResponse += () =>
        {
            // Added while the first press is still running. It survives only because the lists are
            // cleared before the handlers run; clearing afterwards would leave second at 0.
            UIConfirmDialog.onPositiveResponse += () => second++;
            Dialog.ShowConfirmDialog("Again?", "d", "No", "Yes");
        };
        Dialog.ShowConfirmDialog("First?", "d", "No", "Yes");
        Dialog.OnRightButtonPress();
        // The dialog reopened by the handler must outlast the press that called it, so hiding has
        // to come before the handlers too.
        Assert.True(Dialog.IsShown);
        Assert.Equal("Again?", Dialog.TitleText!.Text);
        Dialog.OnRightButtonPress();
        Assert.Equal(1, second);
    }

    [Fact]
    public void Any_dialog_of_the_class_answers_for_the_handlers_added_for_another()
    {
        var reward = ScreenFixture.BuildDialog("Reward");
        var ran = 0;
        UIConfirmDialog.onPositiveResponse += () => ran++;
        Dialog.ShowConfirmDialog("t", "d", "No", "Yes");
        // This dialog was never shown, yet its press runs the handler meant for the other one,
        // because the events belong to the class.
        reward.OnRightButtonPress();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void The_close_button_shows_only_for_the_info_layout_that_asks_for_it()
    {
        Dialog.ShowInfoDialog("t", "d", "OK", true);
        Assert.True(Dialog.closeButton!.ActiveSelf);
        Dialog.OnCloseButtonPress();
        Assert.False(Dialog.closeButton.ActiveSelf);
        Dialog.ShowConfirmDialog("t", "d", "No", "Yes");
        Assert.False(Dialog.closeButton.ActiveSelf);
    }

    [Fact]
    public void One_button_layouts_centre_the_right_button_and_two_button_layouts_put_it_back()
    {
        Dialog.ShowInfoDialog("Title", "Text", "OK", false);
        Assert.False(Dialog.LeftButton!.ActiveSelf);
        Assert.Equal(0f, Dialog.RightButton!.Transform.Position.X);
        Assert.Equal("OK", Dialog.PositiveButtonText);

        // The info layout has just hidden the left button and moved the right one to 0, so this
        // layout must set both again itself.
        Dialog.ShowConfirmDialog("Title", "Text", "No", "Yes");
        Assert.True(Dialog.LeftButton.ActiveSelf);
        Assert.Equal(130f, Dialog.RightButton.Transform.LocalPosition.X);
        Assert.Equal("No", Dialog.NegativeButtonText);
    }

    [Fact]
    public void Empty_texts_hide_their_widgets_except_where_a_layout_writes_them_anyway()
    {
        Dialog.ShowInfoDialog("", "Text", "", false);
        Assert.False(Dialog.TitleText!.Object.ActiveSelf);
        Assert.False(Dialog.RightButton!.ActiveSelf);

        Dialog.ShowGameRecordNoticeDialog("", "", "OK");
        Assert.Equal("", Dialog.TitleText.Text);
        Assert.Equal("OK", Dialog.PositiveButtonText);
    }

    [Fact]
    public void The_reward_layout_falls_back_to_the_congratulations_title_and_hides_an_empty_icon()
    {
        // Three empty strings give the default title, the default button text and a hidden icon.
        Dialog.ShowRewardDialog("500 coins", "", "", "");
        Assert.Equal("Well done", Dialog.TitleText!.Text);
        Assert.Equal("Collect", Dialog.PositiveButtonText);
        Assert.False(Dialog.itemIcon!.Object.ActiveSelf);
    }

    [Fact]
    public void A_purchase_title_outside_the_known_ones_keeps_the_previous_title()
    {
        // Gives the title a known text, so that one left untouched can be told from one written
        // again.
        Dialog.ShowInfoDialog("Before", "d", "OK", false);
        Dialog.ShowPurchaseDialog((UIConfirmDialog.DialogTitle)7);
        Assert.Equal("Before", Dialog.TitleText!.Text);
    }

    [Fact]
    public void Hiding_a_hidden_dialog_still_drops_the_answers()
    {
        var ran = 0;
        UIConfirmDialog.onPositiveResponse += () => ran++;
        // Handlers added before a HideDialog call are lost even when nothing was on screen.
        Dialog.HideDialog();
        Dialog.ShowConfirmDialog("t", "d", "No", "Yes");
        Dialog.OnRightButtonPress();
        Assert.Equal(0, ran);
    }

    [Theory]
    [InlineData("left", false)]
    [InlineData("close", false)]
    [InlineData("right", true)]
    public void Left_and_close_resume_a_running_resurrect_countdown_and_right_does_not(string button, bool stillHeld)
    {
        _f.Ui.inGameVC = new SceneObject("InGame").AddComponent<UIInGameViewController>();
        // Timemeter's flags are static: a countdown is under way and held. Left and close must
        // clear pause, while right leaves it true, which is what stillHeld expects.
        Timemeter.startTiming = true;
        Timemeter.pause = true;
        Dialog.ShowInfoDialog("t", "d", "OK", true);
        if (button == "left") Dialog.OnLeftButtonPress();
        else if (button == "close") Dialog.OnCloseButtonPress();
        else Dialog.OnRightButtonPress();
        Assert.Equal(stillHeld, Timemeter.pause);
    }
}
