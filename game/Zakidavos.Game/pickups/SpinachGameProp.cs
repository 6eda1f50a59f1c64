/*
 * Registers the created prop in a static field; destroying an older prop leaves a newer one's
 * registration in place.
 */
namespace Zakidavos.Game.Pickups;

/// <summary>The spinach prop.</summary>
public class SpinachGameProp : BaseGameProp
{
    public static SpinachGameProp? sharedInstance;

    public bool getFromStoreShop;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }
}
