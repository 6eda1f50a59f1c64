using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Content;

/// <summary>
/// Draws an atlas: one image holding a drawing for every sprite name asked for, each a packed cell with
/// its slicing border, plus the grey "unknown" sprite drawn for names the atlas lacks. The pixels come from
/// the atlas cache when it holds them under the atlas's key, and are painted (and kept there) otherwise.
/// </summary>
internal static class AtlasGenerator
{
    public const string Unknown = "unknown";

    /// <summary>
    /// An atlas's layout and its pixels as far as the cache holds them: everything of an atlas that needs no
    /// scene object, so it can be made on a worker thread and finished on the main one.
    /// </summary>
    internal sealed class Plan
    {
        public required string Name;
        public required List<string> Names;
        public required SpriteRecipe[] Recipes;
        public required (int X, int Y)[] At;
        public required PixelImage Image;
        public required string Key;
        public bool Loaded;
    }

    /// <summary>The atlas object (outside any scene) with its image and sprites.</summary>
    public static Atlas Build(string atlasName, IEnumerable<string> spriteNames) => Finish(Load(atlasName, spriteNames));

    /// <summary>Lays the atlas out and fills its image from the cache when it is kept there; touches no scene.</summary>
    public static Plan Load(string atlasName, IEnumerable<string> spriteNames)
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in spriteNames)
            if (n.Length > 0 && seen.Add(n)) names.Add(n);
        if (seen.Add(Unknown)) names.Add(Unknown);

        var recipes = new SpriteRecipe[names.Count];
        var cells = new (int W, int H)[names.Count];
        var area = 0;
        for (var i = 0; i < names.Count; i++)
        {
            recipes[i] = SpriteRecipes.For(names[i]);
            cells[i] = (recipes[i].Width, recipes[i].Height);
            area += (recipes[i].Width + AtlasPacker.Gap) * (recipes[i].Height + AtlasPacker.Gap);
        }
        var width = area > 400_000 ? 1024 : 512;
        var at = AtlasPacker.Pack(cells, width, out var height);
        var image = new PixelImage(width, height) { Name = atlasName };
        var key = AtlasCache.Key(atlasName, names, recipes, width, height);
        var loaded = AtlasCache.TryLoad(atlasName, key, image);
        return new Plan { Name = atlasName, Names = names, Recipes = recipes, At = at, Image = image, Key = key, Loaded = loaded };
    }

    /// <summary>Paints what the cache did not hold and makes the atlas object with its sprites.</summary>
    public static Atlas Finish(Plan plan)
    {
        var (atlasName, names, recipes, at, image) = (plan.Name, plan.Names, plan.Recipes, plan.At, plan.Image);
        var atlas = new SceneObject(atlasName, (World?)null).AddComponent<Atlas>();
        atlas.Texture = image;
        atlas.FallbackSprite = Unknown;
        // A drawing that failed is not kept, so the next start tries (and reports) it again.
        if (!plan.Loaded && Paint(plan) == 0) AtlasCache.Store(atlasName, plan.Key, image);
        for (var i = 0; i < names.Count; i++)
        {
            var r = recipes[i];
            var sprite = new SpriteData(names[i], at[i].X, at[i].Y, r.Width, r.Height);
            if (r.Border > 0) sprite.SetBorder(r.Border);
            atlas.AddSprite(sprite);
        }
        image.MarkChanged();
        // Finished: the window draws from its uploaded copy, and nothing paints it again.
        image.ReleaseAfterUpload = true;
        return atlas;
    }

    /// <summary>
    /// Drops the pixels of a finished atlas not yet drawn; its first draw reads them again from the cache, or
    /// paints them again when the cache has lost them.
    /// </summary>
    public static void DeferPixels(Plan plan) =>
        plan.Image.DeferPixels(image => AtlasCache.TryLoad(plan.Name, plan.Key, image) || Paint(plan) >= 0);

    // Paints every sprite of the plan into its image; the count of drawings that failed (left clear).
    private static int Paint(Plan plan)
    {
        var (atlasName, names, recipes, at, image) = (plan.Name, plan.Names, plan.Recipes, plan.At, plan.Image);
        var pixels = image.Pixels;
        Array.Clear(pixels);
        var failed = 0;
        // cells are disjoint, so sprites can be drawn side by side
        Parallel.For(0, names.Count, i =>
        {
            var r = recipes[i];
            var painter = new SpritePainter();
            painter.Begin(image, at[i].X, at[i].Y, r.Width, r.Height);
            try { r.Draw(painter); }
            catch (Exception e)
            {
                Interlocked.Increment(ref failed);
                Log.Exception(e, $"Atlas {atlasName}: drawing '{names[i]}'");
            }
        });
        return failed;
    }
}
