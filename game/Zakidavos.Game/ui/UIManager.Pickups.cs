using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>The point, in the interface camera's space, that collected coins fly to.</summary>
    public Vector3 finalMeterLocation;

    /// <summary>The prop store and prop registry.</summary>
    public UIGamePropViewController? gamePropVC;
}
