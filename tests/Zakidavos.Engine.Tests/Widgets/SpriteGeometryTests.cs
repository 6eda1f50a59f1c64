/*
 * Checks the quads that a sprite puts into a draw list by counting vertices and measuring their
 * bounding box, without opening a window. Build makes a world holding one sprite, the test adjusts
 * it, and World.Widgets.BuildDrawList fills the list that Extent then measures. On the 100 × 100
 * screen one unit is one pixel and the sprite is centred on (50, 50), so a whole sprite reaches
 * half its size to either side of 50.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class SpriteGeometryTests
{
    private static (World, Sprite, DrawList) Build(SpriteKind kind, Vector2 size, int border = 0)
    {
        var (world, root) = WidgetFixture.NewScreen(100, 100);
        var atlas = new SceneObject("Atlas").AddComponent<Atlas>();
        atlas.Texture = new PixelImage(32, 32);
        var data = new SpriteData("s", 0, 0, 10, 10);
        data.SetBorder(border);
        atlas.AddSprite(data);
        var s = WidgetFixture.Child(root.Transform, "s").AddComponent<Sprite>();
        s.Atlas = atlas;
        s.SpriteName = "s";
        s.Kind = kind;
        s.Size = size;
        return (world, s, new DrawList());
    }

    /// <summary>
    /// Minimum and maximum start at opposite extremes, so the first vertex replaces both. An empty
    /// list would return those extremes unchanged; the tests that expect nothing drawn look at
    /// CommandCount instead.
    /// </summary>
    private static (float MinX, float MaxX, float MinY, float MaxY) Extent(DrawList list)
    {
        float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
        foreach (var v in list.Vertices)
        {
            x0 = MathF.Min(x0, v.Position.X); x1 = MathF.Max(x1, v.Position.X);
            y0 = MathF.Min(y0, v.Position.Y); y1 = MathF.Max(y1, v.Position.Y);
        }
        return (x0, x1, y0, y1);
    }

    [Theory]
    [InlineData(SpriteKind.Simple, 0, 1)]
    [InlineData(SpriteKind.Sliced, 3, 9)]
    [InlineData(SpriteKind.Tiled, 0, 12)] // 40 × 30 in 10 × 10 tiles
    public void Kinds_split_the_rectangle_into_quads(SpriteKind kind, int border, int quads)
    {
        var (world, _, list) = Build(kind, new Vector2(40, 30), border);
        world.Widgets.BuildDrawList(list);
        Assert.Equal(quads * 4, list.VertexCount);
        // Half of 40 × 30 around (50, 50) gives x 30 to 70 and y 35 to 65, whichever way the area
        // is split.
        Assert.Equal((30f, 70f, 35f, 65f), Extent(list));
    }

    [Fact]
    public void Fill_amount_cuts_horizontal_and_vertical_fills_and_radial_fills_sweep_quarters()
    {
        var (world, s, list) = Build(SpriteKind.Filled, new Vector2(40, 40));
        s.FillAmount = 0.25f;
        world.Widgets.BuildDrawList(list);
        Assert.Equal((30f, 40f, 30f, 70f), Extent(list));
        s.FillDirection = FillDirection.Vertical;
        // The same list is passed again, and the exact extents below hold only if each build
        // starts it over.
        world.Widgets.BuildDrawList(list);
        Assert.Equal((30f, 70f, 60f, 70f), Extent(list)); // the bottom quarter (screen y grows down)
        s.FillDirection = FillDirection.Radial360;
        s.FillAmount = 0.5f;
        world.Widgets.BuildDrawList(list);
        Assert.Equal(8, list.VertexCount); // two quarters: the right half
        Assert.Equal((50f, 70f, 30f, 70f), Extent(list));
        s.FillAmount = 0f;
        world.Widgets.BuildDrawList(list);
        Assert.Equal(0, list.CommandCount);
    }

    [Fact]
    public void Pixel_perfect_sizes_simple_sprites_to_the_sprite_and_an_empty_name_draws_nothing()
    {
        var (world, s, list) = Build(SpriteKind.Simple, new Vector2(40, 30));
        s.MakePixelPerfect();
        Assert.Equal(new Vector2(10, 10), s.Size);
        s.SpriteName = "";
        world.Widgets.BuildDrawList(list);
        Assert.Equal(0, list.CommandCount);
    }
}
