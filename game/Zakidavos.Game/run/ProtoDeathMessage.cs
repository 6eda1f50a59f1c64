/*
 * Holds one death-message record and converts it to and from an OrderedDict, the shape the JSON
 * codec writes. The dictionary constructor takes a field only when its value has the expected
 * type, so a missing or mistyped one keeps its initial value. Per-character entries stay raw
 * dictionaries, and the two getters look into them through Entry on each call.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Run;

/// <summary>One death-message record: a portrait, general messages and per-character entries, for one death type.</summary>
public class ProtoDeathMessage
{
    public string spriteName = "";
    public List<string> messageChoices = new();
    public OrderedDict? characters;
    public DeathTypes deathType = DeathTypes.Fall;

    public ProtoDeathMessage() { }

    public ProtoDeathMessage(OrderedDict dict)
    {
        if (dict.TryGetValue("spriteName", out var sprite) && sprite is string s) spriteName = s;
        if (dict.TryGetValue("messageChoices", out var choices) && choices is List<object?> list)
            foreach (var m in list)
                if (m is string text) messageChoices.Add(text);
        // TryParse alone would also accept a number such as "0" or a padded name; comparing with
        // the parsed name rejects those, and deathType stays Fall.
        if (dict.TryGetValue("deathtype", out var type) && type is string name && Enum.TryParse<DeathTypes>(name, false, out var parsed)
            && Enum.IsDefined(parsed) && name == parsed.ToString())
            deathType = parsed;
        // Kept by reference, so this record, the source dictionary and the result of ToDict share
        // one object.
        if (dict.TryGetValue("characters", out var chars) && chars is OrderedDict c) characters = c;
    }

    public OrderedDict ToDict()
    {
        var choices = new List<object?>(messageChoices.Count);
        foreach (var m in messageChoices) choices.Add(m);
        return new OrderedDict
        {
            ["spriteName"] = spriteName,
            ["messageChoices"] = choices,
            ["characters"] = characters ?? new OrderedDict(),
            ["deathtype"] = deathType.ToString(),
        };
    }

    public string ToJson() => JsonCodec.Write(ToDict());

    private OrderedDict? Entry(int characterId) =>
        characters != null && characters.TryGetValue(characterId.ToString(System.Globalization.CultureInfo.InvariantCulture), out var e)
            ? e as OrderedDict : null;

    public string? getRandomCharacterMessage(int characterId)
    {
        var entry = Entry(characterId);
        if (entry == null || !entry.TryGetValue("msgs", out var msgs) || msgs is not List<object?> list || list.Count == 0) return null;
        // Unlike messageChoices, this list was never filtered, so picking an element that is not a
        // string gives null.
        return list[GameRandom.Range(0, list.Count)] as string;
    }

    public string? getCharacterSpriteName(int characterId) =>
        Entry(characterId) is { } entry && entry.TryGetValue("spriteName", out var s) ? s as string : null;
}
