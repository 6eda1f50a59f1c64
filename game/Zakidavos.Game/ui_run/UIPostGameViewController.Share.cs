/*
 * Shares a finished run as a picture or a link, pays a limited daily prize for it, and shows the
 * celebrity character's bubbles. OnShareButton asks GetShareType which dialog to open; the
 * dialog's choice ends in DoShareMessage, which sends the link at once or starts the screenshot
 * routine, and then stores the day's share count. Share and prize counts live in Preferences as a
 * number plus a day stamp, and StoredToday decides whether that number still applies.
 * OnGetShareConfig replaces the built-in defaults for link turns and prizes.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIPostGameViewController
{
    /// <summary>The daily share-prize rules.</summary>
    public sealed class sharePrizeConfig
    {
        /// <summary>
        /// These defaults hold for whatever the configuration leaves out. DiamondsCount starts at
        /// 0, which makes shareGift skip the gem part.
        /// </summary>
        public int PrizeTotalCount = 3, CoinsCount = 100, DiamondsCount;
    }

    public enum shareTypeEnum { Image = 0, Text = 1 }

    /// <summary>
    /// Each count key belongs with its date key: StoredToday needs both, so write them together or
    /// the count is treated as absent.
    /// </summary>
    public const string ShareCountKey = "SHARECOUNT", ShareDateKey = "SHAREDATE", PrizeCountKey = "PRIZECOUNT", PrizeDateKey = "PRIZEDATE";
    public const string ScreenshotFileName = "lastRun.png";
    /// <summary>
    /// The 12:00:00 is literal text, so a stamp carries the day but never the real time of saving.
    /// </summary>
    private const string NoonFormat = "yyyy-MM-dd 12:00:00";

    public UIShareDialog? uiShareDialog;
    /// <summary>
    /// The number the next share of the day will have. GetShareType works it out and DoShareMessage
    /// stores it, so opening the dialog without sharing does not use up a turn.
    /// </summary>
    public int ShareCount;
    /// <summary>
    /// Turns of the day on which a link is offered instead of a picture; with { 2 } only the second
    /// share is a link.
    /// </summary>
    public List<int>? SharelinkTimes;
    public sharePrizeConfig? PrizeConfig;
    public Label? ShareQiPaoLabel;
    public SceneObject? ORFirstOpenAnchor, ORFrontAnthor;
    public Camera? UiCameraTaget;

    /// <summary>The kit's share configuration, as it arrived.</summary>
    public string ShareConfig { get; private set; } = "";

    private static string TodayAtNoon => DateClock.Now.ToString(NoonFormat, CultureInfo.InvariantCulture);

    // A stored day counts as today when it is not before today's noon.
    private static bool StoredToday(string countKey, string dayKey)
    {
        // A stamp saved on 5 March at 09:00 reads 5 March 12:00. Checked at any hour of that day
        // it equals the limit and counts; on 6 March the limit is 6 March 12:00 and it does not. A
        // stamp that cannot be parsed throws FormatException, which the callers catch.
        if (!Preferences.HasKey(countKey) || !Preferences.HasKey(dayKey)) return false;
        var day = DateTime.Parse(Preferences.GetString(dayKey), CultureInfo.InvariantCulture);
        return day >= DateClock.Now.Date.AddHours(12);
    }

    public void OnShareButton()
    {
        if (GetShareType() == shareTypeEnum.Text) showLinkShareDialog();
        else showShareDialog();
    }

    public shareTypeEnum GetShareType()
    {
        try
        {
            if (Quilix.IsOperatorVersion())
            {
                // The operator build is offered pictures only, and its count stays at 1 however
                // often the player shares.
                ShareCount = 1;
                return shareTypeEnum.Image;
            }
            // A stored 1 from today gives 2, which the default list turns into a link share; a
            // missing or older entry starts again at 1.
            ShareCount = StoredToday(ShareCountKey, ShareDateKey) ? Preferences.GetInt(ShareCountKey) + 1 : 1;
            SharelinkTimes ??= new List<int> { 2 };
            return SharelinkTimes.Contains(ShareCount) ? shareTypeEnum.Text : shareTypeEnum.Image;
        }
        catch (FormatException)
        {
            Log.Info("GetShareType error");
            return shareTypeEnum.Image;
        }
    }

    public void showLinkShareDialog()
    {
        if (uiShareDialog == null) return;
        uiShareDialog.Object.SetActive(true);
        uiShareDialog.CloseImageUI();
        CloseOressaFrontUI();
        CloseOressaFirstUI();
    }

    /// <summary>
    /// Copies the texts already standing in this screen's labels into the dialog, so the labels
    /// must be filled before it opens. HookEvent is paired with UnHookEvent in CloseShareDialog.
    /// </summary>
    public void showShareDialog()
    {
        var dialog = uiShareDialog;
        if (dialog == null) return;
        dialog.Object.SetActive(true);
        // A hidden percent label may still hold text from before; clearing it keeps that text out
        // of the shared card.
        if (CoinPercentLabel != null && !CoinPercentLabel.Object.ActiveInHierarchy) CoinPercentLabel.Text = "";
        dialog.UpdateInfo(ScoreLabel?.Text ?? "", DistanceLabel?.Text ?? "", CoinLabel?.Text ?? "", GemLabel?.Text ?? "",
            PetMultiplierLabel?.Text ?? "", DeathMessageLabel?.Text ?? "", DeathPortrait?.SpriteName ?? "", DeathPortrait?.Atlas,
            personalBestBadge != null && personalBestBadge.Object.ActiveInHierarchy, CoinPercentLabel?.Text ?? "");
        dialog.HookEvent();
        dialog.OpenImageUI();
        // Offline the dialog gets its normal layout and no download is started.
        if (!Device.IsInternetReachable) dialog.OpenNormalUI();
        else
        {
            dialog.OpenOressaUI();
            dialog.DownloadShareInfo();
        }
    }

    public void CloseShareDialog()
    {
        if (uiShareDialog == null) return;
        uiShareDialog.Object.SetActive(false);
        ORFrontAnthor?.SetActive(false);
        ORFirstOpenAnchor?.SetActive(false);
        uiShareDialog.UnHookEvent();
    }

    public void OnSinaShare() { DoShareMessage(true, false); Quilix.ShareTrackEvent("Weibo"); }
    public void OnShareWeixin() { DoShareMessage(false, false); Quilix.ShareTrackEvent("Weixin"); }
    public void OnSinaShareLink() { DoShareMessage(true, true); Quilix.ShareTrackEvent("Weibo"); }
    public void OnShareWeixinLink() { DoShareMessage(false, true); Quilix.ShareTrackEvent("Weixin"); }

    public void DoShareMessage(bool shareSina, bool isLink)
    {
        if (isLink)
        {
            var text = (GamePlayer.SharedInstance?.Score ?? 0).ToString(CultureInfo.InvariantCulture);
            if (shareSina) Quilix.PostSnSMessageBytes(1, text, null);
            else Quilix.SendWeixinMessage();
            // The link needs no capture, so the dialog can close now. The picture branch leaves
            // closing to the routine, which does it only after the camera has rendered.
            CloseShareDialog();
        }
        else StartRoutine(TakeDelayedScreenShotAndroid(shareSina));
        // The turn is counted when the share is started, without waiting for the routine or for a
        // result from the kit. ShareCount must have been set by GetShareType beforehand.
        Preferences.SetInt(ShareCountKey, ShareCount);
        Preferences.SetString(ShareDateKey, TodayAtNoon);
        Preferences.Save();
    }

    /// <summary>
    /// The centre crop of the result, in a 1024-square target. The crop is clamped to the target: a window wider
    /// than it is tall would otherwise ask for more rows than the target has.
    /// </summary>
    public static RectInt ShareCrop(int screenWidth, int screenHeight)
    {
        const int size = 1024;
        // For a 1080 by 1920 screen r is about 1.78, so b is about 0.3685 and w is 377; h is
        // (0.5625 - 0.047) * 1024, cut to 527, and the crop starts at (323, 248). A 1920 by 1080
        // window falls outside the 1.5 to 1.8 range, takes 0.4 and gets w 409, while h would be
        // 1772 and is clamped to 1024. The division is done in float; integers would cut the ratio
        // to a whole number.
        var r = (float)screenHeight / screenWidth;
        var b = r >= 1.5f && r <= 1.8f ? (r - 1.5f) * -0.07449999f / 0.29999995f + 0.4375f : 0.4f;
        var w = Math.Clamp((int)(b * size), 1, size);
        var h = Math.Clamp((int)(((float)screenWidth / screenHeight - 0.047f) * size), 1, size);
        return new RectInt((size - w) / 2, (size - h) / 2, w, h);
    }

    public static string ScreenshotPath => Path.Combine(DataFolders.PersistentDataPath, ScreenshotFileName);

    public IEnumerator TakeDelayedScreenShotAndroid(bool shareSina)
    {
        // The size must match the constant in ShareCrop, whose rectangle is measured in this
        // target's pixels.
        var target = new RenderTexture(1024, 1024, 16);
        Quilix.ShowProgressDialog("", StringZh.Txt("UIPostGameViewController11"));
        yield return new WaitForEndOfFrame();
        var camera = UiCameraTaget;
        if (camera != null)
        {
            camera.TargetTexture = target;
            camera.Render();
        }
        // ReadPixels takes its data from the active target, so this has to follow the camera's
        // render and precede the read.
        RenderTexture.Active = target;
        var crop = ShareCrop(Graphics.ScreenWidth, Graphics.ScreenHeight);
        var picture = new Texture2D(crop.Width, crop.Height, TextureFormat.RGB24, false);
        picture.ReadPixels(crop, 0, 0);
        picture.Apply();
        // The camera goes back to drawing on the screen, and the target is deactivated before it
        // is released below.
        if (camera != null) camera.TargetTexture = null;
        RenderTexture.Active = null;
        var png = picture.EncodeToPNG();
        target.Release();
        CloseShareDialog();
        Quilix.HideProgressDialog();
        var text = (GamePlayer.SharedInstance?.Score ?? 0).ToString(CultureInfo.InvariantCulture);
        if (shareSina) Quilix.PostSnSMessageBytes(1, text, png);
        else Quilix.SendWeixinMessage(text, png);
        // Writing the file comes after sending, so a failed write is only logged and does not hold
        // up the share.
        if (!Files.WriteAllBytes(ScreenshotPath, png)) Log.Error("could not write " + ScreenshotPath);
        Zakidavos.Engine.Content.Resources.UnloadUnused();
    }

    /// <summary>The once-a-day prize for sharing while running as the celebrity character.</summary>
    public void shareGift()
    {
        var profile = GameProfile.SharedInstance;
        var stats = profile?.Player;
        if (profile == null || stats == null || stats.activePlayerCharacter != CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID) return;
        int c;
        // An unreadable day stamp counts as no prize taken today.
        try { c = StoredToday(PrizeCountKey, PrizeDateKey) ? Preferences.GetInt(PrizeCountKey) : 0; }
        catch (FormatException) { c = 0; }
        PrizeConfig ??= new sharePrizeConfig();
        if (c < PrizeConfig.PrizeTotalCount)
        {
            var coins = PrizeConfig.CoinsCount;
            var gems = PrizeConfig.DiamondsCount;
            if (coins != 0)
            {
                // The balance passed on is the one after the prize, worked out before the field
                // changes; with 250 coins and a prize of 100 it reports 350. Moving the addition
                // above this line would count the prize twice in the report.
                Quilix.OnPexoMoneyFlow(1, coins, stats.coinCount + coins, 0, 0, 0);
                stats.coinCount += coins;
            }
            if (gems != 0)
            {
                Quilix.OnPexoMoneyFlow(2, gems, stats.specialCurrencyCount + gems, 0, 0, 0);
                stats.specialCurrencyCount += gems;
            }
            profile.Serialize();
            updateCurrency(false, 0, 0);
        }
        // Counted even when nothing was paid, so a fourth call under the default limit stores 4.
        Preferences.SetInt(PrizeCountKey, c + 1);
        Preferences.SetString(PrizeDateKey, TodayAtNoon);
        Preferences.Save();
    }

    public void GetShareConfig()
    {
        // PrizeConfig doubles as the sign that no request is needed. It stays null when the
        // configuration text could not be parsed as an object, so a later call asks again.
        if (PrizeConfig == null) Quilix.GetShareConfig();
    }

    /// <summary>Reads the kit's share configuration: link-share days, prizes per day, bubble text and prize goods.</summary>
    public void OnGetShareConfig(string config)
    {
        ShareConfig = config ?? "";
        // Values are applied as they are read, so an error halfway keeps what came before it and
        // skips the rest. A missing key is only logged and leaves the current value alone.
        try
        {
            if (JsonCodec.Parse(ShareConfig) is not IDictionary<string, object?> d) throw new FormatException("not an object");
            if (d.TryGetValue("wexin_share_link_daily_times", out var times))
            {
                if (times is not IList<object?> list) throw new FormatException("wexin_share_link_daily_times is not a list");
                SharelinkTimes ??= new List<int>();
                foreach (var t in list) SharelinkTimes.Add(int.Parse(JsonValue.Text(t), CultureInfo.InvariantCulture));
            }
            else Log.Info("wexin_share_link_daily_times Json error");
            PrizeConfig ??= new sharePrizeConfig();
            if (d.TryGetValue("share_reward_daily_times", out var total))
                PrizeConfig.PrizeTotalCount = int.Parse(JsonValue.Text(total), CultureInfo.InvariantCulture);
            else Log.Info("share_reward_daily_times Json error");
            if (d.TryGetValue("pop_text", out var pop))
            {
                if (ShareQiPaoLabel != null) ShareQiPaoLabel.Text = JsonValue.Text(pop);
            }
            else Log.Info("pop_text Json error");
            if (d.TryGetValue("share_reward_daily_products", out var products))
            {
                if (products is not IList<object?> goods) throw new FormatException("share_reward_daily_products is not a list");
                foreach (var g in goods)
                {
                    // An entry without id or count is passed over, but a count that is not a whole
                    // number ends the reading, even for an id the switch does not know.
                    if (g is not IDictionary<string, object?> e || !e.TryGetValue("id", out var id) || !e.TryGetValue("count", out var count)) continue;
                    var n = int.Parse(JsonValue.Text(count), CultureInfo.InvariantCulture);
                    switch (JsonValue.Text(id))
                    {
                        case "coins": PrizeConfig.CoinsCount = n; break;
                        case "diamonds": PrizeConfig.DiamondsCount = n; break;
                    }
                }
            }
            else Log.Info("share_reward_daily_products Json error");
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or JsonParseException)
        {
            Log.Info("ShareConfig Json error");
        }
    }

    // ----- the celebrity character's share bubbles -----
    public void OpenOressaFirstUI(bool show)
    {
        var profile = GameProfile.SharedInstance;
        if (ORFirstOpenAnchor == null || !show || profile == null || !profile.bFirstOpenOressa) return;
        // Returning here leaves bFirstOpenOressa set, so the first-time bubble gets another chance
        // on a later call. Once shown, the flag is cleared and saved, and the bubble does not
        // return for this profile.
        if (!Quilix.CanShareWeixin() || Quilix.GetNetWorkInfo() != 1) return;
        ORFirstOpenAnchor.SetActive(true);
        profile.bFirstOpenOressa = false;
        profile.Serialize();
    }

    public void OpenOressaFrontUI(bool show)
    {
        var profile = GameProfile.SharedInstance;
        // The opposite test to OpenOressaFirstUI: this bubble stays closed until the first-time
        // one has been shown, and it then hides itself after five seconds.
        if (ORFrontAnthor == null || !show || profile == null || profile.bFirstOpenOressa) return;
        ORFrontAnthor.SetActive(true);
        StartRoutine(CloseOressaBubbleUI());
    }

    public IEnumerator CloseOressaBubbleUI()
    {
        yield return new WaitForSeconds(5f);
        CloseOressaFrontUI();
    }

    public void CloseOressaFrontUI() => ORFrontAnthor?.SetActive(false);
    public void CloseOressaFirstUI() => ORFirstOpenAnchor?.SetActive(false);
}
