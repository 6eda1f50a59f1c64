/*
 * Holds one challenge: its goal, its reward, its dates and whether it was awarded. The dictionary
 * constructor reads the form that ToDict produces, and WriteSave streams the same keys without
 * building the dictionary, so a field added to one has to be added to all three. The copy
 * constructor takes the goal through that form too. IsInDate compares ticks only, so the kind of a
 * date plays no part, and both end points count as in date.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Goals;

/// <summary>A daily, weekly or leaderboard challenge kept in the profile's challenge list.</summary>
public sealed partial class ChallengeProtoData
{
    public ObjectiveProtoData _data = new(" ");
    public ChallengeType _type = ChallengeType.Daily;
    public RankRewardType _rewardType = RankRewardType.Coins;
    public int _rewwardAmount;
    public DateTime _startDate = DateTime.MinValue;
    public DateTime _endDate = DateTime.MinValue;
    public bool _awarded;

    public ChallengeProtoData() { }

    /// <summary>A copy; the goal goes through its dictionary form, so its unsaved progress starts fresh.</summary>
    public ChallengeProtoData(ChallengeProtoData previous)
    {
        Log.Info("ChallengeProtoData copy " + previous._data._id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Builds a separate goal object, so progress counted on the copy does not change the goal
        // of the previous challenge.
        _data = new ObjectiveProtoData(previous._data.ToDict());
        _type = previous._type;
        _rewardType = previous._rewardType;
        _rewwardAmount = previous._rewwardAmount;
        _startDate = new DateTime(previous._startDate.Ticks, previous._startDate.Kind);
        _endDate = new DateTime(previous._endDate.Ticks, previous._endDate.Kind);
        _awarded = previous._awarded;
    }

    /// <summary>
    /// A missing key leaves the field's initial value, so a challenge without "RT" pays coins and
    /// one without "SD" starts at DateTime.MinValue. A value of the wrong type is not skipped: the
    /// casts throw and the whole read fails.
    /// </summary>
    public ChallengeProtoData(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("T", out var t)) _type = MemberName<ChallengeType>(t);
        if (dict.TryGetValue("Data", out var d)) _data = new ObjectiveProtoData((IDictionary<string, object?>)d!);
        if (dict.TryGetValue("RT", out var rt)) _rewardType = MemberName<RankRewardType>(rt);
        if (dict.TryGetValue("RA", out var ra)) _rewwardAmount = JSONTools.ReadInt(ra);
        if (dict.TryGetValue("SD", out var sd)) _startDate = PackedDate.Read(sd);
        if (dict.TryGetValue("ED", out var ed)) _endDate = PackedDate.Read(ed);
        // Absent means not awarded; a value that is present must be a boxed bool.
        _awarded = dict.TryGetValue("A", out var a) && (bool)a!;
    }

    // Only a member's name, in any letter case; numbers and flag lists are not names and fail the read.
    private static T MemberName<T>(object? value) where T : struct, Enum
    {
        // A null value passes the cast, matches no name and ends in the FormatException below.
        var text = (string)value!;
        // A plain Enum.Parse would also accept text such as "1" or "A,B"; comparing with the names
        // alone keeps those out.
        var names = Members<T>.Names;
        for (var i = 0; i < names.Length; i++)
            if (string.Equals(names[i], text, StringComparison.OrdinalIgnoreCase)) return Members<T>.Values[i];
        throw new FormatException($"\"{text}\" is not a {typeof(T).Name}");
    }

    // Names and their members, made once per type instead of at every read.
    private static class Members<T> where T : struct, Enum
    {
        /// <summary>
        /// The runtime keeps one pair of arrays for each enum type. Values is converted from Names,
        /// so an index found in one fits the other, and Names has to be initialised first.
        /// </summary>
        public static readonly string[] Names = Enum.GetNames<T>();
        public static readonly T[] Values = Array.ConvertAll(Names, static n => Enum.Parse<T>(n));
    }

    public ObjectiveProtoData data { get => _data; set => _data = value; }
    public ChallengeType type { get => _type; set => _type = value; }
    public RankRewardType rewardType { get => _rewardType; set => _rewardType = value; }
    public int rewwardAmount { get => _rewwardAmount; set => _rewwardAmount = value; }
    public DateTime startDate { get => _startDate; set => _startDate = value; }
    public DateTime endDate { get => _endDate; set => _endDate = value; }
    public bool awarded { get => _awarded; set => _awarded = value; }

    /// <summary>The goal is reached.</summary>
    public bool IsComplete => _data._earnedStatValue >= _data._statValue;

    public string ToJson() => JsonCodec.Write(ToDict());

    /// <summary>In date: start ≤ now ≤ end, ticks compared.</summary>
    public bool IsInDate(DateTime now) => _startDate.Ticks <= now.Ticks && now.Ticks <= _endDate.Ticks;

    /// <summary>
    /// Enums are stored by member name, so reordering members leaves old saves readable, while
    /// renaming one makes MemberName throw on them.
    /// </summary>
    public OrderedDict ToDict() => new()
    {
        ["T"] = _type.ToString(),
        ["Data"] = _data.ToDict(),
        ["RT"] = _rewardType.ToString(),
        ["RA"] = _rewwardAmount,
        ["SD"] = PackedDate.Write(_startDate),
        ["ED"] = PackedDate.Write(_endDate),
        ["A"] = _awarded,
    };

    /// <summary>Writes what <see cref="ToDict"/> holds, as its JSON text.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        // Keys come in the same order as in ToDict, so both give the members in one sequence.
        w.BeginObject();
        w.MemberName("T", _type);
        w.Key("Data");
        // The goal writes its own value right after the key, so nothing may be written between the
        // two calls.
        _data.WriteSave(w);
        w.MemberName("RT", _rewardType);
        w.Member("RA", _rewwardAmount);
        w.Key("SD");
        PackedDate.Write(w, _startDate);
        w.Key("ED");
        PackedDate.Write(w, _endDate);
        w.Member("A", _awarded);
        w.EndObject();
    }
}
