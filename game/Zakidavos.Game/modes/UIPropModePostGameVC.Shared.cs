namespace Zakidavos.Game;

public partial class UIPropModePostGameVC
{
    /// <summary>The one race result screen of the scene, once it has been created.</summary>
    public static UIPropModePostGameVC? SharedInstance;

    protected override void OnCreated()
    {
        base.OnCreated();
        SharedInstance = this;
    }
}
