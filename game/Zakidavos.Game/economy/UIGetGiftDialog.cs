namespace Zakidavos.Game;

/// <summary>The reward display dialog.</summary>
public partial class UIGetGiftDialog : Component
{
}
