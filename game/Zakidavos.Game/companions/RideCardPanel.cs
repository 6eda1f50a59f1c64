namespace Zakidavos.Game;

/// <summary>The mount card panel: which mount cards are activated.</summary>
public static partial class RideCardPanel
{
    public static readonly HashSet<int> ActivatedCards = new();

    public static void ActivateCard(int cardId) => ActivatedCards.Add(cardId);

    public static void ResetNetCount() { }
}
