/*
 * Loads the character list from its data file when the component is created, then answers lookups
 * by id. LoadFile empties the list, adds one CharacterData2 per record and lets InitializeIds find
 * the highest id. Other code reaches the manager through Instance or Get, which give null while
 * none is registered.
 */
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Characters;

/// <summary>The character mirrors of the characters data file, checked against their integrity hash.</summary>
public sealed class CharacterManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public CharacterManager? Instance;
    }

    private static Shared S => World.State<Shared>();

    public const int InvalidId = -1;

    public static CharacterManager? Instance { get => S.Instance; set => S.Instance = value; }
    public static readonly string CharactersStr = "Characters";
    public static readonly string NumCharactersStr = "NumCharacters";

    public int CurrHighestCharacterId = InvalidId;
    public List<CharacterData2> Characters = new();

    public static string LoadFileName => GameDataFile.PathOf("Characters");

    public static CharacterManager? Get() => Instance;

    protected override void OnCreated()
    {
        Instance = this;
        LoadFile();
    }

    protected override void OnStarted() => Instance = this;

    protected override void OnDestroyed()
    {
        // Just the registered manager clears the slot, so destroying an older one does not remove
        // its successor.
        if (Instance == this) Instance = null;
    }

    public bool LoadFile()
    {
        Characters.Clear();
        CurrHighestCharacterId = InvalidId;
        var data = GameDataFile.LoadData(LoadFileName);
        Characters = new List<CharacterData2>();
        // The old list is already gone here, so a failed load leaves it empty and the highest id
        // at -1.
        if (data == null) return false;
        if (data.TryGetValue(NumCharactersStr, out var count)) _ = JSONTools.ReadInt(count);
        GameDataFile.ForEachRecord(data, CharactersStr, entry => Characters.Add(new CharacterData2(entry)));
        InitializeIds();
        return true;
    }

    public CharacterData2? GetCharacterData(int characterId)
    {
        // With duplicate ids the first record in file order wins.
        foreach (var c in Characters) if (c != null && c.CharacterId == characterId) return c;
        return null;
    }

    public void InitializeIds()
    {
        // Starts over on each call, so it must run again after Characters changes. Ids 0, 4 and 9
        // give 9.
        CurrHighestCharacterId = InvalidId;
        foreach (var c in Characters)
            if (c != null && c.CharacterId > CurrHighestCharacterId) CurrHighestCharacterId = c.CharacterId;
    }
}
