namespace Zakidavos.Game.Economy;

/// <summary>The update gift's prize table, set in the scene.</summary>
public sealed class UpdateGiftManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UpdateGiftManager? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static UpdateGiftManager? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    public List<UpdateGiftInfo> GiftList = new();

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }
}
