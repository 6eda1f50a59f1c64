/*
 * Connects the interface to the platform kit and holds small helpers that other screens call for
 * dialogs, currency counters and object lookup. After a login, OnUserLoginSuccess requests the
 * notice content and the activity list, and may queue the sign-in popup. The activity list arrives
 * as JSON text in OnGetActivityListInfo, which unpacks it and passes each entry to
 * DispatchActivity. Entries of type "common" go through a second switch on their custom_event_id.
 * Screens and dialogs are reached through nullable fields, so a call to one that is absent does
 * nothing.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;

namespace Zakidavos.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>Shows the shared dialog as a two-button question; callers subscribe their answers first.</summary>
    public void ShowConfirmDialog(string title, string description, string negativeButtonText, string positiveButtonText) =>
        confirmDialog?.ShowConfirmDialog(title, description, negativeButtonText, positiveButtonText);

    public void ShowNetworkErrorDialog() =>
        confirmDialog?.ShowInfoDialog("Error!", "Cannot connect to\nthe internet.", "Close", false);

    public static bool CheckNetworkStatus() => Device.IsInternetReachable;

    public void OpenLoadingDialog()
    {
        // Opens are not counted: after two opens, a single CloseLoadingDialog hides the dialog.
        if (loadingDialog != null && !loadingDialog.ActiveSelf) loadingDialog.SetActive(true);
    }

    public void CloseLoadingDialog()
    {
        if (loadingDialog != null && loadingDialog.ActiveSelf) loadingDialog.SetActive(false);
    }

    /// <summary>Refreshes the top bar's counters: saved balances plus the current run's coins and gems.</summary>
    public void updateCurrency()
    {
        var paper = PaperVC;
        if (paper == null) return;
        // Each pair is the saved balance and the current run's amount, added here: 1200 saved and
        // 35 in the run gives 1235 to format.
        var (coins, coinRun) = UIViewController.CoinFigures();
        var (gems, gemRun) = UIViewController.GemFigures();
        paper.SetCurrencyLabel(UIViewController.FormatCurrency(coins + coinRun), true, CostType.Coin);
        paper.SetCurrencyLabel(UIViewController.FormatCurrency(gems + gemRun), true, CostType.Special);
    }

    /// <summary>The first object of that name below the root (never the root): a direct child first, then depth first.</summary>
    public static SceneObject? GetChildByName(string name, SceneObject? root)
    {
        if (root == null) return null;
        var t = root.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.Object.Name == name) return child.Object;
        }
        // Runs after no direct child matched, and the recursion repeats both passes one level
        // down. A whole branch is searched before its next sibling, so with A/B/X and C/X under
        // the root, A listed first, a search for X returns the one under A/B.
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = GetChildByName(name, t.GetChild(i).Object);
            if (found != null) return found;
        }
        return null;
    }

    public void OpenScene(UISceneType type, int data) =>
        Log.Info("*** UIManager.OpenScene called with " + type + " - Data = " + data.ToString(CultureInfo.InvariantCulture));

    public void OnDoneCredits() => creditsVC?.OnBackButton();

    /// <summary>The kit's login: asks for its notice content, then its activity list.</summary>
    public void OnUserLoginSuccess()
    {
        Quilix.getNoticeContent();
        Quilix.GetActivityList();
        // Where a kit runs, a player not signed in to the account is invited to, first of the title's popups.
        // The popup sits in the kit's overlay, made before this registry.
        LoginNoxVC ??= World.FindObjectOfType<UINoxLogin>(true);
        // The invitation is queued with its weight instead of being opened here, and needs the kit
        // enabled, the player not authorised and a popup found.
        if (Quilix.IsEnabled && !Quilix.IsNoxAuthorized() && LoginNoxVC != null) PopupManager.AddPopup(PopupManager.PopupTypeEnum.LoginNox, LoginPopupWeight);
    }

    /// <summary>Weight of the sign-in invitation: above the notices (100), so it comes first.</summary>
    public const int LoginPopupWeight = 110;

    public void OnGetGivensForProducts(string text) => Log.Info("OnGetGivensForProducts:" + text);

    /// <summary>Hands each activity of the kit's list to the screen that shows its kind.</summary>
    public void OnGetActivityListInfo(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        // The try surrounds the whole loop, so an exception from one entry ends the list: if the
        // second of three has the id "abc", the first is already delivered and the third is not.
        try
        {
            // Expects an object of the shape result, then data, then a list; any other shape
            // returns without logging.
            if (JsonCodec.Parse(text) is not IDictionary<string, object?> root) return;
            if (!root.TryGetValue("result", out var result) || result is not IDictionary<string, object?> resultDict) return;
            if (!resultDict.TryGetValue("data", out var data) || data is not List<object?> list) return;
            foreach (var element in list)
            {
                // An entry that is not an object or has no type is skipped, and the loop goes on
                // with the next.
                if (element is not IDictionary<string, object?> activity) continue;
                if (!activity.TryGetValue("type", out var type)) continue;
                DispatchActivity(JsonValue.Text(type), activity);
            }
        }
        catch (Exception e)
        {
            Log.Error("OnGetActivityListInfo error:" + e.Message);
        }
    }

    private void DispatchActivity(string type, IDictionary<string, object?> activity)
    {
        // The cases match the kit's text against enum member names, case included, so renaming a
        // member of SdkActivityListEnum changes which activities are recognised. An unlisted type
        // is ignored.
        switch (type)
        {
            case nameof(SdkActivityListEnum.tencent_awards_bag):
                idolMenuVC?.TxPackageDialog?.GetActivityInfo(activity);
                break;
            case nameof(SdkActivityListEnum.yyb_lucky_draw_awards):
                idolMenuVC?.TxPackageDialog2?.GetActivityInfo(activity);
                break;
            case nameof(SdkActivityListEnum.sim_type_bag):
                journalVC?.GetSdkActivity(activity);
                break;
            case nameof(SdkActivityListEnum.report_aq):
                if (activity.TryGetValue("id", out var id))
                    journalVC?.ShowQuestionButton(ActivityId(id));
                break;
            case "common":
                if (activity.TryGetValue("custom_event_id", out var sub)) DispatchCommonActivity(JsonValue.Text(sub), activity);
                break;
        }
    }

    private static void ShowDisCountIcon()
    {
        if (ActivityIcoManager.ActivityIcoManagerInstance is { } icons) icons.ShowActivityIco(icons.DisCount, ActivityIcoManager.PositionEnum.None);
    }

    private static void DispatchCommonActivity(string kind, IDictionary<string, object?> activity)
    {
        var sdk = SdkActivity.sdkActivity;
        // Reached with the custom_event_id, not the type; an unknown kind is ignored.
        switch (kind)
        {
            case nameof(SdkActivityListEnum.baozhu_draw):
                MatchManager.SharedInstance?.GetMatchInfo(activity);
                break;
            case nameof(SdkActivityListEnum.baibao_box_draw):
                sdk?.BaiBaoBoxActivityInfo(activity);
                break;
            case nameof(SdkActivityListEnum.discount_buying):
                // The id is stored before the icon is shown, and the icon is requested even when
                // the entry has no id. Group buying below follows the same order and shares the
                // icon.
                if (sdk != null && activity.TryGetValue("id", out var discount)) sdk.DisCountID = ActivityId(discount);
                ShowDisCountIcon();
                break;
            case nameof(SdkActivityListEnum.group_buying):
                if (sdk != null && activity.TryGetValue("id", out var group)) sdk.GroupBuyingID = ActivityId(group);
                ShowDisCountIcon();
                break;
        }
    }

    /// <summary>
    /// Throws on text that is not a whole number or exceeds the int range, such as 2147483648; the
    /// catch in OnGetActivityListInfo logs it.
    /// </summary>
    private static int ActivityId(object? id) => int.Parse(JsonValue.Text(id), NumberStyles.Integer, CultureInfo.InvariantCulture);
}
