namespace Zakidavos.Game.Pickups;

/// <summary>The radar prop.</summary>
public class RadarGameProp : BaseGameProp
{
    public static RadarGameProp? sharedInstance;

    public bool getFromStoreShop;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }
}
