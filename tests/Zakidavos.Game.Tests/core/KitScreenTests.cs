/*
 * Checks two screens that react to the kit: the Nox login popup, which listens for login answers
 * and owns an entry in the popup queue, and the advert screen shown before the results. Login
 * answers travel as posted messages through the receiver to the popup. The queue in PopupManager
 * is static, so leftovers from one test are visible in the next.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Core;

public class KitScreenTests : IDisposable
{
    private readonly World _world = new();

    public KitScreenTests()
    {
        QuilixSDKController.ClearAllHandlers();
        new SceneObject("QuilixSDKController").AddComponent<QuilixSDKController>();
        // An entry left by an earlier test would break the checks for an empty queue or a single
        // entry.
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.LoginNox);
    }

    public void Dispose() => QuilixSDKController.ClearAllHandlers();

    private void Kit(string method)
    {
        _world.PostMessage("QuilixSDKController", method, null);
        _world.StepFrame();
    }

    [Fact]
    public void A_login_answer_after_the_button_removes_the_queue_entry_once()
    {
        var popup = new SceneObject("UINoxLogin").AddComponent<UINoxLogin>();
        PopupManager.AddPopup(PopupManager.PopupTypeEnum.LoginNox);
        popup.Appear();
        Assert.True(popup.Object.ActiveSelf);
        // The button hides the popup, yet it must go on listening, as the answer comes later.
        popup.LoginButtonClick();
        Assert.False(popup.Object.ActiveSelf);
        Kit("LoginNoxFailed");
        Assert.DoesNotContain(PopupManager.PopupTypeEnum.LoginNox, PopupManager.Entries);
        // The entry is put back as a probe: a popup still listening would remove it at the second
        // answer.
        PopupManager.AddPopup(PopupManager.PopupTypeEnum.LoginNox);
        Kit("LoginNoxSuccess");
        Assert.Contains(PopupManager.PopupTypeEnum.LoginNox, PopupManager.Entries);
    }

    [Fact]
    public void Cancel_removes_the_entry_and_stops_listening()
    {
        var popup = new SceneObject("UINoxLogin").AddComponent<UINoxLogin>();
        PopupManager.AddPopup(PopupManager.PopupTypeEnum.LoginNox);
        popup.Appear();
        popup.CancelButtonClick();
        Assert.Empty(PopupManager.Entries);
        // The same probe after a cancel: the entry survives only if cancelling ended the
        // subscription.
        PopupManager.AddPopup(PopupManager.PopupTypeEnum.LoginNox);
        Kit("LoginNoxSuccess");
        Assert.Single(PopupManager.Entries);
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.LoginNox);
    }

    [Fact]
    public void Without_an_advert_the_screen_shows_no_image_and_next_leads_to_the_results()
    {
        var results = new SceneObject("results").AddComponent<UIPostGameViewController>();
        var screen = new SceneObject("UIAdViewController").AddComponent<UIAdViewController>();
        screen.postViewController = results;
        var image = new SceneObject("ad image", screen.Transform).AddComponent<Zakidavos.Engine.Widgets.TextureWidget>();
        screen.adTexture = image;
        using var log = new LogCapture();
        screen.appear();
        // Five frames give the image load time to fail and write its log line.
        for (var i = 0; i < 5; i++) _world.StepFrame();
        Assert.Equal("", screen.adID);
        Assert.False(image.Object.ActiveSelf);
        Assert.True(log.Has("www no file"));
        // Pressing the absent advert must do no harm and must leave the next button working.
        screen.OnAdPress();
        screen.OnNextPress();
        Assert.True(log.Has("On Next Press"));
        Assert.False(screen.Object.ActiveSelf);
    }
}
