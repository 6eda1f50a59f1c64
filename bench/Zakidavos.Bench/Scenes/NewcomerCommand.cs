using System.Globalization;
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Input;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Bench;

/// <summary>
/// `newcomer`: a new player's first minutes, headless, in game time: the first start to the title, Play, the whole
/// tutorial answered hint by hint with a person's reaction time, a normal run to its end and the results. The player
/// reads only what the screen shows (the hint panels, their texts and the swipe arrows), never the track.
/// </summary>
internal static class NewcomerCommand
{
    public const string Usage = "newcomer [--seeds 1,2,3] [--reaction SECONDS]";

    /// <summary>A stage of the path as the screen shows it, and the game time it was first seen.</summary>
    private sealed record Stage(string Name, float At);

    public static int Run(string[] args)
    {
        var seeds = new[] { 1, 2, 3 };
        var reaction = 0.45f;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var ok = args[i] switch
            {
                "--seeds" => TryParseSeeds(args[i + 1], out seeds),
                "--reaction" => float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out reaction),
                _ => false,
            };
            if (ok) continue;
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_NO_AUDIO") == null) Environment.SetEnvironmentVariable("ZAKIDAVOS_NO_AUDIO", "1");

        var worst = 0f;
        var failed = false;
        Console.WriteLine($"newcomer: reaction {reaction:0.00} s, game time from the first start");
        foreach (var seed in seeds)
        {
            var (stages, deaths, exceptions, done) = Play(seed, reaction);
            var end = stages.Count > 0 ? stages[^1].At : 0;
            worst = MathF.Max(worst, end);
            failed |= !done || exceptions > 0;
            Console.WriteLine($"seed {seed}: {(done ? "results" : "did not reach the results")} at {end:0.0} s " +
                              $"({end / 60:0.00} min), deaths in lessons {deaths}, exceptions {exceptions}");
            foreach (var s in stages) Console.WriteLine($"  {s.At,7:0.0} s  {s.Name}");
        }
        Console.WriteLine($"longest {worst:0.0} s ({worst / 60:0.00} min); goal under 180 s: {(worst < 180 && !failed ? "met" : "NOT met")}");
        return failed ? 1 : 0;
    }

    private static bool TryParseSeeds(string text, out int[] seeds)
    {
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        seeds = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out seeds[i])) return false;
        return parts.Length > 0;
    }

    private static (List<Stage> Stages, int Deaths, int Exceptions, bool Done) Play(int seed, float reaction)
    {
        var world = new World();
        using var session = new GameSession(world, seed, 1f);
        session.Pilot.Enabled = false;
        session.Pilot.StartsRuns = false;
        var stages = new List<Stage>();
        var frame = 0;
        float Now() => frame / 60f;
        void Step()
        {
            world.StepFrame();
            frame++;
        }
        bool StepUntil(Func<bool> condition, float seconds)
        {
            for (var limit = frame + (int)(seconds * 60); !condition(); Step())
                if (frame >= limit) return false;
            return true;
        }
        void Seen(string name) => stages.Add(new Stage(name, Now()));

        if (!StepUntil(() => GameSession.AtTitle && FindButton(world, "OnPlayClicked") != null, 60)) return (stages, 0, session.ExceptionCount, false);
        Seen("title");
        // A person looks at the title for a moment before pressing Play.
        StepUntil(() => false, 1f);
        if (!Click(world, "OnPlayClicked", Step)) return (stages, 0, session.ExceptionCount, false);
        if (!StepUntil(() => GameController.SharedInstance is { IsGameStarted: true }, 20)) return (stages, 0, session.ExceptionCount, false);
        Seen("run started");

        var player = new Player(world, reaction);
        var deaths = 0;
        var wasDead = false;
        var profile = GameProfile.SharedInstance!;
        while (profile.ProfileData.ShowTutorial && Now() < 600)
        {
            var dead = GamePlayer.SharedInstance is { IsDead: true };
            if (dead && !wasDead) deaths++;
            wasDead = dead;
            player.Step(Step);
        }
        player.ReleaseAll();
        if (profile.ProfileData.ShowTutorial) return (stages, deaths, session.ExceptionCount, false);
        Seen($"tutorial done ({deaths} deaths)");

        // A normal run: the autopilot stands in for the player reading the track for twenty seconds, then the
        // player stops playing well and the run ends. The player still answers the hints of the mine and
        // water-slide lessons, which a normal run may meet.
        var controller = GameController.SharedInstance!;
        var runFrom = Now();
        var lesson = false;
        while (Now() - runFrom < 240 && !(GamePlayer.SharedInstance is { IsDead: true } && !controller.IsInAnyTutorialMode()))
        {
            session.Pilot.Enabled = Now() - runFrom < 20f;
            var now = controller.IsMineTutoriailMode || controller.IsWaterslideTutorialMode;
            if (now != lesson) Seen(now ? (controller.IsMineTutoriailMode ? "mine lesson" : "water-slide lesson") : "lesson over");
            lesson = now;
            var dead = GamePlayer.SharedInstance is { IsDead: true };
            if (dead && !wasDead && lesson) deaths++;
            wasDead = dead;
            player.Step(Step);
        }
        session.Pilot.Enabled = false;
        player.ReleaseAll();
        if (GamePlayer.SharedInstance is not { IsDead: true }) return (stages, deaths, session.ExceptionCount, false);
        Seen("the run ends");
        StepUntil(() => OfferShowing || ResultsShowing, 20);
        if (OfferShowing)
        {
            StepUntil(() => false, reaction + 0.5f);
            Click(world, "OnSkipRes", Step);
        }
        if (!StepUntil(() => ResultsShowing, 30)) return (stages, deaths, session.ExceptionCount, false);
        Seen("results");
        return (stages, deaths, session.ExceptionCount, true);
    }

    private static bool OfferShowing => UIManager.SharedInstance?.inGameVC is { IsResurrectMenuShowing: true };
    private static bool ResultsShowing => UIPostGameViewController.SharedInstance is { IsShowing: true };

    // A click as the window reports one: press on the button's middle, hold a few frames, let go.
    private static bool Click(World world, string function, Action step)
    {
        if (FindButton(world, function) is not { } at) return false;
        world.Input.ReportMouse(at, false);
        step();
        world.Input.ReportMouse(at, true);
        for (var i = 0; i < 6; i++) step();
        world.Input.ReportMouse(at, false);
        step();
        return true;
    }

    private static Vector2? FindButton(World world, string function)
    {
        const int scan = 12;
        var sum = Vector2.Zero;
        var n = 0;
        for (var y = scan / 2; y < world.Input.ScreenHeight; y += scan)
            for (var x = scan / 2; x < world.Input.ScreenWidth; x += scan)
            {
                var hit = world.Widgets.HitTest(new Vector2(x, y));
                if (hit?.GetComponent<ButtonMessage>() is not { } button || button.FunctionName != function) continue;
                sum += new Vector2(x, y);
                n++;
            }
        return n > 0 ? sum / n : null;
    }

    /// <summary>
    /// The player at the keys: a swipe arrow is answered with its arrow key, a lean panel ("Hold X to lean right")
    /// with that key held for as long as it shows, each a reaction time after it appears or goes.
    /// </summary>
    private sealed class Player
    {
        private readonly World _world;
        private readonly int _reaction;
        private readonly List<(int Frame, Key Key, bool Down)> _planned = new();
        private bool _arrowSeen;
        private Key? _lean;
        private int _frame;

        public Player(World world, float reaction)
        {
            _world = world;
            _reaction = (int)MathF.Round(reaction * 60f);
        }

        public void Step(Action step)
        {
            var inGame = UIManager.SharedInstance?.inGameVC;
            var arrow = inGame?.tutorialArrow is { ActiveInHierarchy: true } && inGame.tutorialTP is { Enabled: true };
            if (arrow && !_arrowSeen)
            {
                var key = ArrowKey(inGame!.tutorialArrow!.Transform.LocalEulerAngles.Z);
                _planned.Add((_frame + _reaction, key, true));
                _planned.Add((_frame + _reaction + 2, key, false));
            }
            _arrowSeen = arrow;
            var lean = LeanShown(inGame);
            if (lean != _lean)
            {
                if (_lean is { } old) _planned.Add((_frame + _reaction, old, false));
                if (lean is { } now) _planned.Add((_frame + _reaction, now, true));
                _lean = lean;
            }
            foreach (var (at, key, down) in _planned)
                if (at == _frame) _world.Input.ReportKey(key, down);
            _planned.RemoveAll(p => p.Frame <= _frame);
            _frame++;
            step();
        }

        public void ReleaseAll()
        {
            foreach (var key in new[] { Key.X, Key.Z, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow }) _world.Input.ReportKey(key, false);
            _planned.Clear();
        }

        private static Key? LeanShown(UIInGameViewController? inGame)
        {
            if (inGame?.tutorialTilt is not { ActiveInHierarchy: true } || inGame.tutorialTiltLabel is not { } label) return null;
            if (label.Text == StringZh.Txt("RunScreens_LeanRight")) return Key.X;
            if (label.Text == StringZh.Txt("RunScreens_LeanLeft")) return Key.Z;
            return null;
        }

        // Up unrotated, left at 90 degrees about z, down at 180, right at 270.
        private static Key ArrowKey(float z)
        {
            z = ((z % 360) + 360) % 360;
            return z < 45 || z > 315 ? Key.UpArrow : z < 135 ? Key.LeftArrow : z < 225 ? Key.DownArrow : Key.RightArrow;
        }
    }
}
