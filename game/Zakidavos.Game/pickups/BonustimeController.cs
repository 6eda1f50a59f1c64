namespace Zakidavos.Game;

/// <summary>The letter bonus time: the parts of it the track reads.</summary>
public partial class BonustimeController : Component
{
    public static BonustimeController? sharedInstance;

    /// <summary>Bonus time is running.</summary>
    public bool activateBonustime;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }
}
