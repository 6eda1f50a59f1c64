namespace Zakidavos.Game;

/// <summary>The prop-race restart confirmation.</summary>
public partial class UIPropModeRestartConfirm : Component
{
    public delegate void voidClickedHandler();

    public static event voidClickedHandler? onPositiveResponse;
    public static event voidClickedHandler? onNegativeResponse;

    public void ShowConfirm() => Object.SetActive(true);

    /// <summary>Hides the dialog and forgets both answers.</summary>
    public void CloseConfirm()
    {
        Object.SetActive(false);
        ClearResponse();
    }

    public static void ClearResponse()
    {
        onPositiveResponse = null;
        onNegativeResponse = null;
    }

    public void OnConfirmBtnPress() => onPositiveResponse?.Invoke();

    public void onCloseBtnPress()
    {
        Object.SetActive(false);
        var negative = onNegativeResponse;
        ClearResponse();
        negative?.Invoke();
    }
}
