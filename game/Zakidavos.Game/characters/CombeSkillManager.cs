namespace Zakidavos.Game.Characters;

/// <summary>The character combinations; the first one that allows the running character gives its score bonus.</summary>
public sealed class CombeSkillManager : Component
{
    public static CombeSkillManager? SharedInstance;

    public List<CombeSkill> skills = new();

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public int GetCombeScoreBuff(int characterId)
    {
        foreach (var s in skills) if (s != null && s.IsAllowCombe(characterId)) return s.GetScoreMultiply();
        return 0;
    }
}
