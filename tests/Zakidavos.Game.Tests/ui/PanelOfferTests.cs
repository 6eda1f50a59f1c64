using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>A companion panel's offer: shown in the game-over offer dialog over the quieted panel, counted up to its limit.</summary>
public class PanelOfferTests : RunTestBase
{
    [Fact]
    public void A_rolled_offer_opens_the_dialog_quiets_the_panel_and_counts_until_its_limit()
    {
        CharacterCarouselTests.Open();
        var push = PushManager.SharedInstance!;
        var dialog = UIManager.SharedInstance!.GameOverPushDialog!;
        var info = new Dictionary<string, object?> { ["probability"] = "100" };
        var goods = new List<IDictionary<string, object?>>
        {
            new Dictionary<string, object?> { ["pushid"] = "Zakidavos2_DiamondGift", ["num"] = 1L, ["probability"] = 1L },
        };
        var shown = 0;
        var quieted = 0;

        push.ShowPanelOffer(info, goods, ref shown, () => quieted++);
        Assert.True(dialog.Object.ActiveSelf);
        Assert.Same(goods[0], dialog.pushGood);
        Assert.Equal((1, 1), (shown, quieted));

        dialog.Object.SetActive(false);
        push.ShowPanelOffer(info, goods, ref shown, () => quieted++);
        Assert.False(dialog.Object.ActiveSelf);
        Assert.Equal((1, 1), (shown, quieted));

        info["probability"] = "0";
        shown = 0;
        push.ShowPanelOffer(info, goods, ref shown, () => quieted++);
        Assert.Equal((0, 1), (shown, quieted));
    }
}
