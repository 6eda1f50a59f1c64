namespace Zakidavos.Game.Core;

// The kit calls these by name with its one text argument; the names and texts are the kit's.
public sealed partial class QuilixSDKController
{
    public const string ActivitySeparator = "@$@";

    /// <summary>The profile gets the user id before the screen registry sends its first requests.</summary>
    public void UserLogIn(string playerId)
    {
        GetPlayerUserId?.Invoke(playerId);
        OnUserLoginSuccess?.Invoke();
    }

    public void OnSdkInitializeCompleted(string param)
    {
        var e = OnSDKInitSucceedEvent;
        if (e == null) return;
        Log.Info("OnSDKInitSucceedEvent is not null!");
        e();
    }

    public void OnUpdateSnsStatus(string status) => UpdateSnsBindStatus?.Invoke(status);
    public void OnGetRecordSuccess(string record) => GetGameDataRecordSuccessEvent?.Invoke(record);
    public void OnGetRecordFailed(string error) => GetGameDataRecordFailedEvent?.Invoke(error);
    public void OnSubmitRecordSuccess(string version) => SubmitGameDataRecordsuccessEvent?.Invoke(version);
    public void OnSubmitRecordFailed(string error) => SubmitGameDataRecordFailedEvent?.Invoke(error);
    public void OnGetGivensForProducts(string gifts) => GetGivensForProductsEvent?.Invoke(gifts);
    public void OnGetShareTexureSuccess(string answer) => GetShareTextureSuccessEvent?.Invoke(answer);
    public void OnGetShareTexureFaile(string error) => GetShareTextureFaileEvent?.Invoke(error);
    public void OnGetShareConfig(string config) => GetShareConfigEvent?.Invoke(config);
    public void OnShowBigPackage(string json) => ShowBigPackageEvent?.Invoke(json);
    public void OnGetSDKActivityInfo(string json) => GetActivityListEvent?.Invoke(json);

    public void OnShowActivityViewSucess(string param)
    {
        if (!ParseActivityAnswer(param, out var kind, out var value)) return;
        if (kind is SdkActivityListEnum.tencent_awards_bag or SdkActivityListEnum.yyb_lucky_draw_awards)
            ShowActivityViewEventSuccess?.Invoke(value, kind.ToString());
        else if (kind == SdkActivityListEnum.report_aq)
            QuestionResultEvent?.Invoke(value);
    }

    public void OnShowActivityViewFaile(string param)
    {
        if (!ParseActivityAnswer(param, out var kind, out var value)) return;
        if (kind is SdkActivityListEnum.tencent_awards_bag or SdkActivityListEnum.yyb_lucky_draw_awards)
            ShowActivityViewEventFaile?.Invoke(value, kind.ToString());
        else if (kind == SdkActivityListEnum.report_aq)
            QuestionResultEvent?.Invoke("error");
    }

    public void reportuserGameDataSuccess(string param) => reportuserGameDataSuccessEvent?.Invoke(nameof(SdkActivityListEnum.tencent_awards_bag));
    public void reportuserGameDataFaile(string param) => reportuserGameDataFaileEvent?.Invoke(nameof(SdkActivityListEnum.tencent_awards_bag));
    public void reportuserGameDataSuccessLuck(string param) => reportuserGameDataSuccessEvent?.Invoke(nameof(SdkActivityListEnum.yyb_lucky_draw_awards));
    public void reportuserGameDataFaileLuck(string param) => reportuserGameDataFaileEvent?.Invoke(nameof(SdkActivityListEnum.yyb_lucky_draw_awards));

    public void OnGetUserInfoSuccess(string json) => GetUserInfoSuccessEvent?.Invoke(json);
    public void OnUpLoadScoreSuccess(string answer) => UploadScoreSuccessEvent?.Invoke(answer);
    public void OnUpLoadScoreFaile(string error) => UploadScoreFaileEvent?.Invoke(error);
    public void OnGetGlobalRankSuccess(string json) => GetGlobalRankSuccessEvent?.Invoke(json);
    public void OnGetGlobalRankFalie(string error) => GetGlobalRankFaileEvent?.Invoke(error);
    public void OnGetPrizeInfoListSuccess(string list) => GetPrizeInfoListSuccessEvent?.Invoke(list);
    public void OnGetPrizeInfoListFaile(string error) => GetPrizeInfoListFaileEvent?.Invoke(error);
    public void OnApplyForPrizeSuccess(string answer) => ApplyForPrizeSuccessEvent?.Invoke(answer);
    public void OnApplyForPrizeFaile(string error) => ApplyForPrizeFaileEvent?.Invoke(error);
    public void OnGetRuleByIDSuccess(string rule) => GetRuleByIDSuccessEvent?.Invoke(rule);
    public void OnGetRuleByIDFaile(string error) => GetRuleByIDFaileEvent?.Invoke(error);
    public void OnRegisterSuccess(string param) => RegisterSuccessEvent?.Invoke();
    public void OnRegisterFaile(string param) => RegisterFaileEvent?.Invoke();
    public void LoginNoxSuccess() => LoginNoxSuccessEvent?.Invoke();
    public void LoginNoxFailed() => LoginNoxFailedEvent?.Invoke();
    public void OnBaiBaoBoxAward(string json) => BaiBaoBoxAwardEvent?.Invoke(json);
    public void OnBaiBaoBoxPay(string json) => BaiBaoBoxPayEvent?.Invoke(json);
    public void OnBaiBaoBoxReturn(string text) => BaiBaoBoxReturnEvent?.Invoke(text);
    public void OnGetFrindsRankSuccess(string json) => GetFrindsRankSuccessEvent?.Invoke(json);
    public void OnGetFrindsRankFailed(string error) => GetFrindsRankFailedEvent?.Invoke(error);

    public void OnGetNoticeContentSucceeded(string data)
    {
        var e = GetNoticeSuccessEvent;
        if (e == null) return;
        Log.Info("GetNoticeSuccessEvent is not null!");
        e(data);
    }

    public void OnGetActivityInfoSucceeded(string data)
    {
        var e = GetActivitySuccessEvent;
        if (e == null) return;
        Log.Info("GetActivitySuccessEvent is not null!");
        e(data);
    }

    public void OnRegisterActivityInfoSucceeded(string data) => GetApplySuccessEvent?.Invoke(data);

    /// <summary>"kind@$@value": the kind is matched ignoring case against the activity kinds.</summary>
    private static bool ParseActivityAnswer(string? param, out SdkActivityListEnum kind, out string value)
    {
        kind = default;
        value = "";
        var parts = (param ?? "").Split(ActivitySeparator);
        if (parts.Length < 2)
        {
            Log.Error("Kit activity answer without " + ActivitySeparator + " dropped: " + param);
            return false;
        }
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
