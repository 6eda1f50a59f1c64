using Zakidavos.Game;
using Zakidavos.Game.Tests.Core;

namespace Zakidavos.Game.Tests.content.ui;

public class AtlasCacheTests
{
    private static readonly string[] Sprites = InterfaceSpriteNames.Common.Take(6).ToArray();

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
        Assert.Equal(file, Assert.Single(CachedFiles()));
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
        var after = Assert.Single(CachedFiles());
        Assert.NotEqual(before, after);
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
            case "zeroed": Array.Clear(bytes, 16, bytes.Length - 16); File.WriteAllBytes(file, bytes); break;
            default: bytes[8]++; File.WriteAllBytes(file, bytes); break;
        }

        var again = AtlasGenerator.Build("CacheTest", Sprites).Texture!.Pixels;

        Assert.Equal(painted, again);
        Assert.Equal(File.ReadAllBytes(file).Length, bytes.Length);
        Assert.Equal(painted, AtlasGenerator.Build("CacheTest", Sprites).Texture!.Pixels);
    }
}
