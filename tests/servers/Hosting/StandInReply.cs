/*
 * Builds the replies through factories that fix the status and content type, encoding text bodies
 * as UTF-8. Json, Text and Bytes always answer 200, so a refusal inside the JSON is still an HTTP
 * success.
 */
using System.Text;

namespace Zakidavos.Servers.Hosting;

/// <summary>What a stand-in sends back: a status, a body and extra headers.</summary>
public sealed record StandInReply(int Status, byte[] Body, string ContentType, IReadOnlyDictionary<string, string>? Headers = null)
{
    public static StandInReply Json(string json) => new(200, Encoding.UTF8.GetBytes(json), "application/json; charset=utf-8");

    public static StandInReply Text(string text, IReadOnlyDictionary<string, string>? headers = null) =>
        new(200, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8", headers);

    public static StandInReply Bytes(byte[] bytes) => new(200, bytes, "application/octet-stream");

    public static StandInReply Empty(int status) => new(status, [], "text/plain");

    /// <summary>
    /// One shared instance serves every use, as does NotFound, so its contents must not be changed.
    /// </summary>
    public static readonly StandInReply Forbidden = Empty(403);

    public static readonly StandInReply NotFound = Empty(404);

    public string BodyText => Encoding.UTF8.GetString(Body);
}
