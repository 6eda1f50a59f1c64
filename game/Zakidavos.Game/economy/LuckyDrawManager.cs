/*
 * Loads lucky-draw prizes from the game web service and, through two more requests, settles
 * whether a box's free draw is open and whether using it starts a draw. Each request runs as a
 * coroutine on this component: it needs a numeric user id, posts a signed form, waits, then either
 * replaces the service's share of Items or calls the lucky-draw screen through SetResult and
 * PerformLuckyDraw. The current manager and the gem-box switch are kept per world, so the static
 * members act on the current world's manager.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The lucky draw's prize table and its requests: the service's prizes after login, whether a box's free draw is
/// available today, and the report that it was used.
/// </summary>
public sealed class LuckyDrawManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public LuckyDrawManager? SharedInstance;
        public bool DisableFreeDrawForGems = true;
    }

    private static Shared S => World.State<Shared>();

    public static LuckyDrawManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>While true the gem box never has a free draw.</summary>
    public static bool DisableFreeDrawForGems { get => S.DisableFreeDrawForGems; set => S.DisableFreeDrawForGems = value; }

    public Atlas?[] Atlases = [];

    /// <summary>The prize table: the scene's prizes, then the service's.</summary>
    public List<LuckyDrawItem> Items = new();

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        // Only the registered manager clears the slot, so destroying an older one late leaves its
        // replacement registered.
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>Starts the prize-list request; called at every kit login.</summary>
    public static Routine? GetLuckyDrawPrize()
    {
        var m = SharedInstance;
        return m?.StartRoutine(m._GetLuckyDrawPrize());
    }

    public Routine UpdateFreeBoxAvailability(bool gem) => StartRoutine(GetLuckyDrawFreeUse(gem));

    public Routine SetDrawFreeUse(bool gem) => StartRoutine(SetLuckyDrawFreeUse(gem));

    /// <summary>
    /// Looked up again at each call, so a reply that arrives while the screen does not exist is
    /// dropped without an error.
    /// </summary>
    private static UILuckyDrawViewController? Screen => UIManager.SharedInstance?.mActivityVC?.LuckVC;

    public void SetResult(bool gem, bool result) => Screen?.SetResult(gem, result);

    public void PerformLuckyDraw(bool gem) => Screen?.PerformDraw(gem, true);

    private static string? UserId => GameProfile.NumericUserIdText();

    private static WebRequest PostDraw(string path, string userId, bool gem)
    {
        // The same text goes into the form and into the signature, so both must change together;
        // the gem box sends 2, the coin box 1.
        var type = gem ? "2" : "1";
        var form = new RequestEnvelope(userId).Id().User().Add("type", type).Sign(type).Form;
        KitSettings.Register();
        return WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), path, form);
    }

    // The code of a reply: Ok(n) for a JSON integer, Missing without one, Bad when unreadable or not an integer.
    private enum CodeKind { Missing, Ok, Bad }

    /// <summary>
    /// An object whose code is 0 gives (Ok, 0); a code of "0" as text, or a top-level array, gives
    /// Bad. Missing can occur even after the callers' text search, when the word code appears only
    /// elsewhere in the reply. The number counts only with Ok, so test Kind first.
    /// </summary>
    private static (CodeKind Kind, long Code) ReadCode(string text)
    {
        try
        {
            if (JsonCodec.Parse(text) is not IDictionary<string, object?> reply) return (CodeKind.Bad, 0);
            if (!reply.TryGetValue("code", out var code)) return (CodeKind.Missing, 0);
            return code switch
            {
                long l => (CodeKind.Ok, l),
                int i => (CodeKind.Ok, i),
                _ => (CodeKind.Bad, 0),
            };
        }
        catch (JsonParseException)
        {
            return (CodeKind.Bad, 0);
        }
    }

    public IEnumerator GetLuckyDrawFreeUse(bool gem)
    {
        // Refused before the user id is checked, so the screen gets its answer even when no id is
        // known.
        if (DisableFreeDrawForGems && gem)
        {
            SetResult(gem, false);
            yield break;
        }
        if (UserId is not { } userId) yield break;
        var request = PostDraw("game/drawnum", userId, gem);
        yield return request;
        // A failed request leaves the screen's last answer standing, whereas a reply lacking the
        // word code is taken as no free draw.
        if (request.Error.Length > 0)
        {
            Log.Warning("Get Lucky Draw Free error: " + request.Error);
            yield break;
        }
        if (!request.Text.Contains("code", StringComparison.Ordinal))
        {
            SetResult(gem, false);
            yield break;
        }
        var (kind, code) = ReadCode(request.Text);
        yield return null;
        // Zero means the free draw is open. A nonzero or Missing code takes neither branch, so the
        // box keeps the state it had.
        if (kind == CodeKind.Ok && code == 0) SetResult(gem, true);
        else if (kind == CodeKind.Bad)
        {
            Log.Warning("Handled error checking free lucky draw");
            SetResult(gem, false);
        }
    }

    public IEnumerator SetLuckyDrawFreeUse(bool gem)
    {
        if (UserId is not { } userId) yield break;
        var request = PostDraw("game/drawuse", userId, gem);
        yield return request;
        if (request.Error.Length > 0 || !request.Text.Contains("code", StringComparison.Ordinal))
        {
            // offline the box is marked used first, so it is still one free draw
            SetResult(gem, false);
            PerformLuckyDraw(gem);
            yield break;
        }
        var (kind, code) = ReadCode(request.Text);
        yield return null;
        // Acceptance starts the draw without calling SetResult; an unreadable code is handled like
        // being offline. A nonzero or Missing code starts nothing.
        if (kind == CodeKind.Ok && code == 0) PerformLuckyDraw(gem);
        else if (kind == CodeKind.Bad)
        {
            Log.Warning("Handled error setting lucky draw free");
            SetResult(gem, false);
            PerformLuckyDraw(gem);
        }
    }

    public IEnumerator _GetLuckyDrawPrize()
    {
        if (UserId is not { } userId) yield break;
        var form = GameProfile.SignedClientForm(userId);
        KitSettings.Register();
        var request = WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), "game/gettreasuredraw", form);
        yield return request;
        // From here to the table update, each early exit leaves Items as it was, even for a reply
        // whose list is empty.
        if (request.Error.Length > 0) yield break;
        object? parsed;
        try
        {
            parsed = JsonCodec.Parse(request.Text);
        }
        catch (JsonParseException)
        {
            yield break;
        }
        yield return null;
        if (parsed is not IDictionary<string, object?> reply || !reply.TryGetValue("data", out var dataValue)
            || dataValue is not IDictionary<string, object?> data || !data.TryGetValue("list", out var listValue)
            || listValue is not IList<object?> { Count: > 0 } list) yield break;
        // each reply replaces the service's prizes of the one before, so a second login does not double their odds;
        // a reply is read whole before it replaces them, so a prize out of range leaves the prizes as they were
        var read = new List<LuckyDrawItem>();
        try
        {
            foreach (var value in list)
            {
                // A null entry passes this cast and fails at the first key lookup with
                // NullReferenceException, which is caught below; a missing key or wrong shape
                // likewise abandons the whole reply, not just this entry.
                var entry = (IDictionary<string, object?>)value!;
                var item = new LuckyDrawItem
                {
                    Available = true,
                    Type = GetType(JsonValue.Text(entry["type"])),
                    Caption = JsonValue.Text(entry["itemname"]),
                    SpriteName = "",
                    IsFrowServer = true,
                };
                SetParameter(item, entry);
                SetProbability(item, (IDictionary<string, object?>)entry["awardinfo"]!);
                read.Add(item);
            }
            // Reached only after the whole list was read. Entries without IsFrowServer keep their
            // order, and the new ones follow in reply order.
            Items.RemoveAll(i => i.IsFrowServer);
            foreach (var item in read) AddNewItem(item);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException or NullReferenceException or FormatException or OverflowException)
        {
            Log.Warning("gettreasuredraw: " + e.Message);
        }
    }

    /// <summary>The prize kind of the service's type text.</summary>
    public static LuckyDrawItemType GetType(string text)
    {
        // Names must match exactly, case included. Enum.Parse alone would also accept numbers,
        // turning "3" into Skin; here "3" matches no name and ends as None.
        foreach (var name in Enum.GetNames<LuckyDrawItemType>())
            if (name == text) return Enum.Parse<LuckyDrawItemType>(name);
        // The service's words for gems and props differ from the enum's. Unknown text becomes
        // None, and such an entry still joins the table with its weights.
        return text switch { "Diamonds" => LuckyDrawItemType.Gems, "Tools" => LuckyDrawItemType.Prop, _ => LuckyDrawItemType.None };
    }

    private static int Int(object? value) => int.Parse(JsonValue.Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Type must be set first, as it decides which keys are read. A prop with numbers 3 and count 2
    /// ends with Parameter 3 and Parameter2 2, while coins put their count in Parameter. Skin and
    /// None match no case, so both fields keep their values.
    /// </summary>
    public static void SetParameter(LuckyDrawItem item, IDictionary<string, object?> entry)
    {
        switch (item.Type)
        {
            case LuckyDrawItemType.Character or LuckyDrawItemType.Pet or LuckyDrawItemType.Ride:
                item.Parameter = Int(entry["numbers"]);
                item.Parameter2 = 0;
                break;
            case LuckyDrawItemType.Coins or LuckyDrawItemType.Gems:
                item.Parameter = ServerAmount.Read(entry["count"], 1, item.Type == LuckyDrawItemType.Coins ? ServerAmount.MaxCoins : ServerAmount.MaxGems, "count");
                item.Parameter2 = 0;
                break;
            case LuckyDrawItemType.Prop:
                item.Parameter = Int(entry["numbers"]);
                item.Parameter2 = ServerAmount.Read(entry["count"], 1, ServerAmount.MaxCount, "count");
                break;
        }
    }

    /// <summary>
    /// A weight that is absent or not an object counts as 0, but an object without probability
    /// throws, and the prize coroutine then discards the reply.
    /// </summary>
    public static void SetProbability(LuckyDrawItem item, IDictionary<string, object?> weights)
    {
        float Weight(string key) => weights.TryGetValue(key, out var w) && w is IDictionary<string, object?> o
            ? ServerAmount.Read(o["probability"], 0, 1_000_000, "probability")
            : 0;
        item.WeightForCoins = Weight("WeightForCoins");
        item.WeightForCoinsFree = Weight("WeightForCoinsFree");
        item.WeightForGems = Weight("WeightForGems");
        item.WeightForMoreGems = Weight("WeightForBigGems");
    }

    public void AddNewItem(LuckyDrawItem item) => Items.Add(item);
}
