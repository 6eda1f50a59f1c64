using System.Reflection;
using System.Text.RegularExpressions;
using Zakidavos.Engine;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>
/// docs/newcomer.md names classes and their members in code spans; each must still be in the code, so a rename or a
/// removal that leaves the page behind fails here with the stale names.
/// </summary>
public class NewcomerPageTests
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // `Name`, `Type.Member`, or either with a call's arguments: `GamePlayer.Kill(DeathTypes)`.
    private static readonly Regex CodeName = new(@"`([A-Za-z_]\w*)(?:\.([A-Za-z_]\w*))?(?:\([^`]*\))?`");

    // File names in code spans read like Type.Member; they are not code names.
    private static readonly Regex FileName = new(@"\.(cs|md|json|jsonl|txt|sav)`$");

    [Fact]
    public void Every_class_and_member_the_page_names_is_in_the_code()
    {
        var page = File.ReadAllText(Path.Combine(SolutionRoot(), "docs", "newcomer.md"));
        var types = new[] { typeof(UIViewController).Assembly, typeof(World).Assembly, typeof(NewcomerPageTests).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsNested || t.IsNestedPublic)
            .ToLookup(t => t.Name.Split('`')[0], StringComparer.Ordinal);
        var memberNames = types.SelectMany(g => g).SelectMany(t => t.GetMembers(Everything | BindingFlags.DeclaredOnly))
            .Select(m => m.Name).ToHashSet(StringComparer.Ordinal);

        var named = CodeName.Matches(page).Where(m => !FileName.IsMatch(m.Value)).ToList();
        Assert.NotEmpty(named);
        var stale = new List<string>();
        foreach (var m in named)
        {
            var first = m.Groups[1].Value;
            if (m.Groups[2].Success)
            {
                // a setting key or an object name, not a class: the page writes those too
                if (!types.Contains(first)) continue;
                if (!types[first].Any(t => HasMember(t, m.Groups[2].Value))) stale.Add(m.Value);
            }
            else if (!types.Contains(first) && !memberNames.Contains(first)) stale.Add(m.Value);
        }
        Assert.True(stale.Count == 0, "docs/newcomer.md names what the code does not have: " + string.Join(", ", stale.Distinct()));
    }

    // A member of the type or of a base type, a nested type, or an enum value.
    private static bool HasMember(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (t.GetMember(name, Everything).Length > 0) return true;
        return false;
    }

    private static string SolutionRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zakidavos.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("solution folder");
    }
}
