/*
 * Runs a scripted play-through of the game from the command line and turns its outcome into an
 * exit code. Run parses the options, checks for a display and xdotool, then builds the world,
 * session, script and host, which are wired together before the host's loop takes over. During
 * that loop SceneStarter hands the script its key sender and enables it, and SceneShooter saves
 * the pictures asked of it. The script and the shooter write to one shared index, moments.txt.
 * Once the loop returns, the results are read back from the script, shooter and session.
 */
using System.Globalization;
using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;

namespace Zakidavos.Bench;

/// <summary>
/// `scenes`: the real game in its window (under xvfb-run here), played through real key presses and clicks
/// from the title through scripted moments, saving a picture of each with the runner's state beside it.
/// </summary>
internal static class ScenesCommand
{
    public const string Usage = "scenes --out DIR [--seed S] [--short] [--run-screens] [--run-widgets] [--race-widgets] [--goal-screens] [--match-screens] [--online-screens] [--message-screens] [--views] [--first-run] [--newcomer] [--race] [--economy-screens] [--exchange-screens] [--store-screens] [--phone-card-run] [--kit-screens] [--deaths LABEL,LABEL…] [--quality N] [--canvas]";
    /// <summary>
    /// Serves both as the window's title and as what SceneStarter searches for; the search wants
    /// the whole title to match, so both uses must keep sharing this constant.
    /// </summary>
    private const string Title = "Zakidavos 2 (scenes)";

    /// <summary>
    /// Returns 2 when the arguments or the environment are refused, which happens before any folder
    /// is made. Otherwise the code comes from the host and the script's outcome.
    /// </summary>
    public static int Run(string[] args)
    {
        string? folder = null;
        var seed = 2026;
        // -1 reaches the script when --quality is absent; a given value must be 0 to 2.
        var quality = -1;
        string[]? only = null;
        var brief = args.Contains("--short");
        var runScreens = args.Contains("--run-screens");
        var runWidgets = args.Contains("--run-widgets");
        var raceWidgets = args.Contains("--race-widgets");
        var goalScreens = args.Contains("--goal-screens");
        var views = args.Contains("--views");
        var race = args.Contains("--race");
        var firstRun = args.Contains("--first-run");
        var newcomer = args.Contains("--newcomer");
        var economy = args.Contains("--economy-screens");
        var exchange = args.Contains("--exchange-screens");
        var stores = args.Contains("--store-screens");
        var phoneCardRun = args.Contains("--phone-card-run");
        var matchScreens = args.Contains("--match-screens");
        var onlineScreens = args.Contains("--online-screens");
        var messageScreens = args.Contains("--message-screens");
        var kitScreens = args.Contains("--kit-screens");
        var offScreen = args.Contains("--canvas");
        // Takes out the switches that carry no value, so that only name and value pairs remain:
        // `--short --out d` becomes `--out d`. A new switch has to be listed here too, or the loop
        // below rejects it as a bad option.
        args = args.Where(a => a != "--canvas" && a != "--short" && a != "--run-screens" && a != "--run-widgets" && a != "--race-widgets" && a != "--goal-screens" && a != "--views" && a != "--first-run" && a != "--newcomer" && a != "--match-screens" && a != "--online-screens" && a != "--message-screens" && a != "--race" && a != "--economy-screens" && a != "--exchange-screens" && a != "--store-screens" && a != "--phone-card-run" && a != "--kit-screens").ToArray();
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            // Each arm stores its value and yields whether it is acceptable. `--deaths a,,b` gives
            // two labels, while `--deaths ,` gives none and is refused.
            var ok = args[i] switch
            {
                "--out" => (folder = args[i + 1]).Length > 0,
                "--seed" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed),
                "--quality" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out quality) && quality is >= 0 and <= 2,
                "--deaths" => (only = args[i + 1].Split(',', StringSplitOptions.RemoveEmptyEntries)).Length > 0,
                _ => false,
            };
            if (ok) continue;
            Console.Error.WriteLine($"bad option '{args[i]}'\nusage: Zakidavos.Bench {Usage}");
            return 2;
        }
        // The loop stops short of a name without a value, so `--out d --seed` gets through it and
        // is caught here by its odd length of 3.
        if (folder == null || args.Length % 2 != 0)
        {
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        if (!RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("scenes needs a display; run it under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
            return 2;
        }
        if (!XInput.IsAvailable())
        {
            Console.Error.WriteLine("scenes presses keys through xdotool, which is not installed");
            return 2;
        }
        // A value already set by the caller is kept.
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_NO_AUDIO") == null) Environment.SetEnvironmentVariable("ZAKIDAVOS_NO_AUDIO", "1");
        // Creates the output folder as well as the subfolder SceneShooter puts its close-ups in;
        // the index opened next needs the former.
        Directory.CreateDirectory(Path.Combine(folder, "zoom"));
        using var index = new StreamWriter(Path.Combine(folder, "moments.txt"));

        var world = new World();
        using var session = new GameSession(world, seed, 1f);
        session.Pilot.StartsRuns = false;
        // Powers make the runner turn by itself and pass obstacles unharmed.
        session.Pilot.UsesPowers = false;
        session.Pilot.Enabled = false;
        var shooter = new SceneShooter(folder, index);
        var keeper = new SceneObject("Scenes");
        world.KeepAcrossScenes(keeper);
        var script = keeper.AddComponent<SceneScript>();
        script.Shooter = shooter;
        script.Pilot = session.Pilot;
        script.Report = index;
        // Stays off until SceneStarter has found the window and set Keys.
        script.Enabled = false;
        script.Short = brief;
        script.RunScreensOnly = runScreens;
        script.RunWidgetsOnly = runWidgets;
        script.RaceWidgetsOnly = raceWidgets;
        script.GoalScreensOnly = goalScreens;
        script.EconomyScreensOnly = economy;
        script.ExchangeScreensOnly = exchange;
        script.StoreScreensOnly = stores;
        script.PhoneCardRunOnly = phoneCardRun;
        script.ViewsOnly = views;
        script.RaceOnly = race;
        script.FirstRunOnly = firstRun;
        script.NewcomerOnly = newcomer;
        script.MatchScreensOnly = matchScreens;
        script.OnlineScreensOnly = onlineScreens;
        script.MessageScreensOnly = messageScreens;
        script.KitScreensOnly = kitScreens;
        script.OnlyDeaths = only;
        script.Quality = quality;
        // The frame cap is 144,000, or 40 minutes at 60 frames a second.
        var host = new RaylibHost(new RaylibHostOptions { Width = 540, Height = 960, Title = Title, MaxFrames = 60 * 60 * 40, DrawToWindow = !offScreen });
        host.Overlays.Add(shooter);
        host.Overlays.Add(new SceneStarter(world, script, Title));
        var rc = host.Run(world);

        Console.WriteLine($"{shooter.Saved} pictures in {folder}; script {(script.Done ? "finished" : "did not finish")}, exceptions {session.ExceptionCount}");
        foreach (var d in script.DeathsSeen) Console.WriteLine("  death " + d);
        foreach (var m in script.Missed) Console.WriteLine("  missed " + m);
        foreach (var e in session.FirstExceptions) Console.WriteLine("  " + e);
        index.WriteLine($"{shooter.Saved} pictures; script {(script.Done ? "finished" : "did not finish")}, exceptions {session.ExceptionCount}");
        // A missing or locked log is ignored, so it can't change the exit code.
        try { File.Copy(Path.Combine(session.Folder, "game.log"), Path.Combine(folder, "game.log"), true); }
        catch (IOException) { }
        // A nonzero host code wins. With a host code of 0, a finished script and one exception
        // still give 1; missed moments and unsaved pictures don't count here.
        return rc != 0 ? rc : script.Done && session.ExceptionCount == 0 ? 0 : 1;
    }
}
