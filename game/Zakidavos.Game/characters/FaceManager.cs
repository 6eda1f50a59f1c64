using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Characters;

/// <summary>
/// The faces of characters, mounts, pets, props, coins, gems and other items by kind and id. A kind with
/// faces always answers, falling back to the default runner's face.
/// </summary>
public sealed class FaceManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public FaceManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static FaceManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public List<FaceInfo> faces = new();
    public List<FaceInfo> PetsFaces = new();
    public List<FaceInfo> RideFaces = new();
    public List<FaceInfo> PropFaces = new();
    public List<FaceInfo> CoinsFaces = new();
    public List<FaceInfo> GemsFaces = new();
    public List<FaceInfo> OtherFaces = new();

    public int _defaultChatacterID;
    public MasterAtlasType _defaultAtlasType = MasterAtlasType.CharactersIcons;
    public string _defaultSpriteName = "dorvy_vorrimel";
    public string _defaultName = StringZh.Txt("Character_DisplayName_0");
    public string _defaultTraditionalName = StringZh.Txt("Character_DisplayName_Trandtion_0");
    public string _defaultProductID = "None";

    /// <summary>The list the latest lookup used.</summary>
    public List<FaceInfo>? CurrentFaceList;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public List<FaceInfo>? GetFaceList(FaceType type) => type switch
    {
        FaceType.Character => faces,
        FaceType.Ride => RideFaces,
        FaceType.Pet => PetsFaces,
        FaceType.Prop => PropFaces,
        FaceType.Coins => CoinsFaces,
        FaceType.Gems => GemsFaces,
        FaceType.Other => OtherFaces,
        _ => null,
    };

    /// <summary>The last lookup of a kind with faces found none of the id's own: the match screens keep their
    /// placeholder then.</summary>
    public bool LastLookupFoundNone;

    /// <summary>
    /// The face of an id of a kind: none when the kind has no faces; the default face when the id has none, which
    /// the match client's flag records.
    /// </summary>
    public FaceInfo? GetFaceInfo(FaceType type, int id)
    {
        CurrentFaceList = GetFaceList(type);
        if (CurrentFaceList == null || CurrentFaceList.Count == 0) return null;
        foreach (var f in CurrentFaceList)
            if (f != null && f.characterID == id)
            {
                LastLookupFoundNone = false;
                return f;
            }
        LastLookupFoundNone = true;
        return GetDefault();
    }

    /// <summary>By the kind's name as reward data spells it (exact case); an unknown name gives the default face.</summary>
    public FaceInfo? GetFaceInfo(string typeName, int id)
    {
        var type = GetFaceType(typeName);
        return type == FaceType.None ? GetDefault() : GetFaceInfo(type, id);
    }

    public FaceInfo GetCharacterFaceInfo(int id)
    {
        if (CurrentFaceList != null)
            foreach (var f in CurrentFaceList) if (f != null && f.characterID == id) return f;
        return GetDefault();
    }

    public static FaceType GetFaceType(string? name)
    {
        foreach (var t in Enum.GetValues<FaceType>()) if (t.ToString() == name) return t;
        return FaceType.None;
    }

    /// <summary>A new record of the default runner's face each time, so a caller's change stays its own.</summary>
    public FaceInfo GetDefault() => new()
    {
        characterID = _defaultChatacterID,
        atlasType = _defaultAtlasType,
        spriteName = _defaultSpriteName,
        name = _defaultName,
        traditionalName = _defaultTraditionalName,
        productID = _defaultProductID,
    };
}
