namespace Zakidavos.Game;

/// <summary>The chooser between the two platform gift packages.</summary>
public partial class UITXGiftDialog : Component
{
    public void Show() => Object.SetActive(true);
}
