using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Zakidavos.Engine;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Game;
using Zakidavos.Game.Profile;

namespace Zakidavos.Bench;

/// <summary>
/// `save`: the full profile's save and load against their floors, alternating in one process: the save
/// against a durable write of the same bytes (temporary file, flush, rename, backup: the same atomic
/// write), the load against reading the file and parsing it with the platform's JSON reader, call by call in
/// turn, each run giving the median of its calls. Also the
/// bytes allocated by the JSON write and read of the profile, and by the whole save and load.
/// </summary>
internal static class SaveCommand
{
    public const string Usage = "save [--runs N] [--repeats N]";

    public static int Run(string[] args)
    {
        var runs = 5;
        var repeats = 40;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var ok = args[i] switch
            {
                "--runs" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out runs) && runs >= 3,
                "--repeats" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out repeats) && repeats > 0,
                _ => false,
            };
            if (ok) continue;
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        var folder = Path.Combine(Path.GetTempPath(), "zk-save-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        DataFolders.UsePersistentDataPath(folder);
        Preferences.Use(new PreferenceStore(Path.Combine(folder, Preferences.FileName)));
        var sink = Log.Sink;
        Log.Sink = TextWriter.Null;
        try
        {
            var world = new World();
            world.MakeCurrent();
            var profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
            world.StepFrame();
            ProfileBench.Fill(profile);
            profile.Serialize();
            var path = profile.GetFullSaveFilePath();
            var bytes = File.ReadAllBytes(path);
            var floorPath = Path.Combine(folder, "floor.json");
            AtomicFile.Write(floorPath, bytes);

            var save = new double[runs];
            var saveFloor = new double[runs];
            var load = new double[runs];
            var loadFloor = new double[runs];
            // Warm every path until the runtime has compiled it fully (the floors use the framework's
            // precompiled code from the first call; ours starts unoptimised).
            Time(() => profile.Serialize(), 300);
            Time(() => AtomicFile.Write(floorPath, bytes), 300);
            Time(() => Load(profile, path), 300);
            Time(() => LoadFloor(path), 300);
            // Each call of one is followed by a call of its floor, so both meet the same disk and machine.
            var times = new double[4][];
            for (var k = 0; k < times.Length; k++) times[k] = new double[repeats];
            for (var r = 0; r < runs; r++)
            {
                for (var i = 0; i < repeats; i++)
                {
                    times[0][i] = Time(() => profile.Serialize());
                    times[1][i] = Time(() => AtomicFile.Write(floorPath, bytes));
                }
                for (var i = 0; i < repeats; i++)
                {
                    times[2][i] = Time(() => Load(profile, path));
                    times[3][i] = Time(() => LoadFloor(path));
                }
                save[r] = Median(times[0]);
                saveFloor[r] = Median(times[1]);
                load[r] = Median(times[2]);
                loadFloor[r] = Median(times[3]);
            }

            var tree = profile.ProfileData.ToDict();
            var output = new System.Buffers.ArrayBufferWriter<byte>(64 * 1024);
            // As the save writes it: the hashed record straight to UTF-8 bytes.
            var writeBytes = Allocated(() =>
            {
                output.ResetWrittenCount();
                SaveLoad.WriteSaved(tree, output);
            });
            var readBytes = Allocated(() => JsonCodec.Parse(bytes));
            var saveBytes = Allocated(() => profile.Serialize());
            var loadBytes = Allocated(() => Load(profile, path));

            var parts = LoadParts(profile, path);

            var c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(c, $"profile save and load, {bytes.Length} bytes, {runs} alternating runs of {repeats}, {Environment.ProcessorCount} cores, load {RenderCommand.LoadAverage()}:"));
            Console.WriteLine(string.Create(c, $"  save               {Figures(save)}"));
            Console.WriteLine(string.Create(c, $"  durable write      {Figures(saveFloor)}   save / floor (medians) {Median(save) / Median(saveFloor):0.00}x"));
            Console.WriteLine(string.Create(c, $"  load               {Figures(load)}"));
            Console.WriteLine(string.Create(c, $"  read and parse     {Figures(loadFloor)}   load / floor (medians) {Median(load) / Median(loadFloor):0.00}x"));
            Console.WriteLine(string.Create(c, $"  load's parts (quickest calls, µs): {parts}"));
            Console.WriteLine(string.Create(c, $"  allocated: JSON write {writeBytes} B ({writeBytes / (double)bytes.Length:0.00}x the file), JSON read {readBytes} B ({readBytes / (double)bytes.Length:0.00}x)"));
            Console.WriteLine(string.Create(c, $"  allocated: whole save {saveBytes} B ({saveBytes / (double)bytes.Length:0.00}x), whole load {loadBytes} B ({loadBytes / (double)bytes.Length:0.00}x)"));
            return 0;
        }
        finally
        {
            Log.Sink = sink;
            Preferences.Use(null);
            DataFolders.UsePersistentDataPath(null);
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>What the game does at start-up: read the file and fill the profile from it.</summary>
    private static void Load(GameProfile profile, string path)
    {
        var failure = "";
        var bytes = Files.ReadAllBytes(path);
        var text = Files.DecodeText(bytes);
        if (!profile.CreateProfileDataFromFileBytes(text, bytes, path, new GameProfileData(), ref failure))
            throw new InvalidOperationException("The benchmark profile did not load: " + failure);
    }

    /// <summary>The load's parts one by one, each the quickest of many calls, beside the floor's two parts.</summary>
    private static string LoadParts(GameProfile profile, string path)
    {
        const int calls = 400;
        var bytes = File.ReadAllBytes(path);
        var record = (IDictionary<string, object?>)JsonCodec.Parse(bytes, out var canonical)!;
        var inner = (IDictionary<string, object?>)record["data"]!;
        // The quickest of many calls: each part's own cost, with the machine's noise left out.
        double Us(Action a)
        {
            a();
            var best = double.MaxValue;
            for (var i = 0; i < calls; i++) best = Math.Min(best, Time(a));
            return best * 1000;
        }
        var read = Us(() => Files.DecodeText(Files.ReadAllBytes(path)));
        var parse = Us(() => JsonCodec.Parse(bytes));
        var hash = Us(() =>
        {
            if (!SaveLoad.Load(record, bytes, canonical)) throw new InvalidOperationException("hash");
        });
        var fill = Us(() =>
        {
            var failure = "";
            if (!new GameProfileData().FromDict(inner, path, ref failure, profile)) throw new InvalidOperationException(failure);
        });
        var gcBefore = GC.CollectionCount(0);
        for (var i = 0; i < 100; i++) Load(profile, path);
        var collections = GC.CollectionCount(0) - gcBefore;
        var floorRead = Us(() => File.ReadAllBytes(path));
        var floorParse = Us(() => JsonDocument.Parse(bytes).Dispose());
        return string.Create(CultureInfo.InvariantCulture,
            $"read and decode {read:0}, parse {parse:0}, hash {hash:0}, fill {fill:0}; floor: read {floorRead:0}, parse {floorParse:0}; {collections} collections in 100 loads");
    }

    private static void LoadFloor(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidOperationException("not an object");
    }

    /// <summary>The median time of one call over some calls (a disk or collector hiccup does not move it).</summary>
    private static double Time(Action action, int repeats)
    {
        var ms = new double[repeats];
        for (var i = 0; i < repeats; i++) ms[i] = Time(action);
        return Median(ms);
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static long Allocated(Action action)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double Median(double[] values)
    {
        var s = (double[])values.Clone();
        Array.Sort(s);
        return s[s.Length / 2];
    }

    private static string Figures(double[] ms)
    {
        var s = (double[])ms.Clone();
        Array.Sort(s);
        return string.Create(CultureInfo.InvariantCulture, $"min {s[0],6:0.000} ms  median {s[s.Length / 2],6:0.000} ms  max {s[^1],6:0.000} ms");
    }
}
