namespace Zakidavos.Game;

/// <summary>Character-combination bonuses; until the combinations exist, none applies.</summary>
public sealed class CombeSkillManager
{
    public static CombeSkillManager SharedInstance { get; set; } = new();

    public int GetCombeScoreBuff(int characterId) => 0;
}
