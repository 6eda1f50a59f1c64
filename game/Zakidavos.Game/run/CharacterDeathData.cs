using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Run;

/// <summary>On a character definition's object: that character's death portraits and messages, one entry per death type.</summary>
public class CharacterDeathData : Component
{
    public Atlas? DeathPortraitAtlas;
    public List<DeathData> DeathDataList = new();

    public CharacterDeathData()
    {
        foreach (var type in Enum.GetValues<DeathTypes>()) DeathDataList.Add(new DeathData { DeathType = type });
    }

    private DeathData? Entry(DeathTypes type) => (int)type >= 0 && (int)type < DeathDataList.Count ? DeathDataList[(int)type] : null;

    public string? GetRandomMessage(DeathTypes type) => Entry(type)?.GetRandomMessage();

    public string? GetCharacterSpriteName(DeathTypes type) => Entry(type)?.SpriteName;
}
