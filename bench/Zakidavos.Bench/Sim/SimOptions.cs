/*
 * Turns the simulator's argument array into a settings object, in one left-to-right pass over name
 * and value pairs. Settings that are not named keep the initial values of their properties, and a
 * repeated option takes its last value. The first pair that fails its check ends the pass with
 * null and a message.
 */
using System.Globalization;

namespace Zakidavos.Bench;

/// <summary>The simulator's command line: `--minutes N --seed S --skill 0..1 --report FILE --trace FILE [--trace-every N]`.</summary>
internal sealed class SimOptions
{
    public double Minutes { get; private set; } = 10;
    public int Seed { get; private set; } = 2026;
    public float Skill { get; private set; } = 0.9f;
    public string? ReportPath { get; private set; }
    public string? TracePath { get; private set; }
    public int TraceEvery { get; private set; } = 15;

    public const string Usage = "sim [--minutes N] [--seed S] [--skill 0..1] [--report FILE.json] [--trace FILE.tsv] [--trace-every FRAMES]";

    /// <summary>The options, or null with the reason when the line is wrong.</summary>
    public static SimOptions? Parse(string[] args, out string error)
    {
        var o = new SimOptions();
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            // Null when the option is the last argument. TryParse and the blank checks both reject
            // null, so an option without its value ends in the default case.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // A range check in a guard sends bad values to the default case too: `--skill 1.5`
                // parses, fails `<= 1`, and gives "bad option '--skill' '1.5'".
                case "--minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0:
                    o.Minutes = m;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s):
                    o.Seed = s;
                    break;
                case "--skill" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var k) && k is >= 0 and <= 1:
                    o.Skill = k;
                    break;
                case "--report" when !string.IsNullOrWhiteSpace(value):
                    o.ReportPath = value;
                    break;
                case "--trace" when !string.IsNullOrWhiteSpace(value):
                    o.TracePath = value;
                    break;
                case "--trace-every" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0:
                    o.TraceEvery = n;
                    break;
                default:
                    error = $"bad option '{args[i]}'" + (value != null ? $" '{value}'" : "");
                    return null;
            }
            // Steps over the value just used, so that it isn't read as an option name.
            i++;
        }
        return o;
    }
}
