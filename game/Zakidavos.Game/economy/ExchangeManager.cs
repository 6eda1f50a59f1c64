/*
 * Talks to the exchange service and keeps what its replies say. The login's ActivityInfomation
 * request fills the spawn weights, the value table and the goods screen through ReadActivity,
 * which in turn starts the readnum request and the model download. RandomItem draws a value from
 * Items, and submitValue sends a run's value to the service. To redeem, the caller first stores
 * the choice with SyncGoodsInfoForExchange, and SyncCurrentClickObj for a packet, then starts
 * _conversion, which grants the goods on success and clears the choice. Requests run as routines
 * on UIManager and hand results back through the shared state or the screens, not as return
 * values.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The collection exchange: while the service runs it, one exchange pickup may appear in a run and draw a value;
/// the value is submitted after the run, and the total buys the activity's goods.
/// </summary>
public static partial class ExchangeManager
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public bool isOpenActivity;
        public bool submitToServerSuccess;
        public int maxExchangeCount;
        public int probabilityFirst;
        public int probabilitySecond;
        public readonly List<ExchangeItem> Items = new();
        public string? currentExchangeName;
        public string itemid = "";
        public string itemurl = "";
        public Texture? ActiveTex2D;
        public string m_goodsKey = "";
        public int m_goodsNum;
        public List<GoodsInfo>? m_goodsList;
        public List<GoodsInfo> goodsInfo = new();
        public List<string>? roleList;
        public float addition;
        public Grid? currentClickObj;
        public SceneObject? PooledModel;
        public Template? liziTemplate;
    }

    /// <summary>
    /// Looked up on each access, so no property holds on to the state of an earlier world.
    /// </summary>
    private static Shared S => World.State<Shared>();

    /// <summary>
    /// Turned on by ReadActivity when a reply carries starttime, endtime and systime together.
    /// </summary>
    public static bool isOpenActivity { get => S.isOpenActivity; set => S.isOpenActivity = value; }
    /// <summary>
    /// False from the start of submitValue until a reply with a "msg" arrives, so it stays false
    /// after a failed request.
    /// </summary>
    public static bool submitToServerSuccess { get => S.submitToServerSuccess; set => S.submitToServerSuccess = value; }
    public static int maxExchangeCount { get => S.maxExchangeCount; set => S.maxExchangeCount = value; }

    /// <summary>The pickup's spawn weight before the player's first exchange, and after it.</summary>
    public static int probabilityFirst { get => S.probabilityFirst; set => S.probabilityFirst = value; }
    /// <summary>
    /// Chosen by readExchangeNum when the service reports a "usenum" other than 0.
    /// </summary>
    public static int probabilitySecond { get => S.probabilitySecond; set => S.probabilitySecond = value; }

    /// <summary>The value table of the exchange pickup; each activity reply appends to it.</summary>
    public static List<ExchangeItem> Items => S.Items;

    public static string? currentExchangeName { get => S.currentExchangeName; set => S.currentExchangeName = value; }
    public static string itemid { get => S.itemid; set => S.itemid = value; }
    /// <summary>
    /// Kept after the download so that UnLoadAssetBundle can load the same bundle again.
    /// </summary>
    public static string itemurl { get => S.itemurl; set => S.itemurl = value; }
    public static Texture? ActiveTex2D { get => S.ActiveTex2D; set => S.ActiveTex2D = value; }

    /// <summary>The pending redemption: a good and its count, or a packet's drawn contents.</summary>
    public static string m_goodsKey { get => S.m_goodsKey; set => S.m_goodsKey = value; }
    public static int m_goodsNum { get => S.m_goodsNum; set => S.m_goodsNum = value; }
    /// <summary>
    /// When this is not null it decides the redemption, and m_goodsKey and m_goodsNum are not read.
    /// </summary>
    public static List<GoodsInfo>? m_goodsList { get => S.m_goodsList; set => S.m_goodsList = value; }

    /// <summary>The contents of the last packet read.</summary>
    public static List<GoodsInfo> goodsInfo { get => S.goodsInfo; set => S.goodsInfo = value; }

    /// <summary>Product ids that earn the bonus; none until an activity reply carries them.</summary>
    public static List<string>? roleList { get => S.roleList; set => S.roleList = value; }

    /// <summary>
    /// A factor, not a percentage: a reply of 150 is stored as 1.5.
    /// </summary>
    public static float addition { get => S.addition; set => S.addition = value; }

    /// <summary>The goods grid of the packet entry being redeemed.</summary>
    public static Grid? currentClickObj { get => S.currentClickObj; set => S.currentClickObj = value; }

    /// <summary>The exchange activity's pooled model, none until the activity's bundle has been loaded.</summary>
    public static SceneObject? PooledModel { get => S.PooledModel; set => S.PooledModel = value; }

    /// <summary>
    /// Null while there is no UIManager, so callers must allow for a missing screen.
    /// </summary>
    private static UIActivityViewController? Activities => UIManager.SharedInstance?.mActivityVC;

    /// <summary>
    /// Without a UIManager the routine is not started and the result is null, so no request is
    /// sent.
    /// </summary>
    private static Routine? Run(IEnumerator routine) => UIManager.SharedInstance?.StartRoutine(routine);

    public static Routine? _ActivityInfomation() => Run(ActivityInfomationRoutine());

    /// <summary>The login's request for the activity.</summary>
    public static void ActivityInfomation() => _ActivityInfomation();

    public static Routine? _readExchangeNum() => Run(readExchangeNum());

    public static Routine? _ReadCurrentValue() => Run(ReadCurrentValue());

    public static Routine? _readLimit() => Run(readLimit());

    /// <summary>Submits a run's value; the service takes tenths.</summary>
    public static Routine? submitValue(float money)
    {
        // Reset before the request starts, so a success left from an earlier run is not taken for
        // this one. A value of 2.5 is then sent as 25.
        submitToServerSuccess = false;
        return Run(submitTheExchangeValue(money * 10));
    }

    public static Routine? _conversion(string goodsid, string tel, string name, string address) => Run(conversion(goodsid, tel, name, address));

    /// <summary>
    /// Sets the three pending fields together, because a list left over from an earlier choice
    /// would win over a new single good. Calling it with an empty key, 0 and null clears the
    /// redemption.
    /// </summary>
    public static void SyncGoodsInfoForExchange(string goodsKey, int goodsNum, List<GoodsInfo>? goodsGift)
    {
        m_goodsKey = goodsKey;
        m_goodsNum = goodsNum;
        m_goodsList = goodsGift;
    }

    /// <summary>
    /// Set this before redeeming a packet: UpdateVirtualGoods finds the pictures for its dialog in
    /// this grid's rows.
    /// </summary>
    public static void SyncCurrentClickObj(Grid? grid) => currentClickObj = grid;

    public static string? GetCurrentExName() => currentExchangeName;

    public static float GetProbability(ExchangeItem item) => item.weight;

    /// <summary>One row drawn by weight in table order; none (and an error) for an empty table.</summary>
    public static ExchangeItem? RandomItem() => RandomItem(GameRandom.Value);

    /// <summary>
    /// Expects r from 0 to 1 and walks the table until the running sum reaches that share of the
    /// total. With weights 1 and 3 the total is 4: r = 0.25 gives a target of 1 and the first row,
    /// r = 0.5 gives a target of 2 and the second.
    /// </summary>
    public static ExchangeItem? RandomItem(float r)
    {
        var total = 0f;
        foreach (var i in Items) total += GetProbability(i);
        // Adds the weights in the same order as total did, so the sum ends equal to the total and
        // r = 1 still finds a row.
        var sum = 0f;
        foreach (var i in Items)
        {
            sum += GetProbability(i);
            if (sum >= total * r) return i;
        }
        Log.Error("Didn't return any random item");
        return null;
    }

    // ----- requests -----

    private static string? UserId => GameProfile.NumericUserIdText();

    private static WebRequest Post(string path, WebForm form)
    {
        // Registration comes first because the base address is read from these settings on the
        // next line.
        KitSettings.Register();
        return WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), path, form);
    }

    /// <summary>
    /// The signed form shared by the requests that send nothing but the user: readnum, read and
    /// readLimit.
    /// </summary>
    private static WebForm Head(string userId) =>
        RequestEnvelope.Signed(userId).Channel().Version().Form;

    /// <summary>
    /// Text that is not JSON and JSON that is not an object both give null, so callers have one
    /// case to test for an unreadable reply.
    /// </summary>
    private static IDictionary<string, object?>? Object(WebRequest request)
    {
        try
        {
            return JsonCodec.Parse(request.Text) as IDictionary<string, object?>;
        }
        catch (JsonParseException)
        {
            return null;
        }
    }

    /// <summary>
    /// A missing key reads as empty text, so a flag such as "isvip" counts as unset when it is left
    /// out.
    /// </summary>
    private static string Text(IDictionary<string, object?> d, string key) => d.TryGetValue(key, out var v) ? JsonValue.Text(v) : "";

    /// <summary>
    /// Throws on text such as "1.5" and on numbers outside the int range, so call it where
    /// FormatException and OverflowException are caught.
    /// </summary>
    private static int Int(object? v) => int.Parse(JsonValue.Text(v), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Parsing also accepts "NaN" and "Infinity", which is why callers test IsFinite before they
    /// use an amount.
    /// </summary>
    private static float Number(object? v) => float.Parse(JsonValue.Text(v), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point on every device: 12.5 is "12.5", never "12,5".
    /// </summary>
    private static string Decimal(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static IEnumerator ActivityInfomationRoutine()
    {
        // Without a numeric user id there is nothing to sign for, so the request is not sent.
        if (UserId is not { } userId) yield break;
        var form = GameProfile.SignedClientForm(userId);
        var request = Post("redpacket/activity", form);
        yield return request;
        if (request.Error.Length > 0 || !request.Text.Contains("code", StringComparison.Ordinal)) yield break;
        if (Object(request) is not { } reply || !reply.TryGetValue("data", out var dataValue)) yield break;
        // Only the reading is inside the try, since C# does not allow a yield return in a try
        // block that has a catch.
        try
        {
            if (dataValue is IDictionary<string, object?> data && data.TryGetValue("list", out var listValue) && listValue is IDictionary<string, object?> list)
                ReadActivity(list);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or KeyNotFoundException
                                      or NullReferenceException or ArgumentException)
        {
            Log.Warning("redpacket/activity: " + e.Message);
        }
        // Reached after a logged failure too, so the collection entry appears with whatever was
        // read before it.
        Activities?.SetActiveAppear(ActivityController.ActiveKind.collection, true);
    }

    /// <summary>
    /// Copies the reply into the shared state and the screen, key by key. A key that is left out
    /// keeps the value of an earlier reply. Failures outside a Part call go to the caller's catch
    /// and end the reading.
    /// </summary>
    private static void ReadActivity(IDictionary<string, object?> list)
    {
        var screen = Activities;
        if (list.TryGetValue("content", out var content) && screen?.ExchangeInfoLabel is { } info) info.Text = JsonValue.Text(content);
        if (list.TryGetValue("sortid", out var sortid)) ActivityController.ActivityCurrIdDic["collection_activity"] = JsonValue.Text(sortid);
        // A "rolelist" that is present but not a list clears the bonus ids, and IsAddition then
        // gives false; a reply without the key keeps the earlier ones.
        if (list.TryGetValue("rolelist", out var roles)) roleList = roles is IList<object?> l ? l.Select(JsonValue.Text).ToList() : null;
        if (list.TryGetValue("addition", out var add))
        {
            // a percentage; one out of range is left out, and the bonus then counts as 1
            if (ServerAmount.TryRead(add, 1, 10_000, out var percent)) addition = percent * 0.01f;
            else Log.Warning("redpacket/activity: " + new BadReplyException("addition", add).Message);
        }
        // The dates count only when all three keys are there. The two spawn weights are read
        // before _readExchangeNum starts, because that routine picks one of them when its reply
        // arrives.
        if (list.ContainsKey("starttime") && list.ContainsKey("endtime") && list.ContainsKey("systime"))
        {
            if (list.TryGetValue("probability", out var p1)) probabilityFirst = Int(p1);
            if (list.TryGetValue("probabilityB", out var p2)) probabilitySecond = Int(p2);
            isOpenActivity = true;
            _readExchangeNum();
            screen?.SetDataLabel(screen.ExchangeStartTimeLabel, Text(list, "starttime"));
            screen?.SetDataLabel(screen.ExchangeEndTimeLabel, Text(list, "endtime"));
        }
        // each part below stands on its own: one that does not read is logged and the rest of the screen is still filled
        Part("num", () =>
        {
            if (list.TryGetValue("num", out var num)) maxExchangeCount = Int(num);
        });
        // The headings are set as a pair; a reply with just one of them leaves both alone.
        if (list.ContainsKey("title") && list.ContainsKey("subheading")) screen?.InitExchangeUI(Text(list, "title"), Text(list, "subheading"));
        Part("unpackpro", () =>
        {
            if (list.TryGetValue("unpackpro", out var rows) && rows is IList<object?> table) DecodeTheProbability(table);
        });
        Part("goods", () =>
        {
            if (list.TryGetValue("goods", out var goods) && goods is IList<object?> entries) ReadGoods(entries, screen);
        });
        if (list.TryGetValue("model", out var models) && models is IList<object?> modelList)
        {
            // Every entry with a url starts its own download, while itemid, itemurl and the name
            // keep the values of the last entry that had them.
            foreach (var m in modelList.OfType<IDictionary<string, object?>>())
            {
                if (m.TryGetValue("itemid", out var id)) itemid = JsonValue.Text(id);
                if (m.TryGetValue("itemname", out var name)) currentExchangeName = JsonValue.Text(name);
                if (m.TryGetValue("imgurl", out var url))
                {
                    itemurl = JsonValue.Text(url);
                    _DownloadResource(itemid, itemurl, "model");
                }
            }
        }
    }

    /// <summary>
    /// Runs one section of the reply and logs the listed exceptions under the section's key, so
    /// that ReadActivity goes on with the next section. Whatever the section had changed before it
    /// failed stays changed.
    /// </summary>
    private static void Part(string key, Action read)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or KeyNotFoundException
                                      or NullReferenceException or ArgumentException)
        {
            Log.Warning("redpacket/activity: \"" + key + "\" " + e.Message);
        }
    }

    /// <summary>
    /// Appends value-table rows {"value", "weight"}; a missing key leaves 0. The rows are read whole first: a value
    /// that is not a finite amount the shown total could hold, or a weight below 0, refuses the table.
    /// </summary>
    public static void DecodeTheProbability(IList<object?> rows)
    {
        // Collected apart from Items, so a bad third row cannot leave the first two in the table.
        var read = new List<ExchangeItem>();
        foreach (var row in rows.OfType<IDictionary<string, object?>>())
        {
            var item = new ExchangeItem
            {
                value = row.TryGetValue("value", out var v) ? Number(v) : 0,
                weight = row.TryGetValue("weight", out var w) ? Int(w) : 0,
            };
            // The limit is 10,000,000, the shown form of MaxValueTenths. Indexing the row in the
            // throw is sure to find its key, because a missing one was read as 0 and passes the
            // test.
            if (!float.IsFinite(item.value) || item.value < 0 || item.value > MaxValueTenths / 10)
                throw new BadReplyException("value", row["value"]);
            if (item.weight < 0) throw new BadReplyException("weight", row["weight"]);
            read.Add(item);
        }
        // Appending an identical table again leaves the odds as they were: a weight of 1 out of 4
        // becomes 2 out of 8.
        Items.AddRange(read);
    }

    /// <summary>
    /// Puts the goods of the reply on the activities screen. Without a screen nothing is shown, but
    /// goodsInfo is still filled from packets.
    /// </summary>
    private static void ReadGoods(IList<object?> entries, UIActivityViewController? screen)
    {
        // Counted before the loop, so entries added during it do not affect the repeat test. With
        // 5 entries offered and 5 already on the screen, the plain ones are skipped.
        var existing = screen?.objList.Count ?? 0;
        // an entry whose price or count no good can carry is never offered
        var offered = entries.OfType<IDictionary<string, object?>>().Where(GoodsEntryFits).ToList();
        // The filter above ran once into a list, so each refused entry is logged once and the
        // count of offered entries is fixed.
        foreach (var g in offered)
        {
            // Prices come in tenths: 125 is shown as 12.5.
            var price = Decimal(Number(g["money"]) / 10);
            var isVip = Text(g, "isvip") == "1";
            var goodsId = Text(g, "goodsid");
            var count = Text(g, "count");
            if (Text(g, "ispacket") == "1")
            {
                var packet = new List<GoodsInfo>();
                // The cast holds because GoodsEntryFits lets a packet through only when it is a
                // list of objects. The id and probability were not checked there, so text that is
                // no integer still throws and ends the goods part.
                foreach (var p in ((IList<object?>)g["packet"]!).OfType<IDictionary<string, object?>>())
                    packet.Add(new GoodsInfo
                    {
                        goodsId = p.TryGetValue("goodsid", out var id) ? Int(id) : 0,
                        goodsChineseName = Text(p, "name"),
                        goodsName = Text(p, "itemname"),
                        goodsImgUrl = Text(p, "img"),
                        goodsCount = p.TryGetValue("count", out var c) ? Int(c) : 0,
                        goodsProb = p.TryGetValue("getprob", out var pr) ? Int(pr) : 0,
                        goodsType = Text(p, "itemtype"),
                    });
                // Replaced for each packet, so after the loop it holds the last one.
                goodsInfo = packet;
                screen?.InitialiseExchangeObj("", "", price, "", goodsId, "", "", count, isVip, packet);
            }
            else
            {
                // a repeated reply adds no plain entry twice
                if (existing >= offered.Count) continue;
                screen?.InitialiseExchangeObj(Text(g, "itemname"), Text(g, "name"), price, Text(g, "img"), goodsId, Text(g, "itemname"),
                    Text(g, "itemtype"), count, isVip, null);
            }
        }
    }

    /// <summary>Whether a goods entry's price is a number of at least 0 and each count is one its good can carry.</summary>
    private static bool GoodsEntryFits(IDictionary<string, object?> g)
    {
        // Uses TryParse so that a bad price refuses this one entry rather than ending the whole
        // goods part with an exception.
        var fits = g.TryGetValue("money", out var money)
                   && float.TryParse(JsonValue.Text(money), NumberStyles.Float, CultureInfo.InvariantCulture, out var price)
                   && float.IsFinite(price) && price >= 0;
        // One bad good refuses the whole packet. An empty packet passes, since All is true for no
        // elements, and a good without a count is tested as 0.
        if (fits && Text(g, "ispacket") == "1")
            fits = g.TryGetValue("packet", out var packet) && packet is IList<object?> goods
                   && goods.All(p => p is IDictionary<string, object?> good && CountFits(Text(good, "itemname"), good.TryGetValue("count", out var c) ? c : 0));
        else if (fits) fits = CountFits(Text(g, "itemname"), g.TryGetValue("count", out var count) ? count : null);
        if (!fits) Log.Warning("redpacket/activity: the goods entry \"" + Text(g, "goodsid") + "\" has a price or count out of range and is not offered");
        return fits;
    }

    /// <summary>
    /// Uses the same upper limits as GetExchangeAwardGift, so a count that is offered is not turned
    /// down for its size after the service has accepted the redemption.
    /// </summary>
    private static bool CountFits(string goodsKey, object? count) =>
        ServerAmount.TryRead(count, 0, goodsKey switch { "coin" => ServerAmount.MaxCoins, "diamond" => ServerAmount.MaxGems, _ => ServerAmount.MaxCount }, out _);

    /// <summary>
    /// Asks how many exchanges the player has used and sets up the pickup for the run: its spawn
    /// weight, and whether the runner may still take one.
    /// </summary>
    private static IEnumerator readExchangeNum()
    {
        if (UserId is not { } userId) yield break;
        var request = Post("redpacket/readnum", Head(userId));
        yield return request;
        if (request.Error.Length > 0 || Object(request) is not { } reply || (reply.TryGetValue("data", out var d0) ? d0 : null) is not IDictionary<string, object?> data) yield break;
        try
        {
            // Both numbers are read before either is applied, so a bad "num" leaves the spawn
            // weight alone. With 1 used of 3 allowed, the weight is probabilitySecond and the
            // runner can still get an exchange; at 3 of 3 it cannot.
            var used = Int(data["usenum"]);
            var allowed = Int(data["num"]);
            if (BonusItemProtoData.SharedInstance is { } tuning) tuning.ProbabilityExchange = used != 0 ? probabilitySecond : probabilityFirst;
            if (GamePlayer.SharedInstance is { } runner) runner.canGetTheExchage = used < allowed;
        }
        catch (Exception e) when (e is FormatException or OverflowException or KeyNotFoundException)
        {
            Log.Warning("redpacket/readnum: " + e.Message);
        }
    }

    /// <summary>The largest exchange value a reply may show, in tenths.</summary>
    public const float MaxValueTenths = 100_000_000f;

    /// <summary>
    /// Writes the player's total straight to the label and stores it nowhere else, so a refused or
    /// failed reply leaves the old figure showing.
    /// </summary>
    private static IEnumerator ReadCurrentValue()
    {
        if (UserId is not { } userId) yield break;
        var request = Post("redpacket/read", Head(userId));
        yield return request;
        if (request.Error.Length > 0 || Object(request) is not { } reply || (reply.TryGetValue("data", out var d0) ? d0 : null) is not IDictionary<string, object?> data
            || !data.TryGetValue("money", out var money)) yield break;
        if (!float.TryParse(JsonValue.Text(money), NumberStyles.Float, CultureInfo.InvariantCulture, out var tenths)) yield break;
        // the shown total decides what can be redeemed: a value no exchange can reach is refused
        if (!float.IsFinite(tenths) || tenths < 0 || tenths > MaxValueTenths)
        {
            Log.Warning("redpacket/read: the exchange value is out of range: " + JsonValue.Text(money));
            yield break;
        }
        // 255 tenths are shown as 25.5.
        if (Activities?.ExchangePlayerValueLabel is { } label) label.Text = Decimal(tenths / 10);
    }

    /// <summary>
    /// Fetches how many of each good are left and passes the counts on to the activities screen and
    /// the exchange dialog.
    /// </summary>
    private static IEnumerator readLimit()
    {
        if (UserId is not { } userId) yield break;
        var request = Post("redpacket/readLimit", Head(userId));
        yield return request;
        if (request.Error.Length > 0 || Object(request) is not { } reply || (reply.TryGetValue("data", out var d0) ? d0 : null) is not IDictionary<string, object?> data) yield break;
        // counts left of each good, read whole: one out of range refuses them all
        foreach (var (id, count) in data)
            if (!ServerAmount.TryRead(count, 0, ServerAmount.MaxCount, out _))
            {
                Log.Warning("redpacket/readLimit: the count of \"" + id + "\" is out of range");
                yield break;
            }
        // A second pass, so neither view is updated until every count has passed the check above.
        foreach (var (id, count) in data)
        {
            Activities?.setNum(id, JsonValue.Text(count));
            UIManager.SharedInstance?.exchangeVC?.UpdateTheObjNum(JsonValue.Text(count), id);
        }
    }

    private static IEnumerator submitTheExchangeValue(float money)
    {
        if (UserId is not { } userId) yield break;
        // One string serves as both the "money" field and the signed text, so the two cannot
        // differ in formatting.
        var text = Decimal(money);
        var form = new RequestEnvelope(userId).User().Id().Add("money", text).Sign(text).Channel().Version().Form;
        var request = Post("redpacket/submit", form);
        yield return request;
        // Any reply with a "msg" counts as submitted, including the one that says the packet is
        // empty. Without it the routine ends here and the runner keeps its getTheExchange mark.
        if (request.Error.Length > 0 || Object(request) is not { } reply || !reply.TryGetValue("msg", out var msg)) yield break;
        if (JsonValue.Text(msg) == "redpacket is empty") Quilix.ShowToast(StringZh.Txt("UIOffLineTip_7"));
        submitToServerSuccess = true;
        if (GamePlayer.SharedInstance is { } runner) runner.getTheExchange = false;
    }

    /// <summary>
    /// Redeems the good chosen beforehand with SyncGoodsInfoForExchange. The id sent here and the
    /// pending goods are separate values, so the caller must set both for the same entry.
    /// </summary>
    private static IEnumerator conversion(string goodsid, string tel, string name, string address)
    {
        if (UserId is not { } userId) yield break;
        var ui = UIManager.SharedInstance;
        // From here on each way out of the routine has to close the loading dialog again.
        ui?.OpenLoadingDialog();
        var form = GameProfile.SignedUserForm(userId, goodsid + tel)
            .Add("goodsid", goodsid).Add("tel", tel).Add("channel", Quilix.GetChannelNumber())
            .Add("name", name).Add("address", address).Add("version", Quilix.GetVersionName());
        var request = Post("redpacket/conversion", form);
        yield return request;
        if (request.Error.Length > 0)
        {
            // Drops the choice after a failed request, so that it is not left pending for a later
            // redemption.
            SyncGoodsInfoForExchange("", 0, null);
            ui?.CloseLoadingDialog();
            yield break;
        }
        if (Object(request) is { } reply)
        {
            // The code is looked at apart from the message, so a reply can raise a toast here and
            // another one below.
            if (Text(reply, "code") == "2002") Quilix.ShowToast(StringZh.Txt("UIOffLineTip_3"));
            if (reply.TryGetValue("msg", out var msgValue))
            {
                switch (JsonValue.Text(msgValue))
                {
                    case "success":
                        // Only a single good gets its dialog here; a packet gets one in
                        // UpdateVirtualGoods. This must run before that call, which clears
                        // m_goodsKey and m_goodsNum.
                        if (m_goodsList == null && m_goodsKey.Length > 0)
                        {
                            Quilix.ShowToast(StringZh.Txt("UIOffLineTip_10"));
                            // The picture comes from the last screen entry with this name; if
                            // there is none, the line has a count but no picture.
                            var entry = Activities?.objList.LastOrDefault(o => o.mObjEnglishName == m_goodsKey);
                            var lines = new List<ExchangeAwardInfo> { new() { texture = entry?.objectTex, count = m_goodsNum } };
                            ui?.getGiftDialog?.ShowExchangeDialog(StringZh.Txt("UIGetFreeDialog_1"), StringZh.Txt("UIGetFreeDialog_10"), lines);
                        }
                        else if (m_goodsList == null) Quilix.ShowToast(StringZh.Txt("UIOffLineTip_4"));
                        // The total is requested again because the redemption has spent part of
                        // it.
                        _ReadCurrentValue();
                        UpdateVirtualGoods();
                        break;
                    case "This user has change!": Quilix.ShowToast(StringZh.Txt("UIOffLineTip_8")); break;
                    case "Award is full!": Quilix.ShowToast(StringZh.Txt("UIOffLineTip_9")); break;
                }
                // Any reply with a message refreshes the counts left, refusals included, since
                // "Award is full!" also means that the shown count is out of date.
                _readLimit();
            }
        }
        // Repeats the clearing done on success, for replies that were refused or could not be
        // read.
        SyncGoodsInfoForExchange("", 0, null);
        ui?.CloseLoadingDialog();
    }
}
