/*
 * Turns the command line into one bench command and its exit code. Main parses the arguments
 * against the tree that Commands builds, and either invokes the chosen command or prints the
 * errors. The tree serves for checking and for help: a command's handler does not get the parsed
 * values but the raw words after its name, and reads them itself. An option therefore has to be
 * known in two places, here and in the command that acts on it.
 */
using System.CommandLine;
using BenchmarkDotNet.Running;

namespace Zakidavos.Bench;

/// <summary>
/// Entry point: `frames` runs the per-frame measurements, `sim` plays the whole game headless (`allocstacks` reads its allocation traces), `render` in a window (`--capture DIR` records its draw stream), `replay` plays a capture back with the game's and the minimal shader, `scenes` plays scripted moments in a window and saves pictures, `newcomer` times a new player's first minutes headless, `save` times the profile's save and load against their floors, `startup` times start-up against a bare window, `memory` weighs the title's resident memory against a bare window's, `pixdiff` compares two pictures, `widgets`,
/// `track` and `profile` run one area's measurements, `bdn` runs the BenchmarkDotNet suites. `--help` lists them, and
/// `COMMAND --help` a command's options.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // With no arguments this runs frames without names, which means the whole table in
        // FrameBenchmarks.
        if (args.Length == 0) args = ["frames"];
        // The arguments go in twice: to Commands, which keeps the raw words for the handlers, and
        // to Parse, which checks them.
        var parsed = Commands(args).Parse(args);
        // The exit code is the command's own. After any parse error no command runs: the messages
        // go to the error stream and the code is 2.
        if (parsed.Errors.Count == 0) return parsed.Invoke();
        foreach (var error in parsed.Errors) Console.Error.WriteLine(error.Message);
        Console.Error.WriteLine("Zakidavos.Bench --help lists the commands; COMMAND --help a command's options.");
        return 2;
    }

    /// <summary>
    /// The commands and their options. The parser checks the names, the arity and the type of every value and writes
    /// the help; each command then reads its own line as it always has (its ranges and defaults stay with it).
    /// </summary>
    private static RootCommand Commands(string[] args)
    {
        // Drops the command's name: sim --minutes 5 leaves --minutes and 5. This counts on the
        // name being the first word of the line.
        var rest = args.Skip(1).ToArray();
        var root = new RootCommand("Zakidavos 2 benchmarks, the headless run simulator and the scripted window tours.");
        // Registers one command under the root. Options and arguments may be passed mixed, but
        // arguments take their position on the line from their order here. The command is returned
        // for callers that have to set more on it, as startup-once and bdn do.
        Command Add(string name, string description, Func<string[], int> run, params Symbol[] symbols)
        {
            var command = new Command(name, description);
            // Whatever is not an Option is cast to Argument, so passing another kind of symbol
            // throws while the tree is being built.
            foreach (var symbol in symbols)
                if (symbol is Option option) command.Options.Add(option);
                else command.Arguments.Add((Argument)symbol);
            // The parse result is ignored on purpose of the design above: the handler gets rest,
            // and its return value becomes the exit code.
            command.SetAction(_ => run(rest));
            root.Subcommands.Add(command);
            return command;
        }

        Add("frames", "Per-frame measurements: all, or those named.", FrameBenchmarks.Run,
            new Argument<string[]>("name") { Description = "measurements to run", Arity = ArgumentArity.ZeroOrMore });
        // The figures in brackets are help text only. The parser is given no defaults, so when
        // SimCommand's change, these words have to be changed with them.
        Add("sim", "The main scene headless with an autopilot: frames, frame-step time, allocations, distance, score, deaths.", SimCommand.Run,
            Value<double>("--minutes", "N", "simulated minutes (10)"), Value<int>("--seed", "S", "the run's seed (2026)"),
            Value<float>("--skill", "0..1", "the autopilot's skill, 0..1 (0.9)"), Value<string>("--report", "FILE.json", "FILE.json to write the figures to"),
            Value<string>("--trace", "FILE.tsv", "FILE.tsv to write a per-frame trace to"), Value<int>("--trace-every", "FRAMES", "frames between trace rows (15)"));
        Add("allocstacks", "Reads the allocation stacks of a sim trace.", AllocStacks.Run,
            new Argument<string>("TRACE.nettrace") { Description = "the trace to read" },
            Flag("--by-frame", "every steady frame's allocations in frame order, rather than grouped by site"));
        // Strings after a description are the values the parser accepts, as for --page; anything
        // else ends in a parse error before the command starts. A range such as 0..2 is only
        // wording, since the parser checks no more than the type.
        Add("render", "The autopiloted game in a 540x960 window: frame rate, frame times, draw calls.", RenderCommand.Run,
            Value<int>("--seconds", "N", "seconds to play"), Value<int>("--seed", "S", "the run's seed"), Value<float>("--skill", "0..1", "the autopilot's skill, 0..1"),
            Value<string>("--screenshot", "FILE", "FILE to save the last frame to"), Flag("--uncapped", "no frame-rate cap"),
            Flag("--compare", "alternates the game's shaders with a minimal one"), Flag("--canvas", "draws into an off-screen canvas copied into the window, not straight into the window"),
            Value<int>("--pet", "ID", "the pet to take along (ID)"), Value<int>("--mount", "CARD", "the mount card to ride (CARD)"),
            Value<float>("--reaction", "SECONDS", "the pilot keys each move SECONDS after deciding on it, as a person, and leaves turns to a power"),
            Value<string>("--page", null, "a menu page to show instead of playing", "pets", "rides", "upgrade", "set", "custom"),
            Flag("--rivals", "plays a race with rivals"), Value<string>("--capture", "DIR", "DIR to record the draw stream to"),
            Value<int>("--capture-frames", "N", "frames to record (with --capture)"),
            Value<string>("--capture-when", null, "when recording starts (with --capture): a few seconds into the run, on a mine cart, swimming, or at the title", "run", "mine", "water", "title"),
            Value<string>("--stop-when", null, "stops at a moment of the run", "mine", "mine-exit", "water", "shield", "letters", "run"),
            Value<int>("--quality", "N", "graphics quality, 0..2"), Flag("--quality-by-settings", "sets the quality through the settings screen"),
            Value<string>("--window", "WxH", "the window's size (540x960)"));
        Add("save", "Times the profile's save and load against their floors.", SaveCommand.Run,
            Value<int>("--runs", "N", "runs, at least 3"), Value<int>("--repeats", "N", "repeats a run"));
        Add("startup", "Times start-up against a bare window (a program of its own).", StartupCommand.Run, Value<int>("--runs", "N", "runs"));
        Add("build", "Times the main scene's build and first frame on the headless host.", BuildCommand.Run, Value<int>("--runs", "N", "runs"));
        // Hidden keeps it out of the help listing, but it still parses and runs when named.
        Add("startup-once", "One start-up of the game, timed (the child of startup).", StartupCommand.Once).Hidden = true;
        // Remarks such as "with --costs" tell the reader which options belong together. The parser
        // accepts each option without its partner, so any such rule is for the command to apply.
        Add("replay", "Plays a capture back with the game's shaders and a minimal one, checked against the game's pictures.", ReplayCommand.Run,
            new Argument<string>("DIR") { Description = "the capture" }, Value<int>("--rounds", "N", "rounds (3)"),
            Value<string>("--only", null, "one of the two replays", "game", "minimal"),
            Flag("--against-game", "alternates the game uncapped with the minimal replay"),
            Flag("--costs", "what each part of the frames costs, left out in turn"),
            Flag("--calls", "the calls per frame by kind, without playing them"),
            Flag("--interface", "what the interface's texture switches, fragments and draws cost, left out in turn"),
            Flag("--window-check", "compares every frame drawn into the canvas with the same drawn straight into the window"),
            Flag("--clear-reach", "checks and times drawing without the near clear's test where no vertex lies in its sphere"),
            Value<string>("--group", "TEXT", "only the parts whose name holds TEXT (with --costs)"),
            Value<string>("--without", "OP", "compares every frame with and without the calls of one kind"),
            Value<string>("--undefine", "NAME", "compares every frame with programs built with and without #define NAME"),
            Value<int>("--runs", "N", "runs (with --against-game, 3)"), Value<int>("--seconds", "N", "seconds a run (with --against-game, 40)"));
        // The order of the two arguments matters: the first path on the line is A.png and the
        // second B.png.
        Add("pixdiff", "Compares two pictures.", PixelDiffCommand.Run,
            new Argument<string>("A.png") { Description = "one picture" }, new Argument<string>("B.png") { Description = "the other" },
            Value<string>("--out", "DIFF.png", "writes where they differ, in red"));
        // --out is required, so a line without it fails in the parser and no window is opened.
        // --deaths is a single string to the parser, which does not check the labels in it.
        Add("scenes", "Drives the real window with keys and clicks through scripted moments and saves pictures.", ScenesCommand.Run,
            Value<string>("--out", "DIR", "DIR for the pictures", required: true), Value<int>("--seed", "S", "the runs' seed"),
            Flag("--short", "only the moments before the deaths"), Flag("--run-screens", "only the in-run screens"), Flag("--run-widgets", "only the in-run widgets"),
            Flag("--race-widgets", "only the race's widgets"), Flag("--goal-screens", "only the goal screens"),
            Flag("--match-screens", "only the match screens"), Flag("--online-screens", "only the online screens"),
            Flag("--message-screens", "only the message screens"), Flag("--views", "the camera's hard moments instead of the run's"), Flag("--first-run", "only a first start"),
            Flag("--newcomer", "only a new player's first minutes"), Flag("--race", "only a race"), Flag("--economy-screens", "only the economy screens"),
            Flag("--exchange-screens", "only the exchange screens"), Flag("--store-screens", "only the store screens"),
            Flag("--phone-card-run", "only a run with the phone-card activity"), Flag("--kit-screens", "only the platform kit's screens"),
            Value<string>("--deaths", "LABEL,LABEL…", "only these deaths: LABEL,LABEL..."),
            Value<int>("--quality", "N", "picture quality picked on the settings screen first, 0..2"),
            Flag("--canvas", "draws into an off-screen canvas copied into the window, not straight into the window"));
        // --seeds is declared as a string so that a list such as 1,2,3 comes through as one word;
        // the parser does not check that its parts are numbers.
        Add("newcomer", "Times a new player's first minutes headless.", NewcomerCommand.Run,
            Value<string>("--seeds", "1,2,3", "seeds, 1,2,3"), Value<float>("--reaction", "SECONDS", "the player's reaction time in SECONDS"));
        Add("cards", "The character screen with the active character's card in a window, saved as a picture.", CardsCommand.Run,
            Value<string>("--screenshot", "FILE", "FILE to save to", required: true), Flag("--upgrade", "opens the upgrade screen too"),
            Value<int>("--character", "ID", "the character (ID)"), Value<int>("--level", "N", "its level"), Value<int>("--right", "N", "presses of the right arrow"),
            Flag("--play", "presses the top bar's play button"), Flag("--tutorial", "shows the card tutorial of a first visit"));
        Add("bare", "A bare Raylib window of the game's size: the floor the game's window is measured against.", BareCommand.Run,
            Value<int>("--seconds", "N", "seconds to run"), Flag("--uncapped", "no frame-rate cap"));
        Add("memory", "The game's resident memory at the title against a bare window's, alternating processes (Linux).", MemoryCommand.Run,
            Value<int>("--runs", "N", "pairs (3)"), Value<int>("--seconds", "N", "seconds of frames a game runs, at least 10 (20)"),
            Value<string>("--app", "PATH", "the game's executable (the app's build beside this bench)"));
        Add("widgets", "The widget toolkit's measurements.", WidgetBench.Run, Value<string>("--png", "DIR", "DIR to save the screen to"));
        // TrackBench.Run is wrapped to fit the handler's signature, and the code is 0 whenever it
        // returns. No symbols are declared, so an extra word after track is a parse error.
        Add("track", "The track's measurements.", _ =>
        {
            TrackBench.Run();
            return 0;
        });
        // Runs with the default number of repeats. The returned pair is dropped because
        // ProfileBench.Run prints its own figures.
        Add("profile", "The profile's measurements.", _ =>
        {
            ProfileBench.Run();
            return 0;
        });
        // The benchmark classes are found by searching this assembly, so a new one needs no entry
        // here. The words after bdn are passed on as they stand: bdn --filter *Track* hands over
        // --filter and *Track*.
        var bdn = Add("bdn", "The BenchmarkDotNet suites; the rest of the line is BenchmarkDotNet's.", tokens =>
        {
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(tokens);
            return 0;
        }, new Argument<string[]>("options") { Description = "BenchmarkDotNet options", Arity = ArgumentArity.ZeroOrMore });
        // BenchmarkDotNet's options are not declared in this tree. They must not count as errors,
        // because Main runs nothing once there is one.
        bdn.TreatUnmatchedTokensAsErrors = false;
        return root;
    }

    /// <summary>An option with a value; <paramref name="shown"/> names the value in the help (null: the allowed values).</summary>
    private static Option<T> Value<T>(string name, string? shown, string description, params string[] only) => Value<T>(name, shown, description, false, only);

    /// <summary>
    /// The bool before the allowed values tells this overload from the shorter one: required: true
    /// selects it, while a plain string in that place goes to the other, which passes false.
    /// </summary>
    private static Option<T> Value<T>(string name, string? shown, string description, bool required, params string[] only)
    {
        var option = new Option<T>(name) { Description = description, Required = required };
        if (shown != null) option.HelpName = shown;
        // The limit is set only when values were given; without any, whatever converts to T is
        // accepted.
        if (only.Length > 0) option.AcceptOnlyFromAmong(only);
        return option;
    }

    /// <summary>
    /// An arity of zero makes the option's presence its whole meaning. It takes no value, so the
    /// word after it is not read as true or false.
    /// </summary>
    private static Option<bool> Flag(string name, string description) => new(name) { Description = description, Arity = ArgumentArity.Zero };
}
