using Zakidavos.Engine.Content;

namespace Zakidavos.Game;

/// <summary>Registers every piece model of the type table under its resource path.</summary>
public static class TrackModels
{
    /// <summary>Registers the models of every variation of the builder's table (each name once).</summary>
    public static void Register(TrackBuilder builder)
    {
        foreach (var d in builder.PieceTypes.Values)
            foreach (var v in d.Variations)
                Register(v.PieceName);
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
