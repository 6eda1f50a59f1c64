using System.Globalization;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Goals;

// A challenge from the words of a promotion line: id, time type, objective type, target, filter, reward type and
// amount, start date, title and the description (daily) or icon (weekly).
public sealed partial class ChallengeProtoData
{
    public const string DateFormat = "ddd, dd MMM yyyy";
    public const string DefaultWeeklyIcon = "store_get_free_stuff";

    /// <summary>Adds a challenge to the list, or updates the listed one with the same objective id (its progress kept).</summary>
    public static void CreateFromPromotion(List<ChallengeProtoData?> challenges, string[] words, bool daily)
    {
        if (words.Length < 10 || !int.TryParse(words[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return;
        ChallengeProtoData? listed = null;
        foreach (var c in challenges)
            if (c != null && c._data._id == id) { listed = c; break; }
        if (!DateTime.TryParseExact(words[8], DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
        {
            if (listed != null) listed._startDate = DateTime.MinValue;
            return;
        }
        var start = DateTime.SpecifyKind(day.Date, DateTimeKind.Local);
        var isNew = listed == null;
        var challenge = listed ?? new ChallengeProtoData();
        var goal = challenge._data;
        goal._id = id;
        if (EnumName.TryParseIgnoreCase<ObjectiveTimeType>(words[2], out var time)) goal._timeType = time;
        if (EnumName.TryParseIgnoreCase<ObjectiveType>(words[3], out var type)) goal._type = type;
        if (int.TryParse(words[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out var target)) goal._statValue = target;
        if (EnumName.TryParseIgnoreCase<ObjectiveFilterType>(words[5], out var filter)) goal._filterType = filter;
        if (EnumName.TryParseIgnoreCase<RankRewardType>(words[6], out var reward)) challenge._rewardType = reward;
        if (int.TryParse(words[7], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)) challenge._rewwardAmount = amount;
        goal._title = words[9];
        if (daily) goal._descriptionPreEarned = words.Length > 10 ? words[10] : goal._descriptionPreEarned;
        else goal._iconNameEarned = words.Length > 10 && words[10].Length > 0 ? words[10] : DefaultWeeklyIcon;
        challenge._type = daily ? ChallengeType.Daily : ChallengeType.Weekly;
        challenge._startDate = start;
        challenge._endDate = start.AddDays(daily ? 1 : 7);
        if (!isNew) return;
        goal._earnedStatValue = goal._inGameStatValue = 0;
        challenges.Add(challenge);
    }
}
