namespace Zakidavos.Game;

/// <summary>The phone-card collection view's counts.</summary>
public sealed class UIPhoneCardCollectionController
{
    public static UIPhoneCardCollectionController sharedInstance { get; set; } = new();

    public int currentCardACount, currentCardBCount, currentCardCCount, currentCardDCount;
}
