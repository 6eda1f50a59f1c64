/*
 * Declares the static events through which game code hears the kit's answers. Each event has
 * explicit accessors that add to or remove from the delegate of the same name in the shared state
 * S, so the events themselves store nothing. The callback methods raise the delegates in S
 * directly; with explicit accessors the event name cannot be invoked, even inside this class. A
 * new answer therefore needs three pieces: a delegate in the shared state, an event here and a
 * callback that raises it. ClearAllHandlers empties the delegates by reflection.
 */
namespace Zakidavos.Game.Core;

public sealed partial class QuilixSDKController
{
    /// <summary>
    /// S is read anew on each add and remove, so a handler belongs to the state that S returned at
    /// that moment. Adding the same handler twice makes it run twice, and removing one that was
    /// never added does nothing. To remove a lambda, keep the delegate that was added, as a second
    /// lambda with the same text may not be equal to it. On login this event is raised before
    /// OnUserLoginSuccess.
    /// </summary>
    public static event Action<string>? GetPlayerUserId { add => S.GetPlayerUserId += value; remove => S.GetPlayerUserId -= value; }
    public static event Action? OnUserLoginSuccess { add => S.OnUserLoginSuccess += value; remove => S.OnUserLoginSuccess -= value; }
    /// <summary>
    /// Raised only if a handler is present when the kit reports; the answer is not stored, so a
    /// handler added later does not hear of it.
    /// </summary>
    public static event Action? OnSDKInitSucceedEvent { add => S.OnSDKInitSucceedEvent += value; remove => S.OnSDKInitSucceedEvent -= value; }
    public static event Action<string>? UpdateSnsBindStatus { add => S.UpdateSnsBindStatus += value; remove => S.UpdateSnsBindStatus -= value; }
    /// <summary>
    /// The record events come in success and failure pairs for loading and submitting. A listener
    /// that waits for an outcome needs both halves, since one callback raises only one of them.
    /// </summary>
    public static event Action<string>? GetGameDataRecordSuccessEvent { add => S.GetGameDataRecordSuccessEvent += value; remove => S.GetGameDataRecordSuccessEvent -= value; }
    public static event Action<string>? GetGameDataRecordFailedEvent { add => S.GetGameDataRecordFailedEvent += value; remove => S.GetGameDataRecordFailedEvent -= value; }
    public static event Action<string>? SubmitGameDataRecordsuccessEvent { add => S.SubmitGameDataRecordsuccessEvent += value; remove => S.SubmitGameDataRecordsuccessEvent -= value; }
    public static event Action<string>? SubmitGameDataRecordFailedEvent { add => S.SubmitGameDataRecordFailedEvent += value; remove => S.SubmitGameDataRecordFailedEvent -= value; }
    public static event Action<string>? GetGivensForProductsEvent { add => S.GetGivensForProductsEvent += value; remove => S.GetGivensForProductsEvent -= value; }
    public static event Action<string>? GetShareTextureSuccessEvent { add => S.GetShareTextureSuccessEvent += value; remove => S.GetShareTextureSuccessEvent -= value; }
    public static event Action<string>? GetShareTextureFaileEvent { add => S.GetShareTextureFaileEvent += value; remove => S.GetShareTextureFaileEvent -= value; }
    public static event Action<string>? GetShareConfigEvent { add => S.GetShareConfigEvent += value; remove => S.GetShareConfigEvent -= value; }
    public static event Action<string>? ShowBigPackageEvent { add => S.ShowBigPackageEvent += value; remove => S.ShowBigPackageEvent -= value; }
    /// <summary>
    /// Carries the text from OnGetSDKActivityInfo, not the one from OnGetActivityInfoSucceeded,
    /// which arrives at GetActivitySuccessEvent.
    /// </summary>
    public static event Action<string>? GetActivityListEvent { add => S.GetActivityListEvent += value; remove => S.GetActivityListEvent -= value; }

    /// <summary>(value, activity kind name as declared).</summary>
    public static event Action<string, string>? ShowActivityViewEventSuccess { add => S.ShowActivityViewEventSuccess += value; remove => S.ShowActivityViewEventSuccess -= value; }

    /// <summary>(value, activity kind name as declared).</summary>
    public static event Action<string, string>? ShowActivityViewEventFaile { add => S.ShowActivityViewEventFaile += value; remove => S.ShowActivityViewEventFaile -= value; }

    /// <summary>
    /// Raised for both outcomes of a report_aq activity: the kit's value on success, the text
    /// "error" on failure. There is no separate failure event to subscribe to.
    /// </summary>
    public static event Action<string>? QuestionResultEvent { add => S.QuestionResultEvent += value; remove => S.QuestionResultEvent -= value; }
    /// <summary>
    /// The text is the name of an activity kind, tencent_awards_bag or yyb_lucky_draw_awards, and
    /// not the kit's answer. A listener that cares about one activity has to compare it.
    /// </summary>
    public static event Action<string>? reportuserGameDataSuccessEvent { add => S.reportuserGameDataSuccessEvent += value; remove => S.reportuserGameDataSuccessEvent -= value; }
    public static event Action<string>? reportuserGameDataFaileEvent { add => S.reportuserGameDataFaileEvent += value; remove => S.reportuserGameDataFaileEvent -= value; }
    public static event Action<string>? GetUserInfoSuccessEvent { add => S.GetUserInfoSuccessEvent += value; remove => S.GetUserInfoSuccessEvent -= value; }
    /// <summary>
    /// Upload, global rank, prize list, prize application and rule answers follow the same pattern:
    /// one event for success with the kit's answer, one for failure with its error text.
    /// </summary>
    public static event Action<string>? UploadScoreSuccessEvent { add => S.UploadScoreSuccessEvent += value; remove => S.UploadScoreSuccessEvent -= value; }
    public static event Action<string>? UploadScoreFaileEvent { add => S.UploadScoreFaileEvent += value; remove => S.UploadScoreFaileEvent -= value; }
    public static event Action<string>? GetGlobalRankSuccessEvent { add => S.GetGlobalRankSuccessEvent += value; remove => S.GetGlobalRankSuccessEvent -= value; }
    public static event Action<string>? GetGlobalRankFaileEvent { add => S.GetGlobalRankFaileEvent += value; remove => S.GetGlobalRankFaileEvent -= value; }
    public static event Action<string>? GetPrizeInfoListSuccessEvent { add => S.GetPrizeInfoListSuccessEvent += value; remove => S.GetPrizeInfoListSuccessEvent -= value; }
    public static event Action<string>? GetPrizeInfoListFaileEvent { add => S.GetPrizeInfoListFaileEvent += value; remove => S.GetPrizeInfoListFaileEvent -= value; }
    public static event Action<string>? ApplyForPrizeSuccessEvent { add => S.ApplyForPrizeSuccessEvent += value; remove => S.ApplyForPrizeSuccessEvent -= value; }
    public static event Action<string>? ApplyForPrizeFaileEvent { add => S.ApplyForPrizeFaileEvent += value; remove => S.ApplyForPrizeFaileEvent -= value; }
    public static event Action<string>? GetRuleByIDSuccessEvent { add => S.GetRuleByIDSuccessEvent += value; remove => S.GetRuleByIDSuccessEvent -= value; }
    public static event Action<string>? GetRuleByIDFaileEvent { add => S.GetRuleByIDFaileEvent += value; remove => S.GetRuleByIDFaileEvent -= value; }
    /// <summary>
    /// These four take no argument, so a handler learns only that the step succeeded or failed.
    /// </summary>
    public static event Action? RegisterSuccessEvent { add => S.RegisterSuccessEvent += value; remove => S.RegisterSuccessEvent -= value; }
    public static event Action? RegisterFaileEvent { add => S.RegisterFaileEvent += value; remove => S.RegisterFaileEvent -= value; }
    public static event Action? LoginNoxSuccessEvent { add => S.LoginNoxSuccessEvent += value; remove => S.LoginNoxSuccessEvent -= value; }
    public static event Action? LoginNoxFailedEvent { add => S.LoginNoxFailedEvent += value; remove => S.LoginNoxFailedEvent -= value; }
    public static event Action<string>? BaiBaoBoxAwardEvent { add => S.BaiBaoBoxAwardEvent += value; remove => S.BaiBaoBoxAwardEvent -= value; }
    public static event Action<string>? BaiBaoBoxPayEvent { add => S.BaiBaoBoxPayEvent += value; remove => S.BaiBaoBoxPayEvent -= value; }
    public static event Action<string>? BaiBaoBoxReturnEvent { add => S.BaiBaoBoxReturnEvent += value; remove => S.BaiBaoBoxReturnEvent -= value; }
    public static event Action<string>? GetFrindsRankSuccessEvent { add => S.GetFrindsRankSuccessEvent += value; remove => S.GetFrindsRankSuccessEvent -= value; }
    public static event Action<string>? GetFrindsRankFailedEvent { add => S.GetFrindsRankFailedEvent += value; remove => S.GetFrindsRankFailedEvent -= value; }
    public static event Action<string>? GetNoticeSuccessEvent { add => S.GetNoticeSuccessEvent += value; remove => S.GetNoticeSuccessEvent -= value; }
    public static event Action<string>? GetActivitySuccessEvent { add => S.GetActivitySuccessEvent += value; remove => S.GetActivitySuccessEvent -= value; }
    /// <summary>
    /// Raised by OnRegisterActivityInfoSucceeded with the kit's text.
    /// </summary>
    public static event Action<string>? GetApplySuccessEvent { add => S.GetApplySuccessEvent += value; remove => S.GetApplySuccessEvent -= value; }

    /// <summary>Drops every handler of every event (tests start each case from nothing).</summary>
    internal static void ClearAllHandlers()
    {
        // Taken once, so all the writes below go to the same state object.
        var s = S;
        // GetFields without flags returns public fields only, so a delegate added to the shared
        // state has to be a public field to be cleared here; it then needs no change in this
        // method. The type test passes for Action and its generic forms, which derive from
        // Delegate, and leaves fields of other types with their values.
        foreach (var f in typeof(Shared).GetFields())
            if (typeof(Delegate).IsAssignableFrom(f.FieldType)) f.SetValue(s, null);
    }
}
