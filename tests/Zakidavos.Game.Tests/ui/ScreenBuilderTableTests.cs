using System.Text;
using System.Text.RegularExpressions;
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>
/// docs/screens.md lists every screen, dialog and panel with the scene builder file that creates it, read from the
/// builders' source.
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

    /// <summary>
    /// A builder creates a component where it adds it or calls a generic helper with it. Screens are the
    /// <see cref="UIViewController"/>s; dialogs and panels are the other interface components a player sees over a
    /// screen or inside one, as <see cref="IsDialogOrPanel"/> tells them apart.
    /// </summary>
    private static string Table(string scenes)
    {
        var sources = Directory.EnumerateFiles(scenes, "*.cs", SearchOption.AllDirectories)
            .Select(f => (Name: Path.GetRelativePath(scenes, f).Replace('\\', '/'), Text: File.ReadAllText(f)))
            .OrderBy(f => f.Name, StringComparer.Ordinal).ToList();
        var types = typeof(UIViewController).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(Component).IsAssignableFrom(t)).ToList();
        var screens = types.Where(t => typeof(UIViewController).IsAssignableFrom(t));
        var panels = types.Where(t => IsDialogOrPanel(t) && (BuiltIn(t, sources).Count > 0 || !types.Any(d => d.BaseType == t)));
        var text = new StringBuilder()
            .Append("# Screens, dialogs and panels, and their builders\n\n")
            .Append("Each screen (a `UIViewController` the game can make), each dialog or panel, and the file of\n")
            .Append("`game/Zakidavos.Game/scenes/` that creates it. Generated from the builders' source by `ScreenBuilderTableTests`;\n")
            .Append("do not edit by hand. Rewrite it with `").Append(WriteSwitch).Append("=1 dotnet test tests/Zakidavos.Game.Tests --filter ")
            .Append(nameof(ScreenBuilderTableTests)).Append("`.\n\n")
            .Append("## Screens\n\n")
            .Append("| Screen | Built in |\n| --- | --- |\n");
        Rows(text, screens, sources);
        text.Append("\n## Dialogs and panels\n\n")
            .Append("The interface components that are not screens but are shown over a screen or inside one: dialogs, popups,\n")
            .Append("banners, the top bar (`UIPaperViewController`), the notice band (`UIRunNoticeViewController`), pages and\n")
            .Append("panels. One counts when its class name begins with `UI` or ends in ").Append(Words(PanelWords, "or"))
            .Append("\nand names no ").Append(Words(NotPanelWords, "or")).Append(", and it is neither a screen nor a widget nor one of the\n")
            .Append("layout helpers ").Append(Words(LayoutHelpers, "and")).Append(". A base class that builders make only through\n")
            .Append("its derived classes is left out.\n\n")
            .Append("| Dialog or panel | Built in |\n| --- | --- |\n");
        Rows(text, panels, sources);
        return text.ToString();
    }

    private static void Rows(StringBuilder text, IEnumerable<Type> types, List<(string Name, string Text)> sources)
    {
        foreach (var type in types.OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            var files = BuiltIn(type, sources);
            text.Append("| `").Append(type.Name).Append("` | ").Append(files.Count == 0 ? "(no builder)" : string.Join(", ", files)).Append(" |\n");
        }
    }

    private static string Words(string[] words, string last) =>
        string.Join(", ", words[..^1].Select(w => "`" + w + "`")) + " " + last + " `" + words[^1] + "`";

    private static List<string> BuiltIn(Type type, List<(string Name, string Text)> sources)
    {
        var creates = new Regex(@"\b(\w+)<" + type.Name + @">\(");
        return sources.Where(f => creates.Matches(f.Text).Any(m => !IsLookup(m.Groups[1].Value))).Select(f => "`" + f.Name + "`").ToList();
    }

    // The design names its dialogs and panels with these words; cells, buttons, items and managers carry the
    // interface's prefix too but are parts of a list or a screen, or no interface at all.
    private static readonly string[] PanelWords = ["Dialog", "Panel", "Menu", "Toast"];
    private static readonly string[] NotPanelWords = ["Cell", "Button", "Item", "Manager"];
    private static readonly string[] LayoutHelpers = [nameof(UICenterOnChild), nameof(UISwitcher)];

    private static bool IsDialogOrPanel(Type type) =>
        !typeof(UIViewController).IsAssignableFrom(type) && !typeof(Widget).IsAssignableFrom(type)
        && (type.Name.StartsWith("UI", StringComparison.Ordinal) || PanelWords.Any(w => type.Name.EndsWith(w, StringComparison.Ordinal)))
        && !NotPanelWords.Any(w => type.Name.Contains(w, StringComparison.Ordinal))
        && !LayoutHelpers.Contains(type.Name);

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
