/*
 * Receives the kit's answers and turns them into calls on the handlers held in the shared state S.
 * Most methods pass their text straight on, and an answer nobody listens for is dropped, since an
 * unset delegate is null. Activity answers carry a kind and a value in one text;
 * ParseActivityAnswer splits them, and the kind then decides which event is raised. Handlers run
 * inside the kit's call, so an exception in one stops the handlers after it and reaches the
 * caller.
 */
namespace Zakidavos.Game.Core;

// The kit calls these by name with its one text argument; the names and texts are the kit's.
public sealed partial class QuilixSDKController
{
    /// <summary>
    /// ParseActivityAnswer splits on this whole three-character text, so a lone @ or $ inside a
    /// value does no harm.
    /// </summary>
    public const string ActivitySeparator = "@$@";

    /// <summary>The profile gets the user id before the screen registry sends its first requests.</summary>
    public void UserLogIn(string playerId)
    {
        // This order is the rule to keep: handlers of OnUserLoginSuccess may rely on the id
        // already being delivered.
        S.GetPlayerUserId?.Invoke(playerId);
        S.OnUserLoginSuccess?.Invoke();
    }

    public void OnSdkInitializeCompleted(string param)
    {
        // Read once into a local, so the null check, the log line and the call all concern the
        // same delegate. The kit's param is not passed on, as the event takes no argument.
        var e = S.OnSDKInitSucceedEvent;
        if (e == null) return;
        Log.Info("OnSDKInitSucceedEvent is not null!");
        e();
    }

    public void OnUpdateSnsStatus(string status) => S.UpdateSnsBindStatus?.Invoke(status);
    public void OnGetRecordSuccess(string record) => S.GetGameDataRecordSuccessEvent?.Invoke(record);
    public void OnGetRecordFailed(string error) => S.GetGameDataRecordFailedEvent?.Invoke(error);
    public void OnSubmitRecordSuccess(string version) => S.SubmitGameDataRecordsuccessEvent?.Invoke(version);
    public void OnSubmitRecordFailed(string error) => S.SubmitGameDataRecordFailedEvent?.Invoke(error);
    public void OnGetGivensForProducts(string gifts) => S.GetGivensForProductsEvent?.Invoke(gifts);
    public void OnGetShareTexureSuccess(string answer) => S.GetShareTextureSuccessEvent?.Invoke(answer);
    public void OnGetShareTexureFaile(string error) => S.GetShareTextureFaileEvent?.Invoke(error);
    public void OnGetShareConfig(string config) => S.GetShareConfigEvent?.Invoke(config);
    public void OnShowBigPackage(string json) => S.ShowBigPackageEvent?.Invoke(json);
    public void OnGetSDKActivityInfo(string json) => S.GetActivityListEvent?.Invoke(json);

    public void OnShowActivityViewSucess(string param)
    {
        // An answer that does not parse has already been logged, so it is dropped here without
        // another word.
        if (!ParseActivityAnswer(param, out var kind, out var value)) return;
        if (kind is SdkActivityListEnum.tencent_awards_bag or SdkActivityListEnum.yyb_lucky_draw_awards)
            S.ShowActivityViewEventSuccess?.Invoke(value, kind.ToString());
        else if (kind == SdkActivityListEnum.report_aq)
            S.QuestionResultEvent?.Invoke(value);
    }

    public void OnShowActivityViewFaile(string param)
    {
        if (!ParseActivityAnswer(param, out var kind, out var value)) return;
        // Same routing as on success, but a failed report_aq goes to the same event as a
        // successful one, with the fixed text "error" in place of the kit's value.
        if (kind is SdkActivityListEnum.tencent_awards_bag or SdkActivityListEnum.yyb_lucky_draw_awards)
            S.ShowActivityViewEventFaile?.Invoke(value, kind.ToString());
        else if (kind == SdkActivityListEnum.report_aq)
            S.QuestionResultEvent?.Invoke("error");
    }

    /// <summary>
    /// In these four the kit's param is ignored: which method was called already says which
    /// activity it was, and the handlers get that kind's name. The two Luck methods raise the same
    /// events with the lucky draw's name.
    /// </summary>
    public void reportuserGameDataSuccess(string param) => S.reportuserGameDataSuccessEvent?.Invoke(nameof(SdkActivityListEnum.tencent_awards_bag));
    public void reportuserGameDataFaile(string param) => S.reportuserGameDataFaileEvent?.Invoke(nameof(SdkActivityListEnum.tencent_awards_bag));
    public void reportuserGameDataSuccessLuck(string param) => S.reportuserGameDataSuccessEvent?.Invoke(nameof(SdkActivityListEnum.yyb_lucky_draw_awards));
    public void reportuserGameDataFaileLuck(string param) => S.reportuserGameDataFaileEvent?.Invoke(nameof(SdkActivityListEnum.yyb_lucky_draw_awards));

    public void OnGetUserInfoSuccess(string json) => S.GetUserInfoSuccessEvent?.Invoke(json);
    public void OnUpLoadScoreSuccess(string answer) => S.UploadScoreSuccessEvent?.Invoke(answer);
    public void OnUpLoadScoreFaile(string error) => S.UploadScoreFaileEvent?.Invoke(error);
    public void OnGetGlobalRankSuccess(string json) => S.GetGlobalRankSuccessEvent?.Invoke(json);
    public void OnGetGlobalRankFalie(string error) => S.GetGlobalRankFaileEvent?.Invoke(error);
    public void OnGetPrizeInfoListSuccess(string list) => S.GetPrizeInfoListSuccessEvent?.Invoke(list);
    public void OnGetPrizeInfoListFaile(string error) => S.GetPrizeInfoListFaileEvent?.Invoke(error);
    public void OnApplyForPrizeSuccess(string answer) => S.ApplyForPrizeSuccessEvent?.Invoke(answer);
    public void OnApplyForPrizeFaile(string error) => S.ApplyForPrizeFaileEvent?.Invoke(error);
    public void OnGetRuleByIDSuccess(string rule) => S.GetRuleByIDSuccessEvent?.Invoke(rule);
    public void OnGetRuleByIDFaile(string error) => S.GetRuleByIDFaileEvent?.Invoke(error);
    /// <summary>
    /// Registration handlers take no argument, so the kit's text ends here.
    /// </summary>
    public void OnRegisterSuccess(string param) => S.RegisterSuccessEvent?.Invoke();
    public void OnRegisterFaile(string param) => S.RegisterFaileEvent?.Invoke();
    public void LoginNoxSuccess() => S.LoginNoxSuccessEvent?.Invoke();
    public void LoginNoxFailed() => S.LoginNoxFailedEvent?.Invoke();
    public void OnBaiBaoBoxAward(string json) => S.BaiBaoBoxAwardEvent?.Invoke(json);
    public void OnBaiBaoBoxPay(string json) => S.BaiBaoBoxPayEvent?.Invoke(json);
    public void OnBaiBaoBoxReturn(string text) => S.BaiBaoBoxReturnEvent?.Invoke(text);
    public void OnGetFrindsRankSuccess(string json) => S.GetFrindsRankSuccessEvent?.Invoke(json);
    public void OnGetFrindsRankFailed(string error) => S.GetFrindsRankFailedEvent?.Invoke(error);

    public void OnGetNoticeContentSucceeded(string data)
    {
        var e = S.GetNoticeSuccessEvent;
        if (e == null) return;
        Log.Info("GetNoticeSuccessEvent is not null!");
        e(data);
    }

    /// <summary>
    /// Raises GetActivitySuccessEvent; the list that arrives through OnGetSDKActivityInfo goes to
    /// GetActivityListEvent instead.
    /// </summary>
    public void OnGetActivityInfoSucceeded(string data)
    {
        var e = S.GetActivitySuccessEvent;
        if (e == null) return;
        Log.Info("GetActivitySuccessEvent is not null!");
        e(data);
    }

    /// <summary>
    /// The event's name differs from the callback's: listeners for this answer subscribe to
    /// GetApplySuccessEvent.
    /// </summary>
    public void OnRegisterActivityInfoSucceeded(string data) => S.GetApplySuccessEvent?.Invoke(data);

    /// <summary>"kind@$@value": the kind is matched ignoring case against the activity kinds.</summary>
    private static bool ParseActivityAnswer(string? param, out SdkActivityListEnum kind, out string value)
    {
        // Set first because out parameters need a value on the failing paths too; after a false
        // return they hold the default kind and empty text, not a real answer.
        kind = default;
        value = "";
        // A null param counts as empty text, which splits into one part and is refused below.
        var parts = (param ?? "").Split(ActivitySeparator);
        if (parts.Length < 2)
        {
            Log.Error("Kit activity answer without " + ActivitySeparator + " dropped: " + param);
            return false;
        }
        // Compares with the declared names instead of parsing the text directly, because
        // Enum.Parse would also accept a number such as "0" as a kind.
        foreach (var name in Enum.GetNames<SdkActivityListEnum>())
        {
            if (!string.Equals(name, parts[0], StringComparison.OrdinalIgnoreCase)) continue;
            kind = Enum.Parse<SdkActivityListEnum>(name);
            value = parts[1];
            return true;
        }
        Log.Error("Kit activity answer of unknown kind dropped: " + parts[0]);
        return false;
    }
}
