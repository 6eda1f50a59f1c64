using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zakidavos.Servers.GameWeb;

// Dating the default replies from the clock, for a stand-in run by hand.
public sealed partial class GameWebStandIn
{
    /// <summary>The day the default replies are written for: their activities run from the 1st to the 31st of that month.</summary>
    public static readonly DateTime DefaultsDay = new(2024, 5, 7, 0, 0, 0, DateTimeKind.Utc);

    private static readonly HashSet<string> StampKeys = new(StringComparer.Ordinal)
    {
        "starttime", "endtime", "systime", "systemtime", "startTime", "endTime", "modity_date", "pushtime", "award_time",
    };

    /// <summary>
    /// When set, every reset moves the default replies' dates by whole days from <see cref="DefaultsDay"/> to the
    /// clock's day, so championships, notices and activities are running whenever the stand-ins start. Off under
    /// test, where the clock starts on that day anyway.
    /// </summary>
    public bool DatesFromClock
    {
        get => _datesFromClock;
        set
        {
            lock (Gate)
            {
                _datesFromClock = value;
                ResetState();
            }
        }
    }

    private bool _datesFromClock;

    /// <summary>Where the default activity replies point their bundles: the content stand-in's root, once it listens.</summary>
    public string ContentRoot
    {
        get => _contentRoot;
        set
        {
            lock (Gate)
            {
                _contentRoot = value;
                ResetState();
            }
        }
    }

    private string _contentRoot = "";

    /// <summary>The bundle addresses of the default replies, under the content root ("http://127.0.0.1/b" before it is known).</summary>
    private void PointBundles()
    {
        if (_contentRoot.Length == 0) return;
        var folder = _contentRoot.TrimEnd('/') + "/" + Content.ActivityBundles.Folder;
        foreach (var key in _documents.Keys.ToArray())
        {
            var text = Hosting.Json.Write(_documents[key]);
            if (text.Contains("http://127.0.0.1/b", StringComparison.Ordinal))
                _documents[key] = Hosting.Json.Object(text.Replace("http://127.0.0.1/b", folder, StringComparison.Ordinal));
        }
    }

    private void DateDefaults()
    {
        if (!_datesFromClock) return;
        var today = Clock.UtcNow.Date;
        var shift = (long)(today - DefaultsDay).TotalDays * 86400;
        var curtime = int.Parse(today.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        foreach (var doc in _documents.Values) Shift(doc, shift, curtime);
    }

    private static void Shift(JsonNode? node, long shift, int curtime)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var key in o.Select(kv => kv.Key).ToArray())
                {
                    var value = o[key];
                    if (key == "curtime") o[key] = curtime;
                    else if (StampKeys.Contains(key) && value is JsonValue v) o[key] = Moved(v, shift);
                    else Shift(value, shift, curtime);
                }
                break;
            case JsonArray a:
                foreach (var item in a) Shift(item, shift, curtime);
                break;
        }
    }

    /// <summary>The stamp moved, in the form it came in (a number stays a number, a digit text stays text).</summary>
    private static JsonNode? Moved(JsonValue stamp, long shift)
    {
        var isText = stamp.GetValueKind() == JsonValueKind.String;
        var text = isText ? stamp.GetValue<string>() : stamp.ToJsonString();
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)) return stamp.DeepClone();
        var moved = seconds + shift;
        return isText ? JsonValue.Create(moved.ToString(CultureInfo.InvariantCulture)) : JsonValue.Create(moved);
    }
}
