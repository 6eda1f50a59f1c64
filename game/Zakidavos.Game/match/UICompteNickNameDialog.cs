namespace Zakidavos.Game;

/// <summary>The competition nickname dialog.</summary>
public partial class UICompteNickNameDialog : Component
{
}
