using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>The faces the match screens draw: the placeholder first, then the registry's face when it has one.</summary>
internal static class PVPFace
{
    /// <summary>
    /// Face kinds are character 0, mount 1, pet 2. The player's own card takes the id from the game, where there is
    /// one. A negative id keeps the placeholder unless <paramref name="lookUpNegative"/>.
    /// </summary>
    public static void Set(Sprite? sprite, Atlas? unknownAtlas, string unknownSprite, int faceType, int id, bool isMy, bool lookUpNegative)
    {
        if (sprite == null) return;
        sprite.Atlas = unknownAtlas ?? sprite.Atlas;
        sprite.SpriteName = unknownSprite;
        if (isMy) id = OwnId(faceType) ?? id;
        if (id < 0 && !lookUpNegative) return;
        var faces = FaceManager.SharedInstance;
        var face = faces?.GetFaceInfo((FaceType)faceType, id);
        if (face == null || PVPController.SharedInstance is { m_notFoundInFaceMgr: true }) return;
        if (PVPController.SharedInstance == null && face.characterID != id) return;
        sprite.Atlas = UIManager.SharedInstance?.GetMasterAtlas((int)face.atlasType) ?? sprite.Atlas;
        sprite.SpriteName = face.spriteName;
    }

    private static int? OwnId(int faceType) => faceType switch
    {
        0 => GameProfile.SharedInstance?.ActiveCharacterData?.CharacterId ?? GameProfile.SharedInstance?.Player.activePlayerCharacter,
        1 => GamePlayer.SharedInstance?.GameRide?.rideID,
        2 => PetCard.sharedInstance?.PetCall?.nPetID,
        _ => null,
    };

    /// <summary>A decimal id text as sent by the service; anything else is no id.</summary>
    public static int Id(string? text) =>
        int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : -1;
}
