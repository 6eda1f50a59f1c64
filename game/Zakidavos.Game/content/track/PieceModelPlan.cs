namespace Zakidavos.Game.Content;

/// <summary>The layout of one piece model: path markers, end yaws, features and look, from which the model is built.</summary>
public sealed class PieceModelPlan
{
    public string Name = "";
    public PieceLook Look;
    public List<Vector3> Path = new();
    public float EndYaw;
    public List<Vector3> AltPath = new();
    public float AltEndYaw;

    /// <summary>Coin runs carry across into this model.</summary>
    public bool Flag10;

    /// <summary>The path is used as authored (turns, junctions, stairs, two points) rather than smoothed.</summary>
    public bool CopyPath;

    /// <summary>Walkable width across the path.</summary>
    public float Width = 3f;

    /// <summary>The walkable surface drops away at the sides (edge voids there).</summary>
    public bool OpenSides = true;

    public int Torches;
    public int Variant;
    public List<PieceFeature> Features = new();

    public bool IsTurn => Turn != 0;

    /// <summary>-1 a left turn, +1 a right turn, 2 a junction, 0 none.</summary>
    public int Turn;

    public PieceModelPlan Add(PieceFeatureKind kind, float s0, float s1, float x0 = -1.5f, float x1 = 1.5f, float y0 = 0f, float y1 = 3f,
        bool animated = false, int style = 0)
    {
        Features.Add(new PieceFeature(kind, s0, s1, x0, x1, y0, y1, animated, style));
        return this;
    }

    public override string ToString() => Name;
}
