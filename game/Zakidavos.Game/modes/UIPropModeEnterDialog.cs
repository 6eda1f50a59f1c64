namespace Zakidavos.Game;

/// <summary>The prop-race entry dialog.</summary>
public partial class UIPropModeEnterDialog : Component
{
}
