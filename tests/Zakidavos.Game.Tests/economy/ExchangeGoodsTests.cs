/*
 * Checks the rules around exchange goods on small hand-built scenes: whether the points cover a
 * price, which goods a packet yields, when the goods screen may open, and how the prize form
 * treats bad input. The constructor puts an events screen with a points label on the fixture's UI
 * and forces the network to count as reachable. That setting outlives the test, so Dispose clears
 * it before the fixture goes.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Tests.Ui;

namespace Zakidavos.Game.Tests.Economy;

public class ExchangeGoodsTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly UIActivityViewController _screen;

    public ExchangeGoodsTests()
    {
        _screen = new SceneObject("Activities").AddComponent<UIActivityViewController>();
        _screen.ExchangePlayerValueLabel = new SceneObject("Total").AddComponent<Label>();
        _f.Ui.mActivityVC = _screen;
        Settings.Set(Device.ReachableSetting, true);
    }

    public void Dispose()
    {
        Settings.Set(Device.ReachableSetting, null);
        _f.Dispose();
    }

    /// <summary>
    /// The points are read back from the label's text, so the text must parse as a number. At price
    /// 10 a total of "10" is enough and "9.9" is not; empty or non-numeric text refuses even a
    /// price of 1.
    /// </summary>
    [Theory]
    [InlineData("10", 10f, true)]
    [InlineData("9.9", 10f, false)]
    [InlineData("", 1f, false)]
    [InlineData("lots", 1f, false)]
    public void The_shown_total_decides_whether_a_good_can_be_bought(string total, float price, bool can)
    {
        _screen.ExchangePlayerValueLabel!.Text = total;
        var obj = new SceneObject("Good").AddComponent<ExchangeObj>();
        obj.objValue = price;
        Assert.Equal(can, obj.doesPlayerCanExchange());
    }

    /// <summary>
    /// A good stays when its type is virtual and its goodsProb is at least the roll. With chance
    /// 50, "b" survives a roll of 50 and drops out at 51. "c" has chance 0 and fails even the roll
    /// of 1, while "d" is left out at chance 100 because it is real.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "a", "b" })]
    [InlineData(50, new[] { "a", "b" })]
    [InlineData(51, new[] { "a" })]
    [InlineData(99, new[] { "a" })]
    public void A_packet_keeps_its_virtual_goods_whose_chance_reaches_the_roll(int roll, string[] kept)
    {
        var goods = new List<GoodsInfo>
        {
            new() { goodsName = "a", goodsType = "virtual", goodsProb = 100 },
            new() { goodsName = "b", goodsType = "virtual", goodsProb = 50 },
            new() { goodsName = "c", goodsType = "virtual", goodsProb = 0 },
            new() { goodsName = "d", goodsType = "real", goodsProb = 100 },
        };
        Assert.Equal(kept, ExchangeObj.DrawPacket(goods, () => roll).Select(g => g.goodsName));
    }

    [Fact]
    public void The_goods_button_opens_the_goods_screen_only_while_the_exchange_runs()
    {
        var goods = _f.Screen<UIExchangeViewController>("Goods");
        goods.Object.SetActive(false);
        _f.Ui.exchangeVC = goods;
        // Three presses separate the two conditions. Here the network is reachable but the
        // exchange is not open; next it is open but unreachable; only the third press has both and
        // shows the screen.
        _screen.OnEntity();
        Assert.False(goods.Object.ActiveSelf);
        ExchangeManager.isOpenActivity = true;
        Settings.Set(Device.ReachableSetting, false);
        _screen.OnEntity();
        Assert.False(goods.Object.ActiveSelf);
        Settings.Set(Device.ReachableSetting, true);
        _screen.OnEntity();
        Assert.True(goods.Object.ActiveSelf);
        // The goods screen must remember the events screen as the one it was opened from.
        Assert.Same(_screen, goods.previousViewController);
    }

    [Fact]
    public void The_form_resets_only_the_first_invalid_field_and_stays_open()
    {
        var form = new SceneObject("Form").AddComponent<UIExchangeRewardDialog>();
        form.m_nameLabel = new SceneObject("Name").AddComponent<InputField>();
        form.m_phoneLabel = new SceneObject("Phone").AddComponent<InputField>();
        form.m_addressLabel = new SceneObject("Address").AddComponent<InputField>();
        form.Open(null);
        // The name is still empty and the phone holds a letter, so two fields are unusable. The
        // phone is the one that gets cleared and given its hint, and the valid address keeps its
        // text.
        form.m_phoneLabel.Text = "12a45";
        form.m_addressLabel.Text = "1 Road";
        form.OnGetRealReward();
        Assert.Equal("", form.m_phoneLabel.Text);
        Assert.Equal(StringZh.Txt("UIComptePhoneNumDialog_1"), form.m_phoneLabel.DefaultText);
        Assert.Equal("1 Road", form.m_addressLabel.Text);
        form.m_phoneLabel.Text = "13800000000";
        // With an acceptable phone number the empty name still holds the form back, so the form
        // stays open and the phone number is not wiped.
        form.OnGetRealReward();
        Assert.Equal("", form.m_nameLabel.Text);
        Assert.Equal("13800000000", form.m_phoneLabel.Text);
        Assert.True(form.Object.ActiveSelf);
    }
}
