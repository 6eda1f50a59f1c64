/*
 * Holds an objective's definition and counters in one mutable object and converts it to and from
 * keyed JSON data. ObjectivesManager.LoadFile builds instances from parsed table records through
 * the dictionary constructor, and SaveFile turns them back with ToDict. WriteSave sends the same
 * members straight to a writer, so the constructor, ToDict and WriteSave have to agree on key
 * names.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Goals;

/// <summary>One objective (or a challenge's goal) with its progress; shared by reference between catalogue and slots.</summary>
public sealed partial class ObjectiveProtoData
{
    public string? _title = "Empty";
    public string? _iconNamePreEarned;
    public string? _iconNameEarned;
    public string? _descriptionPreEarned;
    public string? _descriptionEarned;
    public string? _gameCenterID;
    public string? _googlePlayGameID;
    public int _pointValue;
    public bool _hidden;
    public bool _canEarnMoreThanOnce;
    public int _difficulty;
    /// <summary>
    /// ObjectivesManager.FindObjectiveByID returns the first match in table order, so of two
    /// entries sharing an id it never finds the later one.
    /// </summary>
    public int _id;
    public uint _gchash;
    public ObjectiveType _type = ObjectiveType.Distance;
    public ObjectiveTimeType _timeType = ObjectiveTimeType.PerRun;
    public ObjectiveFilterType _filterType = ObjectiveFilterType.None;
    public int _statValue = -1;
    public int _earnedStatValue;
    /// <summary>
    /// Like _startRunStatValue, _isPrioritySwappable and _showFoldOut, this has no key in the
    /// constructor, ToDict or WriteSave, so an objective rebuilt from saved data has its initial
    /// value again.
    /// </summary>
    public int _inGameStatValue;
    public bool _isPrioritySwappable = true;
    public int _startRunStatValue;
    public bool _displayProgression = true;
    public bool _showFoldOut = true;

    /// <summary>
    /// Turns repeat earning on, whereas the dictionary constructor starts from false. The id stays
    /// 0 and _statValue -1 until assigned.
    /// </summary>
    public ObjectiveProtoData(string title)
    {
        _title = title;
        _canEarnMoreThanOnce = true;
    }

    /// <summary>
    /// Field initializers run before this body, so the helpers receive fields that already hold
    /// their defaults. An InvalidCastException leaving here makes LoadFile log the entry and go on,
    /// which loses this objective but not the rest of the table.
    /// </summary>
    public ObjectiveProtoData(IDictionary<string, object?> dict)
    {
        DictionaryHelper.ReadString(dict, "Title", ref _title);
        DictionaryHelper.ReadString(dict, "IconName", ref _iconNameEarned);
        DictionaryHelper.ReadString(dict, "IconNamePre", ref _iconNamePreEarned);
        DictionaryHelper.ReadString(dict, "Description", ref _descriptionEarned);
        DictionaryHelper.ReadString(dict, "DescriptionPre", ref _descriptionPreEarned);
        DictionaryHelper.ReadString(dict, "GCID", ref _gameCenterID);
        DictionaryHelper.ReadString(dict, "GPGID", ref _googlePlayGameID);
        DictionaryHelper.ReadBool(dict, "Progress", ref _displayProgression);
        // The sign is dropped only when ReadInt returns true: Points of -50 is kept as 50.
        // Difficulty is treated the same way, while SV and EarnedSV are kept as read.
        if (DictionaryHelper.ReadInt(dict, "Points", ref _pointValue)) _pointValue = Math.Abs(_pointValue);
        DictionaryHelper.ReadBool(dict, "Hidden", ref _hidden);
        DictionaryHelper.ReadBool(dict, "CanEarnMoreThanOnce", ref _canEarnMoreThanOnce);
        if (DictionaryHelper.ReadInt(dict, "Difficulty", ref _difficulty)) _difficulty = Math.Abs(_difficulty);
        DictionaryHelper.ReadInt(dict, "PID", ref _id);
        // With no gchash key the field stays 0.
        if (dict.TryGetValue("gchash", out var gc)) _gchash = JSONTools.ReadUInt(gc);
        DictionaryHelper.ReadInt(dict, "SV", ref _statValue);
        DictionaryHelper.ReadInt(dict, "EarnedSV", ref _earnedStatValue);
        DictionaryHelper.ReadEnum(dict, "T", ref _type);
        DictionaryHelper.ReadEnum(dict, "TT", ref _timeType);
        DictionaryHelper.ReadEnum(dict, "FT", ref _filterType);
    }

    public int id => _id;
    public ObjectiveType type => _type;
    public ObjectiveTimeType timeType => _timeType;
    public ObjectiveFilterType filterType => _filterType;
    public int difficulty => _difficulty;
    public bool isPrioritySwappable => _isPrioritySwappable;
    public uint gchash { get => _gchash; set => _gchash = value; }
    public string? gameCenterID { get => _gameCenterID; set => _gameCenterID = value; }
    public int statValue { get => _statValue; set => _statValue = value; }
    public int earnedStatValue { get => _earnedStatValue; set => _earnedStatValue = value; }
    public int inGameStatValue { get => _inGameStatValue; set => _inGameStatValue = value; }
    public int startRunStatValue { get => _startRunStatValue; set => _startRunStatValue = value; }

    /// <summary>
    /// The three enums go out as member names, such as "PerRun" under TT, so renaming a member
    /// changes the stored text.
    /// </summary>
    public OrderedDict ToDict() => new()
    {
        ["Title"] = _title,
        ["IconNamePre"] = _iconNamePreEarned,
        ["IconName"] = _iconNameEarned,
        ["DescriptionPre"] = _descriptionPreEarned,
        ["Description"] = _descriptionEarned,
        ["Points"] = _pointValue,
        ["Hidden"] = _hidden,
        ["CanEarnMoreThanOnce"] = _canEarnMoreThanOnce,
        ["Difficulty"] = _difficulty,
        ["T"] = _type.ToString(),
        ["TT"] = _timeType.ToString(),
        ["FT"] = _filterType.ToString(),
        ["SV"] = _statValue,
        ["EarnedSV"] = _earnedStatValue,
        ["PID"] = _id,
        ["GCID"] = _gameCenterID,
        ["gchash"] = _gchash,
        ["GPGID"] = _googlePlayGameID,
        ["Progress"] = _displayProgression,
    };

    /// <summary>Writes what <see cref="ToDict"/> holds, as its JSON text.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        // Keep keys, values and order in step with ToDict, or the two outputs differ. A new member
        // also needs a read in the dictionary constructor to survive a reload.
        w.BeginObject();
        w.Member("Title", _title);
        w.Member("IconNamePre", _iconNamePreEarned);
        w.Member("IconName", _iconNameEarned);
        w.Member("DescriptionPre", _descriptionPreEarned);
        w.Member("Description", _descriptionEarned);
        w.Member("Points", _pointValue);
        w.Member("Hidden", _hidden);
        w.Member("CanEarnMoreThanOnce", _canEarnMoreThanOnce);
        w.Member("Difficulty", _difficulty);
        w.MemberName("T", _type);
        w.MemberName("TT", _timeType);
        w.MemberName("FT", _filterType);
        w.Member("SV", _statValue);
        w.Member("EarnedSV", _earnedStatValue);
        w.Member("PID", _id);
        w.Member("GCID", _gameCenterID);
        w.Member("gchash", _gchash);
        w.Member("GPGID", _googlePlayGameID);
        w.Member("Progress", _displayProgression);
        w.EndObject();
    }

    public string ToJson() => JsonCodec.Write(ToDict());

    /// <summary>
    /// Sorts ascending: difficulties 1 and 3 give a negative result, so the 1 comes first. Equal
    /// difficulties give 0, and List.Sort does not promise to keep such entries in their earlier
    /// order.
    /// </summary>
    public static int CompareDifficulty(ObjectiveProtoData a, ObjectiveProtoData b) => a._difficulty.CompareTo(b._difficulty);
}
