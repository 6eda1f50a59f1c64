using Zakidavos.Engine;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

/// <summary>
/// The whole game as a player starts it, in a scratch data folder, with the calendar clock and random stream
/// fixed by a seed and the autopilot kept across the scene change; files are written on a worker, as in the
/// window. The game's log goes to a file there; exceptions are counted and the first few kept.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly TextWriter _previousSink;
    private readonly LogFile _log;
    private readonly List<string> _exceptions = new();

    public GameSession(World world, int seed, float skill)
    {
        World = world;
        Folder = Path.Combine(Path.GetTempPath(), "zk-sim-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DataFolders.UsePersistentDataPath(Folder);
        Preferences.Use(new PreferenceStore(Path.Combine(Folder, Preferences.FileName)));
        Settings.Reload();
        _log = new LogFile(Path.Combine(Folder, "game.log"));
        // The stream's buffer is made by its first write: here, not by a run's first log line.
        _log.WriteLine($"sim seed {seed}, skill {skill.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        _previousSink = Log.Sink;
        Log.Sink = _log;
        Log.ExceptionHook += OnLog;

        var date = new ManualDateSource(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc).AddSeconds(seed % 86400));
        DateClock.Use(date);
        GameRandom.Use(new RandomStream(seed));
        world.MakeCurrent();
        // Files are written off the frame, as the window host writes them, so the frames measured are the game's.
        world.FileWriter = new BackgroundFileWriter();
        var keeper = new SceneObject("Autopilot");
        world.KeepAcrossScenes(keeper);
        keeper.AddComponent<SimClock>().Source = date;
        Pilot = keeper.AddComponent<RunAutopilot>();
        Pilot.Seed(seed);
        Pilot.Skill = skill;
        Pilot.ContinuesPerRun = 1;
        Pilot.StartsRuns = true;
        Pilot.SkipsTutorial = true;
        // ZAKIDAVOS_SIM_PAUSES=SECONDS: the pilot pauses and resumes the run that often.
        if (float.TryParse(Environment.GetEnvironmentVariable("ZAKIDAVOS_SIM_PAUSES"), System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture, out var pauses))
            Pilot.PausesEvery = pauses;
        StartupScene.Register();
        world.BuildScene(StartupScene.Name);
    }

    public World World { get; }
    public string Folder { get; }
    public RunAutopilot Pilot { get; }
    public int ExceptionCount { get; private set; }
    public IReadOnlyList<string> FirstExceptions => _exceptions;

    /// <summary>The title menu is up over the main scene.</summary>
    public static bool AtTitle =>
        GameController.SharedInstance != null && UIIdolMenuViewController.SharedInstance is { } title && title.Object.ActiveInHierarchy;

    /// <summary>A run is going and the runner is alive and not paused.</summary>
    public static bool InRun =>
        GameController.SharedInstance is { IsGameStarted: true, IsPaused: false } controller && !controller.IsIntroScene
        && GamePlayer.SharedInstance is { IsDead: false };

    public void CountException(Exception e, string context)
    {
        ExceptionCount++;
        if (_exceptions.Count < 5) _exceptions.Add(context + ": " + e);
    }

    private void OnLog(string text, string trace, LogLevel level)
    {
        if (level != LogLevel.Exception) return;
        ExceptionCount++;
        if (_exceptions.Count < 5) _exceptions.Add(text + "\n" + trace);
    }

    public void Dispose()
    {
        World.FileWriter?.WaitForAll();
        Log.ExceptionHook -= OnLog;
        Log.Sink = _previousSink;
        _log.Dispose();
        DateClock.Use(null);
        Preferences.Use(null);
        DataFolders.UsePersistentDataPath(null);
        Settings.Reload();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
