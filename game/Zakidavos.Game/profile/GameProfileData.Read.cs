/*
 * Loads a saved dictionary into the profile data. FromDict checks the version, hands version 7 to
 * DeseralizeVersion7 and turns an exception into a false result. DeseralizeVersion7 runs the
 * SaveKeys table first and then lets the other owners read their blocks from the same dictionary.
 * Failures noted in _readFailure are looked at only at the end, so a false result does not mean
 * that nothing was changed.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfileData
{
    /// <summary>The error that stopped the last <see cref="FromDict"/>, for logs where the failure text stays empty.</summary>
    public string LastReadError { get; private set; } = "";

    /// <summary>Checks the version and reads a version-7 dictionary into this object; false with a failure text otherwise.</summary>
    public bool FromDict(IDictionary<string, object?> data, string fileName, ref string failure, GameProfile? profile)
    {
        LastReadError = "";
        bool result;
        try
        {
            if (!data.TryGetValue("version", out var versionValue))
            {
                failure = "VersionKeyNotFound_" + fileName;
                GameProfile.Report("Failed 15");
                return false;
            }
            // A version stored as text or as a fraction throws here, and the catch below turns it
            // into a reported failure.
            if (versionValue is not long and not int)
                throw new FormatException("the version " + JsonValue.Text(versionValue) + " is not a whole number");
            var version = JSONTools.ReadInt(versionValue);
            if (version == 7)
            {
                result = DeseralizeVersion7(data, fileName, ref failure, profile);
            }
            else
            {
                failure = "InvalidVersion_" + version.ToString(CultureInfo.InvariantCulture);
                result = false;
            }
            // Also set after an unsupported version, but not when the version key is missing or an
            // exception was thrown.
            GameProfile.isSerialize = true;
        }
        catch (Exception e)
        {
            LastReadError = "Failed 17 : " + e.Message;
            GameProfile.Report(LastReadError);
            result = false;
        }
        if (result) return true;
        GameProfile.Report("Failed 16");
        return false;
    }

    /// <summary>Reads a version-7 dictionary over the current values; absent keys keep them.</summary>
    public bool DeseralizeVersion7(IDictionary<string, object?> d, string fileName, ref string failure, GameProfile? profile)
    {
        _readFailure = null;
        _readProfile = profile;
        try
        {
            SaveKeys.Read(this, d);
        }
        finally
        {
            // Cleared even when an entry throws, so the reference does not outlive this read.
            _readProfile = null;
        }
        // The other owners' blocks, in the order they depend on one another.
        CharacterSkinCardPanelManager.SharedInstance?.ReadProfile(d);
        MissionController.SharedInstance?.ToRead(d);
        PushManager.SharedInstance?.ToRead(d);
        ActivityController.ToRead(d);
        PropMode.Read(d);
        TryPlayManager.ReadDataFromDict(d);
        PetCard.ReadProfile(d);
        RideManager.ReadProfile(d);
        CharacterUpgradeManager.SharedInstance?.ReadDataFromDict(d);
        TreasureModeController.ReadDataFromDict(d);
        Championship.GetInstance().ToRead(d);
        UIUpdateGiftViewController.ReadDataFromDict(d);
        // Only logged: a failure in this block does not make the load fail.
        if (!UIGamePropViewController.toRead(d)) Log.Error("GameProp toRead error");
        if (_readFailure == null) return true;
        // Each recorded failure overwrites the one before, so the caller gets the last.
        failure = _readFailure;
        return false;
    }

    /// <summary>
    /// The value must be a real boolean, since null or a number throws in the cast.
    /// </summary>
    private static void ReadBool(IDictionary<string, object?> d, string key, ref bool field)
    {
        if (d.TryGetValue(key, out var v)) field = (bool)v!;
    }

    /// <summary>
    /// A stored null becomes empty text, while a missing key keeps the field.
    /// </summary>
    private static void ReadText(IDictionary<string, object?> d, string key, ref string field)
    {
        if (d.TryGetValue(key, out var v)) field = (string?)v ?? "";
    }

    /// <summary>
    /// Null or a value that is not a list throws, so callers check for the key first.
    /// </summary>
    private static List<int> ReadIntList(object? value)
    {
        var list = new List<int>();
        foreach (var e in (IList)value!) list.Add(JSONTools.ReadInt(e));
        return list;
    }

    /// <summary>
    /// Null elements become empty text, which keeps the positions of the others.
    /// </summary>
    private static List<string> ReadTextList(object? value)
    {
        var list = new List<string>();
        foreach (var e in (IList)value!) list.Add((string?)e ?? "");
        return list;
    }
}
