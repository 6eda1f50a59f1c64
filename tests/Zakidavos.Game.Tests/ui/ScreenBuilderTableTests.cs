using System.Text;
using System.Text.RegularExpressions;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>
/// docs/screens.md lists every screen with the scene builder file that creates it, read from the builders' source.
/// The test fails when the table no longer matches the source; run it with ZAKIDAVOS_WRITE_DOCS=1 to rewrite it.
/// </summary>
public class ScreenBuilderTableTests
{
    private const string WriteSwitch = "ZAKIDAVOS_WRITE_DOCS";

    [Fact]
    public void The_screen_table_in_the_docs_matches_the_scene_builders()
    {
        var root = SolutionRoot();
        var table = Path.Combine(root, "docs", "screens.md");
        var expected = Table(Path.Combine(root, "game", "Zakidavos.Game", "scenes"));
        if (Environment.GetEnvironmentVariable(WriteSwitch) == "1") File.WriteAllText(table, expected);
        var actual = File.Exists(table) ? File.ReadAllText(table).ReplaceLineEndings("\n") : "";
        Assert.True(actual == expected,
            $"docs/screens.md is out of date; rewrite it with: {WriteSwitch}=1 dotnet test tests/Zakidavos.Game.Tests --filter {nameof(ScreenBuilderTableTests)}");
    }

    /// <summary>A builder creates a screen where it adds it as a component or calls a generic helper with it.</summary>
    private static string Table(string scenes)
    {
        var sources = Directory.EnumerateFiles(scenes, "*.cs", SearchOption.AllDirectories)
            .Select(f => (Name: Path.GetRelativePath(scenes, f).Replace('\\', '/'), Text: File.ReadAllText(f)))
            .OrderBy(f => f.Name, StringComparer.Ordinal).ToList();
        var screens = typeof(UIViewController).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(UIViewController).IsAssignableFrom(t))
            .Select(t => t.Name).OrderBy(n => n, StringComparer.Ordinal);
        var text = new StringBuilder()
            .Append("# Screens and their builders\n\n")
            .Append("Each screen (a `UIViewController` the game can make) and the file of `game/Zakidavos.Game/scenes/` that\n")
            .Append("creates it. Generated from the builders' source by `ScreenBuilderTableTests`; do not edit by hand.\n")
            .Append("Rewrite it with `").Append(WriteSwitch).Append("=1 dotnet test tests/Zakidavos.Game.Tests --filter ")
            .Append(nameof(ScreenBuilderTableTests)).Append("`.\n\n")
            .Append("| Screen | Built in |\n| --- | --- |\n");
        foreach (var screen in screens)
        {
            var creates = new Regex(@"\b(\w+)<" + screen + @">\(");
            var files = sources.Where(f => creates.Matches(f.Text).Any(m => !IsLookup(m.Groups[1].Value))).Select(f => "`" + f.Name + "`").ToList();
            text.Append("| `").Append(screen).Append("` | ").Append(files.Count == 0 ? "(no builder)" : string.Join(", ", files)).Append(" |\n");
        }
        return text.ToString();
    }

    // Generic calls that find a screen rather than make one.
    private static bool IsLookup(string method) =>
        method.StartsWith("Get", StringComparison.Ordinal) || method.StartsWith("Find", StringComparison.Ordinal)
        || method.StartsWith("Require", StringComparison.Ordinal) || method.StartsWith("Has", StringComparison.Ordinal);

    private static string SolutionRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zakidavos.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("solution folder");
    }
}
