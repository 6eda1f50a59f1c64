using System.Collections;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Matches;

// Championship scores the service did not take because it could not be reached. They are kept in the
// preferences, so a restart does not lose them, and sent again each time the title menu shows.
public sealed partial class Championship
{
    /// <summary>Preference holding the scores waiting to be sent, a JSON list of their form fields.</summary>
    public const string PendingScoresKey = "ChampionshipPendingScores";

    private static bool _resending { get => S._resending; set => S._resending = value; }

    /// <summary>The form fields of a championship score, in the order they are sent.</summary>
    public sealed record PendingScore(string Nick, int Score, int Grade, int SortId, string Info);

    /// <summary>The scores waiting to be sent, oldest first.</summary>
    public static List<PendingScore> PendingScores()
    {
        var list = new List<PendingScore>();
        var text = Preferences.GetString(PendingScoresKey);
        if (text.Length == 0) return list;
        try
        {
            if (JsonCodec.Parse(text) is not IList<object?> entries) return list;
            foreach (var e in entries)
                if (e is IDictionary<string, object?> d)
                    list.Add(new PendingScore(JsonValue.Text(Member(d, "nick")), JsonValue.ToInt(Member(d, "score")),
                        JsonValue.ToInt(Member(d, "grade")), JsonValue.ToInt(Member(d, "sortid")), JsonValue.Text(Member(d, "info"))));
        }
        catch (JsonParseException e)
        {
            Log.Warning("Kept championship scores could not be read: " + e.Message);
        }
        return list;
    }

    private static object? Member(IDictionary<string, object?> d, string key) => d.TryGetValue(key, out var v) ? v : null;

    private static void StorePending(List<PendingScore> scores)
    {
        if (scores.Count == 0) Preferences.DeleteKey(PendingScoresKey);
        else
        {
            var list = new List<object?>();
            foreach (var s in scores)
                list.Add(new OrderedDict { ["nick"] = s.Nick, ["score"] = (long)s.Score, ["grade"] = (long)s.Grade, ["sortid"] = (long)s.SortId, ["info"] = s.Info });
            Preferences.SetString(PendingScoresKey, JsonCodec.Write(list));
        }
        Preferences.Save();
    }

    /// <summary>Keeps a score the service could not be reached for, and tells the player it will follow.</summary>
    public static void KeepPendingScore(PendingScore score)
    {
        var scores = PendingScores();
        scores.Add(score);
        StorePending(scores);
        Quilix.ShowToast(StringZh.Txt("ChampionshipScoreKept"));
    }

    /// <summary>The signed score form; null without a user id.</summary>
    public static Zakidavos.Engine.Web.WebForm? ScoreForm(PendingScore s)
    {
        var form = ChampionshipNet.Form(true, Digits(s.Score) + Digits(s.Grade));
        return form?.Add("nick", s.Nick).Add("score", s.Score).Add("grade", s.Grade).Add("sortid", s.SortId).Add("info", s.Info);
    }

    private static string Digits(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Sends the kept scores again, on the given component's routines; one pass at a time.</summary>
    public static void ResendPendingScores(Component host)
    {
        if (_resending || PendingScores().Count == 0 || ChampionshipNet.UserId() == null) return;
        _resending = true;
        host.StartRoutine(ResendRoutine());
    }

    private static IEnumerator ResendRoutine()
    {
        var sent = 0;
        try
        {
            foreach (var score in PendingScores())
            {
                if (ScoreForm(score) is not { } form) yield break;
                var request = ChampionshipNet.Post(ChampionshipNet.SubmitScorePath, form);
                yield return request;
                // still out of reach: keep the rest for the next showing
                if (ChampionshipNet.Failed(request)) break;
                var left = PendingScores();
                left.Remove(score);
                StorePending(left);
                sent++;
            }
        }
        finally
        {
            _resending = false;
        }
        if (sent > 0) Quilix.ShowToast(StringZh.Txt("ChampionshipScoreSent"));
    }
}
