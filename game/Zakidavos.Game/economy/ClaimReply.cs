using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Economy;

/// <summary>Replies of the claims that cannot be asked about afterwards.</summary>
public static class ClaimReply
{
    /// <summary>Whether a reply is the start of a JSON object that ends before it is whole.</summary>
    public static bool IsCut(string text)
    {
        var trimmed = text.TrimStart();
        if (!trimmed.StartsWith('{')) return false;
        try
        {
            JsonCodec.Parse(trimmed);
            return false;
        }
        catch (JsonParseException)
        {
            return true;
        }
    }
}
