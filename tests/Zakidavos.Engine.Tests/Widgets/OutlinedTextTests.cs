using System.Numerics;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Widgets;
using Rl = Raylib_cs.Raylib;
using Key = Zakidavos.Engine.Raylib.OutlinedTextCache.Key;

namespace Zakidavos.Engine.Tests.Widgets;

/// <summary>Outlined text copied from its baked picture against the same text drawn glyph by glyph.</summary>
[Collection(ProcessWideHooks.Name)]
public class OutlinedTextTests
{
    private const int W = 540, H = 960;

    private static Key K(string text, float fx = 0.25f, uint color = 0xFFFFFFFF) =>
        new(Font, OutlinedTextCache.HashOf(Codes(text)), text.Length, 40, 2.5f, color, 0x141220FF, fx, 0.5f);

    private static readonly object Font = new();

    private static int[] Codes(string s) => s.Select(ch => (int)ch).ToArray();

    [Fact]
    public void A_run_is_baked_once_it_stays_unchanged_and_changing_runs_are_forgotten()
    {
        var cache = new OutlinedTextCache(256, 64, 64);
        var steady = cache.See(K("Play"), Codes("Play"))!;
        for (var f = 1; f < OutlinedTextCache.SteadyFrames; f++)
        {
            Assert.False(cache.IsSteady(steady), $"frame {f}");   // drawn directly meanwhile
            cache.EndFrame();
            Assert.Same(steady, cache.See(K("Play"), Codes("Play")));
        }
        Assert.True(cache.IsSteady(steady));
        Assert.True(cache.Place(steady, 60, 30));
        Assert.False(cache.IsSteady(steady));   // baked: copied from now on

        // a frame without it restarts the count
        cache.See(K("Gone"), Codes("Gone"));
        for (var f = 1; f < OutlinedTextCache.SteadyFrames - 1; f++)
        {
            cache.EndFrame();
            cache.See(K("Gone"), Codes("Gone"));
        }
        cache.EndFrame();
        cache.EndFrame();
        Assert.False(cache.IsSteady(cache.See(K("Gone"), Codes("Gone"))!));
        cache.EndFrame();

        // a counter changing every frame, a fade (colour) and a slide (position) never settle
        for (var f = 0; f < 2 * OutlinedTextCache.SteadyFrames; f++)
        {
            cache.See(K("Play"), Codes("Play"));
            Assert.False(cache.IsSteady(cache.See(K($"{100 + f}"), Codes($"{100 + f}"))!));
            Assert.False(cache.IsSteady(cache.See(K("Go", color: 0xFFFFFF00u + (uint)f * 40), Codes("Go"))!));
            Assert.False(cache.IsSteady(cache.See(K("Go", fx: f * 0.3f), Codes("Go"))!));
            cache.EndFrame();
        }
        Assert.Equal(1 + 3, cache.Count);      // the baked run and the last frame's three
        cache.EndFrame();
        Assert.Equal(1, cache.Count);

        // another text under the same key (a hash collision) is drawn directly, never from the other's picture
        Assert.Null(cache.See(K("Play"), Codes("Pl@y")));
    }

    [Fact]
    public void Places_do_not_overlap_and_a_full_texture_is_cleared_only_after_a_while()
    {
        // 128 × 64: shelves 16 high (15 rounds up to 16) of three 38-wide places (37 rounds up), four of them
        // one that may grow doubles its height when full, dropping what it held (the old texture goes)
        var growing = new OutlinedTextCache(128, 32, 64);
        for (var i = 0; i < 6; i++) Assert.True(growing.Place(growing.See(K($"run {i}"), Codes($"run {i}"))!, 37, 15));
        Assert.Equal(32, growing.Height);
        Assert.True(growing.Place(growing.See(K("run 6"), Codes("run 6"))!, 37, 15));
        Assert.Equal((64, 1), (growing.Height, growing.BakedCount));

        var cache = new OutlinedTextCache(128, 64, 64);
        var placed = new List<OutlinedTextCache.Entry>();
        for (var i = 0; i < 12; i++)
        {
            var e = cache.See(K($"run {i}"), Codes($"run {i}"))!;
            Assert.True(cache.Place(e, 37, 15 + i % 2), $"place {i}");
            placed.Add(e);
        }
        foreach (var a in placed)
        {
            Assert.True(a.AtlasX % 2 == 0 && a.AtlasY % 2 == 0 && a.AtlasX + a.Width <= 128 && a.AtlasY + a.Height <= 64);
            foreach (var b in placed)
                Assert.True(a == b || a.AtlasX + a.Width <= b.AtlasX || b.AtlasX + b.Width <= a.AtlasX
                    || a.AtlasY + a.Height <= b.AtlasY || b.AtlasY + b.Height <= a.AtlasY);
        }
        Assert.False(cache.Place(cache.See(K("too big"), Codes("too big"))!, 129, 10));

        // full: the first overflow clears it (nothing cleared it yet) and drops every picture in it
        Assert.True(cache.Place(cache.See(K("next"), Codes("next"))!, 37, 15));
        Assert.Equal(1, cache.BakedCount);
        Assert.All(placed, e => Assert.False(e.Baked));
        // an overflow soon after is refused (those runs are drawn in place) ...
        for (var i = 0; i < 11; i++)
            Assert.True(cache.Place(cache.See(K($"again {i}"), Codes($"again {i}"))!, 37, 15));
        Assert.False(cache.Place(cache.See(K("refused"), Codes("refused"))!, 37, 15));
        // ... but pictures unseen for a while give their room to new ones: a counter's next value takes its last one's
        var kept = cache.See(K("again 0"), Codes("again 0"))!;
        for (var f = 0; f <= OutlinedTextCache.KeepUnseen; f++)
        {
            Assert.Same(kept, cache.See(K("again 0"), Codes("again 0")));
            cache.EndFrame();
        }
        Assert.Equal(1, cache.BakedCount);
        // (full, and cleared too recently to clear again: only a freed room can take it)
        var later = cache.See(K("later"), Codes("later"))!;
        Assert.True(cache.Place(later, 36, 14));
        Assert.True(later.AtlasX != kept.AtlasX || later.AtlasY != kept.AtlasY);
        Assert.Equal(2, cache.BakedCount);
    }

    private sealed record Scene(World World, Label Title, Label Clipped);

    private static Scene BuildScene(string fontPath)
    {
        var (world, root) = WidgetFixture.NewScreen(W, H);
        var font = new SceneObject("Font").AddComponent<BitmapFont>();
        font.Size = 32;
        font.FontPath = fontPath;
        font.Metrics = TrueTypeMetrics.Load(fontPath, 32) ?? GlyphMetrics.Approximate;
        font.Codepoints = Enumerable.Range(32, 95).ToArray();
        font.OutlineWidth = 2;
        var white = new PixelImage(4, 4) { Name = "white" };
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) white.SetPixel(x, y, 0xFFFFFFFF);
        var atlas = new SceneObject("Atlas").AddComponent<Atlas>();
        atlas.Texture = white;
        atlas.AddSprite(new SpriteData("white", 1, 1, 2, 2));

        Label Text(Transform parent, string name, Vector3 at, float size, string text, int depth)
        {
            var l = WidgetFixture.Child(parent, name, at).AddComponent<Label>();
            l.Font = font;
            l.FontSize = size;
            l.Depth = depth;
            l.Color = new Color(1f, 0.85f, 0.3f, 1);
            l.Text = text;
            return l;
        }
        var back = WidgetFixture.Child(root.Transform, "Back").AddComponent<Sprite>();
        back.Atlas = atlas;
        back.SpriteName = "white";
        back.Size = new Vector2(W, H);
        back.Color = new Color(0.2f, 0.4f, 0.7f, 1);
        // 40 on a 32 font: outline offsets of 2.5 pixels, halves that must round as the glyphs drawn in place round
        var title = Text(root.Transform, "Title", new Vector3(0.3f, 200.5f, 0), 40, "Score 123", 1);
        Text(root.Transform, "Small", new Vector3(-101.7f, 60.25f, 0), 27.3f, "Gems & coins", 2);
        // a bar drawn over part of the title after it: the copy must land in the canvas, under the bar
        var bar = WidgetFixture.Child(root.Transform, "Bar", new Vector3(40, 200, 0)).AddComponent<Sprite>();
        bar.Atlas = atlas;
        bar.SpriteName = "white";
        bar.Size = new Vector2(30, 60);
        bar.Depth = 3;
        var list = WidgetFixture.Child(root.Transform, "List", new Vector3(0, -200, 0));
        var panel = list.AddComponent<Panel>();
        panel.Depth = 4;
        panel.Clipping = ClipMode.Rectangle;
        panel.ClipRange = new Vector4(0, 0, 300, 30);
        var clipped = Text(list.Transform, "Cut", new Vector3(0, 16, 0), 64, "Cut in half", 0);
        world.StepFrame();
        return new Scene(world, title, clipped);
    }

    private static byte[] Draw(WidgetRenderer renderer, World world, Raylib_cs.RenderTexture2D target)
    {
        Rl.BeginDrawing();
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        renderer.Draw(world);
        Rl.EndTextureMode();
        Rl.EndDrawing();
        renderer.EndFrame();
        var image = Rl.LoadImageFromTexture(target.Texture);
        var bytes = new byte[W * H * 4];
        unsafe { new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes); }
        Rl.UnloadImage(image);
        return bytes;
    }

    private static (int Count, int Largest) Differ(byte[] a, byte[] b)
    {
        int count = 0, largest = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            var d = 0;
            for (var k = 0; k < 3; k++) d = Math.Max(d, Math.Abs(a[i + k] - b[i + k]));
            if (d > 0) count++;
            largest = Math.Max(largest, d);
        }
        return (count, largest);
    }

    [DisplayFact]
    public void Cached_outlined_text_matches_the_glyphs_drawn_in_place()
    {
        var fontPath = SystemFonts.Find("DejaVuSans-Bold.ttf", "DejaVuSans.ttf");
        if (fontPath == null) return;
        var scene = BuildScene(fontPath);
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Rl.InitWindow(W, H, "outlined text");
        Assert.True(Rl.IsWindowReady(), "the test window did not open");
        try
        {
            using var direct = new WidgetRenderer { CacheOutlinedText = false };
            using var cached = new WidgetRenderer();
            var target = Rl.LoadRenderTexture(W, H);
            void Same(string moment)
            {
                var want = Draw(direct, scene.World, target);
                var got = Draw(cached, scene.World, target);
                var (count, largest) = Differ(want, got);
                Assert.True(largest <= 2, $"{moment}: {count} pixels differ, by up to {largest}");
            }

            for (var f = 1; f < OutlinedTextCache.SteadyFrames; f++) Same($"frame {f}, drawn in place");
            Assert.Equal(0, cached.TextCache.BakedCount);
            // the three pictures outgrow the texture's first height: the frame that grows it drops those before
            for (var f = 0; f <= OutlinedTextCache.SteadyFrames; f++) Same($"frame {f}, baking");
            Assert.Equal(3, cached.TextCache.BakedCount);
            Assert.True(cached.TextCache.Height > 128);
            Same("copied");
            Assert.True(cached.QuadCount * 4 < direct.QuadCount, $"{cached.QuadCount} quads copied against {direct.QuadCount} drawn");

            // changed text: drawn in place a while, then baked afresh
            scene.Title.Text = "Score 124";
            scene.World.StepFrame();
            for (var f = 1; f < OutlinedTextCache.SteadyFrames; f++) Same($"changed, frame {f}");
            Same("changed, baked");
            Assert.Equal(4, cached.TextCache.BakedCount);   // the old score's picture is kept a while

            // moved by a pixel pair: copied from the same picture
            scene.Clipped.Transform.LocalPosition += new Vector3(2, 0, 0);
            scene.World.StepFrame();
            Same("moved two pixels");
            Assert.Equal(4, cached.TextCache.BakedCount);
            Rl.UnloadRenderTexture(target);
        }
        finally
        {
            Rl.CloseWindow();
        }
    }
}
