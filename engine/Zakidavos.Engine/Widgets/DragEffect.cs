namespace Zakidavos.Engine.Widgets;

/// <summary>What a draggable panel does after release.</summary>
public enum DragEffect { None, Momentum, MomentumAndSpring }
