/*
 * Times a filled profile's JSON in both directions, its load from save text and its save to disk.
 * Setup points the data folder and preferences at a scratch folder, fills and saves a profile
 * there, and keeps the JSON and the file's text as input for the read benchmarks. Cleanup undoes
 * the redirections and deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using Zakidavos.Engine;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Game;
using Zakidavos.Game.Profile;

namespace Zakidavos.Bench;

/// <summary>A full profile (every list filled): its JSON written and read, and the save to disk.</summary>
[Config(typeof(BenchConfig))]
public class ProfileBenchmarks
{
    private string _folder = "";
    private GameProfile? _profile;
    private string _json = "";
    private string _saveText = "";
    private TextWriter? _sink;

    [GlobalSetup]
    public void Setup()
    {
        // The random suffix gives each setup its own folder, so two benches running together don't
        // share saves.
        _folder = Path.Combine(Path.GetTempPath(), "zk-profile-bdn-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        // Redirected before the profile component is created, so its files land in the scratch
        // folder.
        DataFolders.UsePersistentDataPath(_folder);
        Preferences.Use(new PreferenceStore(Path.Combine(_folder, Preferences.FileName)));
        // Kept so that Cleanup can restore it; log output is discarded meanwhile and stays out of
        // the timings.
        _sink = Log.Sink;
        Log.Sink = TextWriter.Null;
        var world = new World();
        world.MakeCurrent();
        _profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        world.StepFrame();
        ProfileBench.Fill(_profile);
        // The save has to come before the file is read back below.
        _profile.Serialize();
        _json = WriteJson();
        _saveText = File.ReadAllText(_profile.GetFullSaveFilePath());
        if (!ReadJson()) throw new InvalidOperationException("The profile's JSON did not read back");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_sink != null) Log.Sink = _sink;
        Preferences.Use(null);
        DataFolders.UsePersistentDataPath(null);
        // A folder that is still in use is left behind rather than failing the bench.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Benchmark(Description = "profile: write JSON")]
    public string WriteJson() => JsonCodec.Write(_profile!.ProfileData.ToDict());

    [Benchmark(Description = "profile: read JSON")]
    public bool ReadJson() => JsonCodec.Parse(_json) != null;

    [Benchmark(Description = "profile: read the save file's text into profile data")]
    public bool LoadSaveText()
    {
        var failure = "";
        // Each call fills a new data object, so its creation is part of the measured time and
        // memory.
        return _profile!.CreateProfileDataFromJsonString(_saveText, "bench", new GameProfileData(), ref failure);
    }

    [Benchmark(Description = "profile: save (text, hash, cipher, atomic write)")]
    public void Save() => _profile!.Serialize();
}
