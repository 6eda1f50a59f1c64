using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The phone-number dialog's two uses.</summary>
public class PhoneNumDialogTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly UIPhoneNumDialog _dialog;

    /// <summary>
    /// Title, input and loading object are assigned before the frame step because the dialog uses
    /// them when it opens and confirms. The reachability setting is static and is cleared again in
    /// Dispose.
    /// </summary>
    public PhoneNumDialogTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _f.Start().sdkUserId = "1001";
        new SceneObject("UI").AddComponent<UIManager>();
        _dialog = new SceneObject("Dialog").AddComponent<UIPhoneNumDialog>();
        _dialog.titleLabel = new SceneObject("Title").AddComponent<Label>();
        _dialog.PhoneNumLabel = new SceneObject("Phone").AddComponent<InputField>();
        _dialog.Loading = new SceneObject("Loading");
        Settings.Set(Device.ReachableSetting, true);
        _f.World.StepFrame();
    }

    public void Dispose()
    {
        Settings.Set(Device.ReachableSetting, null);
        _f.Dispose();
    }

    // The kit's success event as subscribed now, none without a subscriber.
    private static Action<string>? KitAnswer()
    {
        // Shared is not public, so it is found by name and World.State is closed over it at run
        // time. The compiler does not check the name "Shared": renaming that type would break this
        // helper only when the tests run.
        var shared = typeof(QuilixSDKController).GetNestedType("Shared", System.Reflection.BindingFlags.NonPublic)!;
        var state = typeof(World).GetMethod(nameof(World.State))!.MakeGenericMethod(shared).Invoke(null, null);
        return (Action<string>?)shared.GetField(nameof(QuilixSDKController.ApplyForPrizeSuccessEvent))!.GetValue(state);
    }

    /// <summary>
    /// The button has no component of its own and sits below the owner, so the dialog can reach the
    /// row or good only by way of the button's parent.
    /// </summary>
    private static (SceneObject Button, T Owner) Owned<T>() where T : Component, new()
    {
        var owner = new SceneObject("Owner").AddComponent<T>();
        return (new SceneObject("Button", owner.Transform), owner);
    }

    /// <summary>
    /// Confirming shows the loading object and leaves a subscriber on the kit's event. The answer
    /// "0" must then hide the row's reward label, close the dialog and drop the subscription, or a
    /// later answer would reach this dialog again.
    /// </summary>
    [Fact]
    public void A_competition_success_marks_the_row_applied_and_closes_the_dialog()
    {
        var (button, cell) = Owned<PlayerPrizeCell>();
        cell.RewardBtnLabel = new SceneObject("Label", cell.Transform).AddComponent<Label>();
        _dialog.ShowDialog(button);
        Assert.Same(cell, _dialog.playerPrizeCell);
        Assert.Equal(StringZh.Txt("UIComptePhoneNumDialog_2"), _dialog.titleLabel!.Text);
        _dialog.PhoneNumLabel!.Text = "13800000000";
        _dialog.ConfirmButtonOnClick();
        Assert.True(_dialog.Loading!.ActiveSelf);
        Assert.NotNull(KitAnswer());
        KitAnswer()!.Invoke("0");
        Assert.Null(KitAnswer());
        Assert.False(cell.RewardBtnLabel.Object.ActiveSelf);
        Assert.False(_dialog.Object.ActiveSelf);
        Assert.False(_dialog.Loading.ActiveSelf);
    }

    /// <summary>
    /// The dialog is first opened for a competition and then for an exchange, so the missing
    /// subscriber shows that the earlier use left nothing behind.
    /// </summary>
    [Fact]
    public void The_exchange_use_leaves_no_kit_subscription_and_sends_a_digit_number_only()
    {
        var (competitionButton, _) = Owned<PlayerPrizeCell>();
        _dialog.ShowDialog(competitionButton);
        var (button, good) = Owned<ExchangeObj>();
        good.objectID = "103";
        good.objValue = 40;
        _dialog.ShowDialogForExchange(button);
        Assert.Equal(UIPhoneNumDialog.DialogType.ForExchange, _dialog.dialogType);
        Assert.Contains("40", _dialog.titleLabel!.Text);
        Assert.Null(KitAnswer());

        // A number with letters is emptied and goes no further. The first recorded request below
        // holds the digit number, which confirms it.
        _dialog.PhoneNumLabel!.Text = "1380000abcd";
        _dialog.ConfirmButtonOnClick();
        Assert.Equal("", _dialog.PhoneNumLabel.Text);
        _servers.GameWeb.OverrideText("redpacket/conversion", "{\"code\":0,\"msg\":\"success\"}");
        _dialog.PhoneNumLabel.Text = "13800000000";
        _dialog.ConfirmButtonOnClick();
        // Waits until the request has arrived, not until its reply is handled, so the check that
        // the dialog is still open describes that moment. Name and address go along as empty
        // fields.
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo("redpacket/conversion").Count == 1, what: "the claim");
        var sent = _servers.GameWeb.RequestsTo("redpacket/conversion")[0];
        Assert.Equal(("103", "13800000000", "", ""), (sent.Field("goodsid"), sent.Field("tel"), sent.Field("name"), sent.Field("address")));
        Assert.True(_dialog.Object.ActiveSelf);
        Assert.Empty(_servers.Rejections);
    }
}
