namespace Zakidavos.Game;

// What the currency store asks of the offer dialog.
public partial class UIGameOverPushDialog
{
    /// <summary>The offer on show.</summary>
    public Dictionary<string, string>? pushGood;

    public bool IsOpen => Object.ActiveSelf;

    /// <summary>
    /// Fills the dialog for an offer; false when it cannot show it. The dialog's layout is not built yet, so it
    /// refuses every offer and the store shows none.
    /// </summary>
    public virtual bool UpdateUI(Dictionary<string, string> record) => false;

    public void Show() => Object.SetActive(true);

    public void Close() => Object.SetActive(false);

    /// <summary>The label and message of the dialog's buy button.</summary>
    public virtual void SetBuyButton(string label, string message) { }
}
