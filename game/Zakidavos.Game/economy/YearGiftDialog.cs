namespace Zakidavos.Game;

/// <summary>The year gift dialog.</summary>
public partial class YearGiftDialog : Component
{
    /// <summary>Shows the dialog.</summary>
    public virtual void appear() => Object.SetActive(true);
}
