/*
 * Answers the game's kit calls locally when Live is set. Query returns its value at once, whereas
 * Request replies through Post, naming the QuilixSDKController method that takes the answer and
 * passing it a text, often JSON. The ids that ActivityList publishes come back as arguments to
 * ShowActivityView and ShowShop, which choose the outcome by them or by the activity kind.
 * Nickname, best score and sign-in live in Preferences, so they outlast a run, while the position
 * in the treasure box prizes is kept only in this object. The competition answers derive their
 * dates from CompetitionWeek and the player's rank from Place.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Core;

// With "Kit.Live" set, the desktop kit answers as a phone's kit with its services would: a list of its own
// activities, adverts with a picture, a running score competition and an account sign-in. Its own views (the
// treasure box, the gift bags) are not drawn on a desktop: a toast says what the view did.
public sealed partial class DesktopKit
{
    /// <summary>Preferences of the live answers: the competition nickname, best score and the account's sign-in.</summary>
    public const string LiveNickKey = "Kit.Live.Nick", LiveBestKey = "Kit.Live.Best", LiveSignedInKey = "Kit.Live.SignedIn";

    /// <summary>
    /// These ids go out in ActivityList and are matched again when a view or shop opens, so each
    /// must stay distinct and be changed only here.
    /// </summary>
    public const int TxPackageId = 173, LuckyDrawAwardsId = 174, TreasureBoxId = 201, DisCountId = 202, GroupBuyingId = 203,
        FireCrackerId = 204, SimTypeBagId = 205, QuestionnaireId = 206, CompetitionId = 31;

    /// <summary>Prices of the kit's shops in gems (a treasure-box draw costs one coupon instead when the player has one).</summary>
    public const int TreasureBoxGems = 5, DisCountGems = 20, GroupBuyingGems = 30;

    /// <summary>
    /// Handed out in this order, one per draw, starting over after the last. A new "coins" or
    /// "gems" entry gets its amount in ShowShop; other names count as one.
    /// </summary>
    private static readonly string[] TreasurePrizes =
        ["Zakidavos2_Prop_3", "coins", "Zakidavos2_Prop_1", "gems", "Zakidavos2_Prop_6", "coupon", "Zakidavos2_Prop_2"];

    /// <summary>
    /// The index of an entry decides its uid in GlobalRank, so reordering the list gives the rivals
    /// other uids. Their places come from the scores alone.
    /// </summary>
    private static readonly (string Nick, int Score)[] Rivals =
        [("Velisa", 48200), ("Tobrin", 31750), ("Iseleth", 22400), ("Cadrem", 15100), ("Almerin", 9600), ("Tibbon", 4300)];

    /// <summary>Answers as a phone's kit would ("Kit.Live").</summary>
    public bool Live { get; private init; }

    /// <summary>
    /// Number of treasure box draws paid so far; ShowShop takes it modulo the prize count to pick
    /// the next prize.
    /// </summary>
    private int _draws;

    /// <summary>
    /// Null means no answer: it is returned for all operations when Live is off and for an unlisted
    /// operation when it is on. A missing or non-text slot for GetPromotionInfo is treated as an
    /// empty one.
    /// </summary>
    public object? Query(string operation, params object?[] arguments)
    {
        if (!Live) return null;
        return operation switch
        {
            nameof(Quilix.hasAd) => true,
            nameof(Quilix.GetPromotionInfo) => AdvertInfo(arguments.Length > 0 ? arguments[0] as string ?? "" : ""),
            nameof(Quilix.CanDisplayPauseAd) or nameof(Quilix.canShowAnyAdInGame) => true,
            nameof(Quilix.displayAdType) => 1,
            nameof(Quilix.IsNoxAuthorized) => Preferences.GetInt(LiveSignedInKey) == 1,
            _ => null,
        };
    }

    /// <summary>
    /// Does nothing when Live is off or the operation is unlisted, so the caller then gets no
    /// callback. Where an answer depends on stored data, the data is saved before Post, so a
    /// handler that reads it back sees the new value.
    /// </summary>
    public void Request(string operation, params object?[] arguments)
    {
        if (!Live) return;
        // Reads an argument as text; one that is absent or null becomes an empty string, and
        // numbers are written the same way under any system language.
        string Text(int i) => i < arguments.Length ? Convert.ToString(arguments[i], CultureInfo.InvariantCulture) ?? "" : "";
        switch (operation)
        {
            case nameof(Quilix.GetActivityList):
                Post(nameof(QuilixSDKController.OnGetSDKActivityInfo), ActivityList());
                break;
            case nameof(Quilix.GetUserInfo):
                Post(nameof(QuilixSDKController.OnGetUserInfoSuccess), """{"result":{"left_num":1}}""");
                break;
            case nameof(Quilix.ShowActivityView):
                ShowActivityView(arguments.Length > 0 && arguments[0] is int viewId ? viewId : 0, Text(1));
                break;
            case nameof(Quilix.reportuserGameData):
                // One operation has two callbacks: the lucky draw kind goes to its own, and any
                // other first argument goes to the general one.
                Post(Text(0) == nameof(SdkActivityListEnum.yyb_lucky_draw_awards) ? nameof(QuilixSDKController.reportuserGameDataSuccessLuck) : nameof(QuilixSDKController.reportuserGameDataSuccess), "");
                break;
            // Without a dictionary as the second argument this case does not match and the request
            // stays unanswered, since ShowShop needs the wallet to decide on payment.
            case nameof(Quilix.ShowBaiBaoBoxView) when arguments.Length > 1 && arguments[1] is IDictionary<string, object?> wallet:
                ShowShop(arguments[0] is int id ? id : 0, wallet);
                break;
            case nameof(Quilix.LoginNoxView):
                // Stored before the success callback, so Query already reports IsNoxAuthorized as
                // true when the game asks from there.
                Preferences.SetInt(LiveSignedInKey, 1);
                Preferences.Save();
                ShowToast(StringZh.Txt("DesktopKit_SignedIn"));
                Post(nameof(QuilixSDKController.LoginNoxSuccess), null);
                break;
            case nameof(Quilix.Register):
                Preferences.SetString(LiveNickKey, Text(0));
                Preferences.Save();
                Post(nameof(QuilixSDKController.OnRegisterSuccess), "");
                break;
            case nameof(Quilix.UploadScore):
                var score = arguments.Length > 2 && arguments[2] is int s ? s : 0;
                // The best score never drops: a lower upload is answered with the stored best and
                // its place, not with the score just sent.
                var best = Math.Max(score, Preferences.GetInt(LiveBestKey));
                Preferences.SetInt(LiveBestKey, best);
                Preferences.Save();
                // Three fields joined by asterisks, the last two being place and best score. A
                // first upload of 25000 is beaten by 48200 and 31750 only, so the answer is
                // "200*3*25000".
                Post(nameof(QuilixSDKController.OnUpLoadScoreSuccess), string.Create(CultureInfo.InvariantCulture, $"200*{Place(best)}*{best}"));
                break;
            case nameof(Quilix.GetCompetitionGlobalRank) or nameof(Quilix.GetCompetitionGlobalRankById):
                Post(nameof(QuilixSDKController.OnGetGlobalRankSuccess), GlobalRank());
                break;
            case nameof(Quilix.GetPrizeInfoList):
                Post(nameof(QuilixSDKController.OnGetPrizeInfoListSuccess), PrizeList());
                break;
            case nameof(Quilix.ApplyforPrize):
                Post(nameof(QuilixSDKController.OnApplyForPrizeSuccess), "0");
                break;
            case nameof(Quilix.GetRuleByCompitionId):
                // The awards are nested as a real list here and in GetCompetitonInfo, both taken
                // from Awards, so the two answers agree.
                Post(nameof(QuilixSDKController.OnGetRuleByIDSuccess), JsonCodec.Write(new OrderedDict
                {
                    ["ruleintro"] = StringZh.Txt("DesktopKit_CompetitionRules"),
                    ["prizeintro"] = StringZh.Txt("DesktopKit_CompetitionPrizes"),
                    ["awardsItem"] = Awards(),
                }));
                break;
        }
    }

    /// <summary>The live competition while "Kit.Live" is set: this week's, open for play.</summary>
    public string GetCompetitonInfo()
    {
        // An empty string, not an empty JSON object, is the answer while Live is off.
        if (!Live) return "";
        var (start, end) = CompetitionWeek();
        return JsonCodec.Write(new OrderedDict
        {
            ["name"] = StringZh.Txt("DesktopKit_CompetitionName"),
            ["status"] = 1,
            ["ruleintro"] = StringZh.Txt("DesktopKit_CompetitionRules"),
            ["prizeintro"] = StringZh.Txt("DesktopKit_CompetitionPrizes"),
            ["startTime"] = start.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            ["endTime"] = end.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            ["awardsItem"] = Awards(),
        });
    }

    /// <summary>−1 until a nickname was registered with the live kit; the no-kit answer is 1.</summary>
    public int GetUserStatus() => !Live ? 1 : Preferences.GetString(LiveNickKey).Length > 0 ? 1 : -1;

    private static (DateTime Start, DateTime End) CompetitionWeek()
    {
        var today = DateClock.Today;
        // Steps back to Monday. DayOfWeek counts from Sunday as 0, so adding 6 modulo 7 gives the
        // days since Monday: Monday 0, Wednesday (3 + 6) % 7 = 2, Sunday 6. The end is the
        // following Monday, which is also the start of the next week.
        var start = today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
        return (start, start.AddDays(7));
    }

    /// <summary>
    /// Builds new objects on each call, so one answer cannot alter the awards in another.
    /// </summary>
    private static List<object?> Awards() =>
    [
        new OrderedDict { ["place"] = 1, ["num"] = 1, ["name"] = StringZh.Txt("DesktopKit_PrizeFirst") },
        new OrderedDict { ["place"] = 2, ["num"] = 3, ["name"] = StringZh.Txt("DesktopKit_PrizeSecond") },
        new OrderedDict { ["place"] = 3, ["num"] = 10, ["name"] = StringZh.Txt("DesktopKit_PrizeThird") },
    ];

    /// <summary>
    /// One more than the number of rivals with a strictly higher score, so a tie counts in the
    /// player's favour: 22400 gives place 3, and anything above 48200 gives 1.
    /// </summary>
    private static int Place(int best) => 1 + Rivals.Count(r => r.Score > best);

    private static string GlobalRank()
    {
        var best = Preferences.GetInt(LiveBestKey);
        var nick = Preferences.GetString(LiveNickKey);
        var top = new List<object?>();
        // Rivals get the uids 20001 to 20006 from their position in the array, before any sorting.
        var rows = Rivals.Select((r, i) => (r.Nick, r.Score, Uid: (20001 + i).ToString(CultureInfo.InvariantCulture))).ToList();
        // The player joins the table only with a score above zero, under the user id when no
        // nickname is stored.
        if (best > 0) rows.Add((nick.Length > 0 ? nick : UserId(), best, UserId()));
        var place = 0;
        // Places are numbered while walking the sorted rows, so they run from 1 without gaps. The
        // sort is stable, which keeps rows with equal scores in the order they were added.
        foreach (var row in rows.OrderByDescending(r => r.Item2))
            top.Add(new OrderedDict { ["uid"] = row.Uid, ["score"] = row.Item2, ["place"] = ++place, ["nickname"] = row.Item1 });
        return JsonCodec.Write(new OrderedDict
        {
            ["userInfo"] = new OrderedDict { ["nickname"] = nick, ["place"] = best > 0 ? Place(best) : 0, ["score"] = best },
            ["top"] = top,
        });
    }

    private static string PrizeList()
    {
        // Both entries hang on the same Monday: last week ends at the moment this week starts, and
        // its id is one lower.
        var (start, end) = CompetitionWeek();
        var lastWeek = new OrderedDict
        {
            ["myPrizeStatus"] = 2,
            ["startTime"] = new DateTimeOffset(start.AddDays(-7)).ToUnixTimeSeconds(),
            ["endTime"] = new DateTimeOffset(start).ToUnixTimeSeconds(),
            ["id"] = CompetitionId - 1,
            ["name"] = StringZh.Txt("DesktopKit_CompetitionName"),
            ["myPlace"] = 2,
            ["joinNum"] = 148,
            ["myScore"] = 33100,
        };
        // Place and score come from the stored best, so this entry changes after an upload, while
        // the figures of last week's entry are fixed.
        var thisWeek = new OrderedDict
        {
            ["myPrizeStatus"] = 0,
            ["startTime"] = new DateTimeOffset(start).ToUnixTimeSeconds(),
            ["endTime"] = new DateTimeOffset(end).ToUnixTimeSeconds(),
            ["id"] = CompetitionId,
            ["name"] = StringZh.Txt("DesktopKit_CompetitionName"),
            ["myPlace"] = Place(Preferences.GetInt(LiveBestKey)),
            ["joinNum"] = 96,
            ["myScore"] = Preferences.GetInt(LiveBestKey),
        };
        // The current week comes first in the list.
        return JsonCodec.Write(new OrderedDict { ["list"] = new List<object?> { thisWeek, lastWeek } });
    }

    /// <summary>
    /// The kit's activity list: both gift bags, the main menu's gift bag, the treasure box, discount and group
    /// buying, the firecracker and the questionnaire.
    /// </summary>
    private static string ActivityList()
    {
        static OrderedDict Prize(string word, int count) => new() { ["pp_identity"] = word, ["pp_num"] = count };
        // Activities of type "common" are told apart by custom_event_id instead of by type. The id
        // is sent as text, and ext is itself a string, so the treasure box's JSON travels as
        // quoted text that needs a second parse.
        static OrderedDict Common(string kind, int id, string ext = "") => new() { ["type"] = "common", ["custom_event_id"] = kind, ["id"] = id.ToString(CultureInfo.InvariantCulture), ["event_ext"] = ext };
        // The pz_identity of each gift bag, 3 and 5, is what ShowActivityView later names as won.
        // The two must be changed together, or the answer would point to a prize that is not in
        // the list.
        var list = new List<object?>
        {
            new OrderedDict
            {
                ["type"] = nameof(SdkActivityListEnum.tencent_awards_bag), ["id"] = TxPackageId.ToString(CultureInfo.InvariantCulture),
                ["prize_list"] = new List<object?> { new OrderedDict { ["pz_identity"] = 3, ["game_prop_list"] = new List<object?> { Prize("coins", 500), Prize("Zakidavos2_Prop_6", 2) } } },
            },
            new OrderedDict
            {
                ["type"] = nameof(SdkActivityListEnum.yyb_lucky_draw_awards), ["id"] = LuckyDrawAwardsId.ToString(CultureInfo.InvariantCulture),
                ["prize_list"] = new List<object?> { new OrderedDict { ["pz_identity"] = 5, ["game_prop_list"] = new List<object?> { Prize("diamonds", 5), Prize("Zakidavos2_Prop_2", 1) } } },
            },
            new OrderedDict { ["type"] = nameof(SdkActivityListEnum.sim_type_bag), ["id"] = SimTypeBagId.ToString(CultureInfo.InvariantCulture) },
            Common(nameof(SdkActivityListEnum.baibao_box_draw), TreasureBoxId, """{"gain_prob":30}"""),
            Common(nameof(SdkActivityListEnum.discount_buying), DisCountId),
            Common(nameof(SdkActivityListEnum.group_buying), GroupBuyingId),
            Common(nameof(SdkActivityListEnum.baozhu_draw), FireCrackerId),
            new OrderedDict { ["type"] = nameof(SdkActivityListEnum.report_aq), ["id"] = QuestionnaireId.ToString(CultureInfo.InvariantCulture) },
        };
        return JsonCodec.Write(new OrderedDict { ["result"] = new OrderedDict { ["data"] = list } });
    }

    /// <summary>
    /// A gift bag's view: the player wins its prize; the questionnaire is answered. The main menu's bag opens
    /// with no kind and sends the game no answer: its page here only says there is no new gift.
    /// </summary>
    private void ShowActivityView(int id, string kind)
    {
        switch (kind)
        {
            // The kind is a single blank here, not an empty string. A missing kind reaches this
            // method as "" and matches no case, and a blank with another id is ignored too.
            case " " when id == SimTypeBagId:
                ShowToast(StringZh.Txt("DesktopKit_SimTypeBagDone"));
                break;
            case nameof(SdkActivityListEnum.tencent_awards_bag):
                // The answer is the kind, the separator @$@ and then the payload, so one callback
                // can serve several activities. The prize is given only by its identity and a
                // count of 1; the contents stand in ActivityList.
                Post(nameof(QuilixSDKController.OnShowActivityViewSucess), kind + "@$@{\"prizes\":[{\"pz_identity\":3,\"pz_num\":1}]}");
                break;
            case nameof(SdkActivityListEnum.yyb_lucky_draw_awards):
                Post(nameof(QuilixSDKController.OnShowActivityViewSucess), kind + "@$@{\"prizes\":[{\"pz_identity\":5,\"pz_num\":1}]}");
                break;
            case nameof(SdkActivityListEnum.report_aq):
                ShowToast(StringZh.Txt("DesktopKit_QuestionnaireDone"));
                // Same layout as the gift bags, but with a plain 1 after the separator instead of
                // prize JSON.
                Post(nameof(QuilixSDKController.OnShowActivityViewSucess), kind + "@$@1");
                break;
        }
    }

    /// <summary>The treasure box, discount or group buying: pays with what the game passed and grants, or asks for gems.</summary>
    private void ShowShop(int id, IDictionary<string, object?> wallet)
    {
        // Reads an amount from the wallet through its text form, so numbers and numeric strings
        // both work; a missing key or text that is no whole number counts as 0.
        int Held(string key) => wallet.TryGetValue(key, out var v) && int.TryParse(JsonValue.Text(v), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        string pay, prize;
        var count = 1;
        // The order of the cases is the payment rule. With one coupon and 50 gems the treasure box
        // takes the coupon; with no coupon and 5 gems it takes the gems. Cases with a sufficient
        // balance must stay above the plain id case, which catches the known shops the player
        // cannot pay for.
        switch (id)
        {
            case TreasureBoxId when Held("coupon") > 0:
                pay = """{"id":"coupon","number":1}""";
                break;
            case TreasureBoxId when Held("gems") >= TreasureBoxGems:
                pay = "{\"id\":\"gems\",\"number\":" + TreasureBoxGems.ToString(CultureInfo.InvariantCulture) + "}";
                break;
            case DisCountId when Held("gems") >= DisCountGems:
                pay = "{\"id\":\"gems\",\"number\":" + DisCountGems.ToString(CultureInfo.InvariantCulture) + "}";
                break;
            case GroupBuyingId when Held("gems") >= GroupBuyingGems:
                pay = "{\"id\":\"gems\",\"number\":" + GroupBuyingGems.ToString(CultureInfo.InvariantCulture) + "}";
                break;
            case TreasureBoxId or DisCountId or GroupBuyingId:
                ShowToast(StringZh.Txt("DesktopKit_NeedGems"));
                // A refused purchase sends only this return code: neither payment nor award is
                // posted, and the treasure box does not move on to its next prize.
                Post(nameof(QuilixSDKController.OnBaiBaoBoxReturn), "1");
                return;
            default:
                return;
        }
        if (id == TreasureBoxId)
        {
            // The counter moves only after payment was accepted. The first draw gives
            // Zakidavos2_Prop_3, the second 500 coins, and the eighth starts again with
            // Zakidavos2_Prop_3.
            prize = TreasurePrizes[_draws++ % TreasurePrizes.Length];
            count = prize switch { "coins" => 500, "gems" => 3, _ => 1 };
        }
        else prize = id == DisCountId ? "Zakidavos2_DisCount_1" : "Zakidavos2_GroupBuy_1";
        // Payment is posted before the award. The wallet passed in is only read here; the
        // deduction and the prize are left to the handlers of these two messages. A coupon draw
        // sends {"pay_coins":[{"id":"coupon","number":1}]}.
        Post(nameof(QuilixSDKController.OnBaiBaoBoxPay), "{\"pay_coins\":[" + pay + "]}");
        Post(nameof(QuilixSDKController.OnBaiBaoBoxAward), "{\"prizes\":[{\"pz_identity\":\"" + prize + "\",\"pz_num\":" + count.ToString(CultureInfo.InvariantCulture) + "}]}");
        ShowToast(StringZh.Txt(id == TreasureBoxId ? "DesktopKit_TreasureBoxDone" : "DesktopKit_ShopDone"));
    }

    /// <summary>The advert of a slot: an id and a picture the kit keeps in the cache folder.</summary>
    private static string AdvertInfo(string slot)
    {
        // All slots share this one picture and differ only in the id. It is drawn once and then
        // reused from the cache, so a change to AdvertPicture shows only after the cached file is
        // gone.
        var path = Path.Combine(DataFolders.BundleCachePath, "kit", "advert.png");
        try
        {
            if (!File.Exists(path))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, AdvertPicture());
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A disk or permission failure is logged and answered with an empty string, so the
            // game is not handed a path to a picture that was not written.
            Log.Exception(e, "DesktopKit: advert picture not written");
            return "";
        }
        return JsonCodec.Write(new OrderedDict { ["id"] = "desk_" + slot, ["icon"] = path });
    }

    /// <summary>A poster of the kit's adverts: a sunset sky over a track with coins.</summary>
    private static byte[] AdvertPicture()
    {
        const int w = 270, h = 480;
        var pixels = new Color32[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // v is the row as a share of the height, from 0 to just under 1. Up to 0.45 is
                // ground, and above that the sky blends from orange at the horizon to violet at
                // the far edge.
                var v = (float)y / h;
                Color c = v > 0.45f ? Color.Lerp(new Color(0.98f, 0.62f, 0.3f), new Color(0.35f, 0.25f, 0.6f), (v - 0.45f) / 0.55f) : new Color(0.3f, 0.55f, 0.35f);
                // Narrows the track towards the horizon: after the factor 0.6 it reaches 0.27 of
                // the width to each side of the middle at v = 0 and 0.03 at v = 0.45.
                var half = 0.05f + 0.4f * (1 - v / 0.45f);
                if (v <= 0.45f && MathF.Abs((float)x / w - 0.5f) < half * 0.6f) c = new Color(0.85f, 0.75f, 0.55f);
                // Drawn last so the coins cover the sky. Their centres lie at x 81, 135 and 189,
                // the middle one about 29 pixels further along y, and the outer 5 of the 22 pixel
                // radius form a darker rim.
                for (var k = 0; k < 3; k++)
                {
                    float cx = w * (0.3f + 0.2f * k), cy = h * (0.62f + 0.06f * (k % 2)), r = 22;
                    var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                    if (d < r) c = d > r - 5 ? new Color(0.8f, 0.55f, 0.1f) : new Color(1f, 0.82f, 0.25f);
                }
                pixels[y * w + x] = Color32.FromColor(c);
            }
        return PngEncoder.Encode(pixels, w, h);
    }
}
