namespace Zakidavos.Game;

/// <summary>The save-me screen: its prize wheel's first-respin flag and layout version.</summary>
public sealed partial class UISaveMeMenuViewController : Component
{
    public bool bFirstRespin;
    public int nSaveMeWhellVersion = 2;
}
