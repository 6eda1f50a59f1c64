namespace Zakidavos.Game.Characters;

/// <summary>The character combinations; the first one that allows the running character gives its score bonus.</summary>
public sealed class CombeSkillManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public CombeSkillManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static CombeSkillManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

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
