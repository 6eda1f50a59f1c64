namespace Zakidavos.Game;

/// <summary>The try-out panel.</summary>
public partial class UITryPlayingMenu : Component
{
}
