namespace Zakidavos.Game;

// The run's side of the upgrades. The per-level property table comes with the upgrade screens; until then a
// character brings no property of its own and the run keeps the values it has.
public static partial class CharacterUpgradeManager
{
    /// <summary>Applies the character's upgrade properties at its owned level.</summary>
    public static void ProcessThisCharacterProperties(int characterId) { }

    /// <summary>Applies the character's upgrade properties at their maximum (a try-out).</summary>
    public static void ProcessThisCharacterPropertiesMax(int characterId) { }
}
