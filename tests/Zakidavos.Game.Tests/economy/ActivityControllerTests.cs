using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Servers;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Game.Tests.Economy;

public class ActivityControllerTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private const string Gift = "game/giftbox", Order = "game/readactivitydisplay";
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly ActivityController _controller;
    private readonly UIActivityViewController _screen;

    public ActivityControllerTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _profile = _f.Start();
        _profile.sdkUserId = "1001";
        using (_f.World.BeginBuild())
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = Resources.Load<TextAsset>(StringZh.StringsResource);
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        _controller = new SceneObject("Activities").AddComponent<ActivityController>();
        _screen = new SceneObject("ActivityVC").AddComponent<UIActivityViewController>();
        for (var k = 0; k < 4; k++)
        {
            var entry = new SceneObject("0" + k, _screen.Transform).AddComponent<ActivityUIManager>();
            entry.Object.SetActive(k == 2);
            _screen.ActivityList.Add(entry);
        }
        _screen.giftTitleLabel = new SceneObject("Title", _screen.Transform).AddComponent<Label>();
        _screen.giftStartLabel = new SceneObject("Start", _screen.Transform).AddComponent<Label>();
        _screen.giftEndlabel = new SceneObject("End", _screen.Transform).AddComponent<Label>();
        ui.mActivityVC = _screen;
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    private bool GiftEntryShown => _screen.ActivityList[3]!.Object.ActiveSelf;

    private void Fetch(string? gift = null, string? order = null)
    {
        if (gift != null) _servers.GameWeb.OverrideText(Gift, gift);
        if (order != null) _servers.GameWeb.OverrideText(Order, order);
        var a = _controller.StartRoutine(_controller.DownLoadFamilyGiftInfo());
        var b = _controller.StartRoutine(_controller.DownLoadActivitySort());
        StandInServersFixture.StepUntil(_f.World, () => a.IsDone && b.IsDone, what: "the activity replies");
    }

    [Fact]
    public void Login_fetches_the_family_gift_and_the_entry_order_signed_with_the_user_id()
    {
        ActivityController.DownLoadData();
        StandInServersFixture.StepUntil(_f.World, () => ActivityController.ActivitySortID.Count == 4 && _screen.m_familyGifts != null, what: "both replies");
        Assert.True(GiftEntryShown);
        Assert.Equal(new[] { "collection", "pay", "luck", "gift" }, ActivityController.ActivitySortID);
        var gift = Assert.Single(_screen.m_familyGifts!);
        Assert.Equal(new GiftInfo { id = 1, SpriteName = "coin", Caption = "Coins", Type = 0, StrType = "Coin", Parameter1 = 500, Parameter2 = 0 }, gift);
        Assert.Equal("Family gift", _screen.giftTitleLabel!.Text);
        Assert.Matches(@"^\d+/\d+$", _screen.giftStartLabel!.Text);
        Assert.Equal(new[] { "userid", "identifier", "checksum" }, _servers.GameWeb.RequestsTo(Gift)[0].Fields.Select(f => f.Key));
        Assert.Equal(new[] { "userid", "identifier", "checksum", "channel", "version" }, _servers.GameWeb.RequestsTo(Order)[0].Fields.Select(f => f.Key));
        Assert.Empty(_servers.GameWeb.Rejections);
    }

    [Theory]
    [InlineData("")]
    [InlineData("guest")]
    public void No_request_without_a_numeric_user_id(string user)
    {
        _profile.sdkUserId = user;
        Fetch();
        Assert.Empty(_servers.GameWeb.RequestsTo(Gift));
        Assert.Empty(_servers.GameWeb.RequestsTo(Order));
    }

    [Fact]
    public void An_empty_list_with_code_0_shows_the_entry_and_code_5_touches_nothing()
    {
        Fetch("""{"code":5,"data":{"list":[{"id":1,"PrizeType":"Gem","Ico_Nmae":"g","Caption":"c","Parametr1":1,"Parametr2":0}],"title":"t","starttime":"","endtime":""}}""");
        Assert.False(GiftEntryShown);
        Assert.Null(_screen.m_familyGifts);
        Fetch("""{"code":0,"data":{"list":[],"title":"Empty","starttime":"","endtime":""}}""");
        Assert.True(GiftEntryShown);
        Assert.Empty(_screen.m_familyGifts!);
        Assert.Equal("Empty", _screen.giftTitleLabel!.Text);
    }

    [Fact]
    public void A_broken_prize_keeps_those_read_before_it_and_skips_title_and_dates()
    {
        _screen.giftTitleLabel!.Text = "old";
        Fetch("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Gem","Ico_Nmae":"g","Caption":"c","Parametr1":3,"Parametr2":0},{"id":2,"PrizeType":"Coin"}],"title":"new","starttime":"","endtime":""}}""");
        Assert.Equal(1, Assert.Single(_screen.m_familyGifts!).Type);
        Assert.Equal("old", _screen.giftTitleLabel.Text);
        Assert.Contains(_f.Logs.Lines, l => l.Text.StartsWith("DownLoadFamilyGiftInfo() error : ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_order_reply_replaces_the_list_and_a_failure_keeps_it()
    {
        Fetch(order: """{"data":{"order":["gift","collection"]}}""");
        Assert.Equal(new[] { "gift", "collection" }, ActivityController.ActivitySortID);
        _servers.GameWeb.Fail(Order, Fault.ServerError);
        Fetch();
        Assert.Equal(new[] { "gift", "collection" }, ActivityController.ActivitySortID);
        Assert.Contains(_f.Logs.Lines, l => l.Text.StartsWith("download activity sort is error +", StringComparison.Ordinal));
        _servers.GameWeb.Fail(Order, Fault.None);
        Fetch(order: """{"data":{"order":[]}}""");
        Assert.Empty(ActivityController.ActivitySortID);
    }

    [Theory]
    [InlineData("Coin", 0)]
    [InlineData("Gem", 1)]
    [InlineData("Character", 2)]
    [InlineData("Skin", 3)]
    [InlineData("Pet", 4)]
    [InlineData("Ride", 5)]
    [InlineData("Prop", 6)]
    [InlineData("Reality", 7)]
    [InlineData("coin", 0)]
    [InlineData("Mystery", 0)]
    public void Prize_words_map_to_kinds(string word, int kind) => Assert.Equal(kind, ActivityController.MapGiftType(word));

    [Theory]
    [InlineData("leopard", "Zakidavos2_Leopard_ride")]
    [InlineData("deer", "Zakidavos2_Deer_ride")]
    [InlineData("Leopard", "")]
    public void Mount_names_map_to_product_ids(string sprite, string product) => Assert.Equal(product, ActivityController.MapRideID(sprite));

    [Fact]
    public void Seen_ids_make_the_badge_and_survive_a_save()
    {
        Assert.False(ActivityController.IsHaveNewActivity());
        ActivityController.ActivityIdDic["collection_activity"] = "11";
        Assert.False(ActivityController.IsHaveNewActivity());
        ActivityController.ActivityCurrIdDic["collection_activity"] = "12";
        Assert.True(ActivityController.IsHaveNewActivity());
        var header = new SceneObject("BG01");
        _screen.OnClickActivity(header);
        Assert.False(ActivityController.IsHaveNewActivity());

        var saved = new OrderedDict();
        ActivityController.ToSave(saved);
        var text = JsonCodec.Write(saved);
        Assert.Equal("""{"ActivityConID":{"collection_activity":"12"}}""", text);
        ActivityController.ActivityIdDic = new Dictionary<string, string>();
        ActivityController.ToRead((IDictionary<string, object?>)JsonCodec.Parse("""{"ActivityConID":"12"}""")!);
        Assert.Empty(ActivityController.ActivityIdDic);
        ActivityController.ToRead((IDictionary<string, object?>)JsonCodec.Parse(text)!);
        Assert.Equal("12", ActivityController.ActivityIdDic["collection_activity"]);
    }
}
