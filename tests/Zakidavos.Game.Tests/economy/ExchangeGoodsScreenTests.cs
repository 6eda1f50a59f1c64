using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The goods screen lists copies of the events screen's goods, and the remaining counts reach both.</summary>
public class ExchangeGoodsScreenTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly UIActivityViewController _activities;
    private readonly UIExchangeViewController _goods;

    public ExchangeGoodsScreenTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _f.Start().sdkUserId = "1001";
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        _activities = new SceneObject("Activities").AddComponent<UIActivityViewController>();
        _activities.objRoot = new SceneObject("Goods", _activities.Transform).AddComponent<Grid>();
        ui.mActivityVC = _activities;
        _goods = new SceneObject("GoodsScreen").AddComponent<UIExchangeViewController>();
        _goods.objRoot = new SceneObject("Rows", _goods.Transform).AddComponent<Table>();
        ui.exchangeVC = _goods;
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_copies_keep_their_goods_and_every_list_shows_the_remaining_counts()
    {
        _activities.InitialiseExchangeObj("coin", "Coins", "10", "a.png", "101", "coin", "virtual", "500", false, null);
        _activities.InitialiseExchangeObj("case", "Phone case", "40", "b.png", "103", "case", "real", "1", false, null);
        // The labels go on before the fill, so the goods being copied already have one. The copies
        // must end up with labels of their own.
        foreach (var o in _activities.objList) o.ObjNum = new SceneObject("Left", o.Transform).AddComponent<Label>();
        _goods.FillFromActivities();
        // The second fill must replace the first one's rows. If it appended, the id list below
        // would hold four entries instead of two.
        _goods.FillFromActivities();
        Assert.Equal(new[] { "101", "103" }, _goods.objList.Select(o => o.objectID));
        Assert.Equal(new[] { "a.png", "b.png" }, _goods.imgUrlList);
        Assert.Equal((40f, "case"), (_goods.objList[1].objValue, _goods.objList[1].GoodsKey));
        Assert.NotSame(_activities.objList[0].ObjNum, _goods.objList[0].ObjNum);

        // The reply is keyed by goods id, so 101 gets "7" and 103 gets "0". Zero is shown as a
        // count like any other.
        _servers.GameWeb.OverrideText("redpacket/readLimit", "{\"code\":0,\"data\":{\"101\":\"7\",\"103\":\"0\"}}");
        var read = ExchangeManager._readLimit();
        StandInServersFixture.StepUntil(_f.World, () => read!.IsDone, what: "the remaining counts");
        Assert.Equal(new[] { "7", "0" }, _activities.objList.Select(o => o.ObjNum!.Text));
        Assert.Equal(new[] { "7", "0" }, _goods.objList.Select(o => o.ObjNum!.Text));
        Assert.Empty(_servers.Rejections);
    }
}
