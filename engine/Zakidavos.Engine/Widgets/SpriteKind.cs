namespace Zakidavos.Engine.Widgets;

/// <summary>How a sprite fills its widget rectangle.</summary>
public enum SpriteKind { Simple, Sliced, Tiled, Filled }
