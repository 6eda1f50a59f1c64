using System.Collections;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Profile;

/// <summary>
/// The content gate the kit's user type sets: while closed, one environment is left out of the track, gated
/// character cards stay hidden and the logo, coins and distance reports are not sent. It also carries the
/// device-id report to the game web service.
/// </summary>
public partial class UnThroughControl : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UnThroughControl? Instance;
    }

    private static Shared S => World.State<Shared>();

    public static UnThroughControl? instance { get => S.Instance; set => S.Instance = value; }

    /// <summary>Gated content is shown; set by the profile start from the kit's user type.</summary>
    public bool IsShowContent;

    public static UnThroughControl? Instance => instance;

    /// <summary>The gate's answer, open while no gate exists.</summary>
    public static bool ShowsContent => instance?.IsShowContent ?? true;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void CommitAndroidID() => StartRoutine(CommitAndroidIDRoutine());

    /// <summary>Posts the kit's device digest with the signed user id; the answer is not read.</summary>
    private IEnumerator CommitAndroidIDRoutine()
    {
        var profile = GameProfile.SharedInstance;
        var userId = profile?.sdkUserId;
        if (string.IsNullOrEmpty(userId)) yield break;
        var form = GameProfile.SignedUserForm(userId)
            .Add("code", profile!.deviceIMEIMD5);
        KitSettings.Register();
        yield return WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), "game/submitdevuidinfo", form);
    }
}
