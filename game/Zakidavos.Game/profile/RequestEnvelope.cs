using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Profile;

/// <summary>
/// The common fields of a request to the game web service, added in the order the caller names them: the user id,
/// a fresh identifier, the checksum and the client's channel, platform segment and version. The identifier is drawn
/// at its first use, so a form that sends none draws none. <see cref="Sign"/> checksums the identifier, the user id
/// and the extra text given, the order every web request signs them in.
/// </summary>
public sealed class RequestEnvelope
{
    private readonly string _userId;
    private string? _identifier;

    public RequestEnvelope(string userId) => _userId = userId;

    public WebForm Form { get; } = new();

    public string Identifier => _identifier ??= GameProfile.GetRandomIdentifier();

    /// <summary>The opening most requests send: the user id, the identifier and the checksum of both and <paramref name="signedExtra"/>.</summary>
    public static RequestEnvelope Signed(string userId, string signedExtra = "") =>
        new RequestEnvelope(userId).User().Id().Sign(signedExtra);

    public RequestEnvelope User() => Add("userid", _userId);

    public RequestEnvelope Id() => Add("identifier", Identifier);

    /// <summary>The checksum of the identifier, the user id and <paramref name="signedExtra"/>.</summary>
    public RequestEnvelope Sign(string signedExtra = "") =>
        Add("checksum", GameProfile.getCheckSum(Identifier + _userId + signedExtra));

    /// <summary>The checksum of the identifier alone.</summary>
    public RequestEnvelope SignIdentifier() => Add("checksum", GameProfile.getCheckSum(Identifier));

    /// <summary>The checksum of the lower-cased body so far, as the match service takes it.</summary>
    public RequestEnvelope SignBody() => Add("checksum", GameProfile.getCheckSum(Form.Encode().ToLowerInvariant()));

    public RequestEnvelope Channel() => Add("channel", Quilix.GetChannelNumber());

    public RequestEnvelope Platform() => Add("platform", GameController.SharedInstance?.GetPlatformSegment() ?? "");

    public RequestEnvelope Version() => Add("version", Quilix.GetVersionName());

    /// <summary>The channel, the platform segment and the version, in that order.</summary>
    public RequestEnvelope Client() => Channel().Platform().Version();

    public RequestEnvelope Add(string name, string value)
    {
        Form.Add(name, value);
        return this;
    }
}
