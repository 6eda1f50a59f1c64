/*
 * Stores the race's progress in the save file and loads it back. Save builds the block as a
 * dictionary and WriteSave streams the same members, so a key added to one belongs in the other
 * and in Read. The tutorial flags go through TipKeys with GetTip and SetTip, and the day's play
 * record is nested inside the block.
 */
using System.Globalization;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Modes;

// The race's block of the save file.
public partial class PropMode
{
    /// <summary>
    /// The position in this array is the flag's number in GetTip and SetTip. A tenth key would need
    /// its own case in both, since index 9 would fall through to hasTutorialTip8.
    /// </summary>
    private static readonly string[] TipKeys =
    {
        "hasTutorialTip0", "hasTutorialTip1", "hasTutorialTip2", "hasTutorialTip3", "hasTutorialTip4",
        "hasTutorialTip5", "hasTutorialTip6", "hasTutorialTip7", "hasTutorialTip8",
    };

    private static bool GetTip(int i) => i switch
    {
        0 => hasTutorialTip0,
        1 => hasTutorialTip1,
        2 => hasTutorialTip2,
        3 => hasTutorialTip3,
        4 => hasTutorialTip4,
        5 => hasTutorialTip5,
        6 => hasTutorialTip6,
        7 => hasTutorialTip7,
        _ => hasTutorialTip8,
    };

    private static void SetTip(int i, bool v)
    {
        switch (i)
        {
            case 0: hasTutorialTip0 = v; break;
            case 1: hasTutorialTip1 = v; break;
            case 2: hasTutorialTip2 = v; break;
            case 3: hasTutorialTip3 = v; break;
            case 4: hasTutorialTip4 = v; break;
            case 5: hasTutorialTip5 = v; break;
            case 6: hasTutorialTip6 = v; break;
            case 7: hasTutorialTip7 = v; break;
            default: hasTutorialTip8 = v; break;
        }
    }

    /// <summary>Writes the race's block under "PropMode", with the day's play record inside it.</summary>
    public static void Save(OrderedDict dict)
    {
        var d = new OrderedDict
        {
            ["PropModeFirstPlay"] = firstTimeToPlay,
            ["PropModePoints"] = (double)propModePoints,
            ["PropModeTicket"] = (double)ticketsCount,
            ["PropModeTicketCost"] = (double)ticketCost,
        };
        for (var i = 0; i < TipKeys.Length; i++) d[TipKeys[i]] = GetTip(i);
        // Without a record for this mode the block simply has no "ModeInfo" member.
        PlayModeNetworkInfo.GetModeInfo("PropMode")?.Save(d);
        dict["PropMode"] = d;
    }

    /// <summary>Writes the member <see cref="Save"/> sets, as its JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w)
    {
        w.BeginObject("PropMode");
        w.Member("PropModeFirstPlay", firstTimeToPlay);
        w.Member("PropModePoints", (double)propModePoints);
        w.Member("PropModeTicket", (double)ticketsCount);
        w.Member("PropModeTicketCost", (double)ticketCost);
        for (var i = 0; i < TipKeys.Length; i++) w.Member(TipKeys[i], GetTip(i));
        PlayModeNetworkInfo.GetModeInfo("PropMode")?.WriteSave(w);
        w.EndObject();
    }

    /// <summary>Reads the race's block; missing keys keep their values, a value that does not parse fails the load.</summary>
    public static void Read(IDictionary<string, object?> dict)
    {
        // A save without this block, or with something other than an object there, leaves the
        // current values in place.
        if (!dict.TryGetValue("PropMode", out var v) || v is not IDictionary<string, object?> d) return;
        if (d.TryGetValue("PropModeFirstPlay", out var first)) firstTimeToPlay = ParseBool(first);
        if (d.TryGetValue("PropModePoints", out var points)) propModePoints = ParseFloat(points);
        if (d.TryGetValue("PropModeTicket", out var tickets)) ticketsCount = ParseFloat(tickets);
        if (d.TryGetValue("PropModeTicketCost", out var cost)) ticketCost = ParseFloat(cost);
        for (var i = 0; i < TipKeys.Length; i++)
            if (d.TryGetValue(TipKeys[i], out var tip)) SetTip(i, ParseBool(tip));
        // The record must already exist at this point; otherwise its saved day and count are
        // passed over.
        PlayModeNetworkInfo.GetModeInfo("PropMode")?.Read(d);
    }

    /// <summary>
    /// Accepts "true" and "false" in any letter case; a text such as "1" throws.
    /// </summary>
    private static bool ParseBool(object? value) => bool.Parse(JsonValue.Text(value));

    /// <summary>
    /// Allows a sign and an exponent, so "1.5E3" gives 1500, but no thousands separators: "1,000"
    /// throws. The invariant culture makes the point the decimal sign whatever the device's
    /// language.
    /// </summary>
    private static float ParseFloat(object? value) => float.Parse(JsonValue.Text(value), NumberStyles.Float, CultureInfo.InvariantCulture);
}
