namespace Zakidavos.Game.Pickups;

/// <summary>The radar prop.</summary>
public class RadarGameProp : BaseGameProp
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public RadarGameProp? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static RadarGameProp? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    public bool getFromStoreShop;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }
}
