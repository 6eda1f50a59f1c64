using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game;

public sealed partial class GameProfile
{
    /// <summary>Suffix of the copy kept of a save file that failed to load.</summary>
    public const string UnreadableSuffix = ".bad";

    private bool _loadStepDone;
    private bool _keepUnreadableFile;
    private bool _loadedFromBackup;

    public string GetFullSaveFilePath() => DataFolders.PersistentDataPath + Path.DirectorySeparatorChar + SaveFilePath;

    public string GetSaveString() => JsonCodec.Write(SaveLoad.Save(ProfileData.ToDict()));

    private static string CipherKey => StringZh.Txt("PlayerSkil_1");

    /// <summary>Writes the save file atomically. Nothing is written in a demo, or before the start-up has loaded the file.</summary>
    public void Serialize()
    {
        if (isRestrictedDemo) return;
        if (!_loadStepDone)
        {
            // Saving the defaults now would overwrite the player's progress before it was read.
            Log.Warning("Profile save skipped: the save file has not been loaded yet");
            return;
        }
        var text = GetSaveString();
        jsonString = Device.IsEditor ? text : Quilix.SetPlayerSkill(CipherKey, text);
        var path = GetFullSaveFilePath();
        if (_keepUnreadableFile) KeepUnreadableFile(path);
        if (!Files.WriteLine(path, jsonString)) Log.Error("Profile save failed; the previous save file is kept: " + path);
    }

    /// <summary>
    /// Before the first overwrite, a file that failed to load is copied aside; when the backup was read instead,
    /// it is put in place first so that the atomic write keeps a good ".bak".
    /// </summary>
    private void KeepUnreadableFile(string path)
    {
        _keepUnreadableFile = false;
        try
        {
            if (File.Exists(path)) File.Copy(path, path + UnreadableSuffix, true);
            if (_loadedFromBackup && File.Exists(path + AtomicFile.BackupSuffix)) File.Copy(path + AtomicFile.BackupSuffix, path, true);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Keeping the unreadable save file " + path);
        }
    }

    /// <summary>Loads the save file into the profile data; on failure the ".bak" copy is tried with the same checks.</summary>
    public bool Deserialize()
    {
        _loadStepDone = true;
        var path = GetFullSaveFilePath();
        if (!Files.Exists(path)) return false;
        if (LoadFile(path)) return true;
        _keepUnreadableFile = true;
        var backup = path + AtomicFile.BackupSuffix;
        if (!Files.Exists(backup) || !LoadFile(backup)) return false;
        Log.Warning("Profile restored from the backup copy " + backup);
        _loadedFromBackup = true;
        return true;
    }

    private bool LoadFile(string path)
    {
        try
        {
            jsonString = Files.ReadAllText(path);
        }
        catch (Exception e)
        {
            ReportDeserializeFailure("StreamReader_" + path + "_" + e.Message);
            Report("Failed 8");
            return false;
        }
        var failure = "";
        if (CreateProfileDataFromJsonString(jsonString, path, ProfileData, ref failure)) return true;
        Report("Failed 9");
        ReportDeserializeFailure(failure);
        Log.Warning("Profile load failed: " + failure);
        return false;
    }

    public bool CreateProfileDataFromJsonString(string text, string path, GameProfileData data, ref string failure)
    {
        if (string.IsNullOrEmpty(text))
        {
            failure = "EmptyJsonString_" + path;
            Report("Failed 13");
            return false;
        }
        object? parsed;
        try
        {
            var plain = Device.IsEditor ? text : Quilix.GetPlayerSkill(CipherKey, text);
            parsed = string.IsNullOrWhiteSpace(plain) ? null : JsonCodec.Parse(plain);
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
        if (!SaveLoad.Load(record) || record["data"] is not IDictionary<string, object?> inner)
        {
            failure = "SaveLoadFailure_" + path;
            Report("Failed 12");
            return false;
        }
        return data.FromDict(inner, path, ref failure, this);
    }
}
