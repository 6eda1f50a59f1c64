namespace Zakidavos.Game;

/// <summary>The year gift dialog.</summary>
public partial class YearGiftDialog : Component
{
}
