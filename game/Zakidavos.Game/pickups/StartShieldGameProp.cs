namespace Zakidavos.Game.Pickups;

/// <summary>A prop of the prop race.</summary>
public class StartShieldGameProp : BaseGameProp
{
    public static StartShieldGameProp? sharedInstance;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }
}
