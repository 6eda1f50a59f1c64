/*
 * Keeps the most recently created component reachable class-wide; on destruction only the instance
 * still registered clears the reference.
 */
namespace Zakidavos.Game.Pickups;

/// <summary>A prop of the prop race.</summary>
public class PhotoscopeGameProp : BaseGameProp
{
    public static PhotoscopeGameProp? sharedInstance;

    public BonusItemType type = BonusItemType.PROP_Shoes;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }
}
