namespace Zakidavos.Engine.Widgets;

/// <summary>Direction in which a filled sprite grows with its fill amount.</summary>
public enum FillDirection { Horizontal, Vertical, Radial360 }
