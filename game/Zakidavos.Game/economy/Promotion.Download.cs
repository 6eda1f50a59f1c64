using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Economy;

// When the promotion text is due, and its download.
public sealed partial class Promotion
{
    /// <summary>Preference: when the next download is due, a packed local date-time as decimal text.</summary>
    public const string NextCheckKey = "NPC";

    /// <summary>Preference: hours between downloads, 24 when absent.</summary>
    public const string HoursBetweenKey = "NPB";

    private const string ServerDatePattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    public string url = Settings.GetText(KitSettings.PromotionUrl);
    public string TestURL = Settings.GetText(KitSettings.PromotionTestUrl);
    public bool FakeUrlTesting;

    /// <summary>Download at every start, whatever the due time; the developer menu sets it.</summary>
    public bool Testing;

    /// <summary>Apply numbered lines even when they are not new.</summary>
    public bool ForcePromoDisplay;

    /// <summary>The last downloaded text, until it is applied.</summary>
    public string? promoText;

    /// <summary>Waits for the end of the frame, then decides whether to download.</summary>
    public IEnumerator DelayedBegin()
    {
        yield return WaitForEndOfFrame.Instance;
        BeginPromo();
    }

    /// <summary>Starts the download when it is due; true when it started.</summary>
    public bool BeginPromo()
    {
        var profile = GameProfile.SharedInstance;
        if (profile != null && profile.isRestrictedDemo) return false;
        if (Testing) return Download();
        var build = profile?.BuildVersion;
        if (profile != null && !string.IsNullOrEmpty(build) && !Preferences.HasKey(build))
        {
            // the first start of a build fetches at once, with its gifts held back for a later pass
            Preferences.SetString(build, "YES");
            Preferences.Save();
            showPrompts = false;
            return Download();
        }
        var now = Timetools.LocalNow;
        if (!Preferences.HasKey(NextCheckKey))
        {
            StoreNextCheck(now.AddHours(24));
            Preferences.Save();
            profile?.Serialize();
            return false;
        }
        // an unreadable due time counts as due, so a damaged preference cannot stop the downloads for good
        if (long.TryParse(Preferences.GetString(NextCheckKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var packed)
            && now < DateClock.Unpack(packed)) return false;
        return Download();
    }

    private bool Download()
    {
        StartRoutine(GetPromoTxt());
        return true;
    }

    /// <summary>Downloads the text and sets the next due time; an error leaves the due time as it was.</summary>
    public IEnumerator GetPromoTxt()
    {
        var profile = GameProfile.SharedInstance;
        if (profile != null && profile.isRestrictedDemo) yield return null;
        if (FakeUrlTesting)
        {
            Log.Info("**** Using Test URL " + TestURL);
            url = TestURL;
        }
        var request = WebRequest.Get(url);
        yield return request;
        if (request.Error.Length > 0)
        {
            Log.Warning("GetPromoTxt error: " + request.Error);
            yield break;
        }
        Log.Info("GetPromoTxt DownloadComplete");
        promoText = request.Text;
        foreach (var (name, value) in request.Headers)
        {
            if (!name.Equals("DATE", StringComparison.OrdinalIgnoreCase)) continue;
            if (profile != null)
                profile.LocalServerTime = DateTime.TryParseExact(value, ServerDatePattern, CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc) ? DateClock.ToLocal(utc) : DateTime.MinValue;
            break;
        }
        StoreNextCheck(Timetools.LocalNow.AddHours(HoursBetweenDownloads()));
    }

    /// <summary>The longest wait between two downloads the promotion text may set: a year.</summary>
    public const double MaxHoursBetween = 24 * 366;

    private static double HoursBetweenDownloads() =>
        Preferences.HasKey(HoursBetweenKey) && double.TryParse(Preferences.GetString(HoursBetweenKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var hours)
            && hours > 0 && hours <= MaxHoursBetween ? hours : 24;

    private static void StoreNextCheck(DateTime when) =>
        Preferences.SetString(NextCheckKey, DateClock.Pack(when).ToString(CultureInfo.InvariantCulture));
}
