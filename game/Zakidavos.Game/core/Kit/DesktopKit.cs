using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Core;

/// <summary>
/// The desktop's stand-in for the phone's platform kit. The facade stays in its no-kit mode unless "Kit.Live" is
/// set (then this answers as a kit would); this delivers what a kit starts by itself (the initialisation answer,
/// then the login) to the receiver by method name between frames, and keeps the event log as JSON lines in
/// "eventlog.jsonl" in the data folder.
/// </summary>
public sealed partial class DesktopKit : IKitStandIn
{
    public const string EventLogFileName = "eventlog.jsonl";

    /// <summary>Preference keeping the user id generated at first start when the setting names none.</summary>
    public const string GeneratedUserIdKey = "Kit.GeneratedUserId";

    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private readonly string _logPath;
    private bool _logFailed;

    /// <summary>Every event-log record since start, in order, as written to the file.</summary>
    public readonly List<string> Records = new();

    /// <summary>Toasts the game asked the kit to show.</summary>
    public readonly List<string> Toasts = new();

    private DesktopKit(string logPath) => _logPath = logPath;

    /// <summary>The running stand-in, or null when none is installed.</summary>
    public static DesktopKit? Current => Quilix.StandIn as DesktopKit;

    /// <summary>Starts the stand-in unless the "Kit.Enabled" setting is off; returns it or null.</summary>
    public static DesktopKit? Install()
    {
        KitSettings.Register();
        if (!Settings.GetBool(KitSettings.Enabled, true))
        {
            Quilix.StandIn = null;
            return null;
        }
        var kit = new DesktopKit(Path.Combine(DataFolders.PersistentDataPath, EventLogFileName)) { Live = Settings.GetBool(KitSettings.Live) };
        Quilix.StandIn = kit;
        return kit;
    }

    /// <summary>The id the stand-in logs in with: the setting, else one generated once and kept.</summary>
    public static string UserId()
    {
        var configured = Settings.GetText(KitSettings.UserId).Trim();
        if (configured.Length > 0) return configured;
        var kept = Preferences.GetString(GeneratedUserIdKey);
        if (kept.Length > 0) return kept;
        // Not drawn from the game's random stream: an install's identity must not shift a run's seeded draws.
        var id = RandomNumberGenerator.GetInt32(1, int.MaxValue).ToString(CultureInfo.InvariantCulture);
        Preferences.SetString(GeneratedUserIdKey, id);
        Preferences.Save();
        return id;
    }

    public void OnLoadingCompleted()
    {
        // The profile and the screen registry subscribe during start-up, so the answers go out with the next frame.
        Post(nameof(QuilixSDKController.OnSdkInitializeCompleted), "");
        Post(nameof(QuilixSDKController.UserLogIn), UserId());
    }

    /// <summary>Queues a kit callback by method name; the world delivers it between frames.</summary>
    public void Post(string method, string? argument)
    {
        var receiver = QuilixSDKController.SharedInstance;
        if (receiver == null)
        {
            Log.Warning("DesktopKit: no kit receiver for " + method);
            return;
        }
        receiver.World.PostMessage(receiver.Object.Name, method, argument);
    }

    public void Record(string operation, IReadOnlyList<KeyValuePair<string, object?>> fields)
    {
        var line = new OrderedDict(fields.Count + 1) { ["op"] = operation };
        foreach (var f in fields) line[f.Key] = f.Value;
        string text;
        try { text = JsonCodec.Write(line); }
        catch (JsonWriteException e)
        {
            Log.Error($"DesktopKit: event '{operation}' not logged: {e.Message}");
            return;
        }
        Records.Add(text);
        if (_logFailed) return;
        try { File.AppendAllText(_logPath, text + "\n", Utf8NoBom); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logFailed = true;
            Log.Exception(e, "DesktopKit: event log not written to " + _logPath);
        }
    }

    public void ShowToast(string text)
    {
        Toasts.Add(text);
        Log.Info("Toast: " + text);
        KitToast.Current?.Show(text);
    }

    /// <summary>Sharing is not offered on a desktop: the share pictures are answered as unavailable.</summary>
    public void GetShareTexture(int scoreLevel) => Post(nameof(QuilixSDKController.OnGetShareTexureFaile), "unavailable");

    /// <summary>The kit's feedback page is the phone's: on a desktop the player is told.</summary>
    public void ShowFeedbackPage() => ShowToast(StringZh.Txt("DesktopKit_NoFeedback"));

    /// <summary>The desktop links the one local account, whose cloud record is a file in the data folder.</summary>
    public void BindToSns(int type) => Post(nameof(QuilixSDKController.OnUpdateSnsStatus), "1");

    /// <summary>The file that stands for the cloud record: the uploaded record, the separator and its version.</summary>
    public const string CloudRecordFileName = "cloudrecord.txt";

    /// <summary>Keeps the record with the time of the upload as its version and answers with that version.</summary>
    public void SubmitGameDataRecord(string record)
    {
        var version = DateClock.Now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var path = Path.Combine(DataFolders.PersistentDataPath, CloudRecordFileName);
        if (AtomicFile.WriteText(path, record + UIDataRecordOperate.seperateChars + version, out var error))
            Post(nameof(QuilixSDKController.OnSubmitRecordSuccess), version);
        else Post(nameof(QuilixSDKController.OnSubmitRecordFailed), error?.Message ?? "not written");
    }

    /// <summary>Answers with the kept record, or "null" when none was ever kept.</summary>
    public void GetGameDataRecord()
    {
        var path = Path.Combine(DataFolders.PersistentDataPath, CloudRecordFileName);
        try
        {
            Post(nameof(QuilixSDKController.OnGetRecordSuccess), File.Exists(path) ? File.ReadAllText(path, Utf8NoBom) : "null");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, "DesktopKit: the cloud record cannot be read from " + path);
            Post(nameof(QuilixSDKController.OnGetRecordFailed), e.Message);
        }
    }

    /// <summary>
    /// A share on the desktop: a picture is saved in the data folder, a link share's text goes to the clipboard;
    /// the player is told where it went.
    /// </summary>
    public void Share(int network, string text, byte[]? png)
    {
        if (png != null)
        {
            var path = Path.Combine(DataFolders.PersistentDataPath, SharedPictureFileName);
            if (AtomicFile.Write(path, png)) ShowToast(string.Format(CultureInfo.InvariantCulture, StringZh.Txt("DesktopKit_SharePictureSaved"), path));
            else ShowToast(StringZh.Txt("DesktopKit_ShareFailed"));
            return;
        }
        var score = text.Length > 0 ? text : (GamePlayer.SharedInstance?.Score ?? 0).ToString(CultureInfo.InvariantCulture);
        // the game's own share address, when the promotions set one
        var address = GameProfile.SharedInstance?.ProfileData.TwitterURL ?? "";
        var link = string.Format(CultureInfo.InvariantCulture, StringZh.Txt("DesktopKit_ShareLinkText"), score, address).Trim();
        Zakidavos.Engine.Services.Clipboard.SetText(link);
        ShowToast(StringZh.Txt("DesktopKit_ShareLinkCopied"));
    }

    /// <summary>The picture of the last image share, beside the results' own "lastRun.png".</summary>
    public const string SharedPictureFileName = "shared.png";

    /// <summary>
    /// Asks with the game's shared dialog whether to leave and quits on yes; a back press while a dialog is up
    /// answers it with no, as a phone's back key does. Without a dialog the game quits at once.
    /// </summary>
    public void ShowExit()
    {
        var ui = UIManager.SharedInstance;
        var dialog = ui?.confirmDialog;
        if (ui == null || dialog == null)
        {
            if (World.HasCurrent) World.Current.RequestQuit();
            return;
        }
        if (dialog.IsShown)
        {
            dialog.OnLeftButtonPress();
            return;
        }
        UIConfirmDialog.onPositiveResponse += Quit;
        ui.ShowConfirmDialog(StringZh.Txt("DesktopKit_ExitTitle"), StringZh.Txt("DesktopKit_ExitQuestion"),
            StringZh.Txt("DesktopKit_ExitNo"), StringZh.Txt("DesktopKit_ExitYes"));
    }

    private static void Quit()
    {
        if (World.HasCurrent) World.Current.RequestQuit();
    }
}
