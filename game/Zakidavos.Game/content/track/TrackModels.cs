using Zakidavos.Engine.Content;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Content;

/// <summary>Registers every piece model of the type table under its resource path.</summary>
public static class TrackModels
{
    /// <summary>Registers the models of every variation of the builder's table (each name once).</summary>
    public static void Register(TrackBuilder builder)
    {
        foreach (var d in builder.PieceTypes.Values)
            foreach (var v in d.Variations)
                Register(v.PieceName);
        foreach (var level in Levels.All) RegisterLevelBundle(builder, level);
    }

    /// <summary>
    /// Ships a level's models as its bundle ("name_prefab" assets) and gives the level its pool. The level's models
    /// are the names that carry the level's name, entrances excepted: those stay with the game.
    /// </summary>
    public static void RegisterLevelBundle(TrackBuilder builder, string level)
    {
        World.Current.Pool(level);
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var d in builder.PieceTypes.Values)
            foreach (var v in d.Variations)
                if (v.PieceName.Contains(level, StringComparison.OrdinalIgnoreCase) &&
                    !v.PieceName.Contains("entrance", StringComparison.OrdinalIgnoreCase))
                    names.Add(v.PieceName);
        AssetBundles.Register(level, version =>
        {
            var assets = new List<KeyValuePair<string, object>>();
            foreach (var name in names)
                if (PieceModelFactory.TemplateFor(name) is { } model) assets.Add(new(name + "_prefab", model));
            return new AssetBundle(level, version, assets);
        });
    }

    public static void Register(string pieceName)
    {
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, TrackPiece.ZEDAD_PREFAB_PATH, pieceName);
        if (Resources.Exists(path)) return;
        var template = PieceModelFactory.TemplateFor(pieceName);
        if (template == null)
        {
            Log.Error("No layout for piece model " + pieceName);
            return;
        }
        Resources.Register(path, template);
    }
}
