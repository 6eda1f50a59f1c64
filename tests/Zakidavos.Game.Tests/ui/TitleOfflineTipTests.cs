using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The whole main scene offline: the title's tip says so once, fades, and comes back after a connection was seen.</summary>
public class TitleOfflineTipTests : RunTestBase, IDisposable
{
    void IDisposable.Dispose()
    {
        Settings.Set(Zakidavos.Engine.Services.Device.ReachableSetting, null);
        Dispose();
    }

    [Fact]
    public void Offline_the_title_shows_its_tip_once_until_the_connection_comes_back_and_goes_again()
    {
        var world = MainSceneAtTitle();
        var title = UIManager.SharedInstance!.idolMenuVC!;
        var tip = UIManager.SharedInstance.offlineTip!;
        Assert.True(tip.Object.ActiveSelf);
        Assert.Equal(StringZh.Txt("UIOfflineTip_Title"), tip.tipLabel!.Text);
        for (var i = 0; i < 60 * 12 && tip.Object.ActiveSelf; i++) world.StepFrame();
        Assert.False(tip.Object.ActiveSelf);

        void ShowTitleAgain()
        {
            title.disappear(false);
            title.appear();
        }
        ShowTitleAgain();
        Assert.False(tip.Object.ActiveSelf);
        Settings.Set(Zakidavos.Engine.Services.Device.ReachableSetting, true);
        ShowTitleAgain();
        Assert.False(tip.Object.ActiveSelf);
        Settings.Set(Zakidavos.Engine.Services.Device.ReachableSetting, false);
        ShowTitleAgain();
        Assert.True(tip.Object.ActiveSelf);
        // Play before it has faded: the first hint of the run is not covered by it
        title.OnPlayClicked();
        world.StepFrame();
        Assert.False(tip.Object.ActiveSelf);
    }
}
