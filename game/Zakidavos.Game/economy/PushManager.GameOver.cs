using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game;

// The three post-run offer lists the game web service sends: game-over, near-record and frequent-death offers.
public sealed partial class PushManager
{
    public readonly List<IDictionary<string, object?>> PushGameOverGoods = new(), assignHighScoreLimit = new(), assignDeadLimitUser = new();

    /// <summary>Post-run offers shown so far.</summary>
    public int GameOverPushNum;

    public IDictionary<string, object?>? getRandomAssignHighScoreLimitGoods() => RandomOf(assignHighScoreLimit);

    public IDictionary<string, object?>? getRandomAssignDeadLimitUserGoods() => RandomOf(assignDeadLimitUser);

    private static IDictionary<string, object?>? RandomOf(List<IDictionary<string, object?>> list) =>
        list.Count == 0 ? null : list[GameRandom.Range(0, list.Count)];

    /// <summary>True while some game-over offer names a good the player does not own yet.</summary>
    public bool IsShowGameOverPush()
    {
        var profile = GameProfile.SharedInstance;
        foreach (var o in PushGameOverGoods)
            if (o.TryGetValue(OverPushName.pushid, out var id) && !(profile?.IsHave(JsonValue.Text(id)) ?? false)) return true;
        return false;
    }

    /// <summary>Whole days since the offer's "modity_date" (Unix seconds); 0 without one.</summary>
    public int GetGameOverPushDays(IDictionary<string, object?>? offer)
    {
        if (offer == null || !offer.TryGetValue("modity_date", out var v)) return 0;
        if (!long.TryParse(JsonValue.Text(v), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)) return 0;
        var since = DateClock.UtcNow - DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;
        return Math.Max(0, (int)since.TotalDays);
    }
}
