/*
 * Checks the order in which Promotion queues, shows and drops alert messages through the shared
 * dialog. A test fills alertQueue directly, calls ShowAlertMessage and presses the dialog's right
 * button, which closes the current gift and can bring up the next one. Promotion.SharedInstance is
 * global, so the constructor installs a fresh object and Dispose replaces it again before the
 * screen goes away.
 */
using Zakidavos.Game.Economy;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Economy;

public class AlertQueueTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly Promotion _promo = new();

    public AlertQueueTests() => Promotion.SharedInstance = _promo;

    public void Dispose()
    {
        Promotion.SharedInstance = new Promotion();
        _f.Dispose();
    }

    private static GiveCurrency Gift(string title) => new() { Title = title, Message = title, PositiveButtonText = "Enjoy!" };

    /// <summary>
    /// Sorting turns A, P, B into A, B, P, so gifts keep their relative order. The first press
    /// leads straight from A to B; the second ends the chain, and the cross promotion behind B
    /// leaves the queue without the dialog opening for it.
    /// </summary>
    [Fact]
    public void Cross_promotions_sort_last_and_a_chain_of_gifts_stops_at_one()
    {
        var a = Gift("A");
        var p = new BKCrossPromo();
        var b = Gift("B");
        _promo.alertQueue.AddRange(new AlertMessage[] { a, p, b });
        _promo.SortQueue();
        Assert.Equal(new AlertMessage[] { a, b, p }, _promo.alertQueue);

        _promo.ShowAlertMessage();
        Assert.Equal("A", _f.Dialog.TitleText!.Text);
        _f.Dialog.OnRightButtonPress();
        Assert.True(_f.Dialog.IsShown);
        Assert.Equal("B", _f.Dialog.TitleText.Text);
        _f.Dialog.OnRightButtonPress();
        Assert.Empty(_promo.alertQueue);
        Assert.False(_f.Dialog.IsShown);
    }

    /// <summary>
    /// The null entry has no type to compare, so the filter must step over it and leave it in place
    /// after the gift.
    /// </summary>
    [Fact]
    public void Removing_a_type_keeps_the_others_and_missing_entries()
    {
        var gift = Gift("G");
        _promo.alertQueue.AddRange(new AlertMessage[] { new NewChallenge(), gift, null!, new NewChallenge() });
        _promo.RemoveAlertsOfType(AlertMessageType.NewChallenge);
        Assert.Equal(new AlertMessage?[] { gift, null }, _promo.alertQueue);
    }

    [Fact]
    public void Nothing_shows_with_prompts_off_and_a_missing_entry_is_dropped_unseen()
    {
        _promo.alertQueue.Add(Gift("A"));
        _promo.showPrompts = false;
        _promo.ShowAlertMessage();
        Assert.Single(_promo.alertQueue);
        Assert.False(_f.Dialog.IsShown);

        // One call consumes one entry: the null at the head is removed and the gift behind it
        // stays queued, not shown in its place.
        _promo.showPrompts = true;
        _promo.alertQueue.Insert(0, null!);
        _promo.ShowAlertMessage();
        Assert.Single(_promo.alertQueue);
        Assert.False(_f.Dialog.IsShown);
    }

    [Fact]
    public void A_pressed_gift_stops_listening_to_the_dialog()
    {
        var gift = new CountingGift { Title = "A" };
        gift.Show();
        _f.Dialog.OnRightButtonPress();
        Assert.Equal(1, gift.Presses);
        // The dialog is shared, so a gift still subscribed after its own press would count this
        // unrelated press too and reach 2.
        _f.Dialog.ShowInfoDialog("other", "", "OK", false);
        _f.Dialog.OnRightButtonPress();
        Assert.Equal(1, gift.Presses);
    }

    private sealed class CountingGift : GiveCurrency
    {
        public int Presses;

        public override void OnPositiveButton()
        {
            Presses++;
            base.OnPositiveButton();
        }
    }
}
