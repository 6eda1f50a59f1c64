namespace Zakidavos.Game;

/// <summary>The match reward dialog.</summary>
public partial class UIMatchGiftDialog : Component
{
}
