namespace Zakidavos.Game;

/// <summary>What a race place earns: ranges of debris and tickets.</summary>
public sealed class PropModeAward
{
    public int ranking;
    public RandomCount debrisCount = new();
    public RandomCount ticketCount = new();
}
