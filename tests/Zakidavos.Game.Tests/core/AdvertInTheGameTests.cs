using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Core;

/// <summary>The advert of a live kit stands between the end of a run and the results in the whole main scene.</summary>
public class AdvertInTheGameTests : RunTestBase, IDisposable
{
    public AdvertInTheGameTests() => Settings.Set(KitSettings.Live, true);

    void IDisposable.Dispose()
    {
        Settings.Set(KitSettings.Live, null);
        // the scene's live kit would answer the next test's questions
        Quilix.StandIn = null;
        Dispose();
    }

    [Fact]
    public void The_hidden_advert_screen_opens_before_the_results_and_next_leads_on_to_them()
    {
        var world = MainSceneAtTitle();
        var post = UIPostGameViewController.SharedInstance!;
        Assert.True(UIAdViewController.ShowBeforeResults(post, Quilix.displayAdType()));
        var advert = UIAdViewController.SharedInstance!;
        Assert.True(advert.Object.ActiveInHierarchy);
        Assert.Equal(StringZh.Txt("UIAdView_1"), advert.nextLabel!.Text);
        for (var i = 0; i < 30; i++) world.StepFrame();
        advert.OnNextPress();
        Assert.False(advert.Object.ActiveSelf);
        Assert.True(post.IsShowing);
    }
}
