/*
 * Holds a session's figures in plain mutable fields and renders them twice: Print as lines of
 * text, WriteJson as one indented JSON object. Both only read the fields, so everything must be
 * filled in before either is called, and they can be called in any order. The text leaves out
 * empty or zero parts and cuts long source lists, while the JSON always has every section.
 * Problems alone decides the verdict in both.
 */
using System.Globalization;
using System.Text.Json;

namespace Zakidavos.Bench;

/// <summary>What a simulator session measured, printed for people and written as JSON for tools.</summary>
internal sealed class SimReport
{
    /// <summary>
    /// Print shows these in another order (made, out, idle, most out), so take care with the order
    /// when constructing one by position.
    /// </summary>
    public readonly record struct PoolFigures(int Made, int Out, int PeakOut, int Idle, int DoubleReturns);

    public int Seed;
    public float Skill;
    public double Minutes;
    /// <summary>
    /// Goes only to the JSON, as Minutes and Templates do; the printed text has no line for it.
    /// </summary>
    public bool ReachedTitle;
    public double StartupToTitleMs, ProcessStartToTitleMs;
    public int StartupFrames;
    public int Frames;
    /// <summary>
    /// The ratio is stored, not worked out here, so whoever sets the two times must set it as well.
    /// </summary>
    public double SimulatedSeconds, RealSeconds, SpeedRatio;
    public Samples.Summary AllFrames, RunFrames;
    /// <summary>
    /// Not sorted on output, unlike the sources below: both writers list the subsystems in the
    /// dictionary's own enumeration order.
    /// </summary>
    public readonly Dictionary<string, Samples.Summary> Subsystems = new();
    public double BytesPerFrame, SteadyBytesPerFrame;
    public int SteadyFrames, SteadyAllocatingFrames;
    public long SteadyMaxBytes;
    /// <summary>
    /// Indexed by GC generation, 0 to 2.
    /// </summary>
    public readonly int[] GcCollections = new int[3];
    public double GcPauseMs;
    /// <summary>
    /// Bytes per frame by source name, not totals. Both writers sort by value when they write, so
    /// the order of filling doesn't matter.
    /// </summary>
    public readonly Dictionary<string, double> SteadyBytesBySource = new();
    public readonly Dictionary<string, double> RunMicrosBySource = new();
    public int Runs, Deaths, Continues, Turns, Jumps, Slides, PowersUsed, PilotErrors, DeathsWithoutScreen, Pauses;
    /// <summary>
    /// Sorted by ordinal key, so the order of the output depends on neither the order of the deaths
    /// nor the machine's culture.
    /// </summary>
    public readonly SortedDictionary<string, int> DeathsByType = new(StringComparer.Ordinal);
    public readonly SortedDictionary<string, int> DeathPlaces = new(StringComparer.Ordinal);
    public double Distance, Score, Coins;
    public float TopSpeed;
    /// <summary>
    /// The number of returned pieces isn't stored: both writers derive it as spawned less live, so
    /// 120 spawned with 14 live reads as 106 returned.
    /// </summary>
    public int PiecesSpawned, PiecesLive;
    public readonly SortedDictionary<string, PoolFigures> Pools = new(StringComparer.Ordinal);
    // Pool templates that made more instances than they preload ("pool/template" to made and preloaded): each
    // instance past the preload was made on the frame that first needed it.
    public readonly SortedDictionary<string, (int Made, int Preload)> GrownPastPreload = new(StringComparer.Ordinal);
    // Every pool template ("pool/template") with its preload and the most instances it had out at once.
    public readonly SortedDictionary<string, (int Preload, int PeakOut)> Templates = new(StringComparer.Ordinal);
    /// <summary>
    /// Gates the early and late figures in the text. The JSON writes them regardless, next to
    /// "judged", so a reader of the JSON must check that flag before using them.
    /// </summary>
    public bool GrowthJudged;
    public double EarlyRunFrameMs, LateRunFrameMs;
    public readonly SortedDictionary<string, int> EarlyPeakOut = new(StringComparer.Ordinal);
    public long SaveBytes;
    public bool SaveRoundTrip;
    public string SaveFailure = "";
    /// <summary>
    /// Neither the count nor the list below fails the session by itself; an exception changes the
    /// verdict only if an entry is also put into Problems.
    /// </summary>
    public int Exceptions;
    public readonly List<string> FirstExceptions = new();
    /// <summary>
    /// Empty means the session passed. Each entry is one reason for failure, and the text joins
    /// them with semicolons.
    /// </summary>
    public readonly List<string> Problems = new();

    public void Print(TextWriter o)
    {
        // Lines with decimals are formatted in this culture, so a skill of 0.9 prints as 0.90 on a
        // machine that writes decimal commas too.
        var c = CultureInfo.InvariantCulture;
        o.WriteLine(string.Create(c, $"sim: seed {Seed}, skill {Skill:0.00}, {Frames} frames ({SimulatedSeconds / 60:0.0} simulated minutes) in {RealSeconds:0.0} s real: {SpeedRatio:0.0}x real time"));
        o.WriteLine(string.Create(c, $"start-up to the title: {StartupToTitleMs:0} ms ({StartupFrames} frames), {ProcessStartToTitleMs:0} ms from process start"));
        o.WriteLine(string.Create(c, $"frame step, all frames ({AllFrames.Count}):  {AllFrames}"));
        o.WriteLine(string.Create(c, $"frame step, in a run ({RunFrames.Count}):  {RunFrames}"));
        // The name is padded to ten characters to line up the columns; a longer name isn't cut and
        // pushes its figures to the right.
        foreach (var (name, s) in Subsystems) o.WriteLine(string.Create(c, $"  {name,-10} {s}"));
        // Only the twelve largest are printed, to keep the line readable; the JSON has the full
        // list.
        if (RunMicrosBySource.Count > 0)
            o.WriteLine("  costliest in a run (µs/frame): " + string.Join(", ", RunMicrosBySource.OrderByDescending(p => p.Value).Take(12).Select(p => string.Create(c, $"{p.Key} {p.Value:0.0}"))));
        o.WriteLine(string.Create(c, $"allocated: {BytesPerFrame:0.0} B/frame overall; steady run frames {SteadyBytesPerFrame:0.0} B/frame ({SteadyAllocatingFrames} of {SteadyFrames} frames allocated, largest {SteadyMaxBytes} B)"));
        if (SteadyBytesBySource.Count > 0)
            o.WriteLine("  allocating in steady run frames (B/frame): " + string.Join(", ", SteadyBytesBySource.OrderByDescending(p => p.Value).Take(8).Select(p => string.Create(c, $"{p.Key} {p.Value:0.0}"))));
        o.WriteLine(string.Create(c, $"GC collections: gen0 {GcCollections[0]}, gen1 {GcCollections[1]}, gen2 {GcCollections[2]}; paused {GcPauseMs:0} ms after the title"));
        o.WriteLine($"runs {Runs}, deaths {Deaths}, continues {Continues}, turns {Turns}, jumps {Jumps}, slides {Slides}, powers used {PowersUsed}, pilot errors {PilotErrors}");
        if (Pauses > 0) o.WriteLine($"pauses {Pauses}, each resumed from the pause menu");
        if (DeathsWithoutScreen > 0) o.WriteLine($"deaths after which no results or revive screen came up (the pilot continued): {DeathsWithoutScreen}");
        o.WriteLine("deaths by type: " + (DeathsByType.Count == 0 ? "none" : string.Join(", ", DeathsByType.Select(p => $"{p.Key} {p.Value}"))));
        if (DeathPlaces.Count > 0) o.WriteLine("deaths by place: " + string.Join(", ", DeathPlaces.Select(p => $"{p.Key} {p.Value}")));
        o.WriteLine(string.Create(c, $"distance {Distance:0} m, score {Score:0}, coins {Coins:0}, top speed {TopSpeed:0.0} m/s"));
        o.WriteLine($"track pieces spawned {PiecesSpawned}, returned {PiecesSpawned - PiecesLive}, live {PiecesLive}");
        // The order of the four numbers must match the heading. Double returns are added only for
        // pools that had some.
        o.WriteLine("pools (made/out/idle/most out): " + string.Join(", ", Pools.Select(p => $"{p.Key} {p.Value.Made}/{p.Value.Out}/{p.Value.Idle}/{p.Value.PeakOut}" + (p.Value.DoubleReturns > 0 ? $" ({p.Value.DoubleReturns} double returns)" : ""))));
        if (GrownPastPreload.Count > 0)
            o.WriteLine("  grown past their preload (made/preloaded): " + string.Join(", ", GrownPastPreload.Select(p => $"{p.Key} {p.Value.Made}/{p.Value.Preload}")));
        if (GrowthJudged)
        {
            o.WriteLine("  most out in the first 10 minutes: " + string.Join(", ", EarlyPeakOut.Select(p => $"{p.Key} {p.Value}")));
            // The ratio is late over early: 2.000 ms early and 2.500 ms late print as 1.25x. An
            // early time of 0 prints 0.00x instead of dividing by zero.
            o.WriteLine(string.Create(c, $"run frame step, first 10 minutes {EarlyRunFrameMs:0.000} ms, last 10 minutes {LateRunFrameMs:0.000} ms ({(EarlyRunFrameMs > 0 ? LateRunFrameMs / EarlyRunFrameMs : 0):0.00}x)"));
        }
        o.WriteLine($"save file {SaveBytes} bytes, round trip {(SaveRoundTrip ? "same" : "FAILED: " + SaveFailure)}");
        o.WriteLine($"exceptions {Exceptions}");
        foreach (var e in FirstExceptions) o.WriteLine("  " + e);
        // The last line is the verdict, and its condition must stay the same as that of "ok" in
        // WriteJson.
        o.WriteLine(Problems.Count == 0 ? "sim: ok" : "sim: FAILED: " + string.Join("; ", Problems));
    }

    /// <summary>
    /// Replaces any file at the path. The property names are what tools read, so renaming one
    /// breaks them. Doubles must be finite: Utf8JsonWriter throws on NaN and infinity, which JSON
    /// can't express.
    /// </summary>
    public void WriteJson(string path)
    {
        // The path is made full first because a bare name such as `report.json` has no directory
        // part; this way it resolves to the current directory. A missing folder is created, since
        // File.Create would fail without it.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = File.Create(path);
        // Declared after the stream, so it is disposed first and flushes its buffered text while
        // the file is still open.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("seed", Seed);
        w.WriteNumber("skill", Skill);
        w.WriteNumber("minutes", Minutes);
        w.WriteNumber("frames", Frames);
        w.WriteNumber("simulatedSeconds", SimulatedSeconds);
        w.WriteNumber("realSeconds", RealSeconds);
        w.WriteNumber("speedRatio", SpeedRatio);
        w.WriteBoolean("reachedTitle", ReachedTitle);
        w.WriteNumber("startupToTitleMs", StartupToTitleMs);
        w.WriteNumber("processStartToTitleMs", ProcessStartToTitleMs);
        w.WriteNumber("startupFrames", StartupFrames);
        Summary(w, "frameAll", AllFrames);
        Summary(w, "frameRun", RunFrames);
        w.WriteStartObject("subsystems");
        foreach (var (name, s) in Subsystems) Summary(w, name, s);
        w.WriteEndObject();
        w.WriteStartObject("runMicrosPerFrameBySource");
        // Every source is written, largest first. JSON gives no meaning to property order, so
        // tools should look entries up by name.
        foreach (var (k, v) in RunMicrosBySource.OrderByDescending(p => p.Value)) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject("allocation");
        w.WriteNumber("bytesPerFrame", BytesPerFrame);
        w.WriteNumber("steadyBytesPerFrame", SteadyBytesPerFrame);
        w.WriteNumber("steadyFrames", SteadyFrames);
        w.WriteNumber("steadyAllocatingFrames", SteadyAllocatingFrames);
        w.WriteNumber("steadyMaxBytes", SteadyMaxBytes);
        w.WriteStartObject("steadyBytesPerFrameBySource");
        foreach (var (k, v) in SteadyBytesBySource.OrderByDescending(p => p.Value)) w.WriteNumber(k, v);
        w.WriteEndObject();
        // The collection counts and the pause time sit inside the "allocation" object, not at the
        // top level.
        w.WriteNumber("gen0", GcCollections[0]);
        w.WriteNumber("gen1", GcCollections[1]);
        w.WriteNumber("gen2", GcCollections[2]);
        w.WriteNumber("gcPauseMs", GcPauseMs);
        w.WriteEndObject();
        w.WriteStartObject("play");
        w.WriteNumber("runs", Runs);
        w.WriteNumber("deaths", Deaths);
        w.WriteNumber("continues", Continues);
        w.WriteNumber("turns", Turns);
        w.WriteNumber("jumps", Jumps);
        w.WriteNumber("slides", Slides);
        w.WriteNumber("powersUsed", PowersUsed);
        w.WriteNumber("pilotErrors", PilotErrors);
        w.WriteNumber("pauses", Pauses);
        w.WriteNumber("deathsWithoutScreen", DeathsWithoutScreen);
        w.WriteNumber("distance", Distance);
        w.WriteNumber("score", Score);
        w.WriteNumber("coins", Coins);
        w.WriteNumber("topSpeed", TopSpeed);
        Counts(w, "deathsByType", DeathsByType);
        Counts(w, "deathsByPlace", DeathPlaces);
        w.WriteEndObject();
        w.WriteStartObject("track");
        w.WriteNumber("piecesSpawned", PiecesSpawned);
        w.WriteNumber("piecesReturned", PiecesSpawned - PiecesLive);
        w.WriteNumber("piecesLive", PiecesLive);
        w.WriteEndObject();
        w.WriteStartObject("pools");
        foreach (var (name, p) in Pools)
        {
            w.WriteStartObject(name);
            w.WriteNumber("made", p.Made);
            w.WriteNumber("out", p.Out);
            w.WriteNumber("idle", p.Idle);
            w.WriteNumber("peakOut", p.PeakOut);
            w.WriteNumber("doubleReturns", p.DoubleReturns);
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteStartObject("grownPastPreload");
        foreach (var (name, g) in GrownPastPreload)
        {
            w.WriteStartObject(name);
            w.WriteNumber("made", g.Made);
            w.WriteNumber("preload", g.Preload);
            w.WriteEndObject();
        }
        w.WriteEndObject();
        // Covers every template in the dictionary, whereas "grownPastPreload" above has just those
        // that outgrew their preload.
        w.WriteStartObject("templates");
        foreach (var (name, t) in Templates)
        {
            w.WriteStartObject(name);
            w.WriteNumber("preload", t.Preload);
            w.WriteNumber("peakOut", t.PeakOut);
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteStartObject("growth");
        w.WriteBoolean("judged", GrowthJudged);
        w.WriteNumber("earlyRunFrameMs", EarlyRunFrameMs);
        w.WriteNumber("lateRunFrameMs", LateRunFrameMs);
        w.WriteStartObject("earlyPeakOut");
        foreach (var (k, n) in EarlyPeakOut) w.WriteNumber(k, n);
        w.WriteEndObject();
        w.WriteEndObject();
        w.WriteStartObject("save");
        w.WriteNumber("bytes", SaveBytes);
        w.WriteBoolean("roundTrip", SaveRoundTrip);
        w.WriteString("failure", SaveFailure);
        w.WriteEndObject();
        w.WriteNumber("exceptions", Exceptions);
        w.WriteStartArray("firstExceptions");
        foreach (var e in FirstExceptions) w.WriteStringValue(e);
        w.WriteEndArray();
        w.WriteStartArray("problems");
        foreach (var p in Problems) w.WriteStringValue(p);
        w.WriteEndArray();
        w.WriteBoolean("ok", Problems.Count == 0);
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes one named object, so the writer must be inside an open object when this is called.
    /// The names fix the unit as milliseconds; nothing is converted here.
    /// </summary>
    private static void Summary(Utf8JsonWriter w, string name, Samples.Summary s)
    {
        w.WriteStartObject(name);
        w.WriteNumber("count", s.Count);
        w.WriteNumber("meanMs", s.Mean);
        w.WriteNumber("p50Ms", s.P50);
        w.WriteNumber("p99Ms", s.P99);
        w.WriteNumber("maxMs", s.Max);
        w.WriteEndObject();
    }

    /// <summary>
    /// Keeps the dictionary's sorted order. With no entries it still writes an empty object, so the
    /// property is there for tools to read.
    /// </summary>
    private static void Counts(Utf8JsonWriter w, string name, SortedDictionary<string, int> counts)
    {
        w.WriteStartObject(name);
        foreach (var (k, n) in counts) w.WriteNumber(k, n);
        w.WriteEndObject();
    }
}
