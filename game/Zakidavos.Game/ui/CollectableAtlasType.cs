namespace Zakidavos.Game.Ui;

/// <summary>The collectable icon atlases, by the order of the registry's list.</summary>
public enum CollectableAtlasType
{
    CollectAtlas_Categories = 0,
    CollectAtlas_Rings = 1,
    CollectAtlas_Masks = 2,
    CollectAtlas_Holiday = 3,
    CollectAtlas_Critters = 4,
    CollectAtlas_Floral = 5,
    CollectAtlas_Oressa = 6,
    CollectAtlas_Kestrel = 7,
    CollectAtlas_Varrell = 8,
    CollectAtlas_Pet = 9,
    CollectAtlas_Police = 10,
}
