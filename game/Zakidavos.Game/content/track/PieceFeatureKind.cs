namespace Zakidavos.Game.Content;

/// <summary>A part of a piece model that the runner meets: a hole, an obstacle, a trigger zone or a landmark.</summary>
public enum PieceFeatureKind
{
    Gap,
    JumpBlock,
    SlideBlock,
    JumpOrSlideBar,
    Stumble,
    SpinningWheel,
    WaterRock,
    DuckArch,
    LaneWall,
    TurnBarrier,
    EdgeVoid,
    LedgeCollapse,
    Water,
    ShadowZone,
    StartBox,
    StopBox,
    CameraCue,
    LetGo,
    Tunnel,
    Decoration,
}
