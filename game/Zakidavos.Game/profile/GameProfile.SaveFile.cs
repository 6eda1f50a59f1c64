using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    /// <summary>Suffix of the copy kept of a save file that failed to load.</summary>
    public const string UnreadableSuffix = ".bad";

    private bool _loadStepDone;
    private bool _keepUnreadableFile;

    /// <summary>Start-up found no save file: there is nothing on disk that a record write could overwrite.</summary>
    public bool NoSaveFileAtStartUp { get; private set; }

    /// <summary>A save file has been written since the game started.</summary>
    public bool SaveFileWritten { get; private set; }

    /// <summary>The achievement records may be written: a save was read, written, or there was none to protect.</summary>
    public bool CanWriteAchieveRecords => isSerialize || NoSaveFileAtStartUp || SaveFileWritten;

    public string GetFullSaveFilePath()
    {
        // Made again only when the folder or the file name changed, so a save mid-run makes no new text.
        var folder = DataFolders.PersistentDataPath;
        if (!ReferenceEquals(folder, _savePathFolder) || !ReferenceEquals(SaveFilePath, _savePathName))
        {
            _savePath = folder + Path.DirectorySeparatorChar + SaveFilePath;
            (_savePathFolder, _savePathName) = (folder, SaveFilePath);
        }
        return _savePath!;
    }

    private string? _savePath, _savePathFolder, _savePathName;

    public string GetSaveString() => JsonCodec.Write(SaveLoad.Save(ProfileData.ToDict()));

    // The bytes of the last save made (its text and line end) and the buffer the next one is written into.
    private System.Buffers.ArrayBufferWriter<byte> _savedBytes = new(32 * 1024), _pendingBytes = new(32 * 1024);

    private static string CipherKey => StringZh.Txt("PlayerSkil_1");

    /// <summary>
    /// Writes the save file atomically. Nothing is written in a demo, or before the start-up has loaded the file.
    /// A save that cannot be made keeps the previous file, tells the player once, and is tried again next time.
    /// </summary>
    public void Serialize()
    {
        if (isRestrictedDemo) return;
        if (!_loadStepDone)
        {
            // Saving the defaults now would overwrite the player's progress before it was read.
            Log.Warning("Profile save skipped: the save file has not been loaded yet");
            return;
        }
        var path = GetFullSaveFilePath();
        // Written aside, so a refused save leaves the last text as it was.
        var bytes = _pendingBytes;
        bytes.ResetWrittenCount();
        try
        {
            // The text goes straight to UTF-8 bytes. Without a kit's cipher the stored text is the save text itself,
            // so the bytes are written as they are; with one, the stored line is the cipher's output of that text.
            SaveLoad.WriteSaved(ProfileData, bytes);
            if (!Device.IsEditor && Quilix.CiphersSaves) Cipher(bytes);
            bytes.GetSpan(1)[0] = (byte)'\n';
            bytes.Advance(1);
        }
        catch (JsonWriteException streamed)
        {
            // A stand-in such as 0 would be saved as if it were the player's value: keep the last good file instead.
            // The streamed text stops at the value without knowing its place; the dictionary's text names it.
            var e = streamed;
            try { SaveLoad.WriteSaved(ProfileData.ToDict(), bytes); }
            catch (JsonWriteException placed) { e = placed; }
            Log.Error("Profile save refused, the previous save file is kept: " + e.Message);
            OnSaveFailed(SaveFailureText(e, path));
            return;
        }
        (_pendingBytes, _savedBytes) = (_savedBytes, bytes);
        _jsonString = null;
        if (_keepUnreadableFile) KeepUnreadableFile(path);
        var writer = World.FileWriter;
        if (writer != null)
        {
            // The snapshot is taken here (the writer copies it into a buffer of its own); the disk wait happens
            // on the writer, and the outcome comes back to the frame thread. A later save made before this one
            // starts replaces it.
            var listener = _listener;
            if (listener == null || listener.World != World || !ReferenceEquals(listener.Path, path))
                _listener = listener = new SaveListener(this, World, path);
            writer.Write(path, bytes.WrittenSpan, listener.Done);
            return;
        }
        OnWritten(AtomicFile.Write(path, bytes.WrittenSpan, out var failure), failure, path);
    }

    private SaveListener? _listener;

    // Replaces the written save text by the kit's cipher of it.
    private static void Cipher(System.Buffers.ArrayBufferWriter<byte> bytes)
    {
        var stored = Quilix.SetPlayerSkill(CipherKey, System.Text.Encoding.UTF8.GetString(bytes.WrittenSpan));
        bytes.ResetWrittenCount();
        System.Text.EncodingExtensions.GetBytes(System.Text.Encoding.UTF8, stored.AsSpan(), bytes);
    }

    // Hears the writer's outcomes for one file on the worker and hands them to the frame thread. Kept from save to
    // save, with its two callbacks, so a save allocates nothing to hear back.
    private sealed class SaveListener
    {
        private readonly GameProfile _profile;
        private readonly Queue<(bool Ok, Exception? Error)> _outcomes = new();
        private readonly Action _deliver;

        public SaveListener(GameProfile profile, World world, string path)
        {
            (_profile, World, Path) = (profile, world, path);
            Done = Heard;
            _deliver = Deliver;
        }

        public World World { get; }
        public string Path { get; }
        public Action<bool, Exception?> Done { get; }

        private void Heard(bool ok, Exception? error)
        {
            lock (_outcomes) _outcomes.Enqueue((ok, error));
            World.Post(_deliver);
        }

        private void Deliver()
        {
            while (true)
            {
                (bool Ok, Exception? Error) outcome;
                lock (_outcomes)
                {
                    if (!_outcomes.TryDequeue(out outcome)) return;
                }
                _profile.OnWritten(outcome.Ok, outcome.Error, Path);
            }
        }
    }

    private void OnWritten(bool ok, Exception? error, string path)
    {
        if (!ok)
        {
            Log.Error("Profile save failed; the previous save file is kept: " + path);
            OnSaveFailed(SaveFailureText(error, path));
            return;
        }
        SaveFileWritten = true;
        OnSaved();
    }

    /// <summary>Waits for saves still being written, so that what is read back from disk is the latest.</summary>
    public void WaitForPendingSaves() => World.FileWriter?.WaitForAll();

    /// <summary>
    /// Before the first overwrite, a file that failed to load is moved aside. Moving (not copying) it keeps it out
    /// of the atomic write's ".bak", so when the backup was read instead, that good backup stays untouched.
    /// </summary>
    private void KeepUnreadableFile(string path)
    {
        _keepUnreadableFile = false;
        try
        {
            if (File.Exists(path)) File.Move(path, path + UnreadableSuffix, true);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Keeping the unreadable save file " + path);
        }
    }

    /// <summary>
    /// Loads the save file into the profile data. When it is missing, is not a file, or fails to load, the ".bak"
    /// copy is tried with the same checks.
    /// </summary>
    public bool Deserialize()
    {
        _loadStepDone = true;
        WaitForPendingSaves();
        var path = GetFullSaveFilePath();
        var mainExists = Files.Exists(path);
        if (mainExists && LoadFile(path)) return true;
        if (mainExists) _keepUnreadableFile = true;
        var backup = path + AtomicFile.BackupSuffix;
        if (!Files.Exists(backup))
        {
            // Nothing on disk: there is no earlier progress that a record write could overwrite.
            if (!mainExists) NoSaveFileAtStartUp = true;
            return false;
        }
        if (!mainExists) Log.Warning("Profile save file missing or not a file, trying the backup copy: " + path);
        if (!LoadFile(backup)) return false;
        Log.Warning("Profile restored from the backup copy " + backup);
        return true;
    }

    /// <summary>Files above this size are taken as damaged without being read: a real save is a few tens of kilobytes.</summary>
    public const long MaxSaveFileBytes = 16L * 1024 * 1024;

    private bool LoadFile(string path)
    {
        byte[] bytes;
        try
        {
            var size = new FileInfo(path).Length;
            if (size > MaxSaveFileBytes)
                throw new InvalidDataException($"the file holds {size} bytes, more than any save ({MaxSaveFileBytes})");
            bytes = Files.ReadAllBytes(path);
            jsonString = Files.DecodeText(bytes);
        }
        catch (Exception e)
        {
            ReportDeserializeFailure("StreamReader_" + path + "_" + e.Message);
            Report("Failed 8");
            Log.Warning("Profile load failed: cannot read " + path + ": " + e.Message);
            return false;
        }
        var failure = "";
        if (CreateProfileDataFromFileBytes(jsonString, bytes, path, ProfileData, ref failure)) return true;
        Report("Failed 9");
        ReportDeserializeFailure(failure);
        Log.Warning("Profile load failed: " + (failure.Length > 0 ? failure : ProfileData.LastReadError));
        return false;
    }

    public bool CreateProfileDataFromJsonString(string text, string path, GameProfileData data, ref string failure) =>
        CreateProfileData(text, null, 0, path, data, ref failure);

    /// <summary><see cref="CreateProfileDataFromJsonString"/> of a file's text, given also the file's bytes.</summary>
    internal bool CreateProfileDataFromFileBytes(string text, byte[] bytes, string path, GameProfileData data, ref string failure)
    {
        var utf8 = Files.IsUtf8Text(bytes, out var body);
        return CreateProfileData(text, utf8 ? bytes : null, bytes.Length - body.Length, path, data, ref failure);
    }

    /// <summary>
    /// <see cref="CreateProfileDataFromJsonString"/>, given also the UTF-8 file the text was read from when there
    /// is one (the text's bytes from <paramref name="from"/> on): when the stored text is the save text itself,
    /// those bytes are parsed as they are, and their data hashed on a worker meanwhile, instead of encoding the
    /// text again twice.
    /// </summary>
    private bool CreateProfileData(string text, byte[]? file, int from, string path, GameProfileData data, ref string failure)
    {
        if (string.IsNullOrEmpty(text))
        {
            failure = "EmptyJsonString_" + path;
            Report("Failed 13");
            return false;
        }
        object? parsed;
        string plain;
        SaveLoad.WrittenDataDigest? digest = null;
        var canonical = false;
        try
        {
            plain = Device.IsEditor ? text : Quilix.GetPlayerSkill(CipherKey, text);
            if (!ReferenceEquals(plain, text)) file = null;
            if (file != null) digest = SaveLoad.BeginDigest(file, from);
            parsed = string.IsNullOrWhiteSpace(plain) ? null
                : file != null ? JsonCodec.Parse(file.AsSpan(from), out canonical) : JsonCodec.Parse(plain, out canonical);
        }
        catch (Exception e)
        {
            failure = "JsonDeserialize_" + path + "_" + e.Message;
            Report("Failed 10");
            return false;
        }
        if (parsed is not IDictionary<string, object?> record)
        {
            failure = "NullLoadedData_" + path;
            Report("Failed 11");
            return false;
        }
        if (!(file != null ? SaveLoad.Load(record, digest, canonical) : SaveLoad.Load(record, plain, canonical)) || record["data"] is not IDictionary<string, object?> inner)
        {
            failure = "SaveLoadFailure_" + path;
            Report("Failed 12");
            return false;
        }
        return data.FromDict(inner, path, ref failure, this);
    }
}
