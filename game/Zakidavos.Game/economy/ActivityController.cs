using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// Live activities behind the activities screen: after login it fetches the family gift and the order of the
/// screen's entries, and it keeps the ids of the activities the player has looked at, so the title's activities
/// icon can carry a "new" badge while a running activity is unseen.
/// </summary>
public sealed partial class ActivityController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public ActivityController? SharedInstance;
        public List<string> ExchangeImgUrlList = new();
        public List<string> ActivitySortID = new();
        public Dictionary<string, string> ActivityIdDic = new();
        public Dictionary<string, string> ActivityCurrIdDic = new();
    }

    private static Shared S => World.State<Shared>();

    public static ActivityController? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    // The lists are class-wide so the profile can read and write the seen ids before the scene exists.

    /// <summary>Picture-bundle address of each goods object of the activities screen, index-aligned with them.</summary>
    public static List<string> ExchangeImgUrlList { get => S.ExchangeImgUrlList; set => S.ExchangeImgUrlList = value; }

    /// <summary>The server's order of the activity entries ("collection", "pay", "luck", "gift").</summary>
    public static List<string> ActivitySortID { get => S.ActivitySortID; set => S.ActivitySortID = value; }

    /// <summary>Per activity key, the id the player has seen; saved with the profile.</summary>
    public static Dictionary<string, string> ActivityIdDic { get => S.ActivityIdDic; set => S.ActivityIdDic = value; }

    /// <summary>Per activity key, the id of the activity running now.</summary>
    public static Dictionary<string, string> ActivityCurrIdDic { get => S.ActivityCurrIdDic; set => S.ActivityCurrIdDic = value; }

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>Asks for the family gift and then for the entries' order; the profile calls it once per login.</summary>
    public static void DownLoadData()
    {
        var controller = SharedInstance;
        if (controller == null) return;
        controller.StartRoutine(controller.DownLoadFamilyGiftInfo());
        controller.StartRoutine(controller.DownLoadActivitySort());
    }

    // Explicit, so the key table is built with the first controller, never at the first save of a run.
    static ActivityController()
    {
    }

    /// <summary>The saved key (the activity ids the player has seen), shared by both writers and the reader.</summary>
    public static readonly SaveFields<ActivityController?> SaveKeys = new(
        SaveFields<ActivityController?>.Custom("ActivityConID", static (_, d, k) =>
        {
            var seen = new OrderedDict();
            foreach (var (key, id) in ActivityIdDic) seen[key] = id;
            d[k] = seen;
        }, static (_, w, k) =>
        {
            w.BeginObject(k);
            foreach (var (key, id) in ActivityIdDic) w.Member(key, id);
            w.EndObject();
        }, static (_, d, k) =>
        {
            if (!d.TryGetValue(k, out var v) || v is not IDictionary<string, object?> seen) return;
            var read = new Dictionary<string, string>();
            foreach (var (key, id) in seen) read[key] = JsonValue.Text(id);
            ActivityIdDic = read;
        }));

    public static void ToSave(OrderedDict dict) => SaveKeys.Put(null, dict);

    /// <summary>Writes the member <see cref="ToSave"/> sets, as its JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w) => SaveKeys.Write(null, w);

    public static void ToRead(IDictionary<string, object?> dict) => SaveKeys.Read(null, dict);

    /// <summary>True while some running activity has an id the player has not seen.</summary>
    public static bool IsHaveNewActivity()
    {
        foreach (var (key, id) in ActivityCurrIdDic)
            if (!ActivityIdDic.TryGetValue(key, out var seen) || seen != id) return true;
        return false;
    }

    /// <summary>The family gift's prize word as a prize kind; unknown words count as coins.</summary>
    public static int MapGiftType(string word) => word switch
    {
        "Coin" => 0,
        "Gem" => 1,
        "Character" => 2,
        "Skin" => 3,
        "Pet" => 4,
        "Ride" => 5,
        "Prop" => 6,
        "Reality" => 7,
        _ => 0,
    };

    /// <summary>The mount product id a family prize's sprite name stands for, or empty.</summary>
    public static string MapRideID(string spriteName) => spriteName switch
    {
        "leopard" => nameof(Quilix.ProductsEnum.Zakidavos2_Leopard_ride),
        "deer" => nameof(Quilix.ProductsEnum.Zakidavos2_Deer_ride),
        _ => "",
    };

    /// <summary>The logged-in user id as an integer, or none when it is missing or not a decimal integer.</summary>
    private static int? UserId() => GameProfile.NumericUserId();

    private static WebForm SignedForm(int userId) => GameProfile.SignedUserForm(userId.ToString(CultureInfo.InvariantCulture));

    private static WebRequest Post(string path, WebForm form)
    {
        KitSettings.Register();
        return WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), path, form);
    }

    public IEnumerator DownLoadFamilyGiftInfo()
    {
        if (UserId() is not { } userId) yield break;
        var request = Post("game/giftbox", SignedForm(userId));
        yield return request;
        if (request.Error.Length > 0 || !request.IsDone) yield break;
        try
        {
            ReadFamilyGift(request.Text);
        }
        catch (Exception e) when (e is JsonParseException or KeyNotFoundException or InvalidCastException or FormatException
                                      or OverflowException or NullReferenceException or ArgumentException)
        {
            Log.Warning("DownLoadFamilyGiftInfo() error : " + e.Message);
        }
    }

    // A reply whose list does not read whole (a prize that is not an object, a missing key, an amount out of its
    // range) is refused: the gift the player had stays as it was.
    private static void ReadFamilyGift(string text)
    {
        if (JsonCodec.Parse(text) is not IDictionary<string, object?> reply) return;
        var screen = UIManager.SharedInstance?.mActivityVC;
        if (reply.TryGetValue("code", out var code))
        {
            if (Int(code) != 0) return;
            screen?.SetActiveAppear(ActiveKind.gift, true);
        }
        if (!reply.TryGetValue("data", out var dataValue) || dataValue is not IDictionary<string, object?> data) return;
        (string Title, string Start, string End)? head = null;
        if (data.TryGetValue("list", out var listValue))
        {
            if (listValue is not IList<object?> elements) throw new BadReplyException("list", listValue);
            var read = new List<GiftInfo>(elements.Count);
            foreach (var element in elements)
                read.Add(ReadFamilyPrize(element as IDictionary<string, object?> ?? throw new BadReplyException("list[]", element)));
            if (screen != null) head = ReadFamilyGiftHead(data);
            var gifts = screen == null ? new List<GiftInfo>() : screen.m_familyGifts ??= new List<GiftInfo>();
            gifts.Clear();
            gifts.AddRange(read);
            if (screen != null) screen.m_familyGiftId = FamilyGiftId(data, read);
        }
        if (screen == null) return;
        var (title, start, end) = head ?? ReadFamilyGiftHead(data);
        if (screen.giftTitleLabel != null) screen.giftTitleLabel.Text = title;
        screen.SetDataLabel(screen.giftStartLabel, start);
        screen.SetDataLabel(screen.giftEndlabel, end);
    }

    // Read before the prizes are stored, so that a reply without its title or dates changes neither.
    private static (string Title, string Start, string End) ReadFamilyGiftHead(IDictionary<string, object?> data) =>
        (JsonValue.Text(data["title"]), JsonValue.Text(data["starttime"]), JsonValue.Text(data["endtime"]));

    private static GiftInfo ReadFamilyPrize(IDictionary<string, object?> prize)
    {
        var word = JsonValue.Text(prize["PrizeType"]);
        var type = MapGiftType(word);
        var (min1, max1) = type switch
        {
            0 => (1, ServerAmount.MaxCoins),
            1 => (1, ServerAmount.MaxGems),
            3 => (int.MinValue, int.MaxValue),
            _ => (0, int.MaxValue),
        };
        var gift = new GiftInfo
        {
            id = Int(prize["id"]),
            Type = type,
            StrType = word,
            SpriteName = JsonValue.Text(prize["Ico_Nmae"]),
            Caption = JsonValue.Text(prize["Caption"]),
            Parameter1 = ServerAmount.Read(prize["Parametr1"], min1, max1, "Parametr1"),
            Parameter2 = ServerAmount.Read(prize["Parametr2"], type == 6 ? 1 : 0, type == 6 ? ServerAmount.MaxCount : int.MaxValue, "Parametr2"),
        };
        if (!NamesKnownPrize(gift))
            throw new BadReplyException(type == 5 ? "Ico_Nmae" : "Parametr1", type == 5 ? gift.SpriteName : gift.Parameter1);
        return gift;
    }

    // A character, skin, pet or mount prize names one the game has; an unknown one would be saved as owned.
    private static bool NamesKnownPrize(GiftInfo gift) => gift.Type switch
    {
        2 => GameProfile.SharedInstance?.CharacterIdTemplateList.Contains(gift.Parameter1) ?? false,
        3 => gift.Parameter1 != (int)SkinIDEnum.None && CharacterSkinCardPanelManager.IsExistSkin(gift.Parameter1),
        4 => PetCard.sharedInstance?.GetPetByPetID(gift.Parameter1) != null,
        5 => MapRideID(gift.SpriteName).Length > 0,
        _ => true,
    };

    /// <summary>
    /// What tells one family gift from the next: its dates and its prizes. A claim is recorded under it, so the
    /// same gift sent again at the next login is not granted again.
    /// </summary>
    internal static string FamilyGiftId(IDictionary<string, object?> data, List<GiftInfo> gifts)
    {
        var id = new System.Text.StringBuilder();
        id.Append(data.TryGetValue("starttime", out var start) ? JsonValue.Text(start) : "").Append('-');
        id.Append(data.TryGetValue("endtime", out var end) ? JsonValue.Text(end) : "");
        foreach (var g in gifts)
            id.Append(':').Append(g.id.ToString(CultureInfo.InvariantCulture)).Append('/').Append(g.Type.ToString(CultureInfo.InvariantCulture))
                .Append('/').Append(g.Parameter1.ToString(CultureInfo.InvariantCulture)).Append('/').Append(g.Parameter2.ToString(CultureInfo.InvariantCulture));
        var text = id.ToString();
        // the record is saved with the profile; a long reply is kept to a digest of itself
        return text.Length <= 200 ? text : GameProfile.GetMD5Hash(text);
    }

    private static int Int(object? value) =>
        JsonValue.TryInt(value, out var n) ? n : throw new FormatException("not a number: " + JsonValue.Text(value));

    public IEnumerator DownLoadActivitySort()
    {
        if (UserId() is not { } userId) yield break;
        var form = SignedForm(userId).Add("channel", Quilix.GetChannelNumber()).Add("version", Quilix.GetVersionName());
        var request = Post("game/readactivitydisplay", form);
        yield return request;
        if (!request.IsDone || request.Error.Length > 0)
        {
            Log.Error("download activity sort is error +" + request.Error);
            yield break;
        }
        try
        {
            if (JsonCodec.Parse(request.Text) is IDictionary<string, object?> reply && reply.TryGetValue("data", out var data)
                && data is IDictionary<string, object?> d && d.TryGetValue("order", out var order) && order is IList<object?> words)
            {
                var sort = new List<string>(words.Count);
                foreach (var w in words) sort.Add(JsonValue.Text(w));
                ActivitySortID = sort;
            }
        }
        catch (JsonParseException e)
        {
            Log.Error("download activity sort: " + e.Message);
        }
    }
}
