namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    public static void ShowToast(string text)
    {
        Ignored(nameof(ShowToast));
        StandIn?.ShowToast(text);
    }

    public static void ShowProgressDialog(string title, string description) => Ignored(nameof(ShowProgressDialog));

    public static void HideProgressDialog() => Ignored(nameof(HideProgressDialog));

    public static void ShowExit(string toolbarPosition)
    {
        Ignored(nameof(ShowExit));
        StandIn?.ShowExit();
    }

    public static void ShowFeedbackPage()
    {
        Ignored(nameof(ShowFeedbackPage));
        StandIn?.ShowFeedbackPage();
    }

    public static void ShowUpdate()
    {
        Log.Info("ShowSDKUpdate");
        Ignored(nameof(ShowUpdate));
    }

    public static void showTXAGNotice() => Ignored(nameof(showTXAGNotice));

    public static void getNoticeContent() => Ignored(nameof(getNoticeContent));
}
