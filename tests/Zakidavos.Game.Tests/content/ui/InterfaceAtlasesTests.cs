/*
 * Checks the interface atlases, fonts and portraits against the names the game asks for, using the
 * painted textures and the shipped JSON data. Atlases are reached either by name through Get or by
 * resource path, and the second way needs RegisterResources first. Two helpers read the pixels:
 * one counts opaque ones to catch empty cells, the other reduces each cell to a coarse outline to
 * catch two names sharing one drawing.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Tests.content.ui;

public class InterfaceAtlasesTests
{
    [Fact]
    public void Every_sprite_name_gets_a_drawn_cell_in_one_texture_per_atlas()
    {
        foreach (var (name, sprites) in InterfaceAtlases.Catalogue)
        {
            var atlas = InterfaceAtlases.Get(name)!;
            var image = atlas.Texture!;
            // The common names are expected in every atlas of the catalogue, next to its own.
            foreach (var s in sprites.Concat(InterfaceSpriteNames.Common))
            {
                Assert.True(atlas.HasSprite(s), $"{name} lacks {s}");
                var d = atlas.GetSprite(s)!;
                // A cell may end exactly on the texture's edge but not beyond it.
                Assert.InRange(d.X + d.Width, 1, image.Width);
                Assert.InRange(d.Y + d.Height, 1, image.Height);
                // More than a twentieth of the cell has to be opaque: for a cell of 96x96, 9216 /
                // 20 = 460, so at least 461 pixels.
                Assert.True(OpaquePixels(image, d) > d.Width * d.Height / 20, $"{name}/{s} is nearly empty");
            }
        }
    }

    [Fact]
    public void Cells_do_not_overlap_and_sliced_sprites_carry_borders()
    {
        var atlas = InterfaceAtlases.Get("InterfaceFirstHalf")!;
        var cells = atlas.GetSpriteNames().Select(n => atlas.GetSprite(n)!).ToList();
        for (var i = 0; i < cells.Count; i++)
            for (var j = i + 1; j < cells.Count; j++)
            {
                var a = cells[i];
                var b = cells[j];
                // The comparisons are strict, so cells that only touch pass: with a from 0 to 10
                // and b starting at 10, b.X < a.X + a.Width is false.
                var overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, $"{a.Name} overlaps {b.Name}");
            }
        Assert.True(atlas.GetSprite("button_medium")!.HasBorder);
        Assert.True(atlas.GetSprite("rank_item")!.HasBorder);
        Assert.False(atlas.GetSprite("coin")!.HasBorder);
    }

    [Fact]
    public void Names_the_atlas_lacks_draw_the_unknown_sprite()
    {
        var atlas = InterfaceAtlases.Get("PropAtlas")!;
        Assert.False(atlas.HasSprite("no_such_icon"));
        // GetSprite falls back to a sprite named "unknown" instead of returning null, so callers
        // that need to know must ask HasSprite.
        Assert.Equal("unknown", atlas.GetSprite("no_such_icon")!.Name);
    }

    [Fact]
    public void Atlases_load_by_resource_path_as_interface_objects()
    {
        InterfaceAtlases.RegisterResources();
        var obj = Resources.Load<SceneObject>("interface/InterfaceMaster_SecondHalf_1024");
        Assert.NotNull(obj);
        Assert.True(obj!.GetComponent<Atlas>()!.HasSprite("store_gems_huge"));
        Assert.NotNull(Resources.Load<SceneObject>("interface/Artifacts/PoliceAtlas")!.GetComponent<Atlas>());
    }

    [Fact]
    public void Fonts_cover_the_literals_and_measure_without_a_window()
    {
        InterfaceFonts.Cover("Extra: Ä");
        var font = InterfaceFonts.Get("font28")!;
        // Most of these characters are not in the text passed to Cover, so the font has to bring
        // them from elsewhere.
        foreach (var ch in "修复时间：￥…,.:/%+-*xX?!()[]#0123456789") Assert.Contains((int)ch, font.Codepoints);
        // The label belongs to no world, which shows that measuring needs neither a scene nor a
        // window.
        var label = new SceneObject("Label", (World?)null).AddComponent<Label>();
        label.Font = font;
        label.Text = "Score 12,345";
        Assert.InRange(label.RelativeSize.X, 4f, 9f);
        Assert.Equal(1, label.PrintedLineCount);
    }

    [Fact]
    public void The_death_atlas_draws_every_shipped_death_record_and_every_resolution_resolves_to_it()
    {
        _ = new World();
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "BKGameData", "DeathMessages.json");
        // The list is static, so it is emptied first to make sure the records come from this file,
        // and again at the end for the tests that follow.
        DeathMessage.Messages = null;
        Assert.True(DeathMessage.LoadFromTextAsset(new TextAsset("DeathMessages", File.ReadAllText(file))));
        var atlas = InterfaceAtlases.Get("DeathMaster")!;
        // Without this an empty list would pass the loop below unchecked.
        Assert.NotEmpty(DeathMessage.Messages!);
        foreach (var record in DeathMessage.Messages!)
            Assert.True(atlas.HasSprite(record.spriteName), $"the death atlas lacks {record.spriteName} ({record.deathType})");
        InterfaceAtlases.RegisterResources();
        // Every suffix has to give the very same Atlas object that Get returned, not an equal one.
        foreach (var suffix in new[] { "0", "1", "2", "3", "b" })
            Assert.Same(atlas, Resources.Load<SceneObject>("interface/DeathAtlas_" + suffix)!.GetComponent<Atlas>());
        DeathMessage.Messages = null;
    }

    [Fact]
    public void Each_pet_and_each_collection_category_has_a_picture_of_its_own()
    {
        var pets = InterfaceAtlases.Get("PetAtlas")!;
        AllDifferent(pets, new[] { "pet_1", "pet_2", "pet_3", "owl_pet", "petatlas_1", "petatlas_2", "petatlas_3", "petatlas_4" });
        InterfaceAtlases.RegisterResources();
        var categories = Resources.Load<SceneObject>("interface/Artifacts/ArtifactGenericAtlas_Low")!.GetComponent<Atlas>()!;
        AllDifferent(categories, Enumerable.Range(0, 15).Select(i => "cat_" + i).ToArray());
    }

    [Fact]
    public void Each_kind_of_upgrade_shows_an_icon_of_its_own()
    {
        Assert.True(ArtifactStore.LoadFile());
        // Takes the artifacts with a progression ID above 0 and keeps one icon per stat type, that
        // of the first artifact in each group.
        var icons = ArtifactStore.Artifacts.Where(a => a._progressionID > 0).GroupBy(a => a._statType).ToDictionary(g => g.Key, g => g.First()._iconName!);
        Assert.True(icons.Count >= 9);
        // Grouping back by icon puts stat types that share one into the same group, so a group of
        // two fails and names both.
        foreach (var group in icons.GroupBy(kv => kv.Value))
            Assert.True(group.Count() == 1, "one icon for " + string.Join(", ", group.Select(kv => kv.Key)));
        Assert.DoesNotContain("icon_power_background", icons.Values);
        var atlas = InterfaceAtlases.Get("InterfaceSecondHalf")!;
        // An icon may sit in either half of the interface atlas.
        foreach (var icon in icons.Values) Assert.True(atlas.HasSprite(icon) || InterfaceAtlases.Get("InterfaceFirstHalf")!.HasSprite(icon), icon);
    }

    [Fact]
    public void Every_death_picture_is_captioned_with_a_word_not_its_death_type()
    {
        var json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "BKGameData", "DeathMessages.json"));
        // Reads the file as plain text and captures what follows "death_" in each sprite name, so
        // "death_abc" would give "abc".
        var names = System.Text.RegularExpressions.Regex.Matches(json, "\"spriteName\":\\s*\"death_(\\w+)\"").Select(m => m.Groups[1].Value).ToList();
        Assert.NotEmpty(names);
        foreach (var kind in names)
        {
            var word = SpritePortraits.DeathWord(kind);
            Assert.True(word.Length is > 0 and <= 8, kind);
            Assert.DoesNotContain("SCENERY", word);
        }
    }

    // Compares where the cells are drawn and where their dark outlines run, so a recolour of one drawing still
    // counts as the same picture.
    private static void AllDifferent(Atlas atlas, string[] names)
    {
        var image = atlas.Texture!;
        // Builds one string per cell from every fourth pixel in both directions; a cell 96 wide
        // gives 24 characters a row. Equal strings mean the same picture.
        var shapes = names.ToDictionary(n => n, n =>
        {
            var d = atlas.GetSprite(n)!;
            var mask = new System.Text.StringBuilder();
            for (var y = d.Y; y < d.Y + d.Height; y += 4)
                for (var x = d.X; x < d.X + d.Width; x += 4)
                {
                    var px = image.GetPixel(x, y);
                    // The three upper bytes are the colour and the lowest is the opacity. The
                    // colour bytes are summed: 70 + 70 + 70 = 210 is dark, 100 + 100 + 100 = 300
                    // is not.
                    var dark = (px >> 24) + ((px >> 16) & 0xFF) + ((px >> 8) & 0xFF) < 240;
                    // Opacity is tested first, so a see-through pixel is '.' whatever its colour;
                    // '#' is outline and '+' any other fill.
                    mask.Append((px & 0xFF) <= 128 ? '.' : dark ? '#' : '+');
                }
            return mask.ToString();
        });
        foreach (var group in shapes.GroupBy(kv => kv.Value))
            Assert.True(group.Count() == 1, "same drawing: " + string.Join(", ", group.Select(kv => kv.Key)));
    }

    private static int OpaquePixels(PixelImage image, SpriteData d)
    {
        // Counts pixels with an opacity above 128 of 255, which leaves out faint edges and
        // shadows.
        var n = 0;
        for (var y = d.Y; y < d.Y + d.Height; y++)
            for (var x = d.X; x < d.X + d.Width; x++)
                if ((image.GetPixel(x, y) & 0xFF) > 128) n++;
        return n;
    }
}
