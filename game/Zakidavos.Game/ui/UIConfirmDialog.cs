namespace Zakidavos.Game;

/// <summary>The shared dialog: title, text and one or two buttons whose presses are class-wide answers.</summary>
public partial class UIConfirmDialog : Component
{
    public static event Action? onNegativeResponse;
    public static event Action? onPositiveResponse;

    public string Title = "";
    public string Description = "";
    public string NegativeButtonText = "";
    public string PositiveButtonText = "";
    public bool ShowsNegativeButton;
    public bool ShowsCloseButton;

    /// <summary>The dialog counts as shown while its scene object is active.</summary>
    public bool IsShown => Object.ActiveSelf;

    public void ShowConfirmDialog(string title, string description, string negativeButtonText, string positiveButtonText)
    {
        Show(title, description, positiveButtonText);
        NegativeButtonText = negativeButtonText;
        ShowsNegativeButton = true;
    }

    public void ShowGameRecordNoticeDialog(string title, string description, string positiveButtonText) =>
        Show(title, description, positiveButtonText);

    public void ShowInfoDialog(string title, string description, string positiveButtonText, bool showCloseBtn)
    {
        Show(title, description, positiveButtonText);
        ShowsCloseButton = showCloseBtn;
    }

    private void Show(string title, string description, string positive)
    {
        Title = title;
        Description = description;
        PositiveButtonText = positive;
        NegativeButtonText = "";
        ShowsNegativeButton = ShowsCloseButton = false;
        Object.SetActive(true);
    }

    public void OnPositivePress()
    {
        Object.SetActive(false);
        onPositiveResponse?.Invoke();
    }

    public void OnNegativePress()
    {
        Object.SetActive(false);
        onNegativeResponse?.Invoke();
    }
}
