/*
 * Covers the stored copies of painted interface atlases and the keys they are filed under. The
 * cache tests work in a temporary data folder, so the first build paints and stores one file and a
 * later build with the same name and sprites reads it back. Loading is split in two: Load may run
 * on a worker thread, and Finish then turns its plan into an atlas, painting on a miss. The key
 * tests need no stored file, except the last, which hashes freshly painted drawings against a
 * recorded fingerprint.
 */
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Tests.Core;

namespace Zakidavos.Game.Tests.content.ui;

[Collection(ProcessWideHooks.Name)]
public class AtlasCacheTests
{
    /// <summary>
    /// The first six common names; the changed-list test appends the seventh, so Common has to hold
    /// at least seven.
    /// </summary>
    private static readonly string[] Sprites = InterfaceSpriteNames.Common.Take(6).ToArray();

    // A worker of the game reads the game's data folder; here, the test's own.
    private static T OnWorker<T>(string dataFolder, Func<T> work)
    {
        T result = default!;
        var worker = new Thread(() =>
        {
            Zakidavos.Engine.Storage.DataFolders.UsePersistentDataPath(dataFolder);
            result = work();
        });
        worker.Start();
        // Waiting here guarantees that result is written before it is returned. An exception in
        // work is not passed on to the caller, since it is raised on the worker.
        worker.Join();
        return result;
    }

    /// <summary>
    /// Directory.GetFiles throws on a missing folder, so a cache that has not been written yet
    /// counts as empty.
    /// </summary>
    private static string[] CachedFiles() =>
        Directory.Exists(AtlasCache.Folder) ? Directory.GetFiles(AtlasCache.Folder, "*.zkat") : [];

    [Fact]
    public void A_painted_atlas_is_kept_and_loaded_again_with_the_same_pixels()
    {
        using var folder = new TempDataFolder();
        var painted = AtlasGenerator.Build("CacheTest", Sprites).Texture!.Pixels;
        var file = Assert.Single(CachedFiles());

        var loaded = AtlasGenerator.Build("CacheTest", Sprites).Texture!.Pixels;

        Assert.Equal(painted, loaded);
        // The same single path shows that the second build neither added a file nor stored under
        // another key.
        Assert.Equal(file, Assert.Single(CachedFiles()));
    }

    [Fact]
    public void An_atlas_laid_out_and_read_on_a_worker_is_the_one_built_inline()
    {
        using var folder = new TempDataFolder();
        // A miss on the worker is painted when finished; a hit is decompressed there.
        var missed = OnWorker(folder.Path, () => AtlasGenerator.Load("CacheTest", Sprites));
        // Finishing the missed plan paints the atlas and stores it, so it has to come before the
        // second Load, which would otherwise miss too.
        var painted = AtlasGenerator.Finish(missed);
        var hit = OnWorker(folder.Path, () => AtlasGenerator.Load("CacheTest", Sprites));
        var loaded = AtlasGenerator.Finish(hit);
        var inline = AtlasGenerator.Build("CacheTest", Sprites);

        Assert.False(missed.Loaded);
        Assert.True(hit.Loaded);
        foreach (var atlas in new[] { painted, loaded })
        {
            Assert.Equal(inline.Texture!.Pixels, atlas.Texture!.Pixels);
            Assert.Equal(inline.GetSpriteNames(), atlas.GetSpriteNames());
            foreach (var name in inline.GetSpriteNames())
            {
                var (a, b) = (inline.GetSprite(name)!, atlas.GetSprite(name)!);
                Assert.Equal((a.X, a.Y, a.Width, a.Height, a.BorderLeft, a.BorderTop), (b.X, b.Y, b.Width, b.Height, b.BorderLeft, b.BorderTop));
            }
        }
    }

    [Fact]
    public void A_changed_sprite_list_repaints_under_a_new_key_and_drops_the_old_copy()
    {
        using var folder = new TempDataFolder();
        AtlasGenerator.Build("CacheTest", Sprites);
        var before = Assert.Single(CachedFiles());

        var longer = Sprites.Append(InterfaceSpriteNames.Common[6]).ToArray();
        var atlas = AtlasGenerator.Build("CacheTest", longer);

        Assert.True(atlas.HasSprite(InterfaceSpriteNames.Common[6]));
        // One file with another name remains: the seven-sprite atlas was stored and the six-sprite
        // copy removed.
        var after = Assert.Single(CachedFiles());
        Assert.NotEqual(before, after);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dropped_pixels_come_back_the_same_from_the_cache_or_painted_when_it_lost_them(bool cacheLost)
    {
        using var folder = new TempDataFolder();
        var plan = AtlasGenerator.Load("CacheTest", Sprites);
        // ToArray takes a copy, so the expected pixels outlive the array the image gives up when
        // it is deferred.
        var painted = AtlasGenerator.Finish(plan).Texture!.Pixels.ToArray();

        AtlasGenerator.DeferPixels(plan);
        Assert.True(plan.Image.PixelsDeferred);
        // The file goes only after the pixels were dropped, so the read below finds neither memory
        // nor cache and has to paint.
        if (cacheLost) File.Delete(Assert.Single(CachedFiles()));

        // Reading Pixels is what brings them back, so this has to come before the check that the
        // flag is cleared.
        Assert.Equal(painted, plan.Image.Pixels);
        Assert.False(plan.Image.PixelsDeferred);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("zeroed")]
    [InlineData("other size")]
    public void A_damaged_copy_is_painted_over(string damage)
    {
        using var folder = new TempDataFolder();
        var painted = AtlasGenerator.Build("CacheTest", Sprites).Texture!.Pixels;
        var file = Assert.Single(CachedFiles());
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
            // Clears everything after the first 16 bytes and keeps the length, so a check of the
            // file size alone would not notice.
            case "zeroed": Array.Clear(bytes, 16, bytes.Length - 16); File.WriteAllBytes(file, bytes); break;
            default: bytes[8]++; File.WriteAllBytes(file, bytes); break;
        }

        var again = AtlasGenerator.Build("CacheTest", Sprites).Texture!.Pixels;

        Assert.Equal(painted, again);
        // The array still has the length of the first good copy in all three cases. After
        // "truncated" the file had half of it, so equal lengths mean it was written anew.
        Assert.Equal(File.ReadAllBytes(file).Length, bytes.Length);
        Assert.Equal(painted, AtlasGenerator.Build("CacheTest", Sprites).Texture!.Pixels);
    }
}

public class AtlasCacheKeyTests
{
    /// <summary>
    /// The drawing delegate does nothing, since these tests change only the recipe's values and
    /// never paint it.
    /// </summary>
    private static readonly SpriteRecipe Cell = new(96, 96, 0, _ => { });

    [Fact]
    public void A_recipe_has_the_same_key_in_every_build_and_a_new_one_for_any_change_of_it()
    {
        // With no arguments this gives the base key; each named argument changes one input and
        // leaves the others at their defaults. The last argument stays at 256.
        string Key(string stamp = "recipes 1", string atlas = "A", string sprite = "icon", SpriteRecipe? recipe = null, int width = 512) =>
            AtlasCache.Key(stamp, atlas, [sprite], [recipe ?? Cell], width, 256);

        // Recorded from an earlier build: nothing of the build, machine or run goes into a key.
        Assert.Equal("037e58802983dd450e8fb2c0", Key());
        string[] changed =
        [
            Key(stamp: "recipes 2"), Key(atlas: "B"), Key(sprite: "other"), Key(recipe: Cell with { Width = 97 }),
            Key(recipe: Cell with { Border = 4 }), Key(width: 1024),
        ];
        // The six changed keys must differ from each other as well as from the base key, so no two
        // inputs can be mixed up.
        Assert.Equal(changed.Length, changed.Distinct().Count());
        Assert.DoesNotContain(Key(), changed);
    }

    [Fact]
    public void The_stamp_carries_the_recipe_version_and_the_palette()
    {
        Assert.StartsWith("recipes " + AtlasCache.RecipeVersion + "\n", AtlasCache.RecipeStamp);
        Assert.Contains("Gold=", AtlasCache.RecipeStamp);
        Assert.Contains("Accents=", AtlasCache.RecipeStamp);
    }

    // The drawings of this recipe version. The key cannot see the drawing code, so a change to it keeps
    // serving the old pixels from every player's cache until the version is raised.
    private const string Fingerprint = "b9a02cf1a3b09ee40ec972e88e0b9b0fca9c9b5d08187079cadb6efe378c9d11";

    [Fact]
    public void Changed_drawings_come_with_a_new_recipe_version()
    {
        // An empty data folder forces painting; a stored copy could hide a change in the drawing
        // code.
        using var folder = new TempDataFolder();
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        // Ordinal order fixes the sequence of the hashed data, whatever the order of the catalogue
        // or the culture of the machine.
        foreach (var name in InterfaceAtlases.Catalogue.Keys.Order(StringComparer.Ordinal))
        {
            var image = AtlasGenerator.Build(name, InterfaceAtlases.SpritesOf(name)).Texture!;
            // Name and size go in before the pixels, so an image of 2x8 and one of 4x4 with equal
            // bytes still hash differently.
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes($"{name} {image.Width}x{image.Height}\n"));
            hash.AppendData(image.Pixels);
        }
        hash.AppendData(LoadingArt.DrawBackground(400, 600).Pixels);
        var fingerprint = Convert.ToHexStringLower(hash.GetHashAndReset());
        Assert.True(fingerprint == Fingerprint,
            $"The interface drawings changed: raise AtlasCache.RecipeVersion (now {AtlasCache.RecipeVersion}) and set " +
            $"Fingerprint in {nameof(AtlasCacheKeyTests)} to \"{fingerprint}\".");
    }
}
