namespace Zakidavos.Game.Content;

/// <summary>
/// One feature of a piece model, placed along its main path: from path distance <see cref="S0"/> to
/// <see cref="S1"/>, across lateral offsets <see cref="X0"/> to <see cref="X1"/>, between heights above the path.
/// </summary>
public readonly record struct PieceFeature(PieceFeatureKind Kind, float S0, float S1, float X0, float X1, float Y0, float Y1,
    bool Animated = false, int Style = 0);
