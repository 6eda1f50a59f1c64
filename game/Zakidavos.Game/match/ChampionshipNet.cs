using System.Globalization;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The signed form posts of the championship and the online nickname on the game web service. Every form starts
/// with "userid", "identifier", "checksum", "channel", "platform" and "version"; the checksum is taken over the
/// identifier and the user id, then the version when the path signs it, then the path's own signed values.
/// </summary>
public static class ChampionshipNet
{
    public const string ListPath = "challenge/readactivitylist";
    public const string BaseInfoPath = "challenge/readactivity";
    public const string AwardInfoPath = "challenge/getawardinfo";
    public const string CheckNickPath = "competition/checknickregister";
    public const string RankInfoPath = "challenge/getrankinfo";
    public const string SubmitTelPath = "challenge/submittel";
    public const string ResetNickPath = "challenge/resetchallengesnick";
    public const string SubmitScorePath = "challenge/submitscore";

    /// <summary>The user id as the service knows it; null before the login or when it is no whole number.</summary>
    public static string? UserId()
    {
        if (string.IsNullOrEmpty(GameProfile.SharedInstance?.sdkUserId)) return null;
        if (GameProfile.NumericUserIdText() is { } id) return id;
        Log.Warning("Championship requests need a numeric user id");
        return null;
    }

    /// <summary>The signed head; null (send nothing) without a user id.</summary>
    public static WebForm? Form(bool signVersion, string signedExtra = "")
    {
        var user = UserId();
        if (user == null) return null;
        return GameProfile.SignedClientForm(user, (signVersion ? Quilix.GetVersionName() : "") + signedExtra);
    }

    public static WebRequest Post(string path, WebForm form)
    {
        KitSettings.Register();
        return WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), path, form);
    }

    public static bool Failed(WebRequest request) => !request.IsDone || !request.Succeeded;
}
