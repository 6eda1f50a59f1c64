/*
 * Checks the shipped data files against the code that depends on them. The table tests load a
 * resource, run it through TextTable.Parse, and compare the resulting keys with names found by
 * scanning the game's C# source or with enum members. The path check walks the assets folder on
 * disk. Both the scan and that check start from SourceRoot, so the test binaries must sit
 * somewhere below the solution folder.
 */
using System.Text.RegularExpressions;
using Zakidavos.Engine.Content;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class ShippedTextTableTests
{
    /// <summary>
    /// Asserting the asset first makes a missing resource fail here by name of the check rather
    /// than as a null reference. A repeated key fails the caller too, because the parser throws on
    /// it.
    /// </summary>
    private static Dictionary<string, string> Load(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        Assert.NotNull(asset);
        var table = new Dictionary<string, string>();
        TextTable.Parse(ref table, asset!.Text);
        return table;
    }

    private static string SourceRoot()
    {
        // Climbs from the folder of the test binaries; at the drive root Parent is null, which
        // ends the loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zakidavos.slnx"))) return Path.Combine(dir.FullName, "game", "Zakidavos.Game");
        throw new DirectoryNotFoundException("solution folder");
    }

    private static IEnumerable<string> KeysNamedInCode(string method)
    {
        // Matches only a call whose whole argument is one literal: Txt("Hello") yields Hello,
        // while a key that is concatenated or held in a variable goes unseen. Keys used twice come
        // back twice.
        var pattern = new Regex("StringZh\\." + method + "\\(\"([^\"]+)\"\\)");
        foreach (var file in Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in pattern.Matches(File.ReadAllText(file)))
                yield return m.Groups[1].Value;
    }

    // On a case-insensitive file system two folders that differ only in case are one, and one set of files is lost.
    [Fact]
    public void Shipped_data_has_no_two_paths_that_differ_only_in_case_and_is_found_in_any_case()
    {
        var assets = Path.Combine(SourceRoot(), "assets");
        // Folders are listed as well as files, and paths are taken relative to assets so that
        // names above it play no part.
        var paths = Directory.EnumerateFileSystemEntries(assets, "*", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(assets, p)).ToList();
        var clashes = paths.GroupBy(p => p.ToLowerInvariant()).Where(g => g.Count() > 1).Select(g => string.Join(" / ", g));
        Assert.Empty(clashes);
        Assert.Contains("Zakidavos2_8000Coins", Quilix.GetFileText("ShowProducts"));
        Assert.NotNull(Resources.Load<TextAsset>("bkgamedata/Powers"));
        Assert.NotNull(Resources.Load<TextAsset>("BKGameData/filter"));
    }

    [Fact]
    public void Text_table_parses_without_repeats_and_holds_every_key_the_code_names()
    {
        var table = Load(StringZh.StringsResource);
        var missing = KeysNamedInCode("Txt").Where(k => !table.ContainsKey(k)).Distinct().ToList();
        Assert.Empty(missing);
        // Keys ending in a running number are checked by range: ids 0 to 29 here, and the bare
        // numbers 0 to 9 below.
        for (var id = 0; id < 30; id++) Assert.True(table.ContainsKey("Character_DisplayName_" + id));
        for (var power = 0; power < 10; power++) Assert.True(table.ContainsKey(power.ToString()));
    }

    [Fact]
    public void Texts_keep_placeholders_only_where_formatted()
    {
        var table = Load(StringZh.StringsResource);
        Assert.Equal("You need {0} more gems to continue", table["UIIAPViewController_Relive"]);
        // The leading non-breaking space has to survive parsing; a plain Trim would remove it,
        // since .NET counts it as white space.
        Assert.StartsWith("\u00a0", table["SaveMe_2"]);
        // A value with a brace passes if it holds at least one placeholder such as {0} or {0:D2};
        // one whose only brace is in {name} is reported by key.
        var braced = table.Where(kv => kv.Value.Contains('{') && !Regex.IsMatch(kv.Value, "\\{[0-9](:[A-Za-z0-9]+)?\\}")).Select(kv => kv.Key);
        Assert.Empty(braced);
    }

    [Fact]
    public void Price_table_has_a_whole_number_for_every_product()
    {
        var prices = Load(StringZh.PayResource);
        foreach (var product in Enum.GetNames<Quilix.ProductsEnum>())
        {
            if (product == nameof(Quilix.ProductsEnum.None)) continue;
            Assert.True(prices.TryGetValue(product, out var price), product);
            // Prices must be whole numbers: "300" passes and "3.00" fails.
            Assert.True(int.TryParse(price, out _), product);
        }
        var missing = KeysNamedInCode("PayNum").Where(k => !prices.ContainsKey(k)).ToList();
        Assert.Empty(missing);
    }
}

public class ShippedKitFilesTests
{
    [Fact]
    public void The_word_filter_and_the_store_list_ship_with_the_game()
    {
        var filter = Quilix.GetFileText("filter");
        // Trimming drops the carriage return that splitting on a line feed leaves on Windows line
        // endings.
        Assert.Contains("admin", filter.Split('\n').Select(l => l.Trim()));
        var products = (IDictionary<string, object?>)Zakidavos.Engine.Json.JsonCodec.Parse(Quilix.GetFileText("ShowProducts"))!;
        var list = (IDictionary<string, object?>)products["ShowProduct"]!;
        Assert.Equal(15, list.Count);
        // Enum.Parse throws on an unknown name but accepts digits, so IsDefined is what rejects a
        // number that no member has.
        Assert.All(list.Values, id => Assert.True(Enum.IsDefined(Enum.Parse<Quilix.ProductsEnum>((string)id!))));
    }
}
