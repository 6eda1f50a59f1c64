using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Game.Tests.Economy;

public class ActivityControllerTests : IClassFixture<StandInServersFixture>, IDisposable
{
    /// <summary>
    /// These routes serve both to set or break a reply and to look up the requests that were
    /// received.
    /// </summary>
    private const string Gift = "game/giftbox", Order = "game/readactivitydisplay";
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    /// <summary>
    /// Launch replaces the profile, the controller and the screen, so after a restart a test must
    /// read these fields again and not keep an earlier reference.
    /// </summary>
    private GameProfile _profile = null!;
    private ActivityController _controller = null!;
    private UIActivityViewController _screen = null!;

    public ActivityControllerTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        Launch(restart: false);
    }

    // The profile and the screen as a start of the game builds them; a restart starts a new world on the same data folder.
    private void Launch(bool restart)
    {
        // With restart false the fixture's present world is used; with true a new world starts on
        // the same data folder, so only what was saved carries over.
        _profile = _f.Start(newWorld: restart);
        _profile.sdkUserId = "1001";
        using (_f.World.BeginBuild())
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = Resources.Load<TextAsset>(StringZh.StringsResource);
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        _controller = new SceneObject("Activities").AddComponent<ActivityController>();
        _screen = new SceneObject("ActivityVC").AddComponent<UIActivityViewController>();
        for (var k = 0; k < 4; k++)
        {
            var entry = new SceneObject("0" + k, _screen.Transform).AddComponent<ActivityUIManager>();
            // Only entry 2 starts active. Entry 3, the family gift, starts hidden, so
            // GiftEntryShown can turn true only through a reply.
            entry.Object.SetActive(k == 2);
            _screen.ActivityList.Add(entry);
        }
        _screen.giftTitleLabel = new SceneObject("Title", _screen.Transform).AddComponent<Label>();
        _screen.giftStartLabel = new SceneObject("Start", _screen.Transform).AddComponent<Label>();
        _screen.giftEndlabel = new SceneObject("End", _screen.Transform).AddComponent<Label>();
        ui.mActivityVC = _screen;
        var pets = new SceneObject("PetCard").AddComponent<PetCard>();
        pets.PetShowPrefabList.Add(new SceneObject("Pet1").AddComponent<PetShow>());
        // Pet 1 is the only pet set up here, which is why a prize with pet 1 is accepted below and
        // one with pet 99 is refused.
        pets.PetShowPrefabList[0].nPetID = 1;
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    private bool GiftEntryShown => _screen.ActivityList[3]!.Object.ActiveSelf;

    /// <summary>
    /// Runs both downloads side by side and returns when both have ended, whether they succeeded or
    /// not. A null argument leaves the server's present reply alone, so a bare Fetch() asks again
    /// for whatever is served now.
    /// </summary>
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
        // DownLoadData hands back no routine to wait on, so the test waits for the effects of both
        // replies instead.
        StandInServersFixture.StepUntil(_f.World, () => ActivityController.ActivitySortID.Count == 4 && _screen.m_familyGifts != null, what: "both replies");
        Assert.True(GiftEntryShown);
        Assert.Equal(new[] { "collection", "pay", "luck", "gift" }, ActivityController.ActivitySortID);
        var gift = Assert.Single(_screen.m_familyGifts!);
        // The reply's prize word is kept as StrType and also mapped to a number, here "Coin" to 0.
        Assert.Equal(new GiftInfo { id = 1, SpriteName = "coin", Caption = "Coins", Type = 0, StrType = "Coin", Parameter1 = 500, Parameter2 = 0 }, gift);
        Assert.Equal("Family gift", _screen.giftTitleLabel!.Text);
        Assert.Matches(@"^\d+/\d+$", _screen.giftStartLabel!.Text);
        Assert.Equal(new[] { "userid", "identifier", "checksum" }, _servers.GameWeb.RequestsTo(Gift)[0].Fields.Select(f => f.Key));
        // The fields are compared in order: the order request sends the same three as the gift
        // request, then channel and version after the checksum.
        Assert.Equal(new[] { "userid", "identifier", "checksum", "channel", "version" }, _servers.GameWeb.RequestsTo(Order)[0].Fields.Select(f => f.Key));
        Assert.Empty(_servers.GameWeb.Rejections);
    }

    [Theory]
    [InlineData("")]
    [InlineData("guest")]
    public void No_request_without_a_numeric_user_id(string user)
    {
        _profile.sdkUserId = user;
        // Both routines must still come to an end without a usable id, or Fetch would never see
        // them done.
        Fetch();
        Assert.Empty(_servers.GameWeb.RequestsTo(Gift));
        Assert.Empty(_servers.GameWeb.RequestsTo(Order));
    }

    [Fact]
    public void An_empty_list_with_code_0_shows_the_entry_and_code_5_touches_nothing()
    {
        // The prize in this reply is well formed, so only the code 5 can be the reason that
        // nothing changes. The list stays null, which differs from the empty list that the code 0
        // reply below leaves behind.
        Fetch("""{"code":5,"data":{"list":[{"id":1,"PrizeType":"Gem","Ico_Nmae":"g","Caption":"c","Parametr1":1,"Parametr2":0}],"title":"t","starttime":"","endtime":""}}""");
        Assert.False(GiftEntryShown);
        Assert.Null(_screen.m_familyGifts);
        Fetch("""{"code":0,"data":{"list":[],"title":"Empty","starttime":"","endtime":""}}""");
        Assert.True(GiftEntryShown);
        Assert.Empty(_screen.m_familyGifts!);
        Assert.Equal("Empty", _screen.giftTitleLabel!.Text);
    }

    [Fact]
    public void A_broken_prize_refuses_the_whole_list_and_skips_title_and_dates()
    {
        Fetch();
        // A marker text, so that any write to the title by the refused reply would show.
        _screen.giftTitleLabel!.Text = "old";
        // The first prize is complete and the second lacks most of its fields. The list kept is
        // still the earlier one with 500 coins, so prizes are not taken over one by one.
        Fetch("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Gem","Ico_Nmae":"g","Caption":"c","Parametr1":3,"Parametr2":0},{"id":2,"PrizeType":"Coin"}],"title":"new","starttime":"","endtime":""}}""");
        Assert.Equal(500, Assert.Single(_screen.m_familyGifts!).Parameter1);
        Assert.Equal("old", _screen.giftTitleLabel.Text);
        Assert.Contains(_f.Logs.Lines, l => l.Text.StartsWith("DownLoadFamilyGiftInfo() error : ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A valid prize in the service's own key spelling, used as a base for variations.
    /// </summary>
    private const string Prize = """{"id":1,"PrizeType":"Coin","Ico_Nmae":"coin","Caption":"Coins","Parametr1":500,"Parametr2":0}""";

    [Theory]
    [InlineData("""{"code":0,"data":{"list":null,"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":"gifts","title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[null],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Coin","Ico_Nmae":"c","Caption":"c","Parametr1":-200,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Gem","Ico_Nmae":"g","Caption":"g","Parametr1":2147483647,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Gem","Ico_Nmae":"g","Caption":"g","Parametr1":99999999999,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Coin","Ico_Nmae":"c","Caption":"c","Parametr1":0,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Coin","Ico_Nmae":"c","Caption":"c","Parametr1":2.5,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Coin","Ico_Nmae":"c","Caption":"c","Parametr1":true,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Prop","Ico_Nmae":"radar","Caption":"c","Parametr1":3,"Parametr2":-5}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Coin","Ico_Nmae":"c","Caption":"c","Parametr1":[500],"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Character","Ico_Nmae":"c","Caption":"c","Parametr1":99,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Skin","Ico_Nmae":"s","Caption":"c","Parametr1":0,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Skin","Ico_Nmae":"s","Caption":"c","Parametr1":2147483647,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Pet","Ico_Nmae":"p","Caption":"c","Parametr1":99,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Ride","Ico_Nmae":"tiger","Caption":"c","Parametr1":0,"Parametr2":0}],"title":"t","starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Gem","Ico_Nmae":"g","Caption":"g","Parametr1":3,"Parametr2":0}],"starttime":"1","endtime":"2"}}""")]
    [InlineData("""{"code":0,"data":{"list":[{"id":1,"PrizeType":"Gem","Ico_Nmae":"g","Caption":"g","Parametr1":3,"Parametr2":0}],"title":"t"}}""")]
    public void A_hostile_family_gift_is_refused_and_grants_nothing(string reply)
    {
        // The rows cover wrong shapes, amounts that are negative, zero, fractional or too large,
        // ids the game does not have, and missing title or times. Fitting into an int is not
        // enough: 2147483647 gems are refused too. A good gift is loaded first, so there is
        // something for the bad reply to overwrite.
        Fetch();
        // ToList takes a copy, so a change made to the screen's list in place would also be
        // noticed.
        var kept = _screen.m_familyGifts!.ToList();
        var title = _screen.giftTitleLabel!.Text;
        var (coins, gems) = (_profile.Player.coinCount, _profile.Player.specialCurrencyCount);
        Fetch(reply);
        Assert.Equal(kept, _screen.m_familyGifts);
        Assert.Equal(title, _screen.giftTitleLabel.Text);
        Assert.Contains(_f.Logs.Lines, l => l.Text.StartsWith("DownLoadFamilyGiftInfo() error : ", StringComparison.Ordinal));

        // the gift kept is the one the good reply sent, once
        _screen.BuyFamilyGiftSuccess();
        _screen.BuyFamilyGiftSuccess();
        // Two claims add 500 coins once and no gems, which shows both that the good gift survived
        // and that a second claim pays nothing.
        Assert.Equal((coins + 500, gems), (_profile.Player.coinCount, _profile.Player.specialCurrencyCount));
    }

    [Fact]
    public void Character_skin_pet_and_mount_prizes_the_game_has_are_kept()
    {
        Fetch("""{"code":0,"data":{"list":[""" +
              """{"id":1,"PrizeType":"Character","Ico_Nmae":"c","Caption":"c","Parametr1":12,"Parametr2":0},""" +
              """{"id":2,"PrizeType":"Skin","Ico_Nmae":"s","Caption":"c","Parametr1":-10,"Parametr2":0},""" +
              """{"id":3,"PrizeType":"Pet","Ico_Nmae":"p","Caption":"c","Parametr1":1,"Parametr2":0},""" +
              """{"id":4,"PrizeType":"Ride","Ico_Nmae":"deer","Caption":"c","Parametr1":0,"Parametr2":0}""" +
              """],"title":"t","starttime":"1","endtime":"2"}}""");
        // What counts as valid depends on the kind: a skin id may be negative, as -10 is, and a
        // mount is chosen by its sprite name "deer", so its parameter may be 0 where a coin prize
        // of 0 is refused.
        Assert.Equal(new[] { (2, 12), (3, -10), (4, 1), (5, 0) }, _screen.m_familyGifts!.Select(g => (g.Type, g.Parameter1)));
    }

    [Fact]
    public void Hostile_texts_and_times_fill_the_gift_without_throwing()
    {
        var caption = new string('W', 10_000);
        // The quotes in the search text matter: they make Replace hit the caption "Coins" and
        // leave the prize word "Coin" alone.
        Fetch("{\"code\":0,\"data\":{\"list\":[" + Prize.Replace("\"Coins\"", "\"" + caption + "\"") + "],\"title\":[1,2],"
            + "\"starttime\":\"-99999999999\",\"endtime\":\"99999999999999\"}}");
        Assert.Equal(caption, Assert.Single(_screen.m_familyGifts!).Caption);
        // A title that is present but no string is shown as its JSON text, while a reply without
        // any title is refused.
        Assert.Equal("[1,2]", _screen.giftTitleLabel!.Text);
        // Stamps outside the range of dates leave the label empty and do not refuse the gift.
        Assert.Equal("", _screen.giftStartLabel!.Text);
        Assert.Equal("", _screen.giftEndlabel!.Text);
    }

    [Fact]
    public void A_claimed_family_gift_is_not_granted_again_after_a_restart()
    {
        Fetch();
        var coins = _profile.Player.coinCount;
        _screen.BuyFamilyGiftSuccess();
        Assert.Equal(coins + 500, _profile.Player.coinCount);

        // Two restarts, because the second one must still find the claim after a launch in which
        // nothing new was granted.
        for (var launch = 0; launch < 2; launch++)
        {
            Launch(restart: true);
            // Checked before the fetch, so the balance comes from the saved profile alone.
            Assert.Equal(coins + 500, _profile.Player.coinCount);
            Fetch();
            // The same gift arrives again from the server and must be recognised as already
            // claimed.
            Assert.True(_screen.FamilyGiftGranted);
            _screen.BuyFamilyGiftSuccess();
            Assert.Equal(coins + 500, _profile.Player.coinCount);
        }

        // the next gift the service offers is a new one
        _servers.GameWeb.Edit(Gift, doc => doc["data"]!["starttime"] = "1717200000");
        Fetch();
        Assert.False(_screen.FamilyGiftGranted);
        _screen.BuyFamilyGiftSuccess();
        Assert.Equal(coins + 1000, _profile.Player.coinCount);
    }

    [Fact]
    public void The_order_reply_replaces_the_list_and_a_failure_keeps_it()
    {
        Fetch(order: """{"data":{"order":["gift","collection"]}}""");
        Assert.Equal(new[] { "gift", "collection" }, ActivityController.ActivitySortID);
        _servers.GameWeb.Fail(Order, Fault.ServerError);
        Fetch();
        // A failed request keeps the last good order; it does not fall back to an empty one.
        Assert.Equal(new[] { "gift", "collection" }, ActivityController.ActivitySortID);
        Assert.Contains(_f.Logs.Lines, l => l.Text.StartsWith("download activity sort is error +", StringComparison.Ordinal));
        // The fault is lifted first, so the next reply can arrive. Its empty list is a valid
        // answer and replaces the old order, unlike the failure before it.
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
        // The badge needs a current id that differs from the seen one: with no current id there is
        // no badge, and seen "11" against current "12" raises it.
        Assert.False(ActivityController.IsHaveNewActivity());
        ActivityController.ActivityIdDic["collection_activity"] = "11";
        Assert.False(ActivityController.IsHaveNewActivity());
        ActivityController.ActivityCurrIdDic["collection_activity"] = "12";
        Assert.True(ActivityController.IsHaveNewActivity());
        var header = new SceneObject("BG01");
        // A click on the header named BG01 records the current id "12" as seen, which clears the
        // badge and is the value saved below.
        _screen.OnClickActivity(header);
        Assert.False(ActivityController.IsHaveNewActivity());

        var saved = new OrderedDict();
        ActivityController.ToSave(saved);
        var text = JsonCodec.Write(saved);
        Assert.Equal("""{"ActivityConID":{"collection_activity":"12"}}""", text);
        ActivityController.ActivityIdDic = new Dictionary<string, string>();
        // The saved value has the wrong shape here, a string where a dictionary belongs. It must
        // be passed over without an exception, leaving the dictionary empty.
        ActivityController.ToRead((IDictionary<string, object?>)JsonCodec.Parse("""{"ActivityConID":"12"}""")!);
        Assert.Empty(ActivityController.ActivityIdDic);
        // Reading back the very text that was written closes the round trip from dictionary to
        // JSON and back.
        ActivityController.ToRead((IDictionary<string, object?>)JsonCodec.Parse(text)!);
        Assert.Equal("12", ActivityController.ActivityIdDic["collection_activity"]);
    }
}
