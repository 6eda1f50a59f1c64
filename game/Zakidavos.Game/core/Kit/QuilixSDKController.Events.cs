namespace Zakidavos.Game.Core;

public sealed partial class QuilixSDKController
{
    public static event Action<string>? GetPlayerUserId;
    public static event Action? OnUserLoginSuccess;
    public static event Action? OnSDKInitSucceedEvent;
    public static event Action<string>? UpdateSnsBindStatus;
    public static event Action<string>? GetGameDataRecordSuccessEvent;
    public static event Action<string>? GetGameDataRecordFailedEvent;
    public static event Action<string>? SubmitGameDataRecordsuccessEvent;
    public static event Action<string>? SubmitGameDataRecordFailedEvent;
    public static event Action<string>? GetGivensForProductsEvent;
    public static event Action<string>? GetShareTextureSuccessEvent;
    public static event Action<string>? GetShareTextureFaileEvent;
    public static event Action<string>? GetShareConfigEvent;
    public static event Action<string>? ShowBigPackageEvent;
    public static event Action<string>? GetActivityListEvent;

    /// <summary>(value, activity kind name as declared).</summary>
    public static event Action<string, string>? ShowActivityViewEventSuccess;

    /// <summary>(value, activity kind name as declared).</summary>
    public static event Action<string, string>? ShowActivityViewEventFaile;

    public static event Action<string>? QuestionResultEvent;
    public static event Action<string>? reportuserGameDataSuccessEvent;
    public static event Action<string>? reportuserGameDataFaileEvent;
    public static event Action<string>? GetUserInfoSuccessEvent;
    public static event Action<string>? UploadScoreSuccessEvent;
    public static event Action<string>? UploadScoreFaileEvent;
    public static event Action<string>? GetGlobalRankSuccessEvent;
    public static event Action<string>? GetGlobalRankFaileEvent;
    public static event Action<string>? GetPrizeInfoListSuccessEvent;
    public static event Action<string>? GetPrizeInfoListFaileEvent;
    public static event Action<string>? ApplyForPrizeSuccessEvent;
    public static event Action<string>? ApplyForPrizeFaileEvent;
    public static event Action<string>? GetRuleByIDSuccessEvent;
    public static event Action<string>? GetRuleByIDFaileEvent;
    public static event Action? RegisterSuccessEvent;
    public static event Action? RegisterFaileEvent;
    public static event Action? LoginNoxSuccessEvent;
    public static event Action? LoginNoxFailedEvent;
    public static event Action<string>? BaiBaoBoxAwardEvent;
    public static event Action<string>? BaiBaoBoxPayEvent;
    public static event Action<string>? BaiBaoBoxReturnEvent;
    public static event Action<string>? GetFrindsRankSuccessEvent;
    public static event Action<string>? GetFrindsRankFailedEvent;
    public static event Action<string>? GetNoticeSuccessEvent;
    public static event Action<string>? GetActivitySuccessEvent;
    public static event Action<string>? GetApplySuccessEvent;

    /// <summary>Drops every handler of every event (tests start each case from nothing).</summary>
    internal static void ClearAllHandlers()
    {
        foreach (var f in typeof(QuilixSDKController).GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic))
            if (typeof(Delegate).IsAssignableFrom(f.FieldType)) f.SetValue(null, null);
    }
}
