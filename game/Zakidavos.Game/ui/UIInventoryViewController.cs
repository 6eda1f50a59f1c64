namespace Zakidavos.Game;

/// <summary>The powers screen of a character.</summary>
public partial class UIInventoryViewController : UIViewController
{
    /// <summary>Lays the screen out for the interface-root height.</summary>
    public void SizeForScreen() { }
}
