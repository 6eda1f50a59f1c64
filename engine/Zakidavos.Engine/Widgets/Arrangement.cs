namespace Zakidavos.Engine.Widgets;

/// <summary>Whether a grid fills lines along x (then down) or along y (then right).</summary>
public enum Arrangement { Horizontal, Vertical }
