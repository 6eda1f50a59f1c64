using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>The revive item: does nothing in treasure mode, and is consumed only when the runner spent the one it was given.</summary>
public class MedicineGameProp : BaseGameProp
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public MedicineGameProp? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static MedicineGameProp? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    public override void UseProp()
    {
        if (TreasureModeController.sharedInstance is { isActivate: true }) return;
        base.UseProp();
    }

    public override bool MinusCount()
    {
        var runner = GamePlayer.SharedInstance;
        if (runner == null || !runner.bTempHaveMedicine || runner.bHaveMedicine) return false;
        return base.MinusCount();
    }
}
