/*
 * Tests the advert screen on bare scene objects, without the main scene. ShowBeforeResults returns
 * false when no advert is shown, which lets the caller go straight to the results; appear and
 * OnNextPress open and close the screen around the shared top bar.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Core;

public class AdvertScreenTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Without_a_ready_advert_the_results_follow_the_run_at_once(int advertKind)
    {
        var world = new World();
        world.MakeCurrent();
        var advert = new SceneObject("Advert").AddComponent<UIAdViewController>();
        advert.Object.SetActive(false);
        Assert.False(UIAdViewController.ShowBeforeResults(null, advertKind));
        Assert.False(advert.Object.ActiveSelf);
        // The last call runs with the screen destroyed and must still answer false instead of
        // failing.
        SceneObject.Destroy(advert.Object, true);
        Assert.False(UIAdViewController.ShowBeforeResults(null, 1));
    }

    [Fact]
    public void The_advert_keeps_the_top_bar_but_hides_its_play_promotion_and_back_buttons()
    {
        var world = new World();
        world.MakeCurrent();
        var bar = new SceneObject("Paper").AddComponent<UIPaperViewController>();
        // The three button roots have to exist before appear, which switches them off.
        GameObjectsFor(bar);
        var advert = new SceneObject("Advert").AddComponent<UIAdViewController>();
        advert.paperViewController = bar;
        advert.appear();
        Assert.True(bar.Object.ActiveSelf);
        Assert.False(bar.PlayButtonRoot!.ActiveSelf);
        Assert.False(bar.PromoButtonRoot!.ActiveSelf);
        Assert.False(bar.BackButtonRoot!.ActiveSelf);
        // Going on closes the advert only; the top bar stays for the screen that follows.
        advert.OnNextPress();
        Assert.False(advert.Object.ActiveSelf);
        Assert.True(bar.Object.ActiveSelf);
    }

    private static void GameObjectsFor(UIPaperViewController bar)
    {
        bar.PlayButtonRoot = new SceneObject("Play", bar.Transform);
        bar.PromoButtonRoot = new SceneObject("Promo", bar.Transform);
        bar.BackButtonRoot = new SceneObject("Back", bar.Transform);
    }
}
