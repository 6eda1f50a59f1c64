namespace Zakidavos.Game.Economy;

/// <summary>The update gift's prize table, set in the scene.</summary>
public sealed class UpdateGiftManager : Component
{
    public static UpdateGiftManager? sharedInstance;

    public List<UpdateGiftInfo> GiftList = new();

    internal static void ResetClassState() => sharedInstance = null;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }
}
