namespace Zakidavos.Game.Content;

/// <summary>The scenery style of a piece model: decides its palette, deck shape and decoration.</summary>
public enum PieceLook
{
    Ruins,
    Mine,
    Forest,
    WaterSlide,
    Narrows,
    GreatWall,
    Portal,
}
