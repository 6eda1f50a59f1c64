namespace Zakidavos.Engine.Widgets;

/// <summary>The side or corner of the interface view an anchor keeps its object at.</summary>
public enum AnchorSide { BottomLeft, Left, TopLeft, Top, TopRight, Right, BottomRight, Bottom, Center }
