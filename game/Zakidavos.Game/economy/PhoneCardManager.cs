namespace Zakidavos.Game;

/// <summary>The phone-card fragment activity: cards picked up this run and cards owned.</summary>
public sealed class PhoneCardManager
{
    public static PhoneCardManager SharedInstance { get; set; } = new();

    public static bool isShowEntityActivity;

    public bool isGetPhoneCardA, isGetPhoneCardB, isGetPhoneCardC, isGetPhoneCardD;
    public int phoneCardACount, phoneCardBCount, phoneCardCCount, phoneCardDCount;

    /// <summary>How often the in-run pickup tip has been asked for; the collection view shows it when it has a label.</summary>
    public int InGameTipsShown { get; private set; }

    /// <summary>Shows the in-run tip that a phone-card fragment lies ahead.</summary>
    public void ShowInGameTips() => InGameTipsShown++;

    /// <summary>Submits the run's fragments with a pay type; the activity's requests are not sent yet.</summary>
    public void SubmitInfo(string payType) => Log.Info("Phone-card fragments kept for the activity: " + payType);

    public bool IsCollectAllPhoneCard() => phoneCardACount > 0 && phoneCardBCount > 0 && phoneCardCCount > 0 && phoneCardDCount > 0;
}
