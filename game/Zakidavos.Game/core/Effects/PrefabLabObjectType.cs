namespace Zakidavos.Game.Core;

/// <summary>How an imported object was marked by the import tool.</summary>
public enum PrefabLabObjectType { Root = 0, SkinnedMesh = 1, NotSpecified = 2, Old = 3 }
