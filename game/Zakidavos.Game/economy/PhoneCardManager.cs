namespace Zakidavos.Game;

/// <summary>The phone-card fragment activity: cards picked up this run and cards owned.</summary>
public sealed class PhoneCardManager
{
    public static PhoneCardManager SharedInstance { get; set; } = new();

    public static bool isShowEntityActivity;

    public bool isGetPhoneCardA, isGetPhoneCardB, isGetPhoneCardC, isGetPhoneCardD;
    public int phoneCardACount, phoneCardBCount, phoneCardCCount, phoneCardDCount;

    public bool IsCollectAllPhoneCard() => phoneCardACount > 0 && phoneCardBCount > 0 && phoneCardCCount > 0 && phoneCardDCount > 0;
}
