/*
 * Refreshes the offers and the places' settings from the game web service at most once per local
 * calendar day after a successful offers download. UpdatePushBillingData compares the saved stamp
 * with today and starts two independent coroutines, each building a signed form, posting it and
 * handing the reply to its reader. ReadOffers refills the offer lists that the picks draw from and
 * writes the stamp, so a failed offers download leaves the day open for another try. ReadSettings
 * fills the per-place dictionaries whose "probability" RollPanelOffer rolls against, and does not
 * touch the stamp.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Economy;

// The daily refresh: the offers by place ("game/gamepush") and the places' settings ("game/gamepushorder").
public sealed partial class PushManager
{
    public const string OffersPath = "game/gamepush", SettingsPath = "game/gamepushorder";

    /// <summary>Preference: local time of the last successful offers download, "yyyyMMddHHmmss".</summary>
    public const string LastDownloadKey = "gameoverpushtime";

    // Reply keys of the offers download, in reading order, with the list each fills.
    private static readonly string[] OfferKeys = { "gameover", "assignDeadLimitUser", "assignHighScoreLimit", "StorePush", "RolePush", "RidePush", "PetPush" };

    /// <summary>
    /// Looks the list up on each call because PushGameOverGoods can be replaced by a load or by
    /// AdoptSavedState. The last arm takes any other key, so a key added to OfferKeys without its
    /// own arm would land in petPushGoods.
    /// </summary>
    private List<IDictionary<string, object?>> OffersOf(string key) => key switch
    {
        "gameover" => PushGameOverGoods,
        "assignDeadLimitUser" => assignDeadLimitUser,
        "assignHighScoreLimit" => assignHighScoreLimit,
        "StorePush" => storePushGoods,
        "RolePush" => rolePushGoods,
        "RidePush" => ridePushGoods,
        _ => petPushGoods,
    };

    /// <summary>Once a new day has begun since the last successful download: fetch offers and settings and reset the counters.</summary>
    public void UpdatePushBillingData(string payType, bool unused = false)
    {
        var stored = Preferences.GetString(LastDownloadKey, "00000000");
        // Only the first eight characters, the day, count. Short or unreadable text gives 0, which
        // is below any real day and so leads to a download.
        var day = stored.Length >= 8 && long.TryParse(stored.AsSpan(0, 8), NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) ? d : 0;
        var today = long.Parse(Timetools.LocalNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        // Year, month, day order makes the numeric comparison a calendar one. A stamp ahead of
        // today, as after the clock is set back, also stops here.
        if (day >= today) return;
        // Coroutines need a scene object, which the detached start-up manager lacks.
        if (Object != null)
        {
            StartRoutine(DownLoadNewPushData(payType));
            StartRoutine(DownLoadPushOrder());
        }
        else Log.Warning("UpdatePushBillingData: the offers manager is not in the scene; nothing is downloaded");
        // Zeroed without waiting for the replies, so LimitReached counts the new day's showings
        // from 0.
        GameOverPushNum = StorePushNum = RolePushNum = RidePushNum = PetPushNum = 0;
    }

    /// <summary>
    /// Fields common to both requests. Without a numeric user id it returns null, and both
    /// downloads then end without sending anything.
    /// </summary>
    private static WebForm? Form(out string userId)
    {
        userId = GameProfile.NumericUserIdText() ?? "";
        if (userId.Length == 0) return null;
        return GameProfile.SignedUserForm(userId)
            .Add("channel", Quilix.GetChannelNumber())
            .Add("platform", GameController.SharedInstance?.m_platform ?? "");
    }

    private static WebRequest Post(string path, WebForm form)
    {
        // Comes first because the next step reads one of KitSettings' keys through Settings.
        KitSettings.Register();
        return WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), path, form);
    }

    public IEnumerator DownLoadNewPushData(string payType)
    {
        var form = Form(out _);
        if (form == null) yield break;
        form.Add("payType", payType ?? "");
        var request = Post(OffersPath, form);
        yield return request;
        if (!request.Succeeded)
        {
            Log.Warning("download gameover push is error !!  " + request.Error);
            yield break;
        }
        ReadOffers(request.Text);
    }

    /// <summary>
    /// Each early return skips the stamp, so the next refresh fetches again. A reply object without
    /// "data" leaves the lists as they are but still counts as a success.
    /// </summary>
    private void ReadOffers(string text)
    {
        try
        {
            if (JsonCodec.Parse(text) is not IDictionary<string, object?> reply) return;
            if (reply.TryGetValue("data", out var dv))
            {
                if (dv is not IDictionary<string, object?> data) return;
                // All lists are emptied before any is filled, so a place missing from the reply
                // ends up with no offers instead of keeping old ones. This happens only once
                // "data" is known to be an object.
                foreach (var key in OfferKeys) OffersOf(key).Clear();
                foreach (var key in OfferKeys)
                {
                    if (!data.TryGetValue(key, out var listValue)) continue;
                    if (listValue is not List<object?> items) return;
                    var list = OffersOf(key);
                    foreach (var item in items)
                    {
                        // A malformed item ends the reading here: offers already added stay in
                        // their lists, and later places stay empty.
                        if (item is not IDictionary<string, object?> offer) return;
                        var record = new Dictionary<string, object?>();
                        addGameOverData(record, offer);
                        list.Add(record);
                    }
                }
            }
            Preferences.SetString(LastDownloadKey, Timetools.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            // An unreadable reply leaves the day undone, so the next refresh fetches again.
            Log.Info("DownLoadNewPushData: unreadable reply: " + e.Message);
        }
    }

    public IEnumerator DownLoadPushOrder()
    {
        var form = Form(out _);
        if (form == null) yield break;
        form.Add("version", Quilix.GetVersionName());
        var request = Post(SettingsPath, form);
        yield return request;
        if (!request.Succeeded) yield break;
        ReadSettings(request.Text);
    }

    private void ReadSettings(string text)
    {
        try
        {
            if (JsonCodec.Parse(text) is not IDictionary<string, object?> reply) throw new FormatException("the reply is no object");
            if (!reply.TryGetValue("data", out var dv) || dv is not IDictionary<string, object?> data) return;
            if (!data.TryGetValue("pushscene", out var sv) || sv is not IDictionary<string, object?> scenes) return;
            // The order matters when reading fails: an exception at RidePush keeps what StorePush
            // received, while PetPush and RolePush are not read.
            foreach (var place in new[] { "StorePush", "RidePush", "PetPush", "RolePush" })
            {
                if (!scenes.TryGetValue(place, out var pv)) continue;
                if (pv is not IDictionary<string, object?> values) throw new FormatException(place + " is no object");
                var target = place switch
                {
                    "StorePush" => StorePushInfo ??= new Dictionary<string, object?>(),
                    "RidePush" => RidePushInfo ??= new Dictionary<string, object?>(),
                    "PetPush" => PetPushInfo ??= new Dictionary<string, object?>(),
                    _ => RolePushInfo ??= new Dictionary<string, object?>(),
                };
                foreach (var (k, v) in values)
                {
                    // Settings are read once per launch: a key already held ends the reading.
                    if (target.ContainsKey(k)) throw new InvalidOperationException("the setting " + place + "." + k + " is already held");
                    // Kept as text, so a probability sent as the number 30 is held as "30" and
                    // parsed again when RollPanelOffer rolls.
                    target[k] = JsonValue.Text(v);
                }
            }
        }
        catch (Exception e)
        {
            Log.Warning("DownLoadPushOrder() error : " + e.Message);
        }
    }

    /// <summary>Copies the five offer keys the reply object has, as texts.</summary>
    public void addGameOverData(IDictionary<string, object?> record, IDictionary<string, object?> reply)
    {
        addDictionaryValue(record, OverPushName.pushid, reply, OverPushName.pushid);
        addDictionaryValue(record, OverPushName.Num, reply, OverPushName.Num);
        addDictionaryValue(record, OverPushName.imgurl, reply, OverPushName.imgurl);
        addDictionaryValue(record, OverPushName.modity_date, reply, OverPushName.modity_date);
        addDictionaryValue(record, OverPushName.probability, reply, OverPushName.probability);
    }

    /// <summary>
    /// A key absent from the reply stays absent from the record, and readers rely on that: without
    /// "num" LimitReached sees no limit, and without "probability" the weighted pick skips the
    /// offer.
    /// </summary>
    public void addDictionaryValue(IDictionary<string, object?> record, string recordKey, IDictionary<string, object?> reply, string replyKey)
    {
        if (reply.TryGetValue(replyKey, out var v)) record[recordKey] = JsonValue.Text(v);
    }
}
