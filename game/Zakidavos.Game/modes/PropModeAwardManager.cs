namespace Zakidavos.Game.Modes;

/// <summary>The race's rewards per place.</summary>
public class PropModeAwardManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PropModeAwardManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static PropModeAwardManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public List<PropModeAward> AwardsInfo = new();

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>The reward of a place, or null when the list has none for it.</summary>
    public PropModeAward? GetAwardThings(int ranking)
    {
        foreach (var award in AwardsInfo)
            if (award.ranking == ranking) return award;
        return null;
    }
}
