namespace Zakidavos.Game;

/// <summary>The prop-race restart confirmation.</summary>
public partial class UIPropModeRestartConfirm : Component
{
}
