using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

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

    public ChallengeProtoData(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("T", out var t)) _type = Enum.Parse<ChallengeType>((string)t!, ignoreCase: true);
        if (dict.TryGetValue("Data", out var d)) _data = new ObjectiveProtoData((IDictionary<string, object?>)d!);
        if (dict.TryGetValue("RT", out var rt)) _rewardType = Enum.Parse<RankRewardType>((string)rt!, ignoreCase: true);
        if (dict.TryGetValue("RA", out var ra)) _rewwardAmount = JSONTools.ReadInt(ra);
        if (dict.TryGetValue("SD", out var sd)) _startDate = PackedDate.Read(sd);
        if (dict.TryGetValue("ED", out var ed)) _endDate = PackedDate.Read(ed);
        _awarded = dict.TryGetValue("A", out var a) && (bool)a!;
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
}
