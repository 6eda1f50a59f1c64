namespace Zakidavos.Game;

/// <summary>The prop-race result screen.</summary>
public partial class UIPropModePostGameVC : UIViewController
{
}
