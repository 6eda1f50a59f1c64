/*
 * Talks to the game web service and applies its replies to missions, currency and screens. The
 * public calls DownLoadData, SumitMission and GetkeyAward check that the controller is in the
 * scene and start a routine, which builds a signed form, posts it, yields until the request ends
 * and passes the parsed reply to ReadTasks, ReadClaim or ReadExchange. These readers check the
 * reply's amounts before they store or grant what depends on them. The routines catch the usual
 * conversion errors and log them. A claim or exchange reply can itself start a new download.
 */
using Zakidavos.Engine.Widgets;

using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

// The three requests to the game web service: the day's tasks, a claim and a key exchange. Each is a routine that
// sends, waits for the reply and reads it; nothing is sent before the player's user id is known.
public sealed partial class MissionController
{
    public const string TaskPath = "everyday/task";
    public const string SubmitPath = "everyday/submitTask";
    public const string ConversionPath = "everyday/conversion";
    /// <summary>
    /// The one product whose exchange pays coins in ReadExchange.
    /// </summary>
    public const string KeyToCoinGoods = "Zakidavos2_key_to_coin";

    /// <summary>
    /// The refresh rule: the mission day turns after 02:00:00. A stamp's mission day is its date 2 h 1 s earlier, and
    /// a download is due once now's mission day is later than the last download's.
    /// </summary>
    public bool IsNeedDownLoadData() => IsGoodsNeedUpdata || missionIDList.Count == 0 || IsNewMissionDay(DownLoadTime, Timetools.GetInstance().GetNowTimeNormal());

    /// <summary>Whether <paramref name="now"/> lies in a later mission day than <paramref name="last"/> (both "yyyyMMddHHmmss").</summary>
    public static bool IsNewMissionDay(string last, string now)
    {
        // An unreadable current time asks for no download, while an unreadable last stamp, such as
        // the one before a first download, asks for one. A clock set back to an earlier day does
        // not count as new.
        if (!TryStamp(now, out var n)) return false;
        if (!TryStamp(last, out var l)) return true;
        return MissionDay(n) > MissionDay(l);
    }

    /// <summary>
    /// 7201 seconds put the turn just after 02:00:00. A stamp of 02:00:00 becomes 23:59:59 of the
    /// day before, and 02:00:01 becomes 00:00:00 of the same day.
    /// </summary>
    private static DateTime MissionDay(DateTime stamp) => stamp.AddSeconds(-7201).Date;

    /// <summary>
    /// Needs all fourteen digits, for example 20240105020001; shorter text or separators make it
    /// return false.
    /// </summary>
    private static bool TryStamp(string text, out DateTime stamp) =>
        DateTime.TryParseExact(text, "yyyyMMddHHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp);

    /// <summary>
    /// The refresh rule is tested inside the routine, so a call that comes from a claim or exchange
    /// reply sends no request while the stored data is still current.
    /// </summary>
    public void DownLoadData()
    {
        if (!CanRunRoutines()) return;
        StartRoutine(DownLoadMissionData());
    }

    /// <summary>Claims a finished mission; <paramref name="id"/> is its row in the day's list, <paramref name="Data"/> its id.</summary>
    public void SumitMission(int id, int Data, CellData? cell)
    {
        // With no routine there will be no reply to close the loading display, so it is closed
        // here.
        if (!CanRunRoutines())
        {
            UILoadingRoate.SharedInstance?.CloseLoding();
            return;
        }
        StartRoutine(SubmitMissionData(id, Data, cell));
    }

    public void GetkeyAward(string productsID)
    {
        if (!CanRunRoutines())
        {
            UILoadingRoate.SharedInstance?.CloseLoding();
            return;
        }
        StartRoutine(GetKeyAwardData(productsID));
    }

    /// <summary>
    /// Routines run on the scene object this controller is attached to, so without one a request
    /// cannot be started.
    /// </summary>
    private bool CanRunRoutines()
    {
        if (Object != null) return true;
        Log.Warning("Mission requests need the mission controller in the scene");
        return false;
    }

    /// <summary>The signed form every mission request starts with; null when the player is not logged in.</summary>
    private static WebForm? SignedForm(string extra)
    {
        // A player who is not logged in is an ordinary case and returns null without a log line;
        // an id that is present but not numeric is logged.
        if (string.IsNullOrEmpty(GameProfile.SharedInstance?.sdkUserId)) return null;
        if (GameProfile.NumericUserIdText() is not { } user)
        {
            Log.Warning("Mission requests need a numeric user id");
            return null;
        }
        // For claims and exchanges, extra is the same text the caller then adds as "taskid" or
        // "goodsid". Keep the two equal when changing either.
        return GameProfile.SignedUserForm(user, extra);
    }

    private static string BaseUrl
    {
        get
        {
            // The settings are registered before the lookup on each access, so the address can be
            // read no matter which request comes first.
            KitSettings.Register();
            return Settings.GetText(KitSettings.GameWebBaseUrl);
        }
    }

    /// <summary>
    /// Returns null both for text that is not JSON and for JSON whose top level is not an object,
    /// the latter without a log line. The three readers take null as nothing to do.
    /// </summary>
    private static IDictionary<string, object?>? ReadReply(WebRequest request)
    {
        try
        {
            return JsonCodec.Parse(request.Text) as IDictionary<string, object?>;
        }
        catch (JsonParseException e)
        {
            Log.Warning("Mission reply is not JSON: " + e.Message);
            return null;
        }
    }

    private IEnumerator DownLoadMissionData()
    {
        if (!IsNeedDownLoadData()) yield break;
        var form = SignedForm("");
        if (form == null) yield break;
        var request = WebRequest.Post(BaseUrl, TaskPath, form);
        yield return request;
        // A failed request leaves DownLoadTime as it was, so the download stays due.
        if (!request.IsDone || request.Error.Length > 0) yield break;
        // Stamped before the body is read, so a reply that is refused still counts as this mission
        // day's download. Another is due before the next day only if the id list is empty or
        // IsGoodsNeedUpdata is set.
        DownLoadTime = Timetools.GetInstance().GetNowTimeNormal();
        try
        {
            ReadTasks(ReadReply(request));
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or NullReferenceException)
        {
            // What was stored before the failure stays.
            Log.Warning("Mission task reply could not be read: " + e.Message);
        }
    }

    /// <summary>Reads a task reply; false when it ended the handling before the missions were drawn again.</summary>
    internal bool ReadTasks(IDictionary<string, object?>? reply)
    {
        if (reply == null) return false;
        // A missing code is accepted; a code other than 0 ends the handling with the stored
        // missions untouched.
        if (reply.TryGetValue("code", out var code) && ReadInt(code) != 0) return false;
        if (reply.TryGetValue("data", out var dataValue))
        {
            // read whole before anything is kept: an amount out of its range refuses the reply
            var data = (IDictionary<string, object?>)dataValue!;
            // Null in this and the following locals means the reply had no such member, and the
            // stored value is then kept. An empty list is different: it replaces what is stored.
            int? version = data.TryGetValue("versionid", out var versionValue) ? ReadInt(versionValue) : null;
            List<int>? ids = null;
            if (data.TryGetValue("task", out var task))
            {
                // Task 5 of the service is mission id 4 here; SubmitMissionData adds the 1 back
                // when it claims. An id without a mission throws, which refuses the whole reply.
                ids = new List<int>();
                foreach (var kv in (IDictionary<string, object?>)task!)
                {
                    // a task number names a mission of the table, counted from 1
                    var id = ReadInt(kv.Value) - 1;
                    if (GetSimpleMission(id) == null) throw new BadReplyException("task", kv.Value);
                    ids.Add(id);
                }
            }
            Dictionary<int, int>? weights = null;
            if (data.TryGetValue("extratask", out var extra))
            {
                // Maps a special mission's id to its weight. The ids arrive as member names, so
                // the keys are parsed as numbers too.
                weights = new Dictionary<int, int>();
                foreach (var kv in (IDictionary<string, object?>)extra!) weights[ReadInt(kv.Key)] = ReadInt(kv.Value);
            }
            List<Dictionary<string, int>>? awards = null;
            if (data.TryGetValue("taskaward", out var taskAward))
            {
                awards = new List<Dictionary<string, int>>();
                foreach (var e in (IList<object?>)taskAward!)
                {
                    var entry = new Dictionary<string, int>();
                    foreach (var kv in (IDictionary<string, object?>)e!)
                    {
                        // The upper limit depends on the reward's name: coins and diamonds have
                        // their own, and other names share the general count limit.
                        var amount = ServerAmount.Read(kv.Value, 0, kv.Key switch
                        {
                            "coins" => ServerAmount.MaxCoins,
                            "diamonds" => ServerAmount.MaxGems,
                            _ => ServerAmount.MaxCount,
                        }, kv.Key);
                        // Zero amounts are left out, so a claim does not handle a reward of
                        // nothing.
                        if (amount != 0) entry[kv.Key] = amount;
                    }
                    // Added even when empty, because ReadClaim finds a row's reward by its
                    // position in this list.
                    awards.Add(entry);
                }
            }
            List<int>? gems = null;
            if (data.TryGetValue("extraaward", out var extraAward))
            {
                // Flattened to one number per member over all the objects. The count matters as
                // well as the amounts, since CreatePlayerSpecialList makes one draw per number.
                gems = new List<int>();
                foreach (var e in (IList<object?>)extraAward!)
                    foreach (var kv in (IDictionary<string, object?>)e!) gems.Add(ServerAmount.Read(kv.Value, 0, ServerAmount.MaxGems, kv.Key));
            }
            List<Dictionary<string, string>>? goods = null;
            if (data.TryGetValue("goods", out var goodsValue))
            {
                goods = new List<Dictionary<string, string>>();
                foreach (var e in (IList<object?>)goodsValue!)
                {
                    var entry = new Dictionary<string, string>();
                    // Kept as text for display and saving; the price is range-checked below just
                    // for its exception, and the number is not stored.
                    foreach (var kv in (IDictionary<string, object?>)e!) entry[kv.Key] = JsonValue.Text(kv.Value);
                    // a good's price in keys
                    if (((IDictionary<string, object?>)e!).TryGetValue("keynum", out var price)) ServerAmount.Read(price, 0, ServerAmount.MaxCount, "keynum");
                    goods.Add(entry);
                }
            }
            int? keyNum = data.TryGetValue("keynum", out var keys) ? ServerAmount.Read(keys, 0, ServerAmount.MaxCount, "keynum") : null;
            // These two counts are not used. They are parsed so that a malformed one refuses the
            // reply before anything is stored.
            if (data.TryGetValue("tasknum", out var taskNum)) _ = ReadInt(taskNum);
            if (data.TryGetValue("extranum", out var extraNum)) _ = ReadInt(extraNum);

            if (version is { } v && v != VersionID)
            {
                // Must run before the new lists are assigned, or the clearing could take the fresh
                // data with it. An unchanged version skips it.
                ClearMissionData();
                VersionID = v;
            }
            if (ids != null) missionIDList = ids;
            if (weights != null) specialWeight = weights;
            if (awards != null) missionAward = awards;
            if (gems != null) specialDiamondAward = gems;
            if (goods != null)
            {
                keyGoods = goods;
                if (goods.Count > 0) UIKeyGiftViewController.CreateKeyGift(goods);
            }
            if (keyNum is { } keyCount) UIKeyGiftViewController.SetKeyNum(keyCount);
        }
        // Needs the weights and gem awards stored above. It runs for every accepted reply, even
        // one without "data", and replaces the player's special missions with new draws.
        CreatePlayerSpecialList();
        ActiveCurrentMission();
        GameProfile.SharedInstance?.Serialize();
        return true;
    }

    /// <summary>The mission a claim names: a simple one by its id, else the first special mission of the day.</summary>
    internal MissionEveryDay? ClaimedMission(int Data)
    {
        // The length of the decimal text tells the kinds apart: 99 is a simple mission, 100 a
        // special one. For a special claim the number itself is not looked up.
        if (Decimal(Data).Length < 3) return GetSimpleMission(Data);
        return PlayerSpecialMisList.Count > 0 ? PlayerSpecialMisList[0] : null;
    }

    private IEnumerator SubmitMissionData(int idd, int Data, CellData? cell)
    {
        var mission = ClaimedMission(Data);
        var simple = Decimal(Data).Length < 3;
        // Simple missions go out counted from 1, so mission 4 is sent as task 5; special missions
        // use their id unchanged.
        var taskId = mission == null ? 0 : simple ? mission.ID + 1 : mission.ID;
        // An unknown mission gives no form, so a form that is not null also proves mission is not
        // null for the ReadClaim call below.
        var form = mission == null ? null : SignedForm(Decimal(taskId));
        if (form == null)
        {
            UILoadingRoate.SharedInstance?.CloseLoding();
            yield break;
        }
        form.Add("taskid", Decimal(taskId));
        var request = WebRequest.Post(BaseUrl, SubmitPath, form);
        yield return request;
        // Closed before the result is examined, so success, failure and an unreadable reply all
        // leave the screen usable.
        UILoadingRoate.SharedInstance?.CloseLoding();
        if (!request.IsDone || request.Error.Length > 0)
        {
            Quilix.ShowToast(StringZh.Txt("UIMission_claim_failed"));
            yield break;
        }
        try
        {
            ReadClaim(ReadReply(request), mission!, simple, idd, cell);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or NullReferenceException)
        {
            Log.Warning("Mission claim reply could not be read: " + e.Message);
            Quilix.ShowToast(StringZh.Txt("UIMission_claim_failed"));
        }
    }

    internal void ReadClaim(IDictionary<string, object?>? reply, MissionEveryDay mission, bool simple, int idd, CellData? cell)
    {
        if (reply == null) return;
        // Does not return: the code and data of the same reply are still handled.
        if (reply.TryGetValue("msg", out var msg) && JsonValue.Text(msg) == "Taskid is error") DownLoadData();
        if (reply.TryGetValue("code", out var code) && ReadInt(code) == 5019)
        {
            UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("", StringZh.Txt("UIActivityDialog_2"), StringZh.Txt("UIIdolMenuViewController_2"), false);
            if (cell != null) DiableButton(cell);
            // Code 5019 marks the mission claimed and saves without granting a reward here. Any
            // "data" in the reply is still read afterwards.
            mission.IsAwarded = true;
            GameProfile.SharedInstance?.Serialize();
        }
        if (!reply.TryGetValue("data", out var dataValue)) return;
        var data = (IDictionary<string, object?>)dataValue!;
        // the whole reply is read before anything is granted: a bad value refuses it all
        int? keyCount = data.TryGetValue("keynum", out var keys) ? ServerAmount.Read(keys, 0, ServerAmount.MaxCount, "keynum") : null;
        int? gemCount = data.TryGetValue("diamond", out var diamond) ? ServerAmount.Read(diamond, 0, ServerAmount.MaxGems, "diamond") : null;
        var askUpdate = data.TryGetValue("update", out var update) && JsonValue.Text(update) == "1";
        var granted = false;
        // Presence decides, not size: a "keynum" of 0 still counts as a grant and marks the
        // mission claimed.
        if (keyCount is { } keyNum)
        {
            // The reward comes from the stored missionAward row, not from this reply. Special
            // missions have no row, and an index outside the list gives no row reward.
            if (simple && idd >= 0 && idd < missionAward.Count)
                foreach (var kv in missionAward[idd]) UIObjectivesViewController.ForArardTexture(kv.Key, kv.Value, null, null, null, true);
            UIKeyGiftViewController.SetKeyNum(keyNum);
            granted = true;
        }
        if (gemCount is { } n)
        {
            var stats = GameProfile.SharedInstance?.Player;
            if (stats != null)
            {
                // Reported before the balance changes, so the new total is worked out in the call:
                // a balance of 50 and 10 gems gives 60.
                Quilix.OnPexoMoneyFlow(2, n, stats.specialCurrencyCount + n, 0, 12, 0);
                stats.specialCurrencyCount += n;
            }
            StockUser.sharedInstance.dialogStockUserByGem(UIManager.SharedInstance?.ObjectivesVC);
            granted = true;
        }
        if (askUpdate) DownLoadData();
        // A reply that granted nothing leaves the mission open, so it can be claimed again.
        if (!granted) return;
        mission.IsAwarded = true;
        if (cell != null) DiableButton(cell);
        UIManager.SharedInstance?.updateCurrency();
        // Saved after both the balance and the claimed mark are set, so the profile does not hold
        // one without the other.
        GameProfile.SharedInstance?.Serialize();
        AchieveManager.instance?.gainStatValue(AchieveBean.Type.FinishXObjective, 1, true, true);
    }

    private IEnumerator GetKeyAwardData(string productsID)
    {
        var form = SignedForm(productsID);
        if (form == null)
        {
            UILoadingRoate.SharedInstance?.CloseLoding();
            yield break;
        }
        form.Add("goodsid", productsID);
        var request = WebRequest.Post(BaseUrl, ConversionPath, form);
        yield return request;
        UILoadingRoate.SharedInstance?.CloseLoding();
        // Unlike a claim, a failed exchange shows no message; the loading display just closes.
        if (!request.IsDone || request.Error.Length > 0) yield break;
        try
        {
            ReadExchange(ReadReply(request), productsID);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or NullReferenceException)
        {
            Log.Warning("Key exchange reply could not be read: " + e.Message);
        }
    }

    internal void ReadExchange(IDictionary<string, object?>? reply, string productsID)
    {
        if (reply == null) return;
        // The code is looked at only when "msg" is present too. Code 6001 shows a dialog and 6003
        // asks for a download, and either way "data" is still read.
        if (reply.TryGetValue("msg", out _) && reply.TryGetValue("code", out var codeValue))
        {
            var code = ReadInt(codeValue);
            if (code == 6001)
                UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("", StringZh.Txt("UIMissionInfo_4"), StringZh.Txt("UIIdolMenuViewController_2"), false);
            else if (code == 6003) DownLoadData();
        }
        if (!reply.TryGetValue("data", out var dataValue)) return;
        var data = (IDictionary<string, object?>)dataValue!;
        // A reply without "keynum" is not taken as a completed exchange, so no coins are added and
        // nothing is unlocked.
        if (!data.TryGetValue("keynum", out var keys)) return;
        UIKeyGiftViewController.SetKeyNum(ServerAmount.Read(keys, 0, ServerAmount.MaxCount, "keynum"));
        if (productsID == KeyToCoinGoods && UIKeyGiftViewController.GetKeyGiftByProductsID(productsID) is { } cell)
        {
            var stats = GameProfile.SharedInstance?.Player;
            if (stats != null)
            {
                // Five coins for each key of the price, so a good costing 20 keys adds 100 coins.
                // The price comes from the gift cell already on hand, not from the reply.
                var coins = cell.Price * 5;
                Quilix.OnPexoMoneyFlow(1, coins, stats.coinCount + coins, 0, 12, 0);
                stats.coinCount += coins;
            }
            UIManager.SharedInstance?.updateCurrency();
        }
        // Runs for the coin good as well as for the others.
        UICharacterSelectViewController.SharedInstance?.Unlock(productsID, false);
        UIKeyGiftViewController.UpdateGiftUI();
    }

    /// <summary>Shows a task cell's claimed look.</summary>
    public void DiableButton(CellData cell)
    {
        // The cell's parts are optional, and a missing one is skipped. Without a button the work
        // ends after the overlay is shown.
        cell.forground?.SetActive(true);
        var button = cell.getAwardButton;
        if (button == null) return;
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        if (button.Transform.Find("Background")?.Object.GetComponent<Sprite>() is { } background) background.Color = grey;
        if (button.Transform.Find("Label")?.Object.GetComponent<Label>() is { } label)
        {
            label.Color = grey;
            label.Text = StringZh.Txt("UIYearGiftMessage_1");
        }
        // Turning off the tap area stops a second claim from this button; the grey colour alone
        // would not.
        if (button.GetComponent<TapArea>() is { } tap) tap.Enabled = false;
    }
}
