namespace Zakidavos.Engine.Widgets;

/// <summary>Whether a panel clips its widgets to its clip range.</summary>
public enum ClipMode { None, Rectangle }
