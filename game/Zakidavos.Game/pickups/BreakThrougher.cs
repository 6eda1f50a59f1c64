/*
 * Keeps a breakthrough counter for each upgrade cell and moves those counters to and from the
 * player profile. Cells join a list held by the current world when created, and learn their
 * progression id in StartStep, either at their own start or earlier when a save or load needs it.
 * Loading matches saved records to cells by that id. SaveFile builds the records in the profile
 * and WriteSave streams the same content, so their filters and fallback must stay in step.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

/// <summary>An upgrade cell's breakthrough state per progression, saved in the player record.</summary>
public class BreakThrougher : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public readonly List<BreakThrougher> list = new();
        public object? _readRecords;
    }

    private static Shared S => World.State<Shared>();

    public const string SaveKey = "ArtifactsBreakThrougher";

    public static List<BreakThrougher> list => S.list;

    public bool isStart;
    public int progressionID = -1;
    public int breakThroughState;

    /// <summary>The saved list as last read, written back while no cell has started (the screen is not built yet).</summary>
    private static object? _readRecords { get => S._readRecords; set => S._readRecords = value; }

    protected override void OnCreated() => list.Add(this);

    protected override void OnStarted() => StartStep();

    private void StartStep()
    {
        isStart = true;
        var cell = GetComponent<CellData>();
        var data = cell == null ? null : ArtifactStore.GetArtifactProtoData(cell.Data);
        // A cell without CellData or without prototype data gets -1, which keeps it out of the
        // save; 0 is a valid id.
        progressionID = cell == null ? -1 : data?._progressionID ?? -1;
    }

    public int GetBreakThroughState() => breakThroughState;

    public void SetBreakThroughState(int state) => breakThroughState = state;

    public void AddState() => breakThroughState++;

    public static void SaveFile(OrderedDict profile)
    {
        // Enabled cells may not have started yet, and without an id they would be left out of the
        // entries.
        foreach (var b in list)
            if (b.Enabled && !b.isStart) b.StartStep();
        var entries = new List<object?>();
        foreach (var b in list)
            if (b.Enabled && b.progressionID >= 0)
                entries.Add(new OrderedDict { ["breakThroughState"] = b.breakThroughState, ["progressionID"] = b.progressionID });
        // With no entry to write, the records from the last load go back unchanged, so saving
        // before the cells exist does not wipe stored progress.
        profile[SaveKey] = entries.Count == 0 && _readRecords != null ? _readRecords : entries;
    }

    /// <summary>Writes the member <see cref="SaveFile"/> sets, as its JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w)
    {
        foreach (var b in list)
            if (b.Enabled && !b.isStart) b.StartStep();
        var any = false;
        // The choice needs a full pass first, because an array already begun in the stream cannot
        // be swapped for the kept records. The test must equal the one in the writing loop.
        foreach (var b in list) any |= b.Enabled && b.progressionID >= 0;
        w.Key(SaveKey);
        if (!any && _readRecords != null)
        {
            w.Value(_readRecords);
            return;
        }
        w.BeginArray();
        foreach (var b in list)
        {
            if (!b.Enabled || b.progressionID < 0) continue;
            w.BeginObject();
            w.Member("breakThroughState", b.breakThroughState);
            w.Member("progressionID", b.progressionID);
            w.EndObject();
        }
        w.EndArray();
    }

    public static void ReadFile(IDictionary<string, object?> profile)
    {
        // Matching below goes by progressionID, so enabled cells must have theirs before the
        // records are applied.
        foreach (var b in list)
            if (b.Enabled && !b.isStart) b.StartStep();
        // A missing key or a value that is not a list leaves both the counters and the kept
        // records as they were.
        if (!profile.TryGetValue(SaveKey, out var saved) || saved is not IList<object?> entries) return;
        _readRecords = saved;
        foreach (var e in entries)
        {
            if (e is not IDictionary<string, object?> d) continue;
            var prog = Parse(d, "progressionID");
            var state = Parse(d, "breakThroughState");
            // Cells sharing an id all take the state, and a later record with the same id
            // overrides an earlier one.
            foreach (var b in list)
                if (b.progressionID == prog) b.breakThroughState = state;
        }
    }

    /// <summary>
    /// Reads a whole number through its text, culture-independent: "-3" gives -3, while a missing
    /// key, "2.5" or "1,000" gives 0.
    /// </summary>
    private static int Parse(IDictionary<string, object?> d, string key) =>
        d.TryGetValue(key, out var v) && int.TryParse(PropRecord.Text(v), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
