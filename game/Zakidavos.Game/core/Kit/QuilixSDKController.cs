namespace Zakidavos.Game.Core;

/// <summary>
/// The component the platform kit answers through: the kit calls its methods by name between frames and each
/// callback re-raises the answer as a class-wide event. One receiver lives for the whole run and survives scenes.
/// </summary>
public sealed partial class QuilixSDKController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public QuilixSDKController? Instance;
        public int InstanceNo;
        // The kit's answers, raised as the class-wide events of the same names.
        public Action<string>? GetPlayerUserId;
        public Action? OnUserLoginSuccess;
        public Action? OnSDKInitSucceedEvent;
        public Action<string>? UpdateSnsBindStatus;
        public Action<string>? GetGameDataRecordSuccessEvent;
        public Action<string>? GetGameDataRecordFailedEvent;
        public Action<string>? SubmitGameDataRecordsuccessEvent;
        public Action<string>? SubmitGameDataRecordFailedEvent;
        public Action<string>? GetGivensForProductsEvent;
        public Action<string>? GetShareTextureSuccessEvent;
        public Action<string>? GetShareTextureFaileEvent;
        public Action<string>? GetShareConfigEvent;
        public Action<string>? ShowBigPackageEvent;
        public Action<string>? GetActivityListEvent;
        public Action<string, string>? ShowActivityViewEventSuccess, ShowActivityViewEventFaile;
        public Action<string>? QuestionResultEvent;
        public Action<string>? reportuserGameDataSuccessEvent;
        public Action<string>? reportuserGameDataFaileEvent;
        public Action<string>? GetUserInfoSuccessEvent;
        public Action<string>? UploadScoreSuccessEvent;
        public Action<string>? UploadScoreFaileEvent;
        public Action<string>? GetGlobalRankSuccessEvent;
        public Action<string>? GetGlobalRankFaileEvent;
        public Action<string>? GetPrizeInfoListSuccessEvent;
        public Action<string>? GetPrizeInfoListFaileEvent;
        public Action<string>? ApplyForPrizeSuccessEvent;
        public Action<string>? ApplyForPrizeFaileEvent;
        public Action<string>? GetRuleByIDSuccessEvent;
        public Action<string>? GetRuleByIDFaileEvent;
        public Action? RegisterSuccessEvent;
        public Action? RegisterFaileEvent;
        public Action? LoginNoxSuccessEvent;
        public Action? LoginNoxFailedEvent;
        public Action<string>? BaiBaoBoxAwardEvent;
        public Action<string>? BaiBaoBoxPayEvent;
        public Action<string>? BaiBaoBoxReturnEvent;
        public Action<string>? GetFrindsRankSuccessEvent;
        public Action<string>? GetFrindsRankFailedEvent;
        public Action<string>? GetNoticeSuccessEvent;
        public Action<string>? GetActivitySuccessEvent;
        public Action<string>? GetApplySuccessEvent;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Every receiver ever created, discarded ones included.</summary>
    public static int _instanceNo { get => S.InstanceNo; private set => S.InstanceNo = value; }

    /// <summary>The one live receiver.</summary>
    public static QuilixSDKController? SharedInstance =>
        S.Instance is { } shared && Component.Exists(shared) && World.HasCurrent && shared.World == World.Current ? shared : null;

    protected override void OnCreated()
    {
        _instanceNo++;
        if (SharedInstance != null)
        {
            SceneObject.Destroy(Object);
            return;
        }
        S.Instance = this;
        World.KeepAcrossScenes(Object);
        Quilix.PrepareInit();
        Quilix.Init();
    }

    // On the phone this also attaches the main thread to the native bridge; here the stand-in posts through the world.
    protected override void OnStarted() => Quilix.QuilixDebugLog("QuilixSDKController Start");
}
