namespace Zakidavos.Engine.Physics;

/// <summary>The three trigger contact callbacks.</summary>
internal enum ContactKind : byte { Enter, Stay, Exit }
