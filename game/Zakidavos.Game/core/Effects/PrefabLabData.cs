namespace Zakidavos.Game.Core;

/// <summary>Import data the content keeps on an object.</summary>
public sealed class PrefabLabData : Component
{
    public string Data = "";
    public PrefabLabObjectType Type = PrefabLabObjectType.Old;
    public bool ImportAnimationsAutomatically = true;
    public bool SkinnedMeshes;
}
