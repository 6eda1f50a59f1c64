using Zakidavos.Game;
using Zakidavos.Game.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Bench;

/// <summary>
/// One death to bring about: the obstacle to meet (and its model, where the type has several), the pieces that
/// lead to it inside its area, the area's entrance, what the runner does there (nothing, or lean one way), and whether it must meet the obstacle twice.
/// </summary>
internal sealed record SceneDeath(string Label, DeathTypes Expected, PT Target, PT[] Body, PT Entrance = PT.kTPMaxx,
    string? Model = null, string? HoldKey = null, bool Twice = false);
