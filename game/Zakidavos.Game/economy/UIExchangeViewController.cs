namespace Zakidavos.Game;

/// <summary>The exchange goods screen.</summary>
public partial class UIExchangeViewController : UIViewController
{
    /// <summary>Lays the goods out for the root height.</summary>
    public void SizeForScreen() { }
}
