namespace Zakidavos.Game.Core;

/// <summary>A marker placed by the content; carries no behaviour.</summary>
public sealed class Des : Component { }
