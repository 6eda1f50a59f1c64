using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>The characters' upgrade level tables and levels, saved as "UpgradeDatas" {"id": {"Level": n}}.</summary>
public sealed class CharacterUpgradeManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public CharacterUpgradeManager? SharedInstance;
        public int showID;
    }

    private static Shared S => World.State<Shared>();

    public static CharacterUpgradeManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>The character whose upgrade screen is shown.</summary>
    public static int showID { get => S.showID; set => S.showID = value; }

    public List<CharacterUpgrade> mUpgradesList = new();

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>The character's record; a character without one gets a fresh empty record that is not kept.</summary>
    public CharacterUpgrade GetCharacterUpgrade(int characterId)
    {
        foreach (var u in mUpgradesList) if (u != null && u.characterID == characterId) return u;
        return new CharacterUpgrade { characterID = characterId };
    }

    public CharacterUpgrade GetShowCharacterUpgrade() => GetCharacterUpgrade(showID);

    public void ProcessThisCharacterProperties(int characterId) => GetCharacterUpgrade(characterId).ProcessThisLevelProperties();

    public void ProcessThisCharacterPropertiesMax(int characterId) => GetCharacterUpgrade(characterId).ProcessThisLevelPropertiesMax();

    /// <summary>
    /// Writes the run values from the tried-out character's top level during a character try-out, else from the
    /// active character's level. Without the manager they are only cleared.
    /// </summary>
    public static void RefreshRunProperties()
    {
        var manager = SharedInstance;
        if (manager == null)
        {
            PropertyStatValue.ClearProperty();
            return;
        }
        var tryOut = ICharacterTryOut.Current?.Invoke();
        if (tryOut is { IsCharacterTryPlay: true }) manager.ProcessThisCharacterPropertiesMax(tryOut.characterID);
        else manager.ProcessThisCharacterProperties(GameProfile.SharedInstance?.Player.activePlayerCharacter ?? 0);
    }

    public void SaveDataToJson(OrderedDict dict)
    {
        try
        {
            var map = new OrderedDict();
            foreach (var u in mUpgradesList)
            {
                var key = u.characterID.ToString(CultureInfo.InvariantCulture);
                if (map.ContainsKey(key)) throw new InvalidOperationException("two upgrade records for character " + key);
                map.Add(key, new OrderedDict { ["Level"] = u.myLevel });
            }
            dict["UpgradeDatas"] = map;
        }
        catch (Exception e)
        {
            Log.Error("Save the character upgrade data failed:" + e.Message);
        }
    }

    /// <summary>Writes the member <see cref="SaveDataToJson"/> sets, as its JSON text (nothing when two records share a character).</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        for (var i = 0; i < mUpgradesList.Count; i++)
            for (var j = 0; j < i; j++)
                if (mUpgradesList[j].characterID == mUpgradesList[i].characterID)
                {
                    Log.Error("Save the character upgrade data failed:two upgrade records for character "
                        + mUpgradesList[i].characterID.ToString(CultureInfo.InvariantCulture));
                    return;
                }
        w.BeginObject("UpgradeDatas");
        Span<char> key = stackalloc char[12];
        foreach (var u in mUpgradesList)
        {
            u.characterID.TryFormat(key, out var n, default, CultureInfo.InvariantCulture);
            w.Key(key[..n]);
            w.BeginObject();
            w.Member("Level", u.myLevel);
            w.EndObject();
        }
        w.EndObject();
    }

    public void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        if (!dict.TryGetValue("UpgradeDatas", out var v) || v is not IDictionary<string, object?> map) return;
        foreach (var u in mUpgradesList)
        {
            if (u == null || !map.TryGetValue(u.characterID.ToString(CultureInfo.InvariantCulture), out var entry)) continue;
            if (entry is not IDictionary<string, object?> record || !record.TryGetValue("Level", out var level)) continue;
            if (int.TryParse(JsonValue.Text(level), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) u.myLevel = n;
        }
    }
}
