namespace Zakidavos.Game;

/// <summary>The free-item confirmation.</summary>
public partial class UIGetFreeDialog : Component
{
}
