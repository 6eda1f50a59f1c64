namespace Zakidavos.Game.Pickups;

/// <summary>The interface atlases an icon can live in.</summary>
public enum MasterAtlasType
{
    MasterAtlas_First = 0,
    MasterAtlas_Second = 1,
    MasterAtlas_Third = 2,
    MasterAtlas_Fourth = 3,
    CharactersIcons = 4,
    PropModeAtlas = 5,
    ActivityAtlas = 6,
    PropUI = 7,
    PetAtlas = 8,
}
