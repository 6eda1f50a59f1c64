/*
 * Holds one upgrade level and converts it to and from the catalogue's key-value form. The
 * dictionary constructor starts from the field initialisers and replaces them with what the record
 * supplies; ToDict writes the same keys back, and ToJson turns them into text. ArtifactStore
 * builds a record per catalogue entry, finds it by _id and follows _progressionID to the chain of
 * levels it belongs to.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>One upgrade level: its stat change, price, rank and place in its progression.</summary>
public sealed partial class ArtifactProtoData
{
    public string? _iconName;
    public MasterAtlasType _iconAtlasType;
    public string? _title = "Empty";
    public string? _description = "none";
    public string? _buffDescription = "Empty";
    public int _cost = 10000;
    public StatType _statType = StatType.Total;
    public StatValueType _statValueType = StatValueType.Percent;
    public double _statValue;
    public CostType _costType = CostType.Coin;
    public int _id;
    public int _requiredRank;
    /// <summary>
    /// -1 stands for no progression: ArtifactStore then returns a null chain and a level of -1.
    /// </summary>
    public int _progressionID = -1;
    public int _nextArtifactIDInProgression = -1;
    /// <summary>
    /// A negative id means the upgrade is bound to no character; ArtifactStore reports any negative
    /// value as -1.
    /// </summary>
    public int _boundCharacterId = -1;
    public bool _showFoldOut = true;

    public ArtifactProtoData() { }

    /// <summary>
    /// No parameter carries the id, so _id stays 0 until the caller sets it, and ArtifactStore
    /// looks records up by that field.
    /// </summary>
    public ArtifactProtoData(string iconName, MasterAtlasType atlas, string title, string description, string buffDescription, int cost,
        StatType statType, StatValueType statValueType, double statValue, CostType costType)
    {
        _iconName = iconName;
        _iconAtlasType = atlas;
        _title = title;
        _description = description;
        _buffDescription = buffDescription;
        _cost = cost;
        _statType = statType;
        _statValueType = statValueType;
        _statValue = statValue;
        _costType = costType;
        _requiredRank = 0;
        _progressionID = -1;
        _showFoldOut = true;
    }

    public ArtifactProtoData(IDictionary<string, object?> dict)
    {
        DictionaryHelper.ReadString(dict, "IconName", ref _iconName);
        // A missing key and an unreadable one differ: a missing one picks MasterAtlas_Second,
        // while a present value that ReadEnum rejects leaves the field at the enum's zero value.
        if (!dict.ContainsKey("Atlas")) _iconAtlasType = MasterAtlasType.MasterAtlas_Second;
        else ReadEnum(dict, "Atlas", ref _iconAtlasType);
        DictionaryHelper.ReadString(dict, "Title", ref _title);
        DictionaryHelper.ReadString(dict, "Description", ref _description);
        DictionaryHelper.ReadString(dict, "BuffDescription", ref _buffDescription);
        // The price is kept as a magnitude, so a record holding -500 costs 500.
        if (DictionaryHelper.ReadInt(dict, "Cost", ref _cost)) _cost = Math.Abs(_cost);
        ReadEnum(dict, "StatType", ref _statType);
        ReadEnum(dict, "StatValueType", ref _statValueType);
        // Without this key the change stays 0.
        if (dict.TryGetValue("StatValue", out var v)) _statValue = JSONTools.ReadDouble(v);
        ReadEnum(dict, "CostType", ref _costType);
        DictionaryHelper.ReadInt(dict, "PID", ref _id);
        DictionaryHelper.ReadInt(dict, "rank", ref _requiredRank);
        DictionaryHelper.ReadInt(dict, "Prog", ref _progressionID);
        DictionaryHelper.ReadInt(dict, "NextProg", ref _nextArtifactIDInProgression);
        DictionaryHelper.ReadInt(dict, "boundCharacterId", ref _boundCharacterId);
    }

    /// <summary>An enumeration key by member name or member value; anything else leaves the field.</summary>
    private static void ReadEnum<T>(IDictionary<string, object?> dict, string key, ref T field) where T : struct, Enum
    {
        if (!dict.TryGetValue(key, out var v)) return;
        if (EnumName.TryParse<T>(v, out var named)) field = named;
        else if (v is long or int)
        {
            var n = JSONTools.ReadInt(v);
            // IsDefined keeps out numbers that match no member, which a plain cast would accept.
            // It also requires the enum to be backed by int, because n is an int.
            if (Enum.IsDefined(typeof(T), n)) field = (T)Enum.ToObject(typeof(T), n);
        }
    }

    /// <summary>
    /// Enums go out as member names, the form ReadEnum tries first. A new field needs its key both
    /// here and in the dictionary constructor, or it is lost on a round trip; _showFoldOut is in
    /// neither.
    /// </summary>
    public OrderedDict ToDict() => new()
    {
        ["Title"] = _title,
        ["IconName"] = _iconName,
        ["Atlas"] = _iconAtlasType.ToString(),
        ["Description"] = _description,
        ["BuffDescription"] = _buffDescription,
        ["Cost"] = _cost,
        ["StatType"] = _statType.ToString(),
        ["StatValueType"] = _statValueType.ToString(),
        ["StatValue"] = _statValue,
        ["CostType"] = _costType.ToString(),
        ["Prog"] = _progressionID,
        ["NextProg"] = _nextArtifactIDInProgression,
        ["PID"] = _id,
        ["rank"] = _requiredRank,
        ["boundCharacterId"] = _boundCharacterId,
    };

    public string ToJson() => JsonCodec.Write(ToDict());
}
