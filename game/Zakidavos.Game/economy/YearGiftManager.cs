using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The year gift's two requests: whether the player may still claim it (which shows its title-menu icon), and
/// the claim itself, after which the dialog grants the coins and gems.
/// </summary>
public sealed class YearGiftManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public YearGiftManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static YearGiftManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    // Kept for the scene; the requests use fixed paths.
    public string readYearGiftStateURL = "", getYearGiftURL = "";

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public Routine ToReadYearGiftState() => StartRoutine(ReadYearGiftState());

    public Routine ToGetYearGift() => StartRoutine(GetYearGift());

    private static WebRequest? Post(string path)
    {
        if (GameProfile.NumericUserId() is not { } userId) return null;
        var form = new RequestEnvelope(userId.ToString(CultureInfo.InvariantCulture)).Id().User().Sign().Version().Form;
        KitSettings.Register();
        return WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), path, form);
    }

    public IEnumerator ReadYearGiftState()
    {
        if (Post("game/readYearGift") is not { } request) yield break;
        yield return request;
        if (request.Error.Length > 0 || !request.IsDone || !request.Text.Contains("code", StringComparison.Ordinal)) yield break;
        if (Code(request.Text) is not { } code) yield break;
        var dialog = UIManager.SharedInstance?.yearGiftDialog;
        if (dialog != null) dialog.readYearGift = code == 0;
        if (code == 0 && ActivityIcoManager.ActivityIcoManagerInstance is { } icons)
            icons.ShowActivityIco(icons.UpdateWelfare, ActivityIcoManager.PositionEnum.None);
    }

    public IEnumerator GetYearGift()
    {
        if (Post("game/yearGift") is not { } request) yield break;
        yield return request;
        // a reply cut short may follow a claim the service made: the game cannot ask, so it says it does not know
        if (request.IsReplyCut || (request.Error.Length == 0 && ClaimReply.IsCut(request.Text)))
        {
            Quilix.ShowToast(StringZh.Txt("UIClaimOutcomeUnknown"));
            yield break;
        }
        if (request.Error.Length > 0)
        {
            Quilix.ShowToast(StringZh.Txt("UILeaderboardViewController_7"));
            yield break;
        }
        if (!request.IsDone || !request.Text.Contains("code", StringComparison.Ordinal)) yield break;
        if (Code(request.Text) == 0) UIManager.SharedInstance?.yearGiftDialog?.GetGiftDealy();
    }

    // The reply's integer "code", or none when the reply is unreadable or has no code.
    private static int? Code(string text)
    {
        try
        {
            if (JsonCodec.Parse(text) is IDictionary<string, object?> reply && reply.TryGetValue("code", out var code)
                && JsonValue.TryInt(code, out var n)) return n;
        }
        catch (JsonParseException e)
        {
            Log.Warning("Year gift reply: " + e.Message);
        }
        return null;
    }
}
