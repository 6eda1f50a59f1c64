namespace Zakidavos.Game.Companions;

/// <summary>The pet sets: which set a pet is in, whether it is complete and what it adds.</summary>
public sealed class PetCombosManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PetCombosManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static PetCombosManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public List<PetCombo> petComboList = new();

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public PetCombo? GetHisCombo(int petId)
    {
        foreach (var c in petComboList)
            if (c.HasPetID(petId)) return c;
        return null;
    }

    public List<GameComboPetImpact> GetHisComboSkill(int petId) => GetHisCombo(petId)?.ComboSkillList ?? new List<GameComboPetImpact>();

    public bool IsAllUnlock(int petId) => GetHisCombo(petId)?.IsAllUnlock() ?? false;

    public void AddAllComboImpactWhenAllUnlock(GamePetVisual model)
    {
        foreach (var c in petComboList) c.AddComboImpactWhenAllUnlock(model);
    }

    public int FindScoreMultiplierByID(int petId)
    {
        var sum = 0;
        foreach (var c in petComboList)
            if (c.HasPetID(petId) && c.IsAllUnlock()) sum += c.ScoreMultiplier;
        return sum;
    }

    // Asked at each pickup of a run with a pet: plain walks, no delegates to make at the first.
    public float FindCoinMultiplierByID(int petId)
    {
        var sum = 0f;
        foreach (var c in petComboList)
            if (c.HasPetID(petId) && c.IsAllUnlock()) sum += c.CoinMultiplier;
        return sum;
    }

    public float FindMagnetDurationByID(int petId)
    {
        var sum = 0f;
        foreach (var c in petComboList)
            if (c.HasPetID(petId) && c.IsAllUnlock()) sum += c.MagnetDuration;
        return sum;
    }

    public float FindShieldDurationByID(int petId)
    {
        var sum = 0f;
        foreach (var c in petComboList)
            if (c.HasPetID(petId) && c.IsAllUnlock()) sum += c.ShieldDuration;
        return sum;
    }
}
