namespace Zakidavos.Game;

/// <summary>The prop-race ticket dialog.</summary>
public partial class UIPropModeBuyTicketDialog : Component
{
}
