namespace Zakidavos.Engine.Widgets;

/// <summary>What a draw command draws.</summary>
public enum DrawCommandKind : byte { Quads, Text, Rectangle }
