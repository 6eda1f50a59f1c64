namespace Zakidavos.Game.Pickups;

/// <summary>A prop of the prop race.</summary>
public class StartShieldGameProp : BaseGameProp
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public StartShieldGameProp? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static StartShieldGameProp? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }
}
