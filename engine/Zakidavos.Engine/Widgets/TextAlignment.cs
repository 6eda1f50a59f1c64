namespace Zakidavos.Engine.Widgets;

/// <summary>Horizontal alignment of label lines inside the text block.</summary>
public enum TextAlignment { Automatic, Left, Center, Right }
