using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>One collectable atlas of the registry: its type, resource path and the atlas while loaded.</summary>
public sealed class CollectableAtlasData
{
    public CollectableAtlasType AtlasType;
    public string AtlasName = "";
    public Atlas? AtlasRef;
}
