/*
 * Holds the display data that FaceManager finds by characterID within one kind's list, so the same
 * id can stand for different things in different lists.
 */
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Characters;

/// <summary>One face: the icon of a thing, with its names and store product.</summary>
public sealed class FaceInfo
{
    public int characterID;
    public string name = "";
    public string traditionalName = "";
    public MasterAtlasType atlasType = MasterAtlasType.MasterAtlas_Second;
    public string spriteName = "dorvy_vorrimel";
    public string productID = "None";

    public FaceInfo() { }

    public FaceInfo(int id, MasterAtlasType atlas, string sprite, string displayName, string product = "None")
    {
        characterID = id;
        atlasType = atlas;
        spriteName = sprite;
        name = displayName;
        // Both names start equal; a differing traditional name must be set afterwards.
        traditionalName = displayName;
        productID = product;
    }
}
