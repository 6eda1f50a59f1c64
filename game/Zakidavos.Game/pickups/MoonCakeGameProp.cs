namespace Zakidavos.Game.Pickups;

/// <summary>The mooncake: used at once after a purchase or a read with stock; the score multiplier query uses it again.</summary>
public class MoonCakeGameProp : BaseGameProp
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public MoonCakeGameProp? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static MoonCakeGameProp? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    public override bool BuyProp()
    {
        if (!base.BuyProp()) return false;
        UseProp();
        return true;
    }

    public override bool toRead(IDictionary<string, object?> dict)
    {
        var ok = base.toRead(dict);
        if (ok && nCount > 0) UseProp();
        return ok;
    }
}
