using Zakidavos.Game.Core;

namespace Zakidavos.Game.Modes;

/// <summary>The reward of one race place: ranges of debris and of race tickets.</summary>
public sealed class PropModeAward
{
    public int ranking;
    public RandomCount debrisCount = new();
    public RandomCount ticketCount = new();
}
