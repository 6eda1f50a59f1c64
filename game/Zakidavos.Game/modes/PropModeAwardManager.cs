namespace Zakidavos.Game;

/// <summary>The race awards by place, set in the scene.</summary>
public class PropModeAwardManager : Component
{
    public List<PropModeAward> AwardsInfo = new();

    /// <summary>The first award for the place, or null when the place earns nothing.</summary>
    public PropModeAward? GetAwardThings(int ranking)
    {
        foreach (var award in AwardsInfo)
            if (award.ranking == ranking) return award;
        return null;
    }
}
