/*
 * Offers the run's score to a social network through a confirm dialog, and brings the results page
 * back once a friend challenge has gone out. A login leads to StartTweet, which hooks two static
 * dialog events and shows the text; the answer arrives in onTweet or onCancelTweet, and both
 * unhook before doing anything else. onTweet then hands over to the cropped screenshot routine of
 * the same class, while the request handlers only log the outcome. A separate routine grabs the
 * whole screen instead of a crop.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

// Handlers of an earlier social network and of friend challenges: kept for their bindings, nothing raises them.
public partial class UIPostGameViewController
{
    public void loginDidSucceedEvent(string username)
    {
        Log.Info("loginDidSucceedEvent.  username: " + username);
        StartTweet();
    }

    public void StartTweet()
    {
        var data = GameProfile.SharedInstance?.ProfileData;
        var dialog = UIManager.SharedInstance?.confirmDialog;
        if (data == null || dialog == null) return;
        string message;
        try
        {
            message = string.Format(CultureInfo.InvariantCulture, data.TwitterMessage, GamePlayer.SharedInstance?.Score ?? 0, data.TwitterURL);
        }
        catch (FormatException)
        {
            // A template whose placeholders cannot be formatted, for example one with a lone
            // brace, is shown as it stands, so the dialog still opens.
            message = data.TwitterMessage;
        }
        // The events are static, so a handler left attached would also react to the next confirm
        // dialog. Hooking comes after the null checks because DetachTweet runs only when a dialog
        // has been answered.
        UIConfirmDialog.onPositiveResponse += onTweet;
        UIConfirmDialog.onNegativeResponse += onCancelTweet;
        dialog.ShowTwitterDialog(message, "Cancel", "Tweet!");
    }

    private void DetachTweet()
    {
        UIConfirmDialog.onPositiveResponse -= onTweet;
        UIConfirmDialog.onNegativeResponse -= onCancelTweet;
    }

    public void onTweet()
    {
        DetachTweet();
        // Passing false makes the routine send the picture with Quilix.SendWeixinMessage rather
        // than PostSnSMessageBytes.
        StartRoutine(TakeDelayedScreenShotAndroid(false));
    }

    public void onCancelTweet()
    {
        DetachTweet();
        BKAnalytics.logEvent("ShareScoreCancel", false, false);
    }

    public void requestSucceededEvent(object? response)
    {
        Log.Info("requestSucceededEvent");
        Log.Info(response?.ToString() ?? "null");
        BKAnalytics.logEvent("ShareScoreComplete", false, false);
    }

    public void requestFailedEvent(string error)
    {
        Log.Info("requestFailedEvent. error: " + error);
        BKAnalytics.logEvent("ShareScoreFailed", false, false);
    }

    public void loginDidFailEvent(string error) { }
    public void twitterInitializedEvent() { }
    public void showGChallangeAfterAuth() { }
    public void onGameCenterAuthChallenge() { }
    public void onGameCenterAuthFailedChallenge(string error) { }
    public void onGCChallenge() { }
    public void onPostRunChallengeSend() { }
    public void onPostRunChallengeCancel() { }

    public void postRunChallengeSent(string text)
    {
        PostRunChallengeRoot?.Object.SetActive(false);
        statsRoot?.Object.SetActive(true);
        portraitRoot?.Object.SetActive(true);
        upgradesButton?.Object.SetActive(true);
        shareButton?.Object.SetActive(true);
        backButton?.Object.SetActive(true);
        BKAnalytics.logEvent("GCChallengeFriendComplete", false, false);
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("Congratulations!", "Your challenge(s) have been sent.", "Ok", false);
    }

    /// <summary>The whole screen as a picture for the microblog; nothing is written to disk.</summary>
    public IEnumerator TakeDelayedScreenShotAndroid_Nox()
    {
        // The pixels are read from the screen itself, so the frame has to be fully drawn first.
        yield return new WaitForEndOfFrame();
        Quilix.ShowProgressDialog("", StringZh.Txt("UIPostGameViewController11"));
        var width = Graphics.ScreenWidth;
        var height = Graphics.ScreenHeight;
        var picture = new Texture2D(width, height, TextureFormat.RGB24, false);
        picture.ReadPixels(new RectInt(0, 0, width, height), 0, 0);
        picture.Apply();
        var png = picture.EncodeToPNG();
        // Keeps the progress dialog up for another 1.5 seconds; the picture is already encoded by
        // then, so later screen changes do not reach it.
        yield return new WaitForSeconds(1.5f);
        Quilix.HideProgressDialog();
        Quilix.PostSnSMessageBytes(1, (GamePlayer.SharedInstance?.Score ?? 0).ToString(CultureInfo.InvariantCulture), png);
    }
}
