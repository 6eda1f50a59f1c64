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
    public IReadOnlyList<string> Records => _records;

    private readonly EventLines _records = new();
    // The line being made, and the log file, kept open for appending.
    private readonly System.Buffers.ArrayBufferWriter<byte> _line = new(2048);
    private readonly JsonStreamWriter _lineWriter = new();
    private FileStream? _logFile;

    /// <summary>Toasts the game asked the kit to show.</summary>
    public readonly List<string> Toasts = new();

    private DesktopKit(string logPath) => _logPath = logPath;

    /// <summary>The game's side of the stand-in (the run's score, the share address, the exit question), set by the
    /// scene; without it a share names no score and the exit quits at once.</summary>
    public IKitGame? Game { get; set; }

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
        // Written straight to bytes: a report made mid-run (an achievement, a letter) allocates nothing.
        var line = _line;
        line.ResetWrittenCount();
        try { WriteLine(operation, fields, line); }
        catch (JsonWriteException)
        {
            // The dictionary's text names the member that cannot be written.
            try { JsonCodec.Write(Line(operation, fields)); }
            catch (JsonWriteException e)
            {
                Log.Error($"DesktopKit: event '{operation}' not logged: {e.Message}");
            }
            return;
        }
        _records.Add(line.WrittenSpan);
        line.GetSpan(1)[0] = (byte)'\n';
        line.Advance(1);
        if (_logFailed) return;
        try
        {
            _logFile ??= new FileStream(_logPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            _logFile.Write(line.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logFailed = true;
            Log.Exception(e, "DesktopKit: event log not written to " + _logPath);
        }
    }

    // The record as a map: the operation first, then each field, a repeated name keeping its first place.
    private static OrderedDict Line(string operation, IReadOnlyList<KeyValuePair<string, object?>> fields)
    {
        var line = new OrderedDict(fields.Count + 1) { ["op"] = operation };
        foreach (var f in fields) line[f.Key] = f.Value;
        return line;
    }

    // The text of Line(operation, fields), written member by member unless a name repeats.
    private void WriteLine(string operation, IReadOnlyList<KeyValuePair<string, object?>> fields, System.Buffers.ArrayBufferWriter<byte> output)
    {
        for (var i = 0; i < fields.Count; i++)
        {
            var repeated = fields[i].Key == "op";
            for (var j = 0; j < i && !repeated; j++) repeated = fields[j].Key == fields[i].Key;
            if (!repeated) continue;
            JsonCodec.WriteUtf8(Line(operation, fields), output);
            return;
        }
        var w = _lineWriter;
        w.Start(output);
        w.BeginObject();
        w.Member("op", operation);
        for (var i = 0; i < fields.Count; i++) w.Member(fields[i].Key, fields[i].Value);
        w.EndObject();
    }

    // The event log's lines, kept as their bytes (the text is ASCII) and read out as text when asked for.
    private sealed class EventLines : IReadOnlyList<string>
    {
        private byte[] _bytes = new byte[16 * 1024];
        private int _length;
        private readonly List<int> _ends = new(256);

        public int Count => _ends.Count;

        public string this[int index]
        {
            get
            {
                var start = index == 0 ? 0 : _ends[index - 1];
                return Encoding.ASCII.GetString(_bytes, start, _ends[index] - start);
            }
        }

        public void Add(ReadOnlySpan<byte> line)
        {
            if (_length + line.Length > _bytes.Length) Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _length + line.Length));
            line.CopyTo(_bytes.AsSpan(_length));
            _length += line.Length;
            _ends.Add(_length);
        }

        public IEnumerator<string> GetEnumerator()
        {
            for (var i = 0; i < Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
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
        if (AtomicFile.WriteText(path, record + Quilix.CloudRecordSeparator + version, out var error))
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
        var score = text.Length > 0 ? text : (Game?.RunScore() ?? 0).ToString(CultureInfo.InvariantCulture);
        // the game's own share address, when the promotions set one
        var address = Game?.ShareAddress() ?? "";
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
        if (Game != null && Game.AskToQuit(Quit)) return;
        if (World.HasCurrent) World.Current.RequestQuit();
    }

    private static void Quit()
    {
        if (World.HasCurrent) World.Current.RequestQuit();
    }
}
