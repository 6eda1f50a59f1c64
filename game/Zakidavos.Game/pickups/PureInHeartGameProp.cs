/*
 * Publishes the created prop through a static field, which destruction empties only if it still
 * holds that prop.
 */
namespace Zakidavos.Game.Pickups;

/// <summary>A prop of the prop race.</summary>
public class PureInHeartGameProp : BaseGameProp
{
    public static PureInHeartGameProp? sharedInstance;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }
}
